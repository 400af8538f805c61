using Torvane.Engine.Scenes;

namespace Torvane.Game.Frontend.Profile;

/// <summary>Opens the web pages that buttons link to, in the player's browser.</summary>
public static class URLOpen
{
    /// <summary>An address that the deployment has not set opens nothing; its button should not be shown.</summary>
    public static void UrlLink(string url)
    {
        if (url.Length > 0)
            World.Current.Platform.Browser.Open(url);
    }
}
