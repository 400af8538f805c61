using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.Cards;

/// <summary>The light that a card in play gives off, round its edges.</summary>
public static class CardHalo
{
    private const float Radius = 24;
    private const float Spread = 46;
    private const float Strength = 0.9f;

    public static BoxStyle Of(Color color) => new(color.WithAlpha(0))
    {
        Radius = Radius,
        Shadow = new Stroke(Spread, color.WithAlpha(Strength)),
    };
}
