using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>A colour that changes through keys, from 0 to 1.</summary>
public sealed class Gradient() : Curve<Color>(Color.Lerp);
