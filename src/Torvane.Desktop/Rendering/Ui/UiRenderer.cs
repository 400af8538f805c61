/*
 * Walks each canvas's widget tree once a frame, parents before children, and hands visible labels,
 * panels and images to their painters. Placement and Effects are passed down as arguments, so a
 * widget's changes reach the children drawn beneath it and not its siblings. The painters share
 * one batch and one atlas, which this class owns, and they paint between the batch's Begin and
 * End.
 */
using Raylib_cs;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Image = Torvane.Engine.Ui.Image;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>Draws a world's canvases over whatever the window already shows.</summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>Inside a clip, a widget this many units out of sight is skipped with its overhanging children.</summary>
    private const float Overhang = 200;

    private readonly QuadBatch batch = new();
    private readonly Atlas atlas = new();
    private readonly BoxPainter boxes;
    private readonly TextPainter text;
    private readonly ImagePainter images;

    public UiRenderer(TextureCache textures)
    {
        boxes = new BoxPainter(atlas, batch);
        text = new TextPainter(atlas, batch);
        images = new ImagePainter(textures, batch);
    }

    public void Draw(World world)
    {
        var ui = world.GetSystem<UiSystem>();
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        atlas.Suit(window);
        batch.Begin(window.Y);
        foreach (var canvas in ui.Canvases)
        {
            Draw(canvas, new Placement(Matrix3x2.Identity, canvas.PixelsPerUnit, Alpha: 1), default);
            // Widgets marked OnTop are skipped in the walk and drawn here, after their canvas.
            // They start from default effects, so a clip or grey look around the parent does not
            // reach them.
            foreach (var lifted in ui.OnTop)
            {
                if (lifted.Canvas == canvas && lifted.ParentWidget is { IsShown: true } parent)
                    Draw(lifted, new Placement(parent.ToScreen, canvas.PixelsPerUnit, parent.AlphaInHierarchy), default);
            }
        }

        batch.End();
    }

    public void Dispose()
    {
        text.Dispose();
        atlas.Dispose();
        batch.Dispose();
    }

    private static Effects WithEffectsOf(Widget widget, Rect onScreen, Effects effects)
    {
        // Grey is only ever switched on, so children cannot undo it; light adds up on the way
        // down.
        if (widget.LooksGrey)
            effects = effects with { IsGrey = true };
        else if (widget is Control control)
            effects = effects with { Light = effects.Light + control.Feedback.Light };

        return widget.Shine is { Position: > 0 and < 1 } shine ? effects.WithShine(shine, onScreen) : effects;
    }

    private void Draw(Widget widget, Placement parent, Effects effects)
    {
        if (widget.Alpha <= 0 || !widget.IsPresent)
            return;

        var bounds = widget.Bounds;
        var swell = widget is Control control ? control.Feedback.Swell : 0;
        // Row vectors apply from left to right: first the swell about the widget's own centre,
        // then the parent's space, then the screen. A swell of 0.1 takes a width of 200 to 220.
        var toScreen = Matrix3x2.CreateScale(1 + swell, bounds.Center) * widget.ToParent * parent.ToScreen;
        var placement = parent with { ToScreen = toScreen, Alpha = parent.Alpha * MathF.Min(widget.Alpha, 1) };
        // Without a clip the comparison is null == false, which is false, so nothing is skipped
        // for being out of sight.
        if (toScreen.GetDeterminant() == 0 || effects.Clip?.Overlaps(bounds.Grown(Overhang).Transformed(toScreen)) == false)
            return;

        var onScreen = bounds.Transformed(toScreen);
        effects = WithEffectsOf(widget, onScreen, effects);
        Paint(widget, bounds, placement, effects);
        // Set after painting, so a widget is held by its ancestors' clips but not by its own.
        if (widget.Clips)
            effects = effects with { Clip = effects.Clip?.Intersect(onScreen) ?? onScreen };

        foreach (var child in widget.Widgets)
        {
            if (!child.OnTop)
                Draw(child, placement, effects);
        }
    }

    private void Paint(Widget widget, Rect bounds, Placement placement, Effects effects)
    {
        // Plain containers leave before batch.Use, so they do not break up a run.
        if (widget is not (Label or Panel { Box: not null, Fill: > 0 } or Image { Texture: not null, Fill: > 0 }))
            return;

        var tint = widget.Color.WithAlpha(widget.Color.A * placement.Alpha);
        batch.Use(effects);
        batch.Cut = widget is Graphic { Fill: < 1 } graphic ? new FillCut(bounds, graphic.FillMode, graphic.Fill) : null;
        // Labels come before the size test, since their glyphs carry their own positions.
        if (widget is Label label)
            text.Paint(label, placement, tint);
        else if (bounds is not { Width: > 0, Height: > 0 })
            return;
        else if (widget is Image image)
            images.Paint(image, bounds, placement, tint);
        else if (widget is Panel { Box: { } box })
            boxes.Paint(box, bounds, placement, tint);
    }
}
