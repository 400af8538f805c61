/*
 * Draws small scenes and reads pixels back from the photograph to check fills, clips, images,
 * models and text. Most tests reduce the picture to four sampled points through Quarters, which
 * turns them into a string such as "#..#", clockwise from the top right. The text test scans whole
 * columns for ink instead.
 */
using Torvane.Desktop.Rendering;
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Desktop.Tests.Ui;

public sealed class UiDrawingTests(Studio studio)
{
    private static readonly BoxStyle White = new(Color.White);

    /// <summary>The quarters, clockwise from the top right: '#' for one that is drawn.</summary>
    [Theory]
    [InlineData(FillMode.LeftToRight, 0.5f, "..##")]
    [InlineData(FillMode.TopToBottom, 0.5f, "#..#")]
    [InlineData(FillMode.Clockwise, 0.25f, "#...")]
    [InlineData(FillMode.Anticlockwise, 0.75f, ".###")]
    public Task A_fill_shows_its_share(FillMode mode, float fill, string quarters) => studio.Run(test =>
    {
        // With LeftToRight at 0.5 the two right-hand points stay dark and the two left-hand ones
        // are drawn, hence "..##". The round fills start at the top, so Anticlockwise at 0.75
        // leaves out the top right quarter.
        test.Add(new Canvas { new Panel(White) { Size = new Vector2(600), FillMode = mode, Fill = fill } });

        Assert.Equal(quarters, Quarters(studio.Photograph(test)));
    });

    [Fact]
    public Task Nested_clips_leave_only_what_both_allow() => studio.Run(test =>
    {
        // The panel is larger than both clips, so they alone shape the result. The inner clip is
        // 2000 wide against the outer 960: if it replaced the outer one instead of narrowing it,
        // the top right would show as well.
        var upperHalf = new Widget { Clips = true, IgnoreLayout = true, Size = new Vector2(2000, 540), Anchor = Anchor.Top };
        upperHalf.Add(new Panel(White) { Size = new Vector2(4000) });
        test.Add(new Canvas { new Widget { Clips = true, Anchor = Anchor.LeftEdge, Width = 960, Content = { upperHalf } } });

        Assert.Equal("...#", Quarters(studio.Photograph(test)));
    });

    [Fact]
    public Task An_image_is_upright_and_takes_its_tint_and_its_groups_alpha() => studio.Run(test =>
    {
        // Only the texture's top right part is white. The right half of the texture is stretched
        // over the whole image, so white from u = 0.75 fills the image's top right quarter; an
        // image drawn upside down would give ".#..".
        var texture = PixelTexture.Paint(64, 64, uv => uv is { X: > 0.75f, Y: > 0.5f } ? Color.White : Color.Clear);
        var rightHalf = new Rect(0.5f, 0, 0.5f, 1);
        var image = new Image(texture) { Size = new Vector2(600), UvRect = rightHalf, Color = new Color(1, 0, 0) };
        test.Add(new Canvas { Alpha = 0.6f, Content = { image } });

        var picture = studio.Photograph(test);
        Assert.Equal("#...", Quarters(picture));
        // Full red at the canvas's alpha of 0.6 over black is 0.6 × 255 = 153, which is 99 in hex.
        Assert.Equal("#990000", picture[740, 260].ToHex());
    });

    [Fact]
    public Task A_model_stands_upright_on_what_is_behind_its_view() => studio.Run(test =>
    {
        // With a field of view of 90 degrees the view reaches 2 units from its centre at depth 2,
        // so a ball at (1, 1, 2) appears halfway towards the top right corner. The clear
        // background lets the blue panel through.
        var camera = new Camera { FieldOfView = 90, ClearColor = Color.Clear };
        var ball = new MeshBuilder().Sphere(new Vector3(1, 1, 2), 0.4f).Build();
        var view = new ModelView(camera) { Size = new Vector2(600) };
        test.Add(new Diorama { camera, new MeshRenderer(ball, Material.Unlit()) });
        test.Add(new Canvas { new Panel(new BoxStyle(new Color(0, 0, 1))) { view } });

        var picture = studio.Photograph(test);
        Assert.Equal("#...", Quarters(picture));
        Assert.Equal("#0000FF", picture[540, 260].ToHex());
    });

    [Fact]
    public Task Text_is_drawn_where_it_was_measured_even_after_the_atlas_has_overflowed() => studio.Run(test =>
    {
        var canvas = test.Add(new Canvas());
        // These forty huge labels load the glyph atlas before the real text is drawn. They are
        // black, so they add nothing to the red that the scan below looks for.
        for (var size = 600; size < 640; size++)
            canvas.Add(new Label(Theme.Body.Sized(size)) { Text = "WM", Color = Color.Black });

        var label = canvas.Add(new Label(Theme.Body.Sized(60)) { Text = "¿Qué tal, Íñigo? Hill" });
        var picture = studio.Photograph(test);

        // Collects the columns with ink in the 60 rows around the middle. The first and last must
        // lie inside the measured rectangle, at most 5 pixels from its edges.
        var inked = Enumerable.Range(0, picture.Width).Where(x => Enumerable.Range(330, 60).Any(y => picture[x, y].R > 0.5f));
        Assert.InRange(inked.First() - label.ScreenRect.X, 0, 5);
        Assert.InRange(label.ScreenRect.Max.X - inked.Last(), 0, 5);
    });

    /// <summary>
    /// The points lie 100 pixels to each side of (640, 360). Any red at all counts as drawn, so a
    /// shape under test needs some red, and pure blue reads as '.'.
    /// </summary>
    private static string Quarters(Picture picture) => string.Concat(
        new[] { picture[740, 260], picture[740, 460], picture[540, 460], picture[540, 260] }
            .Select(seen => seen.R > 0 ? '#' : '.'));
}
