using Torvane.Engine.Animation;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Models;
using Torvane.Game.Match;

namespace Torvane.Game.Art.Effects;

/// <summary>Makes the effects that belong to a match or its ball rather than to a character. Not for a dedicated server.</summary>
public static class MatchEffects
{
    /// <summary>The seconds that the ball of <see cref="FallBall"/> is in the air.</summary>
    public const float FallSeconds = 1.1f;

    private static readonly AnimatorController Falling = EffectGraphs.Resting()
        .State(EffectGraphs.Showing("Fall", 0, FallSeconds, 1)).FromAny(When.Trigger(EffectGraphs.Play))
        .Build();

    /// <summary>The ball's glow, driven by the float "Charge" from 0 to 1.</summary>
    public static Effect BallOverload() =>
        new("OverloadEffect", EffectGraphs.Charged, BallRecipes.Glow, BallRecipes.Blaze) { Style = EffectStyle.Overload };

    /// <summary>At "Play" a blazing ball drops on the effect's origin and bursts, for the real one to take its place.</summary>
    public static Effect FallBall() => new("FallBallEffect", Falling, Fall, Land);

    /// <summary>Goes off at "Play". Give it the scorers' colour through <see cref="Effect.Style"/>.</summary>
    public static Effect GoalBurst() => new("GoalBurst", EffectGraphs.Triggered, ImpactRecipes.Goal);

    /// <summary>Falls round its origin while "On" is set.</summary>
    public static Effect Confetti() => new("Confetti", EffectGraphs.Switched, ImpactRecipes.Celebration);

    /// <summary>Has every effect's pictures and shaders prepared, so that the first shot does not stutter.</summary>
    public static void WarmUp(Node parent)
    {
        var samples = parent.Add(new Node("EffectSamples") { Active = false });
        var display = samples.Add(new Display(EffectStyle.Standard, static () => true));
        display.Trail(Color.White, 1, 1);
        display.Whirl(Glyphs.Swirl, Color.White, 1, 0);
        foreach (var path in parent.World.Platform.Content.List(Glyphs.Folder, "*.svg"))
            display.Flash(new SvgFile(path), Color.White, 1, 1);

        samples.Add(BallModel.Build());
        parent.World.GetSystem<Stage>().WarmUp(samples);
    }

    private static void Fall(Display display)
    {
        BallRecipes.PerfectShot(display);
        display.Hold(BallModel.Build());
        var fall = new Clip("Fall", FallSeconds)
            .Move(display, (0, new Vector3(-4, 9, 0)), (FallSeconds, new Vector3(0, Pitch.BallRadius, 0), Ease.In));
        display.Motion = display.Attach(new AnimationPlayer { fall });
    }

    private static void Land(Display display)
    {
        display.Place = new Vector3(0, Pitch.BallRadius, 0);
        display.Grass(14, 2);
        ImpactRecipes.PerfectHit(display);
    }
}
