/*
 * Loads an SVG drawing through TextureCache in two ways: read when first drawn, or read ahead by
 * StartReading and handed over with Order. Both must give the same pixels, and the same error for
 * a bad drawing. Each test passes its markup and its checks to Run, which writes the file, makes
 * sure of the window and calls the checks with a new cache.
 */
using Torvane.Desktop.Rendering;
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Graphics;
using Torvane.Engine.Platform;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Rendering;

public sealed class DrawingTests(Studio studio) : IDisposable
{
    /// <summary>
    /// The left half is red and the right half blue, so the first pixel read back is red and the
    /// last blue, whichever row comes first.
    /// </summary>
    private const string Flag = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20">
          <rect width="20" height="20" fill="#ff0000"/><rect x="20" width="20" height="20" fill="#0000ff"/>
        </svg>
        """;

    private readonly TempFolder content = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_drawing_read_ahead_on_another_thread_shows_as_one_read_when_drawn(bool isReadAhead) => Run(
        Flag,
        isReadAhead,
        (textures, file) =>
        {
            Assert.Equal(new Vector2(40, 20), textures.SizeOf(file));
            var pixels = textures.ReadBack(file);
            Assert.Equal((40, 20), (pixels.Width, pixels.Height));
            Assert.Equal([255, 0, 0, 255], pixels.Pixels[..4]);
            Assert.Equal([0, 0, 255, 255], pixels.Pixels[^4..]);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_bad_drawing_names_its_file_when_first_drawn_whether_or_not_it_was_read_ahead(bool isReadAhead) => Run(
        "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect",
        isReadAhead,
        (textures, file) =>
        {
            // Asked for twice, since the failure must repeat with the file's name. An error found
            // while reading ahead has to wait until here: thrown from Order, it would miss these
            // checks.
            Assert.StartsWith("content/art/flag.svg: ", Assert.Throws<InvalidDataException>(() => textures.Get(file)).Message);
            Assert.StartsWith("content/art/flag.svg: ", Assert.Throws<InvalidDataException>(() => textures.Get(file)).Message);
        });

    public void Dispose() => content.Dispose();

    private Task Run(string markup, bool isReadAhead, Action<TextureCache, SvgFile> test)
    {
        Directory.CreateDirectory(content.File("art"));
        File.WriteAllText(content.File("art/flag.svg"), markup);
        // StartReading is given these files directly; a drawing read when drawn gets them through
        // the test platform, as the cache itself is given none.
        var files = new ContentFiles(content.Path);
        return studio.Run(
            _ =>
            {
                // The pixels live on the graphics card, which comes with the window.
                GC.KeepAlive(studio.Window);
                using var textures = new TextureCache();
                var file = new SvgFile("art/flag.svg");
                if (isReadAhead)
                    textures.Order(file, TextureCache.StartReading(files, file));

                test(textures, file);
            },
            new TestPlatform { Content = files });
    }
}
