/*
 * Builds a fixed-width sheet wholly in its constructor: a padded column takes the picture, the
 * message and then the caller's controls in argument order, while the title sits in a banner
 * outside that column.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Backend.Authentication;

/// <summary>One panel of the <see cref="AuthenticationScreen"/>: a title, a picture and a question above its controls.</summary>
internal sealed class LoginSheet : Panel
{
    public const float FullWidth = 860;

    public LoginSheet(string titleKey, Texture icon, string messageKey, params Widget[] controls)
        : base(Theme.Panel)
    {
        Width = FullWidth;
        Padding = new Insets(Theme.LargeGap, Theme.LargeGap + Theme.Gap, Theme.LargeGap, Theme.LargeGap);
        Body = Add(new Column(Theme.Gap)
        {
            Anchor = Anchor.Fill,
            Content = { new Image(icon, 128), new Label(Theme.Body, messageKey) { Anchor = Anchor.FillWidth, Wraps = true } },
        });
        foreach (var control in controls)
            Body.Add(control);

        // A child of the sheet and not of Body, so widgets added to Body do not push it down.
        Add(new Banner(Theme.Violet, Theme.Heading, titleKey)
        {
            IgnoreLayout = true,
            Anchor = Anchor.At(0.5f, 1),
            MinWidth = FullWidth / 2,
            MaxWidth = FullWidth - 2 * Theme.LargeGap,
        });
        Add(new UiAnimation(Motions.FromRight));
    }

    /// <summary>
    /// Open to callers after construction; what they add follows the constructor's controls.
    /// </summary>
    public Column Body { get; }
}
