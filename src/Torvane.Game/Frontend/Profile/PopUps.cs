using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Profile;

/// <summary>What the pop-ups of the profile and the options share.</summary>
internal static class PopUps
{
    /// <summary>A pop-up that starts hidden and that its close button, Escape and its back button hide.</summary>
    public static Dialog Closable(string titleKey, float width = 860)
    {
        var dialog = new Dialog(titleKey, null, width) { Active = false };
        dialog.Back = () => dialog.Active = false;
        return dialog;
    }

    /// <summary>A back button beside the one that goes on, at the foot of a pop-up.</summary>
    public static Row Footer(Dialog dialog, Button onward)
    {
        onward.Grow = 1;
        return new Row(Theme.Gap)
        {
            Anchor = Anchor.FillWidth,
            Content = { new Button(Theme.Quiet, "LOGIN_BACK") { Sound = UiSound.Back, Pressed = dialog.Back, Grow = 1 }, onward },
        };
    }
}
