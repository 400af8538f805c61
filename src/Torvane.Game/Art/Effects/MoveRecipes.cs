/*
 * Builds the "Moves" effect, in which an animator graph picks among six display recipes when a
 * trigger fires. Build hands over Graph and Recipes together, because the graph's clips refer to a
 * recipe only by its index in that array. Answer gives each clip a state that can be entered from
 * any other, and the recipes then add their layers to the Display they receive. Within a recipe,
 * Place is set ahead of the layers meant for that spot, so the order of statements matters.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Clips;
using Torvane.Game.Art.Clips.Motions;
using Torvane.Game.Ui;

namespace Torvane.Game.Art.Effects;

/// <summary>The effects that keep time with a character's own clips: its tricks in a match, and its moments in the menus.</summary>
internal static class MoveRecipes
{
    /// <summary>
    /// Has to stay above Graph: static initialisers run in textual order, and Graph's looks up its
    /// indices here. A recipe missing from the list would get -1 from IndexOf.
    /// </summary>
    private static readonly Action<Display>[] Recipes = [Spin, Lift, Select, Gather, LevelUp, ChangeClothes];

    private static readonly AnimatorController Graph = EffectGraphs.Resting()
        .Answer(Showing(Triggers.SpecialMiddleBackward, Spin))
        .Answer(Showing(Triggers.CrossAttack, Spin))
        .Answer(Showing(Triggers.FrontLiftBall, Lift))
        .Answer(Showing(Triggers.BackLiftBall, Lift))
        .Answer(Showing(Triggers.Select, Select))
        .Answer(Showing(CharacterEffects.ChangeClothes, ChangeClothes))
        .Answer(EffectGraphs.Showing(Triggers.Improve, IndexOf(Gather), MenuMotions.ImproveBurst, IndexOf(LevelUp)))
        .Build();

    public static Effect Build() => new("Moves", Graph, Recipes);

    /// <summary>
    /// The trigger awaited is the clip's own name, so a clip has to bear the name of the trigger
    /// that is to start it.
    /// </summary>
    private static AnimatorGraph Answer(this AnimatorGraph graph, Clip clip) =>
        graph.State(clip, speedBy: Parameters.SlowMotionSpeed).FromAny(When.Trigger(clip.Name));

    private static Clip<Effect> Showing(string trigger, Action<Display> recipe) => EffectGraphs.Showing(trigger, IndexOf(recipe));

    /// <summary>
    /// Delegates made from the same static method compare equal, so the recipe is found even when
    /// the argument is a new instance. Spin gives 0 and Gather gives 3.
    /// </summary>
    private static int IndexOf(Action<Display> recipe) => Array.IndexOf(Recipes, recipe);

    private static void Spin(Display display)
    {
        display.Place = BodyRecipes.Turf;
        display.Dust(7, 0.42f, 0.9f);
        display.Place = BodyRecipes.Waist;
        display.Wave(Glyphs.Slash, display.Style.Main, 2.8f, 0.4f, spin: 900);
        display.Wave(Glyphs.Swirl, Color.White, 2.4f, 0.4f, spin: 900);
        display.Motifs(4, 0.34f, 1.2f);
    }

    private static void Lift(Display display)
    {
        display.Place = BodyRecipes.Turf;
        display.Wave(Glyphs.Swirl, display.Style.Bright, 2.4f, 0.4f, spin: -600);
        display.Grass(6, 1);
        display.Sparks(display.Style.Bright, 9, 2).Shape = EmitterShape.Cone(5, 0.6f);
    }

    private static void Select(Display display)
    {
        display.Place = BodyRecipes.Turf;
        display.Wave(Glyphs.Ring, display.Style.Bright, 2, 0.5f);
        Fountain(display, Glyphs.Sparkle, Color.White, 7, 0.2f);
        // A lavish style asks for 12 of its motifs and any other for 4; with the 7 sparkles above
        // that makes 19 shapes or 11.
        Fountain(display, display.Style.Motif, display.Style.Bright, display.Style.IsLavish ? 12 : 4, 0.22f);
    }

    private static void Gather(Display display)
    {
        display.Place = BodyRecipes.Turf;
        display.Pulse(Glyphs.Ring, Theme.Gold, 2.4f, 0.16f, Facing.Ground, inward: true);
        display.Place = BodyRecipes.Waist;
        display.Gather(Theme.Self, 70, 1.2f).Size = 0.1f;
    }

    private static void LevelUp(Display display)
    {
        display.Place = BodyRecipes.Turf;
        display.Wave(Glyphs.Ring, Theme.Gold, 3.6f, 0.6f);
        display.Sparks(Theme.Self, 18, 2.6f, 0.14f).Shape = EmitterShape.Ring(0.6f, rise: 88);
        Fountain(display, Glyphs.Chevron, Theme.PassExperience, 9, 0.32f);
        display.Place = BodyRecipes.Waist;
        display.Halo(Glyphs.Spokes, Theme.Self, 3.6f, 0.4f).Material.IsAlwaysOnTop = false;
        display.Scatter(Glyphs.Star, Theme.Self, 14, 0.26f, 1.4f);
    }

    private static void ChangeClothes(Display display)
    {
        display.Place = BodyRecipes.Waist;
        var smoke = display.Scatter(Glyphs.Puff, Color.White, 16, 0.7f, 0.4f);
        (smoke.Shape, smoke.Gravity, smoke.Lifetime) = (EmitterShape.Shell(0.45f), -1, (0.35f, 0.6f));
        display.Wave(Glyphs.Swirl, display.Style.Bright, 2.2f, 0.5f, spin: 800);
        display.Motifs(9, 0.24f, 1.2f);
    }

    /// <summary>
    /// Overrides what Scatter set up, so that fountains differ only in glyph, colour, count and
    /// size. Angle and Spin are zeroed because a glyph with a direction, such as LevelUp's chevron,
    /// would lose it if tilted.
    /// </summary>
    private static void Fountain(Display display, Texture glyph, Color color, int count, float size)
    {
        var shapes = display.Scatter(glyph, color, count, size, 1);
        (shapes.Shape, shapes.Speed, shapes.Gravity) = (EmitterShape.Ring(0.65f, rise: 86), (1, 6), -2);
        (shapes.Angle, shapes.Spin) = (0, 0);
    }
}
