/*
 * Runs a frame: Draw takes waiting snapshots, draws the cameras that have a target texture, then
 * those of the window, and puts the graphics state back. Each camera passes through DrawView,
 * which points the shared View at it, warms up cold renderers, gathers the draw list, paints the
 * shadow map and then the picture on a canvas. Deliver brings the canvas to its texture or to the
 * window. The view, the draw list and the shadow map are reused by every camera, so one must be
 * finished before the next begins.
 */
using System.Diagnostics;
using Raylib_cs;
using Torvane.Desktop.Rendering.Gpu;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Color = Torvane.Engine.Graphics.Color;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>Draws what a world's cameras see: first into textures, then into the window.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int ShadowMapSide = 2048;

    /// <summary>Snapshots and warming up go on in a frame until they have taken this long.</summary>
    private static readonly TimeSpan SpareTime = TimeSpan.FromMilliseconds(5);

    private readonly TextureCache textures;
    private readonly View view = new();
    private readonly DrawList list;
    private readonly Painter painter;
    private readonly Canvases canvases = new();
    private readonly Framebuffer window = Framebuffer.OfWindow();
    /// <summary>
    /// Made when a light first casts shadows. It holds the depths of the latest view only.
    /// </summary>
    private Framebuffer? shadowMap;

    /// <summary>Where the time of each part of drawing is written down, when it is measured.</summary>
    public DrawingPhases? Phases { get; set; }

    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
        list = new DrawList(view, textures);
        painter = new Painter(view, textures);
    }

    /// <summary>
    /// Begins the frame and fills the window, leaving everything as the window library's own drawing expects it.
    /// </summary>
    public void Draw(World world)
    {
        var stage = world.GetSystem<Stage>();
        window.FollowWindow();
        // Colours are blended as already multiplied by their alpha, which is why Clear multiplies
        // too.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        try
        {
            Phases?.Start();
            var started = Stopwatch.GetTimestamp();
            // The first snapshot is taken whatever the time; more follow only while less than 5 ms
            // have passed.
            for (var i = 0; i < textures.WantedSnapshots.Count && (i == 0 || HasTimeSince(started)); i++)
                Take(textures.WantedSnapshots[i], stage);

            Phases?.End(DrawingPhase.Readying);

            textures.BeginFrame();
            list.BeginFrame();
            canvases.BeginFrame();
            // Textures come before the window, so that what the window shows of them is from this
            // frame.
            DrawTextures(stage);
            DrawWindow(stage);
        }
        finally
        {
            // Runs after an exception as well, such as a surface shader that does not compile.
            RestoreState();
        }
    }

    public void Dispose()
    {
        list.Dispose();
        painter.Dispose();
        canvases.Dispose();
        shadowMap?.Dispose();
    }

    private static bool HasTimeSince(long start) => Stopwatch.GetElapsedTime(start) < SpareTime;

    /// <summary>
    /// Null clears only the depths and keeps the colours. A given colour is multiplied by its
    /// alpha: half-transparent white is cleared as 0.5 in all four parts.
    /// </summary>
    private static void Clear(Color? color)
    {
        var (red, green, blue, alpha) = color is { } c ? (c * new Color(c.A, c.A, c.A)).ToBytes() : default;
        Rlgl.ClearColor(red, green, blue, alpha);
        Gl.Clear(color is null ? Gl.DepthBit : Gl.DepthBit | Gl.ColorBit);
    }

    private void Take(Snapshot snapshot, Stage stage)
    {
        // Made first, so that one that fails stays blank and is not tried again every frame.
        var target = textures.Target(snapshot);
        var diorama = stage.World.Scenes.Persistent.Root.Add(new Diorama(snapshot.Key));
        Camera? camera = null;
        // The camera stays null if arranging fails or gives none; the method then returns, and the
        // diorama is still destroyed.
        stage.World.Guard(() => camera = snapshot.Arrange(diorama));
        try
        {
            if (camera is null)
                return;

            // Gives the camera the snapshot's width and height. The picture goes to the cached
            // target, not to this texture.
            camera.Target = new RenderTexture(snapshot.Width, snapshot.Height);
            // Twice as wide and high as the target, so that four drawn pixels make one and edges
            // come out smoother.
            DrawAlone(camera, stage, canvases.For(2 * target.Width, 2 * target.Height), target);
            textures.AddSmallerCopies(target.Texture);
        }
        finally
        {
            diorama.Destroy();
        }
    }

    private void DrawTextures(Stage stage)
    {
        for (var i = 0; i < stage.Cameras.Count; i++)
        {
            if (stage.Cameras[i] is not { Target: { } texture } camera)
                continue;

            var target = textures.Target(texture);
            DrawAlone(camera, stage, canvases.For(target.Width, target.Height), target);
        }
    }

    private void DrawAlone(Camera camera, Stage stage, Framebuffer canvas, Framebuffer target)
    {
        // Clear and not null for a camera without a colour, since null would keep whatever the
        // canvas held.
        DrawView(camera, stage, canvas, camera.ClearColor ?? Color.Clear);
        Deliver(canvas, target);
    }

    private void DrawWindow(Stage stage)
    {
        Framebuffer? canvas = null;
        for (var i = 0; i < stage.Cameras.Count; i++)
        {
            if (stage.Cameras[i] is not { Target: null } camera)
                continue;

            // The first window camera falls back to black. Later ones without a colour get null,
            // so they draw over the picture so far with fresh depths.
            var ground = camera.ClearColor ?? (canvas is null ? Color.Black : null);
            canvas ??= canvases.For(window.Width, window.Height);
            DrawView(camera, stage, canvas, ground);
        }

        if (canvas is not null)
        {
            Deliver(canvas, window);
            return;
        }

        // No camera draws to the window, so it is filled with opaque black.
        window.Bind();
        Rlgl.ClearColor(0, 0, 0, byte.MaxValue);
        Gl.Clear(Gl.ColorBit);
    }

    private void DrawView(Camera camera, Stage stage, Framebuffer canvas, Color? ground)
    {
        view.LookThrough(camera);
        Phases?.Start();
        // Has to come before Gather, because warming up fills the same draw list with its own
        // renderer.
        WarmUp(stage.ColdRenderers, canvas);
        Phases?.End(DrawingPhase.Readying);
        list.Gather(stage);
        Phases?.End(DrawingPhase.Gather);
        var shadows = view.Light.ShadowRange > 0 ? PaintShadows() : null;
        Phases?.End(DrawingPhase.Shadow);
        Paint(canvas, ground, shadows);
        Phases?.End(DrawingPhase.Scene);
    }

    private void Deliver(Framebuffer canvas, Framebuffer target)
    {
        Phases?.Start();
        canvases.Deliver(canvas, target);
        Phases?.End(DrawingPhase.Deliver);
    }

    /// <summary>
    /// Drivers finish a shader only when they first draw with it, so this draws, with every pixel cut off. A frame warms at
    /// least one renderer, so that a slow start of the frame, on a busy computer, cannot put it off again and again.
    /// </summary>
    private void WarmUp(List<Renderer> cold, Framebuffer canvas)
    {
        var started = Stopwatch.GetTimestamp();
        var isFirst = true;
        // Backwards, so that RemoveAt does not shift a renderer that is still to be visited.
        for (var i = cold.Count - 1; i >= 0 && (isFirst || HasTimeSince(started)); i--)
        {
            var renderer = cold[i];
            // A living renderer out of the camera's sight stays in the list for a later view.
            // Destroyed ones go on, to be removed without being drawn.
            if (!renderer.IsDestroyed && !view.Camera.Sees(renderer.Node))
                continue;

            // Removed before it is drawn, so that one whose shader fails is not tried again every
            // frame.
            cold.RemoveAt(i);
            if (renderer.IsDestroyed)
                continue;

            isFirst = false;
            list.GatherForWarmUp(renderer);
            Rlgl.EnableScissorTest();
            // The empty scissor also holds back the clears in Paint and PaintShadows, so an
            // earlier camera's picture on this canvas survives.
            Rlgl.Scissor(0, 0, 0, 0);
            Paint(canvas, null, view.Light.ShadowRange > 0 ? PaintShadows() : null);
            Rlgl.DisableScissorTest();
        }
    }

    /// <summary>
    /// Binds the canvas itself, because painting the shadows leaves the shadow map bound.
    /// </summary>
    private void Paint(Framebuffer canvas, Color? ground, Framebuffer? shadows)
    {
        canvas.Bind();
        Clear(ground);
        painter.PaintPicture(list.Items, shadows);
    }

    private Framebuffer PaintShadows()
    {
        // Without a graphics card the side is 1024, a quarter of the texels.
        shadowMap ??= Framebuffer.OfDepths(GraphicsCard.IsSoftware ? ShadowMapSide / 2 : ShadowMapSide);
        shadowMap.Bind();
        Clear(null);
        painter.PaintShadows(list.Casters, list.ShadowSpace);
        return shadowMap;
    }

    /// <summary>
    /// Must cover each state that Draw, WarmUp and Painter change. The scissor test is here because
    /// an exception during warming up would leave it on.
    /// </summary>
    private void RestoreState()
    {
        window.Bind();
        Gl.FrontFace(Gl.Anticlockwise);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }
}
