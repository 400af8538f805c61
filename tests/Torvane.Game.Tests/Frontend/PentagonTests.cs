using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Frontend.Team;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

/// <summary>The stat shape painted into its texture: white inside, clear outside, its corners where the stats put them.</summary>
public sealed class PentagonTests
{
    private const int Offset = 20;

    /// <remarks>
    /// On a 64 × 48 texture the centre is (32, 24), y counted up from the bottom. At full stats the corners stand 20 px
    /// out: the top edge, between the corners at 54° and 126°, lies at y 40.2, and the corner at 270° at (32, 4).
    /// </remarks>
    [Theory]
    [InlineData(new[] { 100, 100, 100, 100, 100 }, new[] { 32, 24, 32, 40, 32, 5, 14, 20 }, new[] { 32, 41, 32, 3, 10, 24, 54, 24 })]
    [InlineData(new[] { 50, 50, 50, 50, 50 }, new[] { 32, 24, 32, 31, 32, 15 }, new[] { 32, 33, 32, 13, 20, 24 })]
    [InlineData(new[] { 100, 100, 0, 0, 0 }, new[] { 40, 24, 44, 38 }, new[] { 24, 24, 32, 10, 32, 40 })]
    [InlineData(new[] { 250, -5, 100, 100, 100 }, new[] { 50, 18 }, new[] { 44, 39, 53, 18 })]
    public void The_shape_fills_what_lies_between_the_corners_of_the_stats(int[] stats, int[] inside, int[] outside)
    {
        using var world = new TestWorld();
        var pentagon = new PentagonDrawerUI { Size = new Vector2(64.7f, 48.3f), Anchor = Anchor.Center };
        world.Add(new Node("Stats") { new Canvas(10) { pentagon } });
        Array.Fill(pentagon.VertexOffsets, Offset);
        world.Step();

        pentagon.InitializeTexture();
        var clear = pentagon.Texture!;
        Assert.Equal((64, 48), (clear.Width, clear.Height));
        Assert.All(clear.Pixels, channel => Assert.Equal(0, channel));
        Assert.Same(clear, pentagon.RawImage.Texture);

        pentagon.DrawPentagon(stats[0], stats[1], stats[2], stats[3], stats[4]);
        var painted = Assert.IsType<PixelTexture>(pentagon.RawImage.Texture);
        Assert.All(inside.Chunk(2), at => Assert.Equal([255, 255, 255, 255], Pixel(painted, at[0], at[1])));
        Assert.All(outside.Chunk(2), at => Assert.Equal([0, 0, 0, 0], Pixel(painted, at[0], at[1])));
    }

    [Fact]
    public void Stats_at_nothing_paint_nothing()
    {
        using var world = new TestWorld();
        var pentagon = new PentagonDrawerUI { Size = new Vector2(32, 32), Anchor = Anchor.Center };
        world.Add(new Node("Stats") { new Canvas(10) { pentagon } });
        Array.Fill(pentagon.VertexOffsets, Offset);
        world.Step();

        pentagon.DrawPentagon(0, 0, 0, 0, 0);
        Assert.All(pentagon.Texture!.Pixels, channel => Assert.Equal(0, channel));
    }

    /// <summary>The four bytes of pixel (x, y), y counted up from the bottom row.</summary>
    private static byte[] Pixel(PixelTexture texture, int x, int y)
    {
        int at = ((texture.Height - 1 - y) * texture.Width + x) * 4;
        return texture.Pixels[at..(at + 4)];
    }
}
