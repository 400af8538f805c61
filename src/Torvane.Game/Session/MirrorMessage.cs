namespace Torvane.Game.Session;

/// <summary>Why a client's session ended. The name and the values travel.</summary>
public enum MirrorMessage
{
    /// <summary>The client never got its player object. This is the resting value.</summary>
    SERVER_NOT_FOUND = 0,

    /// <summary>The player object started normally.</summary>
    NONE = 1,

    /// <summary>The same account has a second session.</summary>
    USER_ALREADY_CONNECTED = 2,

    /// <summary>Reserved; nothing sends it.</summary>
    PLAYER_FAILED_TO_CONNECT = 3,
}
