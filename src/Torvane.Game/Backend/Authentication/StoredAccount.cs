using Torvane.Engine.Platform;

namespace Torvane.Game.Backend.Authentication;

/// <summary>The account that this device logs in with: its name among the settings, its password in protected storage.</summary>
public sealed class StoredAccount(PlatformServices platform)
{
    public const string USERNAME = "USERNAME";
    public const string PASSWORD = "PASSWORD";

    /// <summary>Empty when no account is stored.</summary>
    public string Username
    {
        get => platform.Settings.GetString(USERNAME);
        set => platform.Settings.SetString(USERNAME, value);
    }

    public string Password
    {
        get => platform.Credentials.Read(PASSWORD) ?? "";
        set => platform.Credentials.Write(PASSWORD, value);
    }

    public void Forget()
    {
        Username = "";
        platform.Credentials.DeleteAll();
    }
}
