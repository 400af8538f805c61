using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;

namespace Torvane.Game.Art.Effects;

/// <summary>
/// A visual effect, driven through its <see cref="Animator"/>. It shows one of its displays at a time, and builds each when it
/// is first shown: until then it is an empty node with a sleeping animator.
/// </summary>
public sealed class Effect : Node
{
    private readonly Action<Display>[] recipes;
    private readonly Display?[] displays;
    private int? shown;

    internal Effect(string name, AnimatorController controller, params Action<Display>[] recipes)
        : base(name)
    {
        this.recipes = recipes;
        displays = new Display?[recipes.Length];
        Animator = Attach(new Animator(controller, this));
    }

    public Animator Animator { get; }

    /// <summary>An effect that is switched on carries on in its new style.</summary>
    public EffectStyle Style
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            DestroyChildren();
            Array.Clear(displays);
            if (shown is { } index && Animator.GetBool(EffectGraphs.On))
                Show(index);
        }
    } = EffectStyle.Standard;

    /// <summary>Whether its owner plays for the local player's team, as everybody does where there is no such player.</summary>
    public Func<bool>? IsAllied { get; set; }

    internal void Show(int index)
    {
        Hide();
        shown = index;
        var display = displays[index] ??= Build(recipes[index]);
        if (display.Layer != Layer)
            StaticData.SetLayerRecursively(display, Layer);

        display.Start();
    }

    internal void Hide()
    {
        if (shown is { } index)
            displays[index]?.Stop();

        shown = null;
    }

    private Display Build(Action<Display> recipe)
    {
        var display = new Display(Style, () => IsAllied?.Invoke() ?? true);
        recipe(display);
        return Add(display);
    }
}
