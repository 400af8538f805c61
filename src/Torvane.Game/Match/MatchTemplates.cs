namespace Torvane.Game.Match;

/// <summary>The names under which the objects of a match are registered with the network.</summary>
public static class MatchTemplates
{
    public const string Referee = "MatchManager";
    public const string Ball = "Ball";

    /// <summary>One template for each entry of the character table, by its id.</summary>
    public static string CharacterOf(int characterId) => $"Character{characterId}";
}
