/*
 * Plays the animation takes of players, keepers, feelings and home on real body rigs, both to save
 * sheets of key frames and to test the poses. The sheets set an animator's speed so that a single
 * world step lands on the wanted time, and the ball test uses the same trick to reach the moment
 * of the strike. The fault test instead plays each take frame by frame, posing the rig after each
 * step and comparing it with the frame before. Both tests measure bodies through the same table of
 * flesh points.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips;
using Torvane.Shared.Content;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Art;

/// <summary>Saves contact sheets of the clips, a row to each, and checks that bodies move as bodies can.</summary>
public sealed class ClipSheetTests(Studio studio)
{
    private const int Columns = 8;
    private const int Rows = 3;
    private const float BallRadius = 0.18f;

    /// <summary>While one clip fades into another, a toe may brush through the grass.</summary>
    private const float FadeTime = 0.1f;

    private static readonly Vector2 Cell = new(2.3f, 3.3f);
    private static readonly Take[] All = [.. Take.Outfield, .. Take.Keeping, .. Take.Feelings, .. Take.Home];
    private static readonly Mesh Ball = new MeshBuilder().Sphere(Vector3.Zero, BallRadius).Build();

    private static readonly Mesh Turf = new MeshBuilder { Color = Color.Hex(0x3FA34D), Sides = 32 }
        .Cylinder(new Vector3(0, -0.02f, 0), Vector3.Zero, 1.1f).Build();

    /// <summary>Points of the bones, and how much flesh lies round them.</summary>
    private static readonly (Bone Bone, Vector3 At, float Radius)[] Flesh =
    [
        (Bone.Hips, Vector3.Zero, 0.14f), (Bone.Chest, Vector3.Zero, 0.14f), (Bone.Head, new(0, 0.23f, 0), 0.24f),
        .. from bone in new[] { Bone.LeftShin, Bone.RightShin, Bone.LeftHand, Bone.RightHand } select (bone, Vector3.Zero, 0.04f),
        .. from bone in new[] { Bone.LeftFoot, Bone.RightFoot }
           from z in new[] { -0.09f, 0.21f }
           select (bone, new Vector3(0, -0.11f, z), 0f),
    ];

    [Theory]
    [InlineData("outfield", 105, 10)]
    [InlineData("outfield-from-above", 100, 40)]
    [InlineData("keeper", 155, 14)]
    [InlineData("feelings", 160, 10)]
    [InlineData("home", 165, 8)]
    public Task Key_frames_are_saved(string name, float yaw, float elevation) => studio.Run(world =>
    {
        // Both outfield cases use the same takes and differ only in camera angle, so their names
        // must differ to keep their saved pages apart.
        var takes = name switch
        {
            "keeper" => Take.Keeping,
            "feelings" => Take.Feelings,
            "home" => Take.Home,
            _ => Take.Outfield,
        };
        // A narrow lens far away keeps the outer figures from being seen at a slant. At distance
        // 100, 6 degrees show about 10.5 units of height, enough for three rows of 3.3. The near
        // and far planes leave 20 units on either side of the sheet.
        world.Add(new Node { LocalPosition = new Vector3(0, 0, -100) })
            .Attach(new Camera { FieldOfView = 6, Near = 80, Far = 120, ClearColor = Color.Hex(0x5F6FB8) });
        foreach (var (page, rows) in takes.Chunk(Rows).Index())
        {
            var sheet = world.Add(new Node());
            foreach (var (row, take) in rows.Index())
            {
                for (var column = 0; column < Columns; column++)
                {
                    // Centres the columns, so the first and last stand at -8.05 and 8.05. Each
                    // figure's feet go 0.92 of a cell below the top of its row, which leaves the
                    // room above for the body.
                    var place = Cell * new Vector2(column - (Columns - 1) / 2f, Rows / 2f - row - 0.92f);
                    var stand = sheet.Add(new Node { LocalPosition = new Vector3(place, 0) });
                    // The yaw acts first and the tilt second, so figures lean towards the viewer
                    // alike whichever way they face.
                    stand.LocalRotation = Quaternion.Euler(-elevation, 0, 0) * Quaternion.Euler(0, yaw, 0);
                    Stage(stand, take, TimeOf(take, column), ContentOf(world));
                }
            }

            // Stage only sets the speeds; this one step carries each figure to its own time.
            world.Step();
            studio.Photograph(world, $"clips-{name}-{page + 1}");
            // The next page is laid out in the same place, so this one has to go first.
            sheet.Destroy();
        }
    });

    [Fact]
    public void Nothing_sinks_into_the_turf_bends_backwards_or_jerks()
    {
        using var world = new TestWorld();
        List<string> faults = [];
        foreach (var take in All)
        {
            var rig = take.Start(world.Add(new Node()), ContentOf(world));
            Quaternion[]? before = null;
            // Runs 0.2 seconds past the end, so that the poses following the take are checked as
            // well.
            for (var time = 0f; time < take.Length + 0.2f; time += TestWorld.FrameTime)
            {
                world.Step();
                rig.Animator.Pose();
                // The array is a snapshot. A lazy query would read the bones again after they had
                // moved, and no jerk would ever be found.
                var now = rig.Bones.Select(bone => bone.LocalRotation).ToArray();
                // The first frame, at time zero, is never checked, so there is an earlier pose by
                // the time Jerks needs one.
                var found = time > FadeTime ? FaultsOf(rig).Concat(Jerks(before!, now)) : [];
                faults.AddRange(found.Select(fault => $"{take.Cues} ({take.Who}) at {time:0.00}: {fault}"));
                before = now;
            }

            rig.Node.Destroy();
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_strike_meets_its_ball()
    {
        using var world = new TestWorld();
        Assert.All(All.Where(take => take.Ball is not null), take =>
        {
            var rig = take.Start(world.Add(new Node()), ContentOf(world));
            // Covers the whole time up to the strike in one frame: with frames of 1/60 second, a
            // moment of 0.5 needs a speed of 30.
            rig.Animator.Speed = take.Moment / TestWorld.FrameTime;
            world.Step();
            rig.Animator.Pose();

            var ball = take.Ball!.Value;
            // Measures from the ball's centre to the surface of the nearest flesh. A hand bone
            // 0.24 away with 0.04 of flesh gives 0.2, within the 0.28 allowed. A negative gap
            // means that the centre lies inside the body.
            var gap = Flesh.Min(part => Vector3.Distance(rig.Bones[(int)part.Bone].ToWorld(part.At), ball) - part.Radius);
            Assert.InRange(gap, 0, BallRadius + 0.1f);
        });
    }

    private static GameContent ContentOf(TestWorld world) => world.World.GetSystem<Wardrobe>().Content;

    /// <summary>
    /// Spreads the columns evenly, but moves the one nearest the take's moment onto it exactly. A
    /// length of 1.7 gives steps of 0.2, so a moment of 0.55 replaces the 0.6 of the third column.
    /// The lower bound of 1 gives a very early moment to the first column, and a moment of zero
    /// replaces nothing.
    /// </summary>
    private static float TimeOf(Take take, int column)
    {
        var step = take.Length / (Columns + 0.5f);
        var isNearest = Math.Max(1, (int)MathF.Round(take.Moment / step)) == column + 1;
        return take.Moment > 0 && isNearest ? take.Moment : step * (column + 1);
    }

    /// <summary>Arranges for the take to reach a time in the next frame.</summary>
    private static void Stage(Node stand, Take take, float time, GameContent content)
    {
        stand.Add(new MeshRenderer(Turf, Material.Matte()));
        var rig = take.Start(stand, content);
        rig.Animator.Speed = time / TestWorld.FrameTime;
        // A loose ball is drawn only up to the moment of contact. After it, or in a take without
        // one, a ball appears only if a cue says that the body holds it.
        if (take.Ball is { } spot && time <= take.Moment)
            stand.Add(new Node { LocalPosition = spot }).Add(new MeshRenderer(Ball));
        else if (take.Cues.Split(' ').Any(ShowsHeldBall))
            rig.BallPosition.Add(new MeshRenderer(Ball));
    }

    private static bool ShowsHeldBall(string cue) =>
        cue is "+Running" or Triggers.StartKick or Triggers.CatchGround or Triggers.CatchAir
        or Triggers.FrontLiftBall or Triggers.BackLiftBall or Triggers.SpecialMiddleBackward;

    private static IEnumerable<string> FaultsOf(BodyRig rig)
    {
        foreach (var (bone, at, radius) in Flesh)
        {
            // The turf is at world height zero, so the rig must stand there. Hips with 0.14 of
            // flesh at height 0.05 are 0.09 deep and reported; up to 0.05 is let pass.
            if (radius - rig.Bones[(int)bone].ToWorld(at).Y is > 0.05f and var depth)
                yield return $"{bone} is {depth:0.00} deep";
        }

        (Bone, int)[] hinges = [(Bone.LeftShin, 1), (Bone.RightShin, 1), (Bone.LeftForearm, -1), (Bone.RightForearm, -1)];
        foreach (var (bone, way) in hinges)
        {
            // The sign says which way a joint may fold. Turning a bone 10 degrees about X gives
            // its up axis a Z of 0.17, which is right for a shin and backwards for a forearm. The
            // 0.02 forgives about one degree.
            if (way * Vector3.Transform(Vector3.UnitY, rig.Bones[(int)bone].LocalRotation).Z < -0.02f)
                yield return $"{bone} bends backwards";
        }
    }

    /// <summary>
    /// Opposite quaternions describe the same rotation, hence the absolute value, and the cap at 1
    /// keeps rounding from making the arccosine NaN. A likeness of 0.9 means a turn of about 52
    /// degrees, just enough to be reported.
    /// </summary>
    private static IEnumerable<string> Jerks(Quaternion[] before, Quaternion[] now) =>
        from bone in Enum.GetValues<Bone>()
        let likeness = MathF.Abs(Quaternion.Dot(before[(int)bone], now[(int)bone]))
        let turn = 2 * float.RadiansToDegrees(MathF.Acos(MathF.Min(1, likeness)))
        where turn > 50
        select $"{bone} turns {turn:0} degrees in a frame";
}
