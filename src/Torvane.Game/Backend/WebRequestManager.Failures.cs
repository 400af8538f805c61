using Torvane.Engine.Platform;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Backend;

public sealed partial class WebRequestManager
{
    private void LogFailure(WebReply reply)
    {
        Log.Error($"Error While Sending: {reply.Error}");
        if (reply.Text.Length > 0)
            Log.Info(reply.Text);
    }

    private void Failed(WebReply reply)
    {
        LogFailure(reply);
        ShowError();
    }

    /// <summary>
    /// The profile may now show what the backend never booked, so the error screen's reload must read it again.
    /// </summary>
    private void ChangeFailed(WebReply reply)
    {
        UserData.Instance.IsDataLoaded = false;
        Failed(reply);
    }

    /// <summary>Shows the backend's own reason if it gave one that we have words for, and the generic error otherwise.</summary>
    private void FailedWithReason(WebReply reply, bool reloadScene)
    {
        LogFailure(reply);
        if (ReasonOf(reply) is { } reason)
        {
            CloseOverlays();
            World.Singleton<ErrorScreenController>()?.ShowErrorScreen(reason, reloadScene);
        }
        else
        {
            ShowError();
        }
    }

    private static string? ReasonOf(WebReply reply) =>
        RestJson.TryRead<HTTPError>(reply.Text, out var error) && Localization.Current.Contains(error.message)
            ? error.message
            : null;

    private void ShowError()
    {
        CloseOverlays();
        World.Singleton<ErrorScreenController>()?.ShowErrorScreen();
    }

    /// <summary>Hides the loading panel and the data indicator, as a road that ends early leaves the player at home.</summary>
    internal void CloseOverlays()
    {
        World.Singleton<Loading>()?.ActiveLoadingScene(false);
        World.Singleton<Loading>()?.ActiveLoadingData(false);
    }
}
