/*
 * Gathers photographs, then cuts the middle out of each, thins it and writes them all as one PNG,
 * filled row by row in the order they were added.
 */
using Torvane.Desktop.Rendering;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Art;

/// <summary>The middles of many photographs, side by side.</summary>
/// <param name="shrink">How many pixels of a photograph go to one of the sheet, each way.</param>
internal sealed class ContactSheet(int columns, int shrink = 1, int width = 250, int height = 250)
{
    private const int PixelBytes = 4;

    private readonly List<Picture> pictures = [];

    public void AddMiddleOf(Picture picture) => pictures.Add(picture);

    public void Save(string name)
    {
        // Rounds up, so nine pictures in eight columns take two rows.
        var rows = (pictures.Count + columns - 1) / columns;
        var pixels = new byte[rows * height * columns * width * PixelBytes];
        foreach (var (index, picture) in pictures.Index())
        {
            // A photograph must be at least width times shrink by height times shrink, or the cut
            // would start outside it.
            var (left, top) = ((picture.Width - width * shrink) / 2, (picture.Height - height * shrink) / 2);
            for (var at = 0; at < width * height; at++)
            {
                var (y, x) = Math.DivRem(at, width);
                // Takes one pixel out of each shrink by shrink block, without averaging.
                var from = (top + y * shrink) * picture.Width + left + x * shrink;
                // With eight columns of 250 by 250, picture 9 lands in the second row and column,
                // starting at pixel 500250.
                var to = ((index / columns * height + y) * columns + index % columns) * width + x;
                picture.Pixels.Slice(from * PixelBytes, PixelBytes).CopyTo(pixels.AsSpan(to * PixelBytes));
            }
        }

        new Picture(columns * width, rows * height, pixels).SavePng(Artifacts.PathOf($"screens/{name}.png"));
    }
}
