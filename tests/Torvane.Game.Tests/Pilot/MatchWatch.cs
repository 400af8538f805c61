using Torvane.Engine.Maths;
using Torvane.Game.Actors;
using Torvane.Game.Art.Clips;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing;

namespace Torvane.Game.Tests.Pilot;

/// <summary>
/// Looks at the server after every frame of a match and counts what happened in it: each mechanic as it starts, the
/// goals of normal time, and the faults (non-finite values, a ball off the pitch, play that stalls).
/// </summary>
internal sealed class MatchWatch(TestMatch match)
{
    /// <summary>Open play this long without a touch of the ball, or a character held this long without a sanction, stalls.</summary>
    public const float StallSeconds = 10;

    /// <summary>How far past the pitch's lines, and the goals' depth, a ball may be before it is off the pitch.</summary>
    private const float PitchSlack = 1;

    /// <summary>A ball that moves less than this in a frame stands still.</summary>
    private const float StillBall = 1e-3f;

    /// <summary>Held for at most this many frames before a strike, the ball was struck first time.</summary>
    private const int FirstTimeFrames = 2;

    /// <summary>The clips of the moves that only a full fire-power charge in overload plays.</summary>
    private static readonly HashSet<string> SpecialMoves =
    [
        Triggers.SpecialTopForward, Triggers.SpecialTopBackward, Triggers.SpecialGroundForward, Triggers.SpecialMiddleForward,
        Triggers.SpecialMiddleBackward, Triggers.FrontLiftBall,
    ];

    private static readonly HashSet<string> ReachMoves = [Triggers.HeadHit, Triggers.ScissorKick, Triggers.GroundSlide];

    private readonly Dictionary<string, int> mechanics = [];
    private readonly List<string> faults = [];
    private readonly Dictionary<CharacterController, float> disabledFor = [];
    private readonly Dictionary<Character, string?> states = [];
    private (bool Race, bool Passed, bool Air, bool Cleared, bool Fired, bool Duel, bool Penalty, bool Draw, bool Goal, bool Celebrating) was;
    private readonly bool[] overloaded = new bool[2];
    private int cardPlayed = -1;
    private float untouched;
    private Vector3 lastBallPosition;
    private Character? lastToucher;
    private CharacterController? holder;
    private int heldFrames;
    private Shot? shot;
    private readonly int[] onTarget = new int[2];
    private readonly int[] saved = new int[2];
    private readonly int[] shotsBySide = new int[2];
    private readonly int[] racesBySide = new int[2];
    private readonly int[] framesBySide = new int[2];

    /// <summary>A shot under way: whether it was perfect, and each keeper's energy when it left.</summary>
    private sealed record Shot(bool Perfect, float[] Energies)
    {
        public bool Reached { get; set; }
    }

    /// <summary>The shots that went in or reached a keeper, and those that he saved, weak ones first.</summary>
    public IReadOnlyList<int> ShotsOnTarget => onTarget;

    public IReadOnlyList<int> SavedShots => saved;

    /// <summary>The shots of open play, by the side that struck them.</summary>
    public IReadOnlyList<int> ShotsBySide => shotsBySide;

    /// <summary>The races for the ball at the kick-offs, by the side that won them.</summary>
    public IReadOnlyList<int> RacesBySide => racesBySide;

    /// <summary>The frames of open play in which each side had the ball.</summary>
    public IReadOnlyList<int> PossessionBySide => framesBySide;
    private SecretWeaponType[] dealt = [];

    /// <summary>How often each mechanic occurred, by its name.</summary>
    public IReadOnlyDictionary<string, int> Mechanics => mechanics;

    public IReadOnlyList<string> Faults => faults;

    public int Stalls => stalls.Count;

    /// <summary>What each stall was, and when.</summary>
    public IReadOnlyList<string> StallNotes => stalls;

    private readonly List<string> stalls = [];

    private void Stall(string what) => stalls.Add($"{what}, clock {Referee.MatchTime:0.0}");

    /// <summary>The times the ball went in before the shoot-out.</summary>
    public int ScoringEvents { get; private set; }

    private MatchManager Referee => match.Referee;

