using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Tutorial;

/// <summary>A quick dark wipe over the pitch while a lesson puts its characters and ball in their places.</summary>
public sealed class StepCurtain : Panel
{
    private const float InSeconds = 0.15f;
    private const float HoldSeconds = 0.15f;
    private const float OutSeconds = 0.35f;

    private static readonly Motion Wipe = new Motion().Fade(0, 1, InSeconds).Then().Fade(1, 1, HoldSeconds).Then().Fade(1, 0, OutSeconds);

    public StepCurtain()
        : base(new BoxStyle(Theme.Night))
    {
        (Anchor, BlocksTouches, CatchesPointer, Active) = (Anchor.Fill, false, false, false);
    }

    public void Play()
    {
        Active = true;
        Play(Wipe, finished: () => Active = false);
    }
}
