/*
 * Checks visual effects by what they leave in the scene: global shader values, child nodes, mesh
 * colours, materials and transforms. Each test attaches components to its own test world, advances
 * it where the effect needs time, and compares the result, often within a tolerance of 0.02. The
 * ripple tests read globals by slot number, so those names and the order of slots are part of what
 * they hold fixed.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud.VFX;
using Torvane.Testing;

namespace Torvane.Game.Tests.Hud.VFX;

public sealed class PitchEffectTests : IDisposable
{
    private const float Close = 0.02f;

    private readonly TestWorld test = new();

    private ShaderValues Globals => test.World.GetSystem<Stage>().Globals;

    [Fact]
    public void Wall_ripples_take_three_slots_in_turn_and_end_after_a_second()
    {
        var wall = test.Attach(new ForcefieldCollisionController());
        // A second controller is destroyed as soon as it is attached, which leaves the global
        // slots to the first.
        Assert.True(test.Attach(new ForcefieldCollisionController()).IsDestroyed);
        test.Step();
        // Four waves meet three slots: the fourth reuses slot 0, which gives 4, 2, 3.
        for (var x = 1; x <= 4; x++)
            wall.StartWave(new Vector3(x, 0, 0));

        test.Run(0.5f);
        Assert.Equal([4, 2, 3], Enumerable.Range(0, 3).Select(slot => Globals.GetVector($"_CollisionPosition_{slot}").X));
        // Halfway through its second the wave reads 0.25, the square of 0.5, so its progress is
        // not even like that of the net.
        Assert.Equal(0.25f, Globals.GetFloat("_WaveTime_1"), Close);

        test.Run(0.6f);
        Assert.Equal((Vector4.Zero, 0), (Globals.GetVector("_CollisionPosition_1"), Globals.GetFloat("_WaveTime_1")));
    }

    [Fact]
    public void A_net_ripple_runs_evenly_for_two_seconds()
    {
        var net = test.Attach(new NetCollisionController());
        test.Step();
        net.StartWave(Vector3.One, Vector3.UnitX, 0.2f);

        test.Run(1);
        // W carries the progress, 1 of 2 seconds, so 0.5; in the normal it carries the 0.2 given
        // to StartWave.
        Assert.Equal(0.5f, Globals.GetVector("_Wave_0").W, Close);
        Assert.Equal(new Vector4(1, 0, 0, 0.2f), Globals.GetVector("_WaveNormal_0"));

        test.Run(1.1f);
        Assert.Equal((Vector4.Zero, Vector4.Zero), (Globals.GetVector("_Wave_0"), Globals.GetVector("_WaveNormal_0")));
    }

    [Fact]
    public void Grass_layers_exist_only_while_their_generator_is_enabled()
    {
        var generator = new StadiumGrassGenerator(Material.Unlit());
        var lawn = test.Add(new Node { new MeshRenderer(), generator });
        generator.Enabled = false;
        Assert.Empty(lawn.Children);

        generator.Enabled = true;
        // Five layers lie 0.03 apart, from 0.03 to 0.15; rounding to hundredths avoids an exact
        // comparison of floats.
        Assert.Equal([3, 6, 9, 12, 15], lawn.Children.Select(layer => MathF.Round(layer.Position.Y * 100)));
        Assert.Equal(0.4f, lawn.Children[2].Get<MeshRenderer>().Material.Values.GetFloat("_AlphaClip"), Close);

        lawn.Destroy();
    }

    [Fact]
    public void The_corners_of_a_cube_share_a_normal_in_their_colours()
    {
        var cube = new MeshRenderer(new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build());
        test.Add(new Node { cube, new MeshFilterNormalsFix() });
        test.Step();

        // The box is centred on the origin, so the direction to a corner, such as (1, 1, 1) / √3,
        // is the shared normal of its three faces. The colour must hold it as it is, negative
        // parts included.
        Assert.All(cube.Mesh!.Vertices.Zip(cube.Mesh.Colors), corner =>
            Assert.Equal(0, Vector3.Distance(Vector3.Normalize(corner.First), corner.Second.ToVector().AsVector3()), Close));
    }

    [Fact]
    public void Boards_go_round_their_pictures()
    {
        Texture[] pictures = [new SvgFile("first"), new SvgFile("second")];
        var board = new MeshRenderer();
        test.Add(new Node { board, new AdsController([board], pictures) { AnimationTime = 1 } });

        // Each picture lasts one second and is read in the middle, at 0.5, 1.5 and 2.5 seconds,
        // away from the changeover.
        foreach (var index in (int[])[0, 1, 0])
        {
            test.Run(0.5f);
            Assert.Equal(pictures[index], board.Material.Texture);
            test.Run(0.5f);
        }
    }

    [Theory]
    [InlineData(AutoScalingSquareSide.Axis.Top, 4, 0.5f, 0, 0.75f)]
    [InlineData(AutoScalingSquareSide.Axis.Left, 0.5f, 2, -1.75f, 0)]
    public void A_strip_keeps_its_width_at_its_parents_edge(
        AutoScalingSquareSide.Axis edge, float width, float depth, float x, float z)
    {
        var strip = new Node { new AutoScalingSquareSide { AxisToAlignTo = edge } };
        test.Add(new Node { strip }).LocalScale = new Vector3(4, 1, 2);
        test.Step();

        // Inside a 4 by 2 parent the strip stays 0.5 thick, with its centre half of that inside
        // the edge: 2 / 2 - 0.25 = 0.75 for the top, -(4 / 2 - 0.25) = -1.75 for the left.
        Assert.Equal(0, Vector3.Distance(new Vector3(width, 0, depth), strip.Scale), Close);
        Assert.Equal(0, Vector3.Distance(new Vector3(x, 0, z), strip.Position), Close);
    }

    public void Dispose() => test.Dispose();
}
