namespace Torvane.Engine.Ui;

/// <summary>A band of light that sweeps across a widget.</summary>
public sealed class Shine
{
    /// <summary>How far the sweep has come. The band is out of sight up to 0 and from 1 on.</summary>
    public float Position { get; set; }

    /// <summary>Degrees by which the band leans to the right.</summary>
    public float Rotation { get; set; }

    /// <summary>The band's width, as a share of the way across.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>How much white the middle of the band mixes in.</summary>
    public const float Brightness = 0.6f;
}
