using Torvane.Engine.Graphics;

namespace Torvane.Game.Art;

/// <summary>The pictures of one secret weapon.</summary>
/// <param name="Face">300 by 420; the dark plate for its name runs from 22 to 278 across and from 320 to 398 down.</param>
/// <param name="Badge">The face's subject alone, 128 by 128, to show on the characters that the card affects.</param>
public sealed record CardArt(Texture Face, Texture Badge);
