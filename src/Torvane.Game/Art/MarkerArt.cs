using Torvane.Engine.Graphics;

namespace Torvane.Game.Art;

/// <summary>
/// The pictures of the indicators over the pitch: the spots under the characters and the ball, the control ring, the
/// direction arrow, the chevron over a controlled character, the pass's landing target and the bars over the heads. They
/// are white, shaded in grey and edged in black, so that a side's tint gives a bright rim on a dark edge that reads on
/// either stripe of the turf and through the dust of a tackle.
/// </summary>
public static class MarkerArt
{
    private const string Head = """<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="-64 -64 128 128" stroke-linejoin="round" stroke-linecap="round">""";

    /// <summary>The spot that lies under a character or the ball: a soft fill inside a bright rim.</summary>
    public static Texture GroundSpot { get; } = Drawing("""
        <circle r="61" fill="#000" fill-opacity="0.32"/>
        <circle r="52" fill="#fff" fill-opacity="0.34"/>
        <circle r="34" fill="#fff" fill-opacity="0.18"/>
        <circle r="52" fill="none" stroke="#fff" stroke-width="9"/>
        <circle r="59" fill="none" stroke="#000" stroke-opacity="0.5" stroke-width="3"/>
        """);

    /// <summary>The local player's own controlled character's spot: a fuller fill, and a second rim.</summary>
    public static Texture SelfSpot { get; } = Drawing("""
        <circle r="61" fill="#000" fill-opacity="0.36"/>
        <circle r="53" fill="#fff" fill-opacity="0.5"/>
        <circle r="53" fill="none" stroke="#fff" stroke-width="10"/>
        <circle r="36" fill="none" stroke="#fff" stroke-opacity="0.8" stroke-width="4"/>
        <circle r="60" fill="none" stroke="#000" stroke-opacity="0.55" stroke-width="3"/>
        """);

    /// <summary>The ring round a side's controlled character, with three pointers that turn slowly round it.</summary>
    public static Texture ControlRing { get; } = Drawing($"""
        <circle r="47" fill="none" stroke="#000" stroke-opacity="0.45" stroke-width="12"/>
        <circle r="47" fill="none" stroke="#fff" stroke-width="6"/>
        <circle r="47" fill="none" stroke="#ccc" stroke-width="2" stroke-dasharray="6 10"/>
        {Pointer(0)}{Pointer(120)}{Pointer(240)}
        """);

    /// <summary>Ahead of the character, the way it faces: a notched arrowhead, its top pointing forward.</summary>
    public static Texture DirectionArrow { get; } = Drawing("""
        <path d="M0,-58 L50,34 L0,14 L-50,34 Z" fill="#000" fill-opacity="0.45" stroke="#000" stroke-opacity="0.45" stroke-width="10"/>
        <path d="M0,-58 L50,34 L0,14 L-50,34 Z" fill="#fff"/>
        <path d="M0,-58 L0,14 L-50,34 Z" fill="#d2d2d2"/>
        <path d="M0,-36 L28,18 L0,6 Z" fill="#fff" fill-opacity="0.6"/>
        """);

    /// <summary>Over the head of a side's controlled character, pointing down at him.</summary>
    public static Texture Chevron { get; } = Drawing("""
        <path d="M-44,-30 L44,-30 L0,40 Z" fill="#000" fill-opacity="0.5" stroke="#000" stroke-opacity="0.5" stroke-width="10"/>
        <path d="M-44,-30 L44,-30 L0,40 Z" fill="#fff"/>
        <path d="M0,-30 L44,-30 L0,40 Z" fill="#cfcfcf"/>
        <path d="M-30,-22 L30,-22 L20,-14 L-20,-14 Z" fill="#fff" fill-opacity="0.7"/>
        """);

    /// <summary>Where a pass will land: a target of two rings round a dot, with four ticks.</summary>
    public static Texture PassTarget { get; } = Drawing($"""
        <circle r="50" fill="#000" fill-opacity="0.2" stroke="#000" stroke-opacity="0.45" stroke-width="14"/>
        <circle r="50" fill="none" stroke="#fff" stroke-width="7"/>
        <circle r="28" fill="none" stroke="#fff" stroke-opacity="0.85" stroke-width="5"/>
        <circle r="9" fill="#fff"/>
        {Tick(0)}{Tick(90)}{Tick(180)}{Tick(270)}
        """);

    /// <summary>The well of a bar over a head: dark, with a thin light edge. Stretched to the bar's shape.</summary>
    public static Texture BarWell { get; } = Bar("""<rect x="1" y="1" width="126" height="30" rx="14" fill="#101828" fill-opacity="0.72" stroke="#fff" stroke-opacity="0.55" stroke-width="2"/>""");

    /// <summary>The fill of a bar, lighter along its top.</summary>
    public static Texture BarFill { get; } = Bar("""
        <rect x="4" y="4" width="120" height="24" rx="11" fill="#fff"/>
        <rect x="4" y="18" width="120" height="10" rx="5" fill="#c8c8c8"/>
        """);

    private static string Pointer(int degrees) =>
        $"""<path transform="rotate({degrees})" d="M0,-40 L-11,-58 L11,-58 Z" fill="#fff" stroke="#000" stroke-opacity="0.5" stroke-width="3"/>""";

    private static string Tick(int degrees) =>
        $"""<path transform="rotate({degrees})" d="M0,-38 L0,-60" stroke="#fff" stroke-width="6"/>""";

    private static SvgDrawing Drawing(string body) => new($"{Head}{body}</svg>");

    private static SvgDrawing Bar(string body) =>
        new($"""<svg xmlns="http://www.w3.org/2000/svg" width="128" height="32" viewBox="0 0 128 32">{body}</svg>""");
}