    public void Look()
    {
        var referee = Referee;
        var ball = referee.Ball;
        if (ball is null)
            return;

        if (dealt.Length == 0)
            dealt = [.. referee.AllCards.Select(card => card.SecretWeaponType)];

        var now = (
            Race: ball.TeamControl == -1,
            Passed: ball.Passed,
            Air: ball.Passed && ball.AirPass,
            Cleared: ball.Cleared,
            Fired: ball.Fired,
            Duel: referee.FightGoalActive,
            Penalty: referee.Penalty,
            Draw: referee.Draw,
            Goal: referee.GoalReached,
            Celebrating: referee.CelebrationController.State == CelebrationState.CELEBRATING);

        var struck = false;
        if (was.Race && !now.Race)
        {
            Count("race");
            if (ball.TeamControl is 0 or 1)
                racesBySide[ball.TeamControl]++;
        }

        if (!now.Race && ball.TeamControl is 0 or 1 && !now.Penalty && !now.Goal && !now.Celebrating && !referee.MatchEnd)
            framesBySide[ball.TeamControl]++;
        if (now.Passed && !was.Passed && !now.Air)
            struck = Count("pass");
        if (now.Air && !was.Air)
            struck = Count("lob");
        if (now.Cleared && !was.Cleared)
            struck = Count("clearance");
        if (now.Fired && !was.Fired && !now.Penalty)
        {
            struck = Count("shot");
            if (ball.TeamControl is 0 or 1)
                shotsBySide[ball.TeamControl]++;
            StartShot(referee, ball);
        }

        if (struck && heldFrames <= FirstTimeFrames)
            Count("one_touch");
        if (now.Duel && !was.Duel)
            Count("goal_duel");
        if (now.Penalty && !was.Penalty && !now.Draw)
            Count("penalty");
        if (now.Draw && !was.Draw)
            Count("shoot_out");
        if (now.Celebrating && !was.Celebrating)
            Count("celebration");
        if (now.Goal && !was.Goal && !now.Draw)
            ScoringEvents++;
        WatchShot(referee, now.Goal && !was.Goal, !now.Fired && was.Fired);

        WatchTouches(referee, ball);
        WatchCharacters(referee);
        WatchCards(referee);
        for (var team = 0; team < 2; team++)
        {
            if (referee.IsOverloaded(team) && !overloaded[team])
                Count("overload");
            overloaded[team] = referee.IsOverloaded(team);
        }

        CheckFinite(ball.Node.Position, "the ball");
        var offset = ball.Node.Position - referee.Centre;
        if (MathF.Abs(offset.X) > Pitch.HalfLength + Pitch.GoalDepth + PitchSlack || MathF.Abs(offset.Z) > Pitch.HalfWidth + PitchSlack
            || offset.Y < -PitchSlack || offset.Y > Pitch.Ceiling + PitchSlack)
        {
            Fault($"The ball left the pitch at {offset}.");
        }

        was = now;
    }

    /// <summary>The whistle, the results and their upload, as the players and the backend saw them.</summary>
    public void CountEnd()
    {
        Add("last_minute", match.HomeHud.DoubleGoals);
        Add("last_action", match.HomeHud.Notifications.Count(key => key == "LAST_ACTION"));
        Add("result", match.Seats.Sum(seat => seat.AfterMatchScreens.Count));
        Add("upload", match.Reported.Count(request => request.Url.Contains("match", StringComparison.OrdinalIgnoreCase)));
    }

    private void StartShot(MatchManager referee, BallController ball) =>
        shot = new Shot(ball.PerfectCharge, [.. referee.GoalAreas.Select(goal => goal.GoalKeeperController?.EnergyValue ?? 1)]);

    /// <summary>A save is a shot that cost a keeper energy, which is what reaching him does, and did not go in.</summary>
    private void WatchShot(MatchManager referee, bool scored, bool ended)
    {
        if (shot is null)
            return;

        for (var goal = 0; goal < shot.Energies.Length && goal < referee.GoalAreas.Count; goal++)
        {
            if (referee.GoalAreas[goal].GoalKeeperController is { } keeper && keeper.EnergyValue < shot.Energies[goal] - 1e-4f)
                shot.Reached = true;
        }

        if (!scored && !ended)
            return;

        // A shot on target either went in or was saved; one that went wide or hit the frame is neither.
        var kind = shot.Perfect ? 1 : 0;
        if (scored || shot.Reached)
            onTarget[kind]++;
        if (shot.Reached && !scored)
        {
            saved[kind]++;
            Count("save");
        }

        shot = null;
    }

