/*
 * Builds an SVG document as text: the constructor opens it, each drawing method appends elements,
 * and Finish closes it and wraps it in an SvgDrawing. Elements appear in call order, later ones on
 * top. At and Within open a group that lasts until the returned Group is disposed, so groups must
 * be nested and all ended before Finish. Numbers are written in the invariant culture, because a
 * decimal comma would change the meaning of path data.
 */
using System.Globalization;
using System.Text;
using Torvane.Engine.Graphics;

namespace Torvane.Game.Art.Characters.Painting;

/// <summary>Writes an SVG drawing stroke by stroke. Paths are SVG path data, and y runs down.</summary>
internal sealed class Sketch
{
    private static readonly CultureInfo Plain = CultureInfo.InvariantCulture;

    private readonly StringBuilder svg = new();
    /// <summary>
    /// Gives gradients and clips ids that are unique within the drawing. It is raised where an id
    /// is defined and read again by the element that refers to it.
    /// </summary>
    private int names;

    public Sketch(Vector2 size, float pixelsPerUnit)
    {
        // The size in pixels sets only the resolution; the view box keeps drawing in units. A
        // sheet of 200 by 64 at 4 pixels per unit becomes 800 by 256.
        var pixels = size * pixelsPerUnit;
        svg.Append(Plain, $"<svg xmlns='http://www.w3.org/2000/svg' width='{pixels.X:0}' height='{pixels.Y:0}' ");
        svg.Append(Plain, $"viewBox='0 0 {size.X} {size.Y}' stroke-linecap='round' stroke-linejoin='round'>");
    }

    /// <summary>
    /// Takes the text unformatted, so that the invariant culture applies. An interpolated string
    /// stored as a plain string first would already carry the current culture's decimal sign.
    /// </summary>
    public static string Path(FormattableString data) => data.ToString(Plain);

    public void Fill(string path, Color color) => svg.Append(Plain, $"<path d='{path}' {Paint("fill", color)}/>");

    public void Line(string path, Color color, float width) =>
        svg.Append(Plain, $"<path d='{path}' fill='none' {Paint("stroke", color)} stroke-width='{width}'/>");

    public void Box(float x, float y, float width, float height, Color color) => Fill(BoxPath(x, y, width, height), color);

    public void Oval(float x, float y, float radiusX, float radiusY, Color color) =>
        svg.Append(Plain, $"<ellipse cx='{x}' cy='{y}' rx='{radiusX}' ry='{radiusY}' {Paint("fill", color)}/>");

    public void Dot(float x, float y, float radius, Color color) => Oval(x, y, radius, radius, color);

    public void Star(float x, float y, float radius, Color color, int points = 5, float waist = 0.45f)
    {
        // The waist is a share of the radius: 40 with 0.36 puts the inner corners at 14.4.
        // Subtracting the corner's y turns the outline over, as y runs down here.
        var corners = Outlines.Star(points, radius, radius * waist).Select(corner => Path($"{x + corner.X} {y - corner.Y}"));
        Fill($"M{string.Join('L', corners)}Z", color);
    }

    /// <summary>An oval that fades away towards its edge.</summary>
    public void Haze(float x, float y, float radiusX, float radiusY, Color color)
    {
        // The colour stays full for the inner quarter of the radius. The outer stop is the same
        // colour at zero alpha, so only the opacity changes on the way out.
        svg.Append(Plain, $"<radialGradient id='n{++names}'>{Stop(0.25f, color)}{Stop(1, color.WithAlpha(0))}</radialGradient>");
        svg.Append(Plain, $"<ellipse cx='{x}' cy='{y}' rx='{radiusX}' ry='{radiusY}' fill='url(#n{names})'/>");
    }

    public void Fade(float x, float y, float width, float height, Color top, Color bottom)
    {
        // An SVG gradient runs from left to right by default; x2 and y2 turn it to run from top to
        // bottom.
        svg.Append(Plain, $"<linearGradient id='n{++names}' x2='0' y2='1'>{Stop(0, top)}{Stop(1, bottom)}</linearGradient>");
        svg.Append(Plain, $"<path d='{BoxPath(x, y, width, height)}' fill='url(#n{names})'/>");
    }

    /// <summary>Adds a whole SVG document.</summary>
    public void Paste(string document) => svg.Append(document);

    /// <summary>
    /// SVG applies these from right to left: contents are rotated, then scaled, then moved. Without
    /// scaleY both directions share scaleX, and a negative scaleX alone needs scaleY given to
    /// mirror sideways only.
    /// </summary>
    public Group At(float x, float y, float scaleX = 1, float? scaleY = null, float degrees = 0)
    {
        svg.Append(Plain, $"<g transform='translate({x} {y}) scale({scaleX} {scaleY ?? scaleX}) rotate({degrees})'>");
        return new Group(svg);
    }

    /// <summary>Until the group ends, nothing is drawn outside the path.</summary>
    public Group Within(string path)
    {
        // The clip is measured in the coordinates in force here, so within At it moves with the
        // placement.
        svg.Append(Plain, $"<clipPath id='n{++names}'><path d='{path}'/></clipPath><g clip-path='url(#n{names})'>");
        return new Group(svg);
    }

    public Group Within(float x, float y, float width, float height) => Within(BoxPath(x, y, width, height));

    /// <summary>Draws something twice: as written, given 1, and mirrored in x, given -1.</summary>
    public void Mirrored(Action<int> draw)
    {
        draw(1);
        using (At(0, 0, -1, 1))
            draw(-1);
    }

    /// <summary>
    /// The closing tag goes into the result and not into the builder, which stays open.
    /// </summary>
    public SvgDrawing Finish() => new($"{svg}</svg>");

    private static string BoxPath(float x, float y, float width, float height) => Path($"M{x} {y}h{width}v{height}h{-width}Z");

    private static string Paint(string part, Color color) => Path($"{part}='{color.ToHex()}' {part}-opacity='{color.A}'");

    private static string Stop(float offset, Color color) =>
        Path($"<stop offset='{offset}' stop-color='{color.ToHex()}' stop-opacity='{color.A}'/>");

    /// <summary>Ends a placement or a clip.</summary>
    public readonly struct Group(StringBuilder svg) : IDisposable
    {
        /// <summary>
        /// Writes one closing tag per call, so each group must be disposed exactly once.
        /// </summary>
        public void Dispose() => svg.Append("</g>");
    }
}
