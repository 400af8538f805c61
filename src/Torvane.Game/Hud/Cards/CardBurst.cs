using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Cards;

/// <summary>A slowly turning burst of light behind a card that has just come into play.</summary>
public sealed class CardBurst : Widget
{
    private const float LightSize = 900;
    private const float Strength = 0.3f;
    private const float TurnSeconds = 24;
    private const float FadeSeconds = 0.2f;

    private static readonly SvgFile Shape = new("art/effects/burst.svg");

    private static readonly Motion SlowSpin = new Motion { Loops = true }.Rotate(0, -360, TurnSeconds, Ease.Linear);

    private readonly Image light = new(Shape, LightSize) { Color = Theme.Gold, Alpha = 0, CatchesPointer = false };

    public CardBurst()
    {
        CatchesPointer = false;
        Add(light);
        Add(new UiAnimation(SlowSpin));
    }

    /// <summary>Lights up in that colour.</summary>
    public void Show(Color color)
    {
        light.Color = color;
        light.Play(new Motion().Fade(0, Strength, FadeSeconds * 2));
    }

    public void Hide() => light.Play(new Motion().Fade(light.Alpha, 0, FadeSeconds));

    /// <summary>Out at once.</summary>
    public void Clear() => light.Alpha = 0;
}
