using System.Runtime.InteropServices;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Ui;

/// <summary>
/// A rectangle of the user interface, below a <see cref="Ui.Canvas"/>. A plain one shows nothing itself: it places each
/// child by the child's <see cref="Anchor"/>, later ones in front, and is a group that fades and locks them together.
/// Its local position, rotation and scale apply on top of the layout, so anything can be animated.
/// </summary>
public partial class Widget(string name = "") : Node(name)
{
    private readonly List<Widget> widgets = [];
    private bool widgetsAreCurrent;

    /// <summary>For adding children and components beside properties: <c>{ Width = 80, Content = { icon, label } }</c>.</summary>
    public Node Content => this;

    /// <summary>Multiplies the colours of what this widget shows, but not of its children.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The opacity of it and its children. At 0 they are not drawn, but still run and catch the pointer.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, no control at or below it answers, though they still keep the pointer from what is behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through it and its children.</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>Whether its own rectangle stops the pointer, as those of panels and controls do.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Whether its children are cut off at its edges.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether it and its children are drawn without colour, as something locked.</summary>
    public bool Greyed { get; set; }

    /// <summary>A band of light across it and its children.</summary>
    public Shine? Shine { get; set; }

    /// <summary>What Escape does, when this is the front-most widget on show that has an answer to it.</summary>
    public Action? Back { get; set; }

    /// <summary>Lifts it in front of the rest of its canvas, and out of any clipping, without moving it in the layout.</summary>
    public bool OnTop
    {
        get;
        set
        {
            field = value;
            Ui.SetOnTop(this, value);
        }
    }

    public Canvas? Canvas => this as Canvas ?? ParentWidget?.Canvas;

    public Widget? ParentWidget => this is Canvas ? null : Parent as Widget;

    /// <summary>The children that it lays out, hidden ones included, from back to front.</summary>
    public ReadOnlySpan<Widget> Widgets
    {
        get
        {
            if (!widgetsAreCurrent)
                ListWidgets();

            return CollectionsMarshal.AsSpan(widgets);
        }
    }

    public float AlphaInHierarchy => Alpha * (ParentWidget?.AlphaInHierarchy ?? 1);

    public bool InteractableInHierarchy => Interactable && (ParentWidget?.InteractableInHierarchy ?? true);

    public bool BlocksTouchesInHierarchy => BlocksTouches && (ParentWidget?.BlocksTouchesInHierarchy ?? true);

    /// <summary>Active in a loaded scene, and not faded out.</summary>
    public bool IsShown => ActiveInHierarchy && IsPresent && Alpha > 0 && (ParentWidget?.IsShown ?? this is Canvas);

    /// <summary>Whether it takes part in drawing and in the pointer's search, should its parent do so.</summary>
    public virtual bool IsPresent => Active;

    /// <summary>Whether it is drawn without colour: when <see cref="Greyed"/>, and for some controls when locked.</summary>
    public virtual bool LooksGrey => Greyed;

    protected UiSystem Ui => World.GetSystem<UiSystem>();

    /// <summary>Plays a motion on this widget, in place of the one that was playing.</summary>
    public void Play(Motion motion, float delay = 0, Action? finished = null) =>
        (Find<UiAnimation>() ?? Attach(new UiAnimation())).Play(motion, delay, finished);

    /// <summary>One frame of its own movement, in real seconds, after <see cref="StartTicking"/>.</summary>
    /// <returns>Whether it needs another.</returns>
    protected internal virtual bool Tick(float seconds) => false;

    protected void StartTicking()
    {
        if (ActiveInHierarchy)
            Ui.StartTicking(this);
    }

    /// <summary>Asks to be told whenever the widget becomes active in a loaded scene, and whenever it stops being so.</summary>
    protected void WatchActivity(Action<bool> changed) => Add(new ActivityWatcher(changed));

    protected override void OnChildrenChanged()
    {
        widgetsAreCurrent = false;
        InvalidateLayout();
    }

    private void ListWidgets()
    {
        widgets.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget child and not Torvane.Engine.Ui.Canvas)
                widgets.Add(child);
        }

        widgetsAreCurrent = true;
    }

    private sealed class ActivityWatcher(Action<bool> changed) : Component
    {
        protected override void OnEnable() => changed(true);

        protected override void OnDisable() => changed(false);
    }
}
