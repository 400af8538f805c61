/*
 * Draws every icon of the game from its SVG markup, large and at 40 pixels, onto one sheet per
 * group. While drawing, it notes pictures that are nearly empty or that run off their edge, and
 * afterwards it checks that no two in a group share the same markup. The sheet is written to disk
 * before the assertions, so a failed run still leaves a picture to look at.
 */
using SkiaSharp;
using Svg.Skia;
using Torvane.Engine.Graphics;
using Torvane.Engine.Platform;
using Torvane.Game.Art;
using Torvane.Shared;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Art;

public sealed class IconTests
{
    private const int SheetWidth = 1600;
    private const int Gap = 8;
    private const int SmallSize = 40;
    private const byte HalfOpaque = 128;

    private static readonly SKColor Ground = new(0xFF2A2380);

    /// <summary>
    /// The key names both the test case and the saved file, and the number is the longest side of
    /// the large drawing in pixels. Enum groups take in new values by themselves.
    /// </summary>
    private static readonly Dictionary<string, Sheet> Sheets = new()
    {
        ["key-art"] = new(780, [Icons.Logo, Icons.LoadingBackdrop]),
        ["crests"] = new(300, Each<Club>(Icons.Of)),
        ["rewards"] = new(190, [.. Each<Currency>(Icons.Of), .. Each<RewardAmountType>(Icons.Of), Icons.SurpriseBall]),
        ["ranks"] = new(150, [.. Icons.CharacterRanks, .. Icons.Leagues]),
        ["classes"] = new(190, [.. Each<Position>(Icons.Of), .. Each<MainStat>(Icons.Of)]),
        ["rarities"] = new(256, [.. Each<Rarity>(Icons.FrameOf), .. Each<Rarity>(Icons.BackgroundOf)]),
        ["cards"] = new(310, [.. Named<CardArt>().Select(card => card.Face), .. Named<CardArt>().Select(card => card.Badge)]),
        ["glyphs"] = new(124, [.. Named<Texture>(), .. new[] { 1, 2, 4, 8 }.Select(Icons.Multiplier)]),
    };

    /// <summary>
    /// Pictures meant to reach their borders, which the cut-off check would otherwise report.
    /// </summary>
    private static readonly Texture[] FilledToTheEdge = [Icons.LoadingBackdrop, .. Each<Rarity>(Icons.BackgroundOf)];

    public static TheoryData<string> SheetNames => [.. Sheets.Keys];

    [Theory]
    [MemberData(nameof(SheetNames))]
    public void Every_picture_is_its_own_and_is_drawn_whole(string name)
    {
        var (size, pictures) = Sheets[name];
        // Whole cells only: a size of 300 gives five columns and 780 gives two, while a size above
        // 1592 would give none and fail on the division below.
        var columns = SheetWidth / (size + Gap);
        // Holds the large drawing, the small one beneath it and two gaps, so 356 pixels for a size
        // of 300.
        var rowHeight = size + SmallSize + 2 * Gap;
        using var sheet = new SKBitmap(SheetWidth, (pictures.Length + columns - 1) / columns * rowHeight);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Ground);
        var faults = new List<string>();

        foreach (var (index, picture) in pictures.Index())
        {
            using var svg = new SKSvg();
            var drawing = svg.FromSvg(MarkupOf(picture))!;
            using var large = Rasterise(drawing, size);
            using var small = Rasterise(drawing, SmallSize);
            var (row, column) = Math.DivRem(index, columns);
            // Both drawings are centred on this line whatever their widths. For size 300 the
            // second column has its middle at 466.
            var middle = column * (size + Gap) + Gap + size / 2;
            canvas.DrawBitmap(large, middle - large.Width / 2, row * rowHeight + Gap, SKSamplingOptions.Default);
            canvas.DrawBitmap(small, middle - small.Width / 2, row * rowHeight + Gap + size, SKSamplingOptions.Default);

            // Pictures drawn in code have no path, so their place in the group identifies them.
            var label = (picture as SvgFile)?.Path ?? $"drawing {index}";
            // A square icon has 1600 pixels at this size, and at least 160 of them must be more
            // than half opaque.
            if (small.Pixels.Count(pixel => pixel.Alpha > HalfOpaque) < small.Pixels.Length / 10)
                faults.Add($"{label} is all but empty");
            if (!FilledToTheEdge.Contains(picture) && IsCutOff(large))
                faults.Add($"{label} is cut off");
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(Artifacts.PathOf($"screens/icons-{name}.png"), png.ToArray());
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Distinct(pictures.Select(MarkupOf));
    }

    private static Texture[] Each<T>(Func<T, Texture> pictureOf) where T : struct, Enum =>
        [.. Enum.GetValues<T>().Select(pictureOf)];

    /// <summary>
    /// Reads the public properties of Icons by reflection and keeps the values of the wanted type,
    /// so a new property joins its sheet without being listed. Properties that hold collections are
    /// passed over.
    /// </summary>
    private static IEnumerable<T> Named<T>() => typeof(Icons).GetProperties().Select(member => member.GetValue(null)).OfType<T>();

    /// <summary>
    /// Expects one of two kinds of picture, a shipped file or a drawing that carries its markup;
    /// another kind fails on the cast.
    /// </summary>
    private static string MarkupOf(Texture picture) =>
        picture is SvgFile file ? ContentFiles.Shipped.ReadText(file.Path) : ((SvgDrawing)picture).Markup;

    /// <summary>
    /// Scales the longer side to the given length and keeps the proportions, so 200 by 100 at 40
    /// becomes 40 by 20. Sides are rounded up so that a part of a pixel isn't lost. The caller
    /// disposes of the bitmap.
    /// </summary>
    private static SKBitmap Rasterise(SKPicture drawing, int longestSide)
    {
        var natural = drawing.CullRect;
        var scale = longestSide / Math.Max(natural.Width, natural.Height);
        var bitmap = new SKBitmap((int)MathF.Ceiling(natural.Width * scale), (int)MathF.Ceiling(natural.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(drawing);
        return bitmap;
    }

    /// <summary>An outline may graze the edge; a long run of ink along it means that something was sliced away.</summary>
    private static bool IsCutOff(SKBitmap bitmap)
    {
        var across = Enumerable.Range(0, bitmap.Width);
        var down = Enumerable.Range(0, bitmap.Height);
        IEnumerable<SKColor>[] edges =
        [
            across.Select(x => bitmap.GetPixel(x, 0)),
            across.Select(x => bitmap.GetPixel(x, bitmap.Height - 1)),
            down.Select(y => bitmap.GetPixel(0, y)),
            down.Select(y => bitmap.GetPixel(bitmap.Width - 1, y)),
        ];
        // Counts only fully opaque pixels, so soft outlines don't matter. The limit comes from the
        // width for all four edges: a bitmap 300 wide allows 18 on each.
        return edges.Any(edge => edge.Count(pixel => pixel.Alpha == byte.MaxValue) > bitmap.Width / 16);
    }

    private sealed record Sheet(int Size, Texture[] Pictures);
}
