using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Overlays;

/// <summary>
/// The shield that closes over the match between two of its views: two leaning shutters slam together on a gold seam
/// with the emblem on it, hold while the view behind them changes, and part again.
/// </summary>
public sealed class GameplayTransition : Widget
{
    /// <summary>
    /// Seconds of play that the shutters stay closed: the views behind them change 1.3 to 1.5 seconds after the start,
    /// so the shield holds past that whatever the speed of play.
    /// </summary>
    public const float HoldSeconds = 1.65f;

    private const float CloseSeconds = 0.26f;
    private const float OpenSeconds = 0.3f;
    private const float Travel = 2600;
    private const float EmblemSize = 240;

    /// <summary>The left shutter reaches this far past the middle, so that it lies under the right one's edge at any height.</summary>
    private const float Overlap = 0.12f;

    /// <summary>The right shutter starts this far before the middle, which puts its leaning edge through the emblem.</summary>
    private const float SeamShift = 0.01f;

    private static readonly BoxStyle Shutter = new(Color.Hex(0x2A2380), Color.Hex(0x120D33))
    {
        Slant = Theme.Slant,
        Border = new Stroke(10, Theme.Gold),
        Rim = new Stroke(6, Color.Hex(0xFFE79A)),
        Shadow = new Stroke(60, Color.Black.WithAlpha(0.55f)),
    };

    private static readonly BoxStyle Glow = new(Theme.Gold.WithAlpha(0.5f))
    {
        Radius = BoxStyle.Round,
        Shadow = new Stroke(90, Theme.Gold.WithAlpha(0.45f)),
    };

    private readonly Panel left = new(Shutter) { CatchesPointer = false };
    private readonly Panel right = new(Shutter) { CatchesPointer = false };
    private readonly Widget emblem = new() { Size = new Vector2(EmblemSize) };
    private float closedFor = -1;

    public GameplayTransition()
    {
        (Anchor, BlocksTouches, Active) = (Anchor.Fill, false, false);
        left.Anchor = Anchor.Between(new Vector2(-0.2f, -0.1f), new Vector2(0.5f + Overlap, 1.1f));
        right.Anchor = Anchor.Between(new Vector2(0.5f - SeamShift, -0.1f), new Vector2(1.2f, 1.1f));
        emblem.Add(new Panel(Glow) { Anchor = Anchor.Fill, Margin = EmblemSize / 5, CatchesPointer = false });
        emblem.Add(new Image(Icons.Emblem, EmblemSize));
        Add(left);
        Add(right);
        Add(emblem);
    }

    /// <summary>Whether the shield is up, closing or parting.</summary>
    public bool IsPlaying => Active;

    /// <summary>Closes the shield, or keeps it closed for longer when it already is.</summary>
    public void Play()
    {
        if (closedFor < 0 || !Active)
        {
            Active = true;
            left.Play(new Motion().Move(new Vector2(-Travel, 0), Vector2.Zero, CloseSeconds, Ease.Out));
            right.Play(new Motion().Move(new Vector2(Travel, 0), Vector2.Zero, CloseSeconds, Ease.Out));
            emblem.Play(Motions.PopIn, CloseSeconds * 0.6f);
        }

        closedFor = 0;
    }

    /// <summary>Counts the time of play, which a goal's slow motion stretches, and parts the shield when it is up.</summary>
    public void Advance(float playSeconds)
    {
        if (closedFor < 0 || !Active)
            return;

        closedFor += playSeconds;
        if (closedFor < HoldSeconds)
            return;

        closedFor = -1;
        left.Play(new Motion().Move(Vector2.Zero, new Vector2(-Travel, 0), OpenSeconds, Ease.In));
        right.Play(new Motion().Move(Vector2.Zero, new Vector2(Travel, 0), OpenSeconds, Ease.In), finished: () => Active = false);
        emblem.Play(Motions.PopOut);
    }
}
