/*
 * Shows one message at a time in a dialog on the errors canvas: a new message replaces the text of
 * the last, and the button and the back action both close it.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Session;

/// <summary>A panel that tells the player something in a sentence, until the player closes it.</summary>
public sealed class MessagesController : Component
{
    public static MessagesController? Instance => World.Current.Singleton<MessagesController>();

    public Label Text { get; } = new(Theme.Strong) { Wraps = true, Anchor = Anchor.FillWidth };

    public Dialog Panel { get; } = new("MESSAGE_TITLE") { Active = false };

    public void ShowMessage(string message)
    {
        Text.Text = message;
        Panel.Active = true;
    }

    protected override void OnCreate()
    {
        // An instance that does not become the singleton stops here, before it builds a canvas of
        // its own.
        if (!this.PersistAsSingleton())
            return;

        Panel.Body.Add(Text);
        Panel.Body.Add(new Button(Theme.Primary, "ERROR_OK") { Pressed = Close });
        Panel.Back = Close;
        Node.Add(new Canvas(CanvasOrder.Errors) { Panel });
    }

    private void Close() => Panel.Active = false;
}
