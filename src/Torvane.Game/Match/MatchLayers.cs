using Torvane.Engine.Scenes;

namespace Torvane.Game.Match;

/// <summary>The physics layers of a match. A team's characters share a layer, so that a ball can pass through a whole side.</summary>
public static class MatchLayers
{
    public const int Team0 = 8;
    public const int Team1 = 9;
    public const int Ball = 10;
    public const int GoalKeeper = 11;

    /// <summary>The thin box before each keeper that tells it a shot is coming its way.</summary>
    public const int GoalKeeperArea = 12;

    public static int OfTeam(int team) => team == 0 ? Team0 : Team1;

    public static LayerMask MaskOfTeam(int team) => LayerMask.Of(OfTeam(team));
}

/// <summary>The tags by which the contact rules know what was touched.</summary>
public static class MatchTags
{
    public const string Ball = "Ball";
    public const string Player = "Player";
    public const string GoalKeeper = "GoalKeeper";
    public const string Ground = "Ground";
    public const string Border = "Border";
    public const string GoalNet = "GoalNet";
    public const string PassPosition = "PassPosition";
}
