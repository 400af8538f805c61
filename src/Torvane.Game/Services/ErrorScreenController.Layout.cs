/*
 * Lays out the controller's three dialogs, which start hidden until its other half activates them.
 * BuildLayout runs when the controller has claimed the singleton. It has Fill give each dialog an
 * icon, a text and one button, then puts them all on one canvas.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Services;

public sealed partial class ErrorScreenController
{
    public Dialog ErrorScreen { get; } = new("ERROR_TITLE") { Active = false };

    public Dialog MaintenanceScreen { get; } = new("MAINTENANCE_TITLE") { Active = false };

    public Dialog VersionErrorScreen { get; } = new("UPDATE_TITLE") { Active = false };

    public Label Message { get; } = Paragraph(GenericMessage);

    public Button OkButton { get; } = new(Theme.Primary, "ERROR_OK");

    /// <summary>
    /// Static because the initialiser of Message calls it, and an initialiser cannot use instance
    /// methods.
    /// </summary>
    private static Label Paragraph(string key) => new(Theme.Strong, key) { Wraps = true, Anchor = Anchor.FillWidth };

    private static Dialog Fill(Dialog dialog, Texture icon, Label message, Button button)
    {
        dialog.Body.Add(new Image(icon, size: 168));
        dialog.Body.Add(message);
        dialog.Body.Add(button).Margin = new Insets(Top: Theme.SmallGap);
        return dialog;
    }

    private Canvas BuildLayout()
    {
        // Going back from the error panel acts like its button, so it too reloads the start scene
        // when that was asked for.
        OkButton.Pressed = ErrorScreen.Back = Acknowledge;
        var closeMaintenance = new Button(Theme.Primary, "QUIT_GAME") { Pressed = CloseMaintenanceScreen };
        var update = new Button(Theme.Primary, "QUIT_GAME") { Pressed = LeaveToUpdate };
        return new Canvas(CanvasOrder.Errors)
        {
            Fill(MaintenanceScreen, Icons.Maintenance, Paragraph("MAINTENANCE_MESSAGE"), closeMaintenance),
            Fill(VersionErrorScreen, Icons.Download, Paragraph("UPDATE_MESSAGE"), update),
            Fill(ErrorScreen, Icons.Warning, Message, OkButton),
        };
    }
}
