/*
 * Tests what the pitch scene shows for given players and mode: which stadium models and boards are
 * active, which way they face and how stadium levels are previewed and bought. The constructor
 * starts the game in a test world. Most tests then go through Load, which fills the booking, loads
 * the scene and hands back its controller; the level test builds an arena directly instead.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Art.Stadiums;
using Torvane.Game.Data;
using Torvane.Shared;
using Torvane.Testing;

namespace Torvane.Game.Tests.Actors;

public sealed class FieldControllerTests : IDisposable
{
    private readonly TestWorld test = new();

    public FieldControllerTests()
    {
        GameApp.Start(test.World, new LaunchOptions());
        test.Step();
    }

    /// <summary>
    /// The local player has level 1 and the rival level 0. Clubs 2 and 3 each get their own half at
    /// their own level; a rival with 0 or -1 leaves both halves to the local club at level 1. The
    /// same club twice shows one stadium at level 0, and a local club of 0 or 15 falls back to the
    /// clubless one at level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "NONE Both 3")]
    [InlineData(2, 0, "ZENTH Both 1")]
    [InlineData(2, 3, "ZENTH Local 1, ALDERWAY Opponent 0")]
    [InlineData(2, 2, "ZENTH Both 0")]
    [InlineData(15, 3, "NONE Both 3")]
    [InlineData(2, -1, "ZENTH Both 1")]
    public void The_players_stadiums_decide_what_is_shown(int own, int rival, string shown)
    {
        var field = Load(MatchMode.NORMAL, new(0, own, 1, IsLocal: true), new(1, rival, 0, IsLocal: false));

        var models = field.Fields.Where(model => model.Active);
        Assert.Equal(
            shown, string.Join(", ", models.Select(model => $"{model.Levels.Club} {model.Halves} {model.Levels.CurrentLevel}")));
    }

    [Fact]
    public void The_first_tutorial_has_no_stadium_and_no_boards()
    {
        // A club with level 4 is booked on purpose: the bare pitch must come from the mode, not
        // from a missing stadium.
        var field = Load(MatchMode.TUTORIAL_0, new FieldPlayer(0, 2, 4, IsLocal: true));
        field.SetOrientation();

        Assert.DoesNotContain(field.Fields.Concat(field.PublicityGroups), node => node.Active);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, -1)]
    public void On_a_displaced_pitch_everything_faces_the_local_team(int team, int facing)
    {
        var field = Load(MatchMode.NORMAL, new FieldPlayer(team, 2, 0, IsLocal: true));
        // Read before the turn, because the expected direction is this Z with its sign kept or
        // flipped.
        var lightBefore = field.DirectionalLight.Forward;
        field.FallBallEffect = test.Add(new Node());
        field.Node.LocalPosition = new Vector3(300, 0, 0);
        field.Displace(3);
        field.SetOrientation();

        // The limits lie 15.5 either side of the pitch's new middle: 300 - 15.5 and 300 + 15.5.
        Assert.Equal((284.5f, 315.5f), (field.MinX, field.MaxX));
        Assert.Equal(facing, field.ActiveField!.Forward.Z, 0.001f);
        Assert.Equal(facing, field.FallBallEffect.Forward.Z, 0.001f);
        Assert.Equal(facing * lightBefore.Z, field.DirectionalLight.Forward.Z, 0.001f);
        Assert.Equal(field.Node.Position, field.DirectionalLight.Position);
        Assert.Equal([team == 0, team == 1], field.PublicityGroups.Select(boards => boards.Active));
    }

    [Fact]
    public void Levels_are_previewed_with_effects_bought_one_by_one_and_taken_away_again()
    {
        // The stadium must be owned first, since the level bought is read back from the user's
        // data below.
        UserData.Instance.GainStadium((int)Club.DORAN);
        var stadium = test.Add(new Arena()).Exhibit(Club.DORAN, level: 0).Levels;

        stadium.ShowLvlParts(3);
        // Level 0 is built, 1 to 3 are previewed with their effects and 4 stays hidden.
        Assert.Equal("+***-", Shown());

        stadium.ActivateLevel();
        Assert.Equal("++*--", Shown());

        // With the one above this makes five activations for four levels; the surplus call must
        // leave the level at 4.
        for (var i = 0; i < 4; i++)
            stadium.ActivateLevel();

        Assert.Equal(("+++++", 4), (Shown(), UserData.Instance.GetOwnedStadiumById((int)Club.DORAN)!.lvl));

        stadium.Initialize(0);
        Assert.Equal("+----", Shown());

        // A sign for each level: hidden, shown, or shown with its effect.
        string Shown() => string.Concat(stadium.StadiumLevels.Select(level =>
            level.ImproveEffects[0].Active ? '*' : level.StadiumPartsToShow.Any(part => part.Active) ? '+' : '-'));
    }

    public void Dispose() => test.Dispose();

    private FieldController Load(MatchMode mode, params FieldPlayer[] players)
    {
        // The booking is filled before the scene is loaded, so the players and mode are in place
        // when the field comes up; the step afterwards lets it do so before Instance is read.
        var booking = test.World.GetSystem<FieldBooking>();
        (booking.Mode, booking.Players) = (mode, players);
        test.World.Scenes.LoadAdditive(mode == MatchMode.TUTORIAL_0 ? SceneNames.Tutorial : SceneNames.Stadium);
        test.Step();
        return FieldController.Instance!;
    }
}
