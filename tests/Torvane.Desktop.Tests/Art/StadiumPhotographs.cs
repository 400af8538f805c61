/*
 * Photographs the stadiums in two ways: as ready-made pictures laid out in a grid, and as full
 * scenes seen by a camera. The scene tests go through Open, which fills the booking and builds the
 * arena, and then through Film, which adds a camera that Aim can move again later. They project a
 * known place to the screen and read the pixels there, to show that the near touchline stays
 * visible and that hits ripple on the wall and net.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Art.Stadiums;
using Torvane.Game.Data;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Match;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Art;

public sealed class StadiumPhotographs(Studio studio)
{
    /// <summary>
    /// An offset from the point looked at, not a position of its own.
    /// </summary>
    private static readonly Vector3 MatchCamera = new(0, 19, -25);

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public Task Every_stadium_is_photographed(int level) => Sheet(
        $"stadiums-level-{level}",
        new Vector2(472, 265),
        tables => tables.Stadiums.Select(ground => StadiumPictures.Overview(ground.Club, level)));

    [Fact]
    public Task Every_stadium_has_a_portrait() =>
        Sheet("stadiums-portraits", new Vector2(234, 312), tables => tables.Stadiums.Select(ground => ground.StadiumPortrait));

    [Theory]
    [InlineData("default", MatchMode.NORMAL, 0, 0, 0, 0)]
    [InlineData("mixed", MatchMode.NORMAL, 0, 4, 7, 4)]
    [InlineData("turned", MatchMode.NORMAL, 1, 1, 11, 0)]
    [InlineData("training", MatchMode.TUTORIAL_0, 0, 0, 0, 0)]
    public Task Nothing_hides_the_near_touchline(string name, MatchMode mode, int team, int own, int rival, int level) =>
        studio.Run(test =>
    {
        // The rival always takes the other side, so the turned case, with team 1, puts the local
        // player on the opposite half from the rest.
        var arena = Open(test, mode, new(team, own, level, IsLocal: true), new(1 - team, rival, level, IsLocal: false));
        var camera = Film(arena, new Vector3(4, 0, 1.5f), MatchCamera, 24);
        test.Run(2);
        studio.Photograph(test, $"stadium-{name}-match");
        // Aim adds the offset to the target, so the difference puts the camera exactly at the
        // overview position.
        Aim(camera, arena, StadiumPictures.OverviewTarget, StadiumPictures.OverviewPosition - StadiumPictures.OverviewTarget, 36);
        studio.Photograph(test, $"stadium-{name}-whole");

        var marker = new Color(1, 0, 0);
        var ball = new MeshBuilder { Color = marker }.Sphere(default, Pitch.BallRadius).Build();
        // Unlit, so that light and shade can't change the red that the check looks for.
        var spot = arena.Grounds.Add(new Node { new MeshRenderer(ball, Material.Unlit()) });
        // Tries both ends and the middle, since something beside the pitch may hide only part of
        // the line.
        foreach (var x in (float[])[-15.5f, 0, 15.5f])
        {
            // Rests the ball on the grass, half a unit inside the near touchline.
            spot.LocalPosition = new Vector3(x, Pitch.BallRadius, 0.5f - Pitch.HalfWidth);
            // The camera follows the ball only half way, to 7.75 when the ball is at 15.5, so the
            // outer balls are seen away from the middle of the picture.
            Aim(camera, arena, new Vector3(x / 2, 0, -5), MatchCamera, 24);
            // Only the last position gets a name; the others are photographed just for their
            // pixels.
            var picture = studio.Photograph(test, x > 0 ? $"stadium-{name}-near" : null);
            var point = camera.WorldToScreen(spot.Position);
            Assert.True(
                picture[(int)point.X, picture.Height - 1 - (int)point.Y] is { R: > 0.9f, G: < 0.5f }, $"Hidden at x = {x}.");
        }
    });

    [Fact]
    public Task Hits_show_on_the_wall_and_the_net_of_a_far_pitch() => studio.Run(test =>
    {
        var arena = Open(test, MatchMode.NORMAL, new(0, 5, 4, IsLocal: true), new(1, 12, 4, IsLocal: false));
        // Puts the arena 249 slots along X, so ripples that ignored where their pitch stands would
        // miss the wall and net.
        arena.LocalPosition = new Vector3(249 * Pitch.SlotSpacing, 0, 0);
        var camera = Film(arena, new Vector3(16, 1.5f, 2), new Vector3(-5, 3, -12), 40);
        // Converted only after the arena has moved; done earlier, these points would lie on the
        // old spot.
        var (onWall, onNet) = (arena.ToWorld(new(12, 1.2f, Pitch.HalfWidth)), arena.ToWorld(new(17.6f, 1.2f, -1)));
        test.Run(1);
        FieldController.Instance!.Cheer(team: 1);
        ForcefieldCollisionController.Instance!.StartWave(onWall);
        NetCollisionController.Instance!.StartWave(onNet, -Vector3.UnitX, 1);
        // Gives the ripples nine frames to spread before the picture is taken.
        test.Step(9);
        var hit = studio.Photograph(test, "stadium-goal");

        // With the clock stopped, only the ripples can make the two pictures differ.
        var globals = test.World.GetSystem<Stage>().Globals;
        globals.Set("_WaveTime_0", 0);
        globals.Set("_WaveNormal_0", Vector4.Zero);
        var calm = studio.Photograph(test);
        Assert.All([onWall, onNet], place =>
        {
            var point = camera.WorldToScreen(place);
            // Picture rows count from the top and screen Y from the bottom. Searches 200 pixels of
            // one row around the hit, so a point at 700 covers 600 to 799, and one changed pixel
            // is enough.
            var (left, row) = ((int)point.X - 100, hit.Height - 1 - (int)point.Y);
            Assert.Contains(Enumerable.Range(left, 200), x => hit[x, row] != calm[x, row]);
        });
    });

    private static StaticData Tables(TestWorld test) =>
        test.Attach(new StaticData(GameContent.Load(test.World.Platform.Content.Folder)));

    /// <summary>
    /// The tables and booking are in place before the stadium is built, and the root joins the
    /// world before the field controller is asked to set its orientation.
    /// </summary>
    private static Arena Open(TestWorld test, MatchMode mode, params FieldPlayer[] players)
    {
        Tables(test);
        var booking = test.World.GetSystem<FieldBooking>();
        (booking.Mode, booking.Players) = (mode, players);
        var root = new Node();
        var arena = StadiumScene.Build(root);
        test.Add(root);
        FieldController.Instance!.SetOrientation();
        return arena;
    }

    private static Camera Film(Arena arena, Vector3 target, Vector3 offset, float fieldOfView)
    {
        var camera = arena.Add(new Node()).Attach(new Camera());
        Aim(camera, arena, target, offset, fieldOfView);
        return camera;
    }

    /// <summary>
    /// Target and offset are both in the coordinates of the grounds, so a camera keeps its view
    /// wherever the arena stands. The position must be set before LookAt, which works from it.
    /// </summary>
    private static void Aim(Camera camera, Arena arena, Vector3 target, Vector3 offset, float fieldOfView)
    {
        (camera.FieldOfView, camera.Node.Position) = (fieldOfView, arena.Grounds.ToWorld(target + offset));
        camera.Node.LookAt(arena.Grounds.ToWorld(target));
    }

    /// <summary>
    /// Takes a function rather than the pictures themselves, because they can be made only once the
    /// tables are loaded in the running world. The column count is rounded down: a canvas 1920 wide
    /// would fit four cells of 472.
    /// </summary>
    private Task Sheet(string name, Vector2 cell, Func<StaticData, IEnumerable<Texture>> pictures) => studio.Run(test =>
    {
        var grid = new Grid(cell, gap: 4) { Columns = (int)(Canvas.DesignSize.X / cell.X) };
        foreach (var picture in pictures(Tables(test)))
            grid.Add(new Image(picture));

        test.Add(new Canvas { grid });
        test.Step();
        studio.Photograph(test, name);
    });
}
