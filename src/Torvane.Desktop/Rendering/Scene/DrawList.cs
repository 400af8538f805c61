using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>Works out what a view has to draw, and in what order.</summary>
internal sealed class DrawList : IDisposable
{
    private readonly View view;
    private readonly TextureCache textures;
    private readonly MeshSupply meshes = new();
    private readonly QuadStream quads = new();
    private readonly EffectShapes effects;
    private readonly Background background;
    private readonly ShadowReach shadowReach = new();
    private readonly List<Renderer> seen = [];

    public DrawList(View view, TextureCache textures)
    {
        (this.view, this.textures) = (view, textures);
        effects = new EffectShapes(view, quads);
        background = new Background(view, quads, textures);
    }

    public List<DrawItem> Items { get; } = [];

    public List<DrawItem> Casters { get; } = [];

    /// <summary>Where shadows are cast.</summary>
    public Frustum ShadowSpace { get; } = new();

    public void BeginFrame() => meshes.BeginFrame();

    public void Gather(Stage stage)
    {
        Begin();
        foreach (var renderer in stage.Renderers)
        {
            if (renderer is not ParticleSystem { IsAlive: false } && renderer.Color.A > 0 && view.Camera.Sees(renderer.Node))
                seen.Add(renderer);
        }

        // All poses come first, as anything may hang from a bone.
        foreach (var renderer in seen)
        {
            if (renderer is SkinnedMeshRenderer body && Place(body) is { Shows: true } or { Casts: true })
                stage.World.Guard(body, static body => body.PoseSource?.Pose());
        }

        foreach (var renderer in seen)
            Add(renderer, isForced: false);

        if (view.Light.ShadowRange > 0)
            shadowReach.Split(Items, ShadowSpace.Projection);

        background.AddTo(Items);
        Items.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        Upload();
    }

    /// <summary>Lists one renderer alone, whether or not it is in sight or has anything to show.</summary>
    public void GatherForWarmUp(Renderer renderer)
    {
        Begin();
        Add(renderer, isForced: true);

        // A receiver is drawn both with and without the shadow map, each with its own shader.
        if (renderer is MeshRenderer { Mesh: { } mesh } receiver && ShadowReach.Splits(receiver, mesh))
            Items.AddRange([.. Items.Select(item => item with { ReceivesShadows = false })]);

        Upload();
    }

    public void Dispose()
    {
        meshes.Dispose();
        quads.Dispose();
        shadowReach.Dispose();
    }

    private void Begin()
    {
        seen.Clear();
        Items.Clear();
        Casters.Clear();
        meshes.BeginView();
        quads.BeginView();
        shadowReach.BeginView();
        if (view.Light.ShadowRange > 0)
            ShadowSpace.Projection = view.ShadowProjection();
    }

    private void Upload()
    {
        meshes.Upload();
        quads.Upload();
        shadowReach.Upload();
    }

    private (Matrix4x4 Model, Bounds Bounds, bool Shows, bool Casts) Place(MeshRenderer renderer, bool isForced = false)
    {
        var model = view.MatrixOf(renderer.Frame);
        var bounds = renderer.LocalBounds.Grown(renderer.CullingMargin).Transformed(model);
        var casts = renderer.CastsShadows && view.Light.ShadowRange > 0 && (isForced || ShadowSpace.Touches(bounds));
        return (model, bounds, isForced || view.Frustum.Touches(bounds), casts);
    }

    private void Add(Renderer renderer, bool isForced)
    {
        if (renderer is MeshRenderer model)
            AddMesh(model, isForced);
        else
            AddEffect(renderer, isForced);
    }

    private void AddMesh(MeshRenderer renderer, bool isForced)
    {
        var (model, bounds, shows, casts) = Place(renderer, isForced);
        if (renderer.Mesh is not { } mesh)
            return;

        for (var i = 0; i < renderer.Materials.Count && (shows || casts); i++)
        {
            var material = renderer.Materials[i];
            var geometry = meshes.For(renderer, mesh, material, model, casts || isForced ? null : view.Frustum);
            var item = ItemOf(renderer, geometry, material, material.Texture, bounds) with
            {
                Model = model,
                ReceivesShadows = renderer.ReceivesShadows,
            };
            if (shows && !isForced && view.Light.ShadowRange > 0 && ShadowReach.Splits(renderer, mesh))
                shadowReach.AddReceiver(Items.Count, mesh);
            if (shows)
                Items.Add(item);
            if (casts)
            {
                Casters.Add(item);
                AddShadowOf(renderer, mesh, item, bounds);
            }

            // The first material makes the shadow.
            casts = false;
        }
    }

    /// <summary>Where the caster's shadow may fall: the posed body of a figure, the parts of anything else.</summary>
    private void AddShadowOf(MeshRenderer renderer, Mesh mesh, in DrawItem item, in Bounds bounds)
    {
        var toLight = item.Model * ShadowSpace.Projection;
        var margin = ShadowReach.Margin / view.Light.ShadowRange;
        if (renderer is SkinnedMeshRenderer)
            shadowReach.AddCaster(meshes.Bent(item.Geometry, mesh.Vertices.Length), toLight, margin);
        else if (renderer is InstancedMeshRenderer)
            shadowReach.AddCaster(bounds, ShadowSpace.Projection, margin);
        else
            shadowReach.AddCaster(mesh, toLight, margin);
    }

    private void AddEffect(Renderer renderer, bool isForced)
    {
        if (isForced)
            quads.Add(view.Position + view.Forward, view.Right, view.Up, Color.White, Rect.Unit);
        else
            effects.Add(renderer);

        var (geometry, bounds) = quads.EndRun();
        for (var i = 0; i < renderer.Materials.Count && (isForced || view.Frustum.Touches(bounds)); i++)
        {
            var material = renderer.Materials[i];
            Items.Add(ItemOf(renderer, geometry, material, (renderer as SpriteRenderer)?.Sprite ?? material.Texture, bounds));
        }
    }

    private DrawItem ItemOf(Renderer renderer, Geometry geometry, Material material, Texture? texture, in Bounds bounds) =>
        new(geometry, material)
        {
            Color = renderer.Color,
            Texture = texture is null ? 0 : textures.Get(texture, material.TextureDetail).Id,
            Rank = DrawRank.Of(renderer, material, bounds, view.Position, Items.Count),
        };
}
