namespace Torvane.Game.Match;

/// <summary>
/// The tug of war of the fight for the goal: each side holds one end, 0 to 20, and a window of taps pulls it one step
/// towards the side that tapped more, however many more.
/// </summary>
public static class FightGoalRope
{
    /// <summary>An end at the top has won.</summary>
    public const int Top = MatchManager.FightCounterTop;

    /// <summary>A side whose end is above this counts only half its taps, so that a lead is hard to finish off.</summary>
    public const int HalvedAbove = 15;

    /// <summary>The team that a window pulls towards, or -1 when its taps count the same.</summary>
    public static int WindowWinner(int team0Counter, int team1Counter, int team0Taps, int team1Taps)
    {
        var pull0 = Counted(team0Counter, team0Taps);
        var pull1 = Counted(team1Counter, team1Taps);
        if (pull0 == pull1)
            return -1;

        return pull0 > pull1 ? 0 : 1;
    }

    /// <summary>
    /// One step towards a team: its end rises, and only then does the other's fall. An end at the top gains nothing and
    /// takes nothing; any other team changes nothing.
    /// </summary>
    public static (int Team0, int Team1) Step(int team0Counter, int team1Counter, int team)
    {
        if (team == 0 && team0Counter < Top)
            return (team0Counter + 1, team1Counter > 0 ? team1Counter - 1 : team1Counter);
        if (team == 1 && team1Counter < Top)
            return (team0Counter > 0 ? team0Counter - 1 : team0Counter, team1Counter + 1);

        return (team0Counter, team1Counter);
    }

    /// <summary>The share of the bar that the local side holds: 0.5 level, 1 with 20 against 0, 0 the other way.</summary>
    public static float Fill(int ownCounter, int otherCounter) => (ownCounter - otherCounter) / (2f * Top) + 0.5f;

    private static int Counted(int counter, int taps) => counter > HalvedAbove ? (taps + 1) / 2 : taps;
}