    private void WatchTouches(MatchManager referee, BallController ball)
    {
        var inPlay = !referee.MatchEnd && !referee.GoalReached && !referee.Penalty && !referee.FightGoalActive
            && referee.CardUsedIndex == -1 && referee.CelebrationController.State != CelebrationState.CELEBRATING;
        var held = ball.Node.Parent?.FindAbove<CharacterController>();
        var heldByKeeper = ball.Node.Parent?.FindAbove<GoalKeeperController>() is not null;
        heldFrames = held is not null && held == holder ? heldFrames + 1 : held is null ? heldFrames : 0;
        holder = held ?? holder;

        // A carrier who stands still with the ball touches it no more than nobody does.
        var moved = Vector3.Distance(ball.Node.Position, lastBallPosition) > StillBall;
        lastBallPosition = ball.Node.Position;
        var touched = (held is not null && moved) || heldByKeeper || referee.LastCharacterWithBall != lastToucher || ball.Passed || ball.Fired;
        lastToucher = referee.LastCharacterWithBall;
        untouched = touched || !inPlay ? 0 : untouched + TestWorld.FrameTime;
        if (untouched >= StallSeconds)
        {
            Stall($"nobody touched the ball at {ball.Node.Position - referee.Centre}, held by {Who(held)}");
            untouched = 0;
        }
    }

    private static string Who(CharacterController? character) =>
        character is null ? "nobody" : $"{character.Node.Name} (team {character.TeamNumber}, bot {character.IsBot}, in control {character.InControl})";

    /// <summary>In open play, how far on average an outfield character stands from his nearest team-mate.</summary>
    public double Spacing => spacingSamples == 0 ? 0 : spacingSum / spacingSamples;

    private double spacingSum;
    private int spacingSamples;

    private void SampleSpacing(MatchManager referee)
    {
        for (var team = 0; team < 2; team++)
        {
            var mates = referee.TeamOf(team).OfType<CharacterController>().Select(mate => mate.Node.Position.Flat).ToList();
            foreach (var mate in mates)
            {
                spacingSum += mates.Where(other => other != mate).Select(other => Vector3.Distance(mate, other)).DefaultIfEmpty(0).Min();
                spacingSamples++;
            }
        }
    }

    private void WatchCharacters(MatchManager referee)
    {
        var inPlay = !referee.MatchEnd && !referee.GoalReached && !referee.Penalty && referee.CardUsedIndex == -1
            && referee.CelebrationController.State != CelebrationState.CELEBRATING;
        if (inPlay && referee.Ball is { TeamControl: not -1 })
            SampleSpacing(referee);
        foreach (var character in referee.Characters.OfType<CharacterController>())
        {
            CheckFinite(character.Node.Position, character.Node.Name);
            var held = character.Disabled && inPlay && !referee.IsSanctioned(character);
            var seconds = held ? disabledFor.GetValueOrDefault(character) + TestWorld.FrameTime : 0;
            if (seconds >= StallSeconds)
            {
                Stall($"{character.Node.Name} was held, locked {character.LockControls}, action {character.Action}");
                seconds = 0;
            }

            disabledFor[character] = seconds;
            WatchState(character, character.Rig.Animator.State);
            if (Rises(character, "sprint", character.Speed == referee.SprintSpeed))
                Count("sprint");
            if (Rises(character, "tackle", character.Speed == referee.TackleSpeed))
                Count("tackle");
        }

        foreach (var goal in referee.GoalAreas)
        {
            if (goal.GoalKeeperController is { } keeper)
                CheckFinite(keeper.Node.Position, keeper.Node.Name);
        }
    }

    private readonly HashSet<(Character, string)> raised = [];

    private bool Rises(Character character, string what, bool now)
    {
        var key = (character, what);
        var before = raised.Contains(key);
        if (now)
            raised.Add(key);
        else
            raised.Remove(key);
        return now && !before;
    }

    private void WatchState(Character character, string? state)
    {
        var before = states.GetValueOrDefault(character);
        states[character] = state;
        if (state is null || state == before)
            return;

        if (SpecialMoves.Contains(state))
            Count("special_move");
        else if (ReachMoves.Contains(state))
            Count("reach_move");
        else if (state == Triggers.CrossAttack)
            Count("cross_attack");
    }

    private void WatchCards(MatchManager referee)
    {
        if (referee.CardUsedIndex != -1 && cardPlayed == -1)
        {
            var index = referee.CardUsedIndex;
            var kind = index >= 0 && index < dealt.Length ? dealt[index] : SecretWeaponType.NONE;
            Count("card_" + kind.ToString().ToLowerInvariant());
        }

        cardPlayed = referee.CardUsedIndex;
    }

    private void CheckFinite(Vector3 position, string what)
    {
        if (!position.HasFiniteParts)
            Fault($"{what} stands at {position}.");
    }

    private void Fault(string text)
    {
        if (faults.Count < MaxFaults)
            faults.Add(text);
    }

    private const int MaxFaults = 20;

    private bool Count(string mechanic)
    {
        Add(mechanic, 1);
        return true;
    }

    private void Add(string mechanic, int times) => mechanics[mechanic] = mechanics.GetValueOrDefault(mechanic) + times;
}
