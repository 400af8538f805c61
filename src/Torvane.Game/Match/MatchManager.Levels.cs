using Torvane.Game.Backend;

namespace Torvane.Game.Match;

// The tables that turn a bot's or a keeper's level, 0 to 8, into how it plays, and the crowns that choose the level.
public sealed partial class MatchManager
{
    /// <summary>Levels 0 to 8: how soon at the earliest a bot reacts.</summary>
    public IReadOnlyList<float> MinReactionTimes { get; init; } = [0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.22f, 0.15f];

    /// <summary>Levels 0 to 8: how late at the latest.</summary>
    public IReadOnlyList<float> MaxReactionTimes { get; init; } = [1.6f, 1.4f, 1.2f, 1.05f, 0.9f, 0.75f, 0.6f, 0.45f, 0.35f];

    /// <summary>Levels 0 to 8: the chance, in percent, that a bot goes forward with the ball.</summary>
    public IReadOnlyList<int> OfensiveBehaviourPercent { get; init; } = [20, 28, 36, 44, 52, 60, 68, 76, 85];

    /// <summary>Levels 0 to 8: the chance that it chases the ball holder.</summary>
    public IReadOnlyList<int> PersuePercent { get; init; } = [25, 32, 40, 48, 56, 64, 72, 80, 90];

    /// <summary>Levels 0 to 8: the chance that it tackles when it can.</summary>
    public IReadOnlyList<int> TacklePercent { get; init; } = [10, 16, 22, 30, 38, 46, 54, 62, 72];

    /// <summary>Levels 0 to 8: the longest and the shortest pause between two taps in the fight for the goal.</summary>
    public IReadOnlyList<float> FightGoalMaxTimes { get; init; } = [0.5f, 0.45f, 0.4f, 0.35f, 0.3f, 0.26f, 0.22f, 0.18f, 0.15f];

    public IReadOnlyList<float> FightGoalMinTimes { get; init; } = [0.3f, 0.27f, 0.24f, 0.21f, 0.18f, 0.15f, 0.13f, 0.11f, 0.09f];

    /// <summary>Ascending: level i plays against a first player with fewer crowns than entry i.</summary>
    public IReadOnlyList<int> CrownsForLvl { get; init; } = [100, 250, 500, 800, 1200, 1700, 2300, 3000];

    /// <summary>Taps of each side in the current window of the fight for the goal.</summary>
    public int Team0FightCounterTemp { get; set; }

    public int Team1FightCounterTemp { get; set; }

    public int EndFightGoalCounter { get; set; }

    /// <summary>The crowns that each character of a side won or lost, made at the end.</summary>
    public List<int> CharacterCrownsChangesTeam0 { get; } = [];

    public List<int> CharacterCrownsChangesTeam1 { get; } = [];

    /// <summary>Asks the title service for the match tuning, and takes it whole if it comes; the match set-up asks on its own.</summary>
    public void SyncMatchManagerVariables() => WebRequestManager.Instance.GetPlayfabMatchData(
        data =>
        {
            if (data is not null)
                AssignPlayfabVariables(data);
        },
        static () => { });
}
