using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Displays;

/// <summary>
/// A side's overload: a bar that fills outwards from the scoreboard, with the flame at its outer end. A rise flashes it,
/// and while the side is in overload it burns gold and its flame throbs.
/// </summary>
public sealed class OverloadBar : Widget
{
    private const float Length = 400;
    private const float Thickness = 30;
    private const float FlameSize = 70;

    private static readonly Motion Throb =
        new Motion { Loops = true }.Scale(1, 1.22f, 0.22f, Engine.Maths.Ease.Out).Then().Scale(1.22f, 1, 0.3f, Engine.Maths.Ease.InOut);

    public OverloadBar(int slot)
    {
        Size = new(Length + FlameSize / 2, FlameSize);
        var track = Add(new Panel(HudLook.Track)
        {
            Anchor = slot == 0 ? Anchor.Right : Anchor.Left,
            Size = new(Length, Thickness),
            CatchesPointer = false,
        });
        Graphic = track.Add(HudLook.SideFill(slot, HudLook.Outwards(slot), fill: 0));
        ActiveEffect = track.Add(new Panel(Theme.Highlight(Theme.Gold) with { Radius = BoxStyle.Round })
        {
            IgnoreLayout = true,
            Anchor = Anchor.Fill,
            Active = false,
            CatchesPointer = false,
        });
        IncreaseEffect = track.Add(new Panel(Theme.Highlight(Color.White) with { Radius = BoxStyle.Round })
        {
            IgnoreLayout = true,
            Anchor = Anchor.Fill,
            Active = false,
            CatchesPointer = false,
        });
        Pulse = Add(new Image(Icons.Overload, FlameSize) { Anchor = slot == 0 ? Anchor.Left : Anchor.Right });
        BlocksTouches = false;
    }

    /// <summary>The bar itself, whose colour the overload changes.</summary>
    public Panel Graphic { get; }

    /// <summary>The flame at the outer end, which throbs while the side is in overload.</summary>
    public Image Pulse { get; }

    /// <summary>The one-shot flash of a rise.</summary>
    public Widget IncreaseEffect { get; }

    /// <summary>The glow round the bar while the side is in overload.</summary>
    public Widget ActiveEffect { get; }

    /// <summary>The level, from 0 to 1.</summary>
    public float Value
    {
        get => Graphic.Fill;
        set => Graphic.Fill = HudLook.Share(value);
    }

    /// <summary>The rise's flash, from its start.</summary>
    public void PlayIncrease()
    {
        IncreaseEffect.Active = false;
        IncreaseEffect.Active = true;
        IncreaseEffect.Play(HudLook.Flash, finished: () => IncreaseEffect.Active = false);
        HudLook.Punch(Pulse);
    }

    /// <summary>Gold while in overload; the flame throbs.</summary>
    public void PlayActive()
    {
        Graphic.Color = Theme.Gold;
        ActiveEffect.Play(HudLook.Breathe);
        Pulse.Play(Throb);
    }

    /// <summary>The flame stops throbbing and is its own size again.</summary>
    public void StopPulse()
    {
        Pulse.Find<UiAnimation>()?.Stop();
        Pulse.LocalScale = Vector3.One;
    }
}
