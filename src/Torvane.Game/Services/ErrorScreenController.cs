using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;

namespace Torvane.Game.Services;

/// <summary>The error panel, the maintenance screen and the forced-update panel. It lives as long as its scene.</summary>
public sealed partial class ErrorScreenController : Component
{
    private const string GenericMessage = "START_ERROR";

    private bool reloadsOnOk;

    public static ErrorScreenController? Instance => World.Current.Singleton<ErrorScreenController>();

    /// <summary>Shows the generic error, whose button reloads the start scene.</summary>
    public void ShowErrorScreen() => ShowErrorScreen(GenericMessage, realoadScene: true);

    /// <param name="message">A text's key. One that a backend sent and we have no text for shows the generic error.</param>
    /// <param name="realoadScene">Whether the button reloads the start scene, or only closes the panel.</param>
    public void ShowErrorScreen(string message, bool realoadScene)
    {
        Message.Key = Localization.Current.Contains(message) ? message : GenericMessage;
        reloadsOnOk = realoadScene;
        ErrorScreen.Active = true;
    }

    public void ActiveVersionErrorPanel() => VersionErrorScreen.Active = true;

    public void ShowMaintenanceScreen() => MaintenanceScreen.Active = true;

    public void CloseMaintenanceScreen() => World.Quit();

    protected override void OnCreate()
    {
        if (World.TryClaimSingleton(this))
            Node.Add(BuildLayout());
    }

    private void Acknowledge()
    {
        ErrorScreen.Active = false;
        if (!reloadsOnOk)
            return;

        Loading.Instance.ActiveLoadingData(true);
        World.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>A desktop game cannot update itself, so it makes way for the player to.</summary>
    private void LeaveToUpdate()
    {
        DevelopperSettings.Instance.UpdateApplicationVersion();
        World.Quit();
    }
}
