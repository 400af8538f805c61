/*
 * Checks what the two players see and hear around the characters: ground markers, the control
 * ring, keepers' energy bars, the sounds and net ripple of a goal, and a bot side's card. Actions
 * are sent from a client or set on the server, and the results are read from the clients' own
 * copies, since the same character looks different to its owner and to the rival. The card test
 * also seats a bot opponent on the home client, through which the card is played.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Graphics;
using Torvane.Game.Actors;
using Torvane.Game.Art.Sounds;
using Torvane.Game.Data;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Match;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Actors;

public sealed class MarkerTests
{
    /// <summary>Each player sees his own side in the allied colour and the other in the rival's, keepers too.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_marker_lies_on_the_pitch_in_the_colour_of_its_side_as_the_local_player_sees_it(int localTeam)
    {
        using var match = new TestMatch();
        var client = localTeam == 0 ? match.Home : match.Away;
        var seen = TestMatch.RefereeOf(client);
        // Keepers are not among the referee's characters, so they are fetched from the goal areas
        // and added to the loop.
        var keepers = seen.GoalAreas.Select(goal => (Character)goal.GoalKeeperController!);
        foreach (var character in seen.Characters.Cast<Character>().Concat(keepers))
        {
            var marker = character.CharacterMarker!;
            var side = character.TeamNumber == localTeam ? StaticData.GroundIndicatorAlliedColor : StaticData.GroundIndicatorEnemyColor;
            Assert.Same(seen.Node, marker.Node.Parent);
            Assert.True(marker.Node.ActiveInHierarchy);
            Assert.Equal(side, marker.TopColor);
            // Skips only the local side's controlled character, whose ground spot has the self
            // colour. Alpha is evened out before comparing, because uncontrolled spots are drawn
            // fainter.
            if (character is not CharacterController { InControl: true } || character.TeamNumber != localTeam)
                Assert.Equal(side, marker.GroundIndicator!.Color.WithAlpha(side.A));

            // A player of team 1 looks from the other touchline, and his markers are turned with the pitch.
            Assert.Equal(localTeam == 0 ? 1 : -1, marker.Node.Forward.Z, 0.01f);
        }
    }

    [Fact]
    public void The_control_ring_moves_with_control_and_only_the_local_player_sees_his_arrow_and_technique_bar()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(match.Home, central);
        // The race is decided on the server; the away client must have heard of it before both
        // views are compared.
        match.RunUntil(() => TestMatch.On(match.Away, central).InControl);
        See(central, controlled: true);
        See(attacker, controlled: false);

        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
        // Waits for one change on each client: gaining control on the away side and losing it on
        // the home side may arrive at different moments.
        match.RunUntil(() => TestMatch.On(match.Away, attacker).InControl && !TestMatch.On(match.Home, central).InControl);
        See(central, controlled: false);
        See(attacker, controlled: true);

        // The spot follows its character over the ground, on the pitch's level.
        match.Run(1);
        foreach (var client in new[] { match.Home, match.Away })
        {
            var body = TestMatch.On(client, attacker).Node.Position;
            var spot = TestMatch.On(client, attacker).CharacterMarker!.Node.Position;
            // The body's height is replaced by the pitch's, so only a sideways gap or a spot off
            // the ground would show.
            Assert.Equal(0, Vector3.Distance(body with { Y = referee.Centre.Y }, spot), 0.001f);
        }

        // Looks at one character from both sides. The ring is shown to both players, while the
        // arrow and technique bar belong to the home player alone.
        void See(CharacterController character, bool controlled)
        {
            var home = TestMatch.On(match.Home, character).CharacterMarker!;
            var away = TestMatch.On(match.Away, character).CharacterMarker!;
            Assert.Equal((controlled, controlled), (home.IsControlRingShown, away.IsControlRingShown));
            Assert.Equal((controlled ? 1 : 0, 0), (home.DirectionAlpha, away.DirectionAlpha));
            Assert.Equal((controlled, false), (home.IsTechniqueBarShown, away.IsTechniqueBarShown));
            // The rival sees the controlled character by a fully opaque spot and the others by a
            // faint one.
            Assert.Equal(controlled ? 1 : CharacterMarker.UncontrolledAlpha, away.GroundAlpha);
            var own = controlled ? StaticData.GroundIndicatorSelfColor : StaticData.GroundIndicatorAlliedColor;
            Assert.Equal(own, home.GroundColor);
        }
    }

    [Fact]
    public void A_keepers_energy_bar_follows_its_energy_and_pulses_only_while_it_is_empty()
    {
        using var match = new TestMatch();
        var keeper = match.Referee.GoalAreas[0].GoalKeeperController!;
        var bars = new[] { match.Home, match.Away }.Select(client => client.CopyOf(keeper)!.CharacterMarker!).ToList();
        Assert.All(bars, bar => Assert.Equal(1, bar.EnergyFill));
        // Without this the energy would climb back by itself and the exact values awaited below
        // might never be seen.
        match.Server.Act(() => keeper.EnergyRegeneration = 0);
        // Goes from partly full to empty and back, so the pulse is seen to start at exactly 0 and
        // to stop again.
        foreach (var (energy, pulsing) in new[] { (0.4f, false), (0f, true), (0.5f, false) })
        {
            match.Server.Act(() => keeper.EnergyValue = energy);
            match.RunUntil(() => bars.All(bar => bar.EnergyFill == energy));
            Assert.All(bars, bar => Assert.Equal(pulsing, bar.IsEnergyPulsing));
            // After the empty step this also proves that the pulse leaves no stretched bar behind.
            if (!pulsing)
                Assert.All(bars, bar => Assert.Equal(Vector3.One, bar.GoalKeeperEnergyBar!.Holder.LocalScale));
        }
    }

    [Fact]
    public void A_shot_into_the_net_sounds_its_strike_and_knock_ripples_the_net_and_raises_the_crowd()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        // The sound and net controllers are attached to the home client before the shot, so they
        // are there to react to it.
        var audio = match.Home.Attach(new AudioController());
        match.Home.Attach(new NetCollisionController());
        match.WinRace(match.Home, central);
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);

        // One unit beyond the goal line, 1.2 above the pitch and 1.5 off the middle, so the aim
        // lies behind the goal line.
        var corner = referee.Centre + new Vector3(Pitch.HalfLength + 1, 1.2f, 1.5f);
        TestMatch.Release(match.Home, attacker, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(corner));
        // The strike is sounded by the client, so its own ball must be in flight before the mixer
        // is read.
        match.RunUntil(() => TestMatch.RefereeOf(match.Home).Ball!.Fired, patience: 2);
        var mixer = match.Home.World.GetSystem<AudioMixer>();
        Assert.Contains(PowerSounds.GoalShootFx.Name, Heard(mixer));

        // The strike's own sound is over: what is heard now is the ball's knock.
        foreach (var source in audio.Node.FindBelow<AudioSource>())
            source.Stop();

        // Several clips can serve for one event, so any name from the set will do; the crowd's
        // roar is matched in the same way.
        var shots = PitchSounds.ShootFx.Select(clip => clip.Name).ToHashSet();
        match.RunUntil(() => Heard(mixer).Any(shots.Contains), patience: 3);
        Assert.True(referee.GoalReached);
        var roars = CrowdSounds.GoalAmbientFx.Select(clip => clip.Name).ToHashSet();
        match.RunUntil(() => Heard(mixer).Any(roars.Contains), patience: 2);
        var globals = match.Home.World.GetSystem<Stage>().Globals;
        // Any value other than zero in this shader global shows that the net has been set
        // rippling.
        Assert.NotEqual(Vector4.Zero, globals.GetVector("_WaveNormal_0"));
    }

    /// <summary>
    /// Against bots the human's client plays the bots' card for them, as a player would, once, when its use condition
    /// allows; the server takes it as the bot side's and never as the human's.
    /// </summary>
    [Fact]
    public void A_bot_side_plays_its_own_card_once_while_it_holds_the_ball()
    {
        const int HomeCard = (int)SecretWeaponType.DOUBLE_GOAL;
        const int BotCard = (int)SecretWeaponType.STAR_PLAYER;
        // The first card goes to the human's side and the second to the bots', matching entries 0
        // and 1 of the referee's selected cards.
        using var match = new TestMatch(
            tuning: tuning => TestMatch.CardTimeAtOnce(tuning with { MatchDuration = 50 }), bots: true, cards: (HomeCard, BotCard));
        var referee = match.Referee;
        var bot = SeatBotOpponent(match.Home, BotCard);

        match.RunUntil(() => referee.SelectedTorvaneCards[1]!.Used, patience: 30);
        // If the ball is loose at this moment, the last carrier's team counts; with no carrier at
        // all the comparison fails.
        Assert.Equal(1, referee.CharacterWithBall?.TeamNumber ?? referee.LastCharacterWithBall?.TeamNumber);
        Assert.False(referee.SelectedTorvaneCards[0]!.Used);
        // The bot's player has given up its card index, which leaves it nothing to play a second
        // time.
        Assert.Equal(Game.Session.Match.NoCard, bot.TorvaneCardIndex);
        // Being used and being active are separate steps: the target is chosen after a delay, so
        // the wait allows for that plus one second.
        match.RunUntil(() => referee.SelectedTorvaneCards[1]!.Active, patience: TorvaneCard.BotTargetDelay + 1);
        Assert.Equal(1, referee.SelectedTorvaneCards[1]!.SelectedCharacter!.TeamNumber);
    }

    /// <summary>
    /// Names of the clips playing at this very moment; callers that wait for a sound must call it
    /// afresh at each poll.
    /// </summary>
    private static List<string> Heard(AudioMixer mixer)
    {
        var names = new List<string>();
        foreach (var playback in mixer.Playing)
            names.Add(playback.Clip.Name);

        return names;
    }

    /// <summary>The human's client keeps the bot opponent at entry 1 of its players, with the card the server dealt it.</summary>
    private static MirrorPlayer SeatBotOpponent(TestWorld home, int card)
    {
        var players = home.Attach(new MirrorPlayersController());
        MirrorPlayer bot = null!;
        // The local player is connected first, so that the bot lands at entry 1 behind it. The
        // card is set once the bot is seated.
        home.Act(() =>
        {
            players.ConnectLocalPlayer(MirrorPlayer.LocalPlayer!);
            bot = home.Attach(new MirrorPlayer { IsBot = true, PlayerName = "BOT 1" });
            players.ConnectBot(bot);
            bot.TorvaneCardIndex = card;
        });
        return bot;
    }
}
