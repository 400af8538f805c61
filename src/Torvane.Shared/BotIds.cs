namespace Torvane.Shared;

/// <summary>
/// The database ids that a match server may give its bots. No account ever has one, so a result names a bot by its id
/// without booking anything to a player.
/// </summary>
public static class BotIds
{
    public const int First = 1;

    public const int Last = 1000;

    public static bool IsBot(int id) => id is >= First and <= Last;
}
