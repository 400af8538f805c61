using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Session;

/// <summary>Keeps why the last session ended, and tells the player when it was not the player's own wish.</summary>
public sealed class MirrorMessagesManager : Component
{
    /// <summary>How long a failed connection keeps quiet, in case a late reason arrives.</summary>
    private const float ServerNotFoundDelay = 2;

    public static MirrorMessagesManager? Instance => World.Current.Singleton<MirrorMessagesManager>();

    /// <summary>The reason of the last disconnect; <see cref="MirrorMessage.SERVER_NOT_FOUND"/> at rest.</summary>
    public MirrorMessage MirrorMessage { get; set; }

    public Dialog MessagePanel { get; } = new("DISCONNECT_TITLE") { Active = false };

    public Label messagePanelText { get; } = new(Theme.Strong) { Wraps = true, Anchor = Anchor.FillWidth };

    /// <summary>Told to a player whose session the server or the network ended while it was under way.</summary>
    public const string ConnectionLostKey = "DISCONNECT_CONNECTION_LOST";

    /// <summary>The client-disconnected handler.</summary>
    /// <param name="lost">The server or the network ended the connection; the player did not leave, nor was asked to.</param>
    public void ShowMirrorMessage(bool lost = false) => StartRoutine(ShowingMessage(lost));

    public void CLoseMirrorMessageWindow()
    {
        MessagePanel.Active = false;
        MirrorMessage = MirrorMessage.SERVER_NOT_FOUND;
    }

    protected override void OnCreate()
    {
        if (!this.PersistAsSingleton())
            return;

        MessagePanel.Body.Add(messagePanelText);
        MessagePanel.Body.Add(new Button(Theme.Primary, "ERROR_OK") { Pressed = CLoseMirrorMessageWindow });
        MessagePanel.Back = CLoseMirrorMessageWindow;
        Node.Add(new Canvas(CanvasOrder.Errors) { MessagePanel });
    }

    private IEnumerable<Wait> ShowingMessage(bool lost)
    {
        if (MirrorMessage == MirrorMessage.SERVER_NOT_FOUND)
            yield return Wait.Seconds(ServerNotFoundDelay);

        // A session that started and then broke off says so; one that ended as asked says nothing.
        if (MirrorMessage is MirrorMessage.NONE && !lost)
            yield break;

        messagePanelText.Key = MirrorMessage is MirrorMessage.NONE ? ConnectionLostKey : $"DISCONNECT_{MirrorMessage}";
        MessagePanel.Active = true;
    }
}
