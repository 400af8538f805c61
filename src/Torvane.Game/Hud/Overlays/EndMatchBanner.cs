using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Overlays;

/// <summary>
/// The final whistle: a band across the middle of the screen with the emblem and the words, in the player's language,
/// that stays until the shoot-out or the results take over.
/// </summary>
public sealed class EndMatchBanner : Widget
{
    private const float BandHeight = 230;
    private const float EmblemSize = 190;

    private static readonly BoxStyle Band = new(Color.Hex(0x2A2380).WithAlpha(0.94f), Color.Hex(0x120D33).WithAlpha(0.94f))
    {
        Border = new Stroke(5, Theme.Gold),
        Shadow = new Stroke(40, Color.Black.WithAlpha(0.55f)),
    };

    /// <summary>The band sweeps in from the left, the emblem spins onto it, and the words land last.</summary>
    private static readonly Motion BandIn = new Motion().Fade(0, 1, 0.2f).Move(new Vector2(-2400, 0), Vector2.Zero, 0.35f, Ease.Out);

    private static readonly Motion EmblemIn = new Motion().Fade(0, 1, 0.2f).Rotate(-200, 0, 0.5f, Ease.OutBack);

    private const float EmblemDelay = 0.2f;
    private const float WordsDelay = 0.3f;

    private readonly Panel band = new(Band) { Anchor = Anchor.FillWidth, Height = BandHeight, CatchesPointer = false };
    private readonly Image emblem = new(Icons.Emblem, EmblemSize);

    public EndMatchBanner()
    {
        (Anchor, Active, BlocksTouches) = (Anchor.Fill, false, false);
        Words = new Label(Theme.Title.Sized(120), "WHISTLE_FULL_TIME");
        Add(band);
        Add(new Row(Theme.LargeGap) { Content = { emblem, Words } });
    }

    /// <summary>"FULL TIME", or at the end of a shoot-out that it is over.</summary>
    public Label Words { get; }

    public void Show(bool afterShootOut)
    {
        Words.Key = afterShootOut ? "WHISTLE_SHOOT_OUT_OVER" : "WHISTLE_FULL_TIME";
        Active = true;
        band.Play(BandIn);
        emblem.Play(EmblemIn, EmblemDelay);
        Words.Play(Motions.PopIn, WordsDelay);
    }

    public void Hide() => Active = false;
}
