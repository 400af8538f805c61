using System.Runtime.InteropServices;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Ui;

/// <summary>A world's user interface: the canvases on show, and the pointer and the keys on their way to the controls.</summary>
public sealed partial class UiSystem : WorldSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Widget> onTop = [];
    private readonly LiveList<Widget> ticking = new();

    /// <summary>The player worked a control that has a sound. The game decides what each kind sounds like.</summary>
    public event Action<UiSound>? Sounded;

    /// <summary>The active canvases, from back to front.</summary>
    public ReadOnlySpan<Canvas> Canvases => CollectionsMarshal.AsSpan(canvases);

    /// <summary>The widgets that are <see cref="Widget.OnTop"/>, from back to front.</summary>
    public ReadOnlySpan<Widget> OnTop => CollectionsMarshal.AsSpan(onTop);

    internal LiveList<UiAnimation> Animations { get; } = new();

    /// <summary>Whether a widget keeps the pointer from the scene behind.</summary>
    public bool IsPointerOverUi => WidgetAt(World.Input.PointerPosition) is not null;

    /// <summary>The front-most widget that catches the pointer at a pixel.</summary>
    public Widget? WidgetAt(Vector2 pixel)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            for (var j = onTop.Count - 1; j >= 0; j--)
            {
                if (onTop[j] is { ActiveInHierarchy: true, BlocksTouchesInHierarchy: true, ParentWidget: { } parent } lifted
                    && lifted.Canvas == canvases[i]
                    && Search(lifted, parent.FromScreen(pixel)) is { } liftedHit)
                {
                    return liftedHit;
                }
            }

            if (Search(canvases[i], pixel) is { } hit)
                return hit;
        }

        return null;
    }

    internal void SetShown(Canvas canvas, bool shown)
    {
        canvases.Remove(canvas);
        if (shown)
            canvases.Insert(canvases.FindLastIndex(other => other.SortOrder <= canvas.SortOrder) + 1, canvas);
    }

    internal void SetOnTop(Widget widget, bool lifted)
    {
        onTop.RemoveAll(other => other == widget || other.IsDestroyed);
        if (lifted)
            onTop.Add(widget);
    }

    internal void StartTicking(Widget widget) => ticking.Add(widget);

    internal void Sound(UiSound sound)
    {
        if (sound != UiSound.None)
            Sounded?.Invoke(sound);
    }

    protected override void OnCreate()
    {
        RunEveryFrame(FramePhase.Input, ReadPointer);
        RunEveryFrame(FramePhase.Input, ReadKeys);
        RunEveryFrame(FramePhase.Animation, Animate);
    }

    private static Widget? Search(Widget widget, Vector2 pointInParent)
    {
        if (!widget.BlocksTouches || !widget.IsPresent || !Matrix3x2.Invert(widget.ToParent, out var inverse))
            return null;

        var point = Vector2.Transform(pointInParent, inverse);
        var isInside = widget.Bounds.Contains(point);
        if (widget.Clips && !isInside)
            return null;

        var children = widget.Widgets;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (!children[i].OnTop && Search(children[i], point) is { } hit)
                return hit;
        }

        return isInside && widget.CatchesPointer ? widget : null;
    }

    private void Animate()
    {
        foreach (var animation in Animations)
            World.Guard(animation, static animation => animation.Advance(animation.World.Time.UnscaledDelta));

        foreach (var widget in ticking)
            World.Guard((System: this, Widget: widget), static step => step.System.Tick(step.Widget));
    }

    private void Tick(Widget widget)
    {
        if (!widget.ActiveInHierarchy || !widget.Tick(World.Time.UnscaledDelta))
            ticking.Remove(widget);
    }
}
