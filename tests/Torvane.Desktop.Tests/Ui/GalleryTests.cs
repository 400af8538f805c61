/*
 * Photographs the gallery with its name field focused, then again with a dialog and an open
 * drop-down over it, and finally checks that no label is clipped. Both pictures come from one
 * canvas, so the check covers the gallery and the dialog together.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Desktop.Tests.Ui;

public sealed class GalleryTests(Studio studio)
{
    [Fact]
    public Task Every_themed_control_fits_its_text() => studio.Run(test =>
    {
        var gallery = test.Add(new Gallery());
        gallery.UserName.Focus();
        test.Run(0.4f);
        studio.Photograph(test, "ui-gallery");

        gallery.Add(new Dialog("MAINTENANCE_TITLE", close: () => { })
        {
            Body =
            {
                new Label(Theme.Body, "MAINTENANCE_MESSAGE") { Wraps = true },
                new DropDown(Theme.DropDown, "TIP_LABEL", "LOADING_LABEL", "QUIT_GAME"),
                new Row(Theme.Gap) { new Button(Theme.Secondary, "QUIT_GAME"), new Button(Theme.Primary, "ERROR_OK") },
            },
        });
        // The gallery has a language drop-down of its own; Last() picks the dialog's, because the
        // dialog was added after it.
        gallery.SelfAndDescendants().OfType<DropDown>().Last().Press();
        test.Run(0.4f);
        studio.Photograph(test, "ui-dialog");

        Assert.DoesNotContain(gallery.SelfAndDescendants().OfType<Label>(), label => label.IsClipped);
    });
}
