/*
 * Builds the off-pitch graphs round an Idle state, with clothes changes, a greeting, an
 * improvement, a victory and a defeat as branches. Build wires them all; only the idle, greeting
 * and celebration differ between graphs, and the other clips are shared.
 */
using Torvane.Engine.Animation;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips.Motions;
using Torvane.Game.Art.Clips.Posing;

namespace Torvane.Game.Art.Clips;

/// <summary>The graphs for menus, lobby and results. Each is built when it is first asked for, and then shared.</summary>
internal static class HomeGraph
{
    private const string Idle = "Idle";
    private const float FadeIn = 0.12f;
    private const float FadeOut = 0.25f;

    private static readonly Clip Improve = MenuMotions.Improve.ToClip<BodyRig>(Triggers.Improve, Expression.Effort)
        .Shows(MenuMotions.ImproveBurst, Expression.Grin);

    private static readonly Clip Defeat = Regrets.Slump.ToClip<BodyRig>(Triggers.Defeat, Expression.Dismay);

    /// <summary>
    /// Each clip clears its own flag as it starts. Left on, the flag would start the change again
    /// on every return to Idle.
    /// </summary>
    private static readonly Clip[] ClothesChanges =
    [
        .. Parameters.ChangeClothes.Zip(MenuMotions.ClothesChanges, (name, motion) =>
            motion.ToClip<BodyRig>(name, Expression.Grin).At(0, rig => rig.Animator.SetBool(name, false))),
    ];

    /// <summary>
    /// Pairs celebrations with greetings by position, so the shorter list sets how many graphs
    /// there are.
    /// </summary>
    private static readonly Lazy<AnimatorController>[] OutfieldGraphs =
    [
        .. Celebrations.All.Zip(Greetings.All, (celebration, greeting) =>
            new Lazy<AnimatorController>(() => Build(MenuMotions.Idle, greeting, celebration))),
    ];

    /// <summary>
    /// Within this class the name means this field, not the class that holds the match graph.
    /// </summary>
    private static readonly Lazy<AnimatorController> GoalKeeperGraph =
        new(() => Build(MenuMotions.Idle.Mirrored(), Greetings.GoalKeeper, Celebrations.Roar));

    public static AnimatorController GoalKeeper => GoalKeeperGraph.Value;

    /// <summary>
    /// Characters beyond the last graph start again from the first: with four graphs, id 6 gets
    /// graph 2. The id must not be negative.
    /// </summary>
    public static AnimatorController Outfield(int characterId) => OutfieldGraphs[characterId % OutfieldGraphs.Length].Value;

    private static AnimatorController Build(Motion idle, Motion greeting, Motion celebration)
    {
        var graph = new AnimatorGraph().State(idle.ToClip<BodyRig>(Idle));
        // A change asked for during another clip keeps its flag on and plays once Idle is back.
        foreach (var clip in ClothesChanges)
            graph.State(clip).From([Idle], When.On(clip.Name), FadeIn).Then(Idle, FadeOut);

        foreach (var clip in (Clip[])[greeting.ToClip<BodyRig>(Triggers.Select, Expression.Grin), Improve])
            graph.State(clip).FromAny(When.Trigger(clip.Name), FadeIn).Then(Idle, FadeOut);

        // With no Then, the result pose stays until another trigger comes.
        foreach (var clip in (Clip[])[celebration.ToClip<BodyRig>(Triggers.Victory, Expression.Grin), Defeat])
            graph.State(clip).FromAny(When.Trigger(clip.Name), FadeOut);

        return graph.Build();
    }
}
