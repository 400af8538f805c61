using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Ui;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Effects;

/// <summary>
/// All the effects of one character, each as the animator on a node of its own, which may be moved and hung elsewhere.
/// A skin restyles them in place, so these references hold for the character's life.
/// </summary>
public sealed class CharacterEffects : Node
{
    /// <summary>The trigger of <see cref="SyncAnimator"/> for a puff of smoke in the menus.</summary>
    public const string ChangeClothes = "ChangeClothes";

    public CharacterEffects()
        : base("Effects")
    {
        SyncAnimator = Own(MoveRecipes.Build());
        StepEffects = [Triggered("LeftStep", BodyRecipes.Step), Triggered("RightStep", BodyRecipes.Step)];
        StarPlayerEffect = Switched(nameof(StarPlayerEffect), BodyRecipes.StarPlayer);
        StunEffect = Switched(nameof(StunEffect), BodyRecipes.Stun);
        NormalSprintEffect = Switched(nameof(NormalSprintEffect), BodyRecipes.Sprint);
        PerfectSprintEffect = Switched(nameof(PerfectSprintEffect), BodyRecipes.PerfectSprint, EffectStyle.Swift);
        TackleEffect = Switched(nameof(TackleEffect), BodyRecipes.Tackle);
        PerfectTackleEffect = Switched(nameof(PerfectTackleEffect), BodyRecipes.PerfectTackle);
        OverloadConstantEffect = Switched(nameof(OverloadConstantEffect), BodyRecipes.Overloaded, EffectStyle.Overload);
        NormalFiredBallEffect = Switched(nameof(NormalFiredBallEffect), BallRecipes.Shot);
        PerfectFiredBallEffect = Switched(nameof(PerfectFiredBallEffect), BallRecipes.PerfectShot);
        NormalPassedBallEffect = Switched(nameof(NormalPassedBallEffect), BallRecipes.Pass);
        PerfectPassedBallEffect = Switched(nameof(PerfectPassedBallEffect), BallRecipes.PerfectPass, EffectStyle.Swift);
        JumpEffect = Triggered(nameof(JumpEffect), BodyRecipes.Jump);
        CrashEffect = Triggered(nameof(CrashEffect), ImpactRecipes.Crash);
        HitBallEffect = Triggered(nameof(HitBallEffect), ImpactRecipes.Hit);
        PerfectHitBallEffect = Triggered(nameof(PerfectHitBallEffect), ImpactRecipes.PerfectHit);
        OverloadIncreaseEffect = Triggered(nameof(OverloadIncreaseEffect), BodyRecipes.OverloadIncrease, EffectStyle.Overload);
        ChargingActionEffect = Own(new Effect(
            nameof(ChargingActionEffect),
            EffectGraphs.Levelled,
            BallRecipes.Charging,
            BallRecipes.FullyCharged,
            BallRecipes.PerfectlyCharged));
        TeamFightGoalEffects =
        [
            Switched("AlliedFight", ImpactRecipes.Fight, EffectStyle.Of(Theme.Ally)),
            Switched("RivalFight", ImpactRecipes.Fight, EffectStyle.Of(Theme.Rival)),
        ];
    }

    /// <summary>Asked whenever an effect in a team's colour starts. Without it the character counts as an ally.</summary>
    public Func<bool>? IsAllied { get; set; }

    /// <summary>Takes the body's triggers for tricks, "Select" and "Improve", and its "SlowMotionSpeed".</summary>
    public Animator SyncAnimator { get; }

    public IReadOnlyList<Animator> StepEffects { get; }

    /// <summary>For the local player's team, then for the other.</summary>
    public IReadOnlyList<Animator> TeamFightGoalEffects { get; }

    /// <summary>Its "Level" is 0 while charging, 1 when full and 2 when perfect.</summary>
    public Animator ChargingActionEffect { get; }

    public Animator StarPlayerEffect { get; }

    public Animator StunEffect { get; }

    public Animator NormalSprintEffect { get; }

    public Animator PerfectSprintEffect { get; }

    public Animator TackleEffect { get; }

    public Animator PerfectTackleEffect { get; }

    public Animator OverloadConstantEffect { get; }

    public Animator NormalFiredBallEffect { get; }

    public Animator PerfectFiredBallEffect { get; }

    public Animator NormalPassedBallEffect { get; }

    public Animator PerfectPassedBallEffect { get; }

    public Animator JumpEffect { get; }

    public Animator CrashEffect { get; }

    public Animator HitBallEffect { get; }

    public Animator PerfectHitBallEffect { get; }

    public Animator OverloadIncreaseEffect { get; }

    /// <summary>Restyles the effects that the skin overrides; the others stay as they were.</summary>
    public void ApplySkin(Skin skin)
    {
        var style = skin.Theme is { } theme ? EffectStyle.Of(theme) : EffectStyle.Standard;
        var hasOwnMoves = skin.Overrides.HasFlag(SkinEffects.SyncEffectsAnimator);
        ((Effect)SyncAnimator.Node).Style = hasOwnMoves ? style : EffectStyle.Standard;
        Override(SkinEffects.HitBallEffect, HitBallEffect);
        Override(SkinEffects.PerfectHitBallEffect, PerfectHitBallEffect);
        Override(SkinEffects.ChargingActionEffect, ChargingActionEffect);
        Override(SkinEffects.PerfectFiredBallEffect, PerfectFiredBallEffect);
        Override(SkinEffects.PerfectPassedBallEffect, PerfectPassedBallEffect);
        Override(SkinEffects.JumpEffect, JumpEffect);
        Override(SkinEffects.CrashEffect, CrashEffect);
        Override(SkinEffects.NormalSprintEffect, NormalSprintEffect);
        Override(SkinEffects.PerfectSprintEffect, PerfectSprintEffect);
        Override(SkinEffects.TackleEffect, TackleEffect);
        Override(SkinEffects.PerfectTackleEffect, PerfectTackleEffect);

        void Override(SkinEffects which, Animator effect)
        {
            if (skin.Overrides.HasFlag(which))
                ((Effect)effect.Node).Style = style;
        }
    }

    private Animator Switched(string name, Action<Display> recipe, EffectStyle? style = null) =>
        Own(new Effect(name, EffectGraphs.Switched, recipe) { Style = style ?? EffectStyle.Standard });

    private Animator Triggered(string name, Action<Display> recipe, EffectStyle? style = null) =>
        Own(new Effect(name, EffectGraphs.Triggered, recipe) { Style = style ?? EffectStyle.Standard });

    private Animator Own(Effect effect)
    {
        effect.IsAllied = () => IsAllied?.Invoke() ?? true;
        return Add(effect).Animator;
    }
}
