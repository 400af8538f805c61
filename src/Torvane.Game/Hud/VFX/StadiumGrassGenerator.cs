/*
 * Stacks copies of the ground's mesh while enabled and destroys them when disabled. OnEnable asks
 * MaterialOf for each layer's material, which cuts away more and grows lighter towards the top
 * under the default curves, and keeps the nodes in layers for OnDisable.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>Grows long grass on its node's mesh, as a stack of copies of which each keeps less than the one below.</summary>
public sealed class StadiumGrassGenerator(Material grassBaseMaterial) : Component
{
    public const string BaseColor = "_Base_Color";

    private readonly List<Node> layers = [];

    public Curve OpacityCurve { get; init; } = new() { { 0, 0.1f }, { 1, 0.7f, Ease.InOut } };

    public Curve LightnessCurve { get; init; } = new() { { 0, 0.8f }, { 1, 1, Ease.InOut } };

    public int LayersCount
    {
        get;
        // With a single layer, MaterialOf would divide 0 by 0 for the lightness.
        init => field = value >= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 5;

    public float GrassHeight { get; init; } = 0.15f;

    protected override void OnStart() => Log.Debug("The grass has started.");

    protected override void OnEnable()
    {
        Log.Debug("Growing the grass.");
        var ground = Node.Get<MeshRenderer>();
        for (var i = 0; i < LayersCount; i++)
        {
            var layer = Node.Add(new Node($"GrassLayer_{i}") { new MeshRenderer(ground.Mesh, MaterialOf(i, ground.Material)) });
            layer.Layer = Node.Layer;
            // The lowest layer already stands clear of the ground and the top one reaches
            // GrassHeight: five layers at 0.15 lie from 0.03 to 0.15.
            layer.Position = Node.Position + Vector3.UnitY * GrassHeight * (i + 1) / LayersCount;
            layers.Add(layer);
        }
    }

    protected override void OnDisable()
    {
        Log.Debug("Removing the grass.");
        layers.ForEach(layer => layer.Destroy());
        layers.Clear();
    }

    private Material MaterialOf(int layer, Material ground)
    {
        // Each layer needs a copy, since the values set below differ between layers.
        var material = grassBaseMaterial.Copy();
        var lightness = LightnessCurve.Evaluate(layer / (LayersCount - 1f));
        // Samples only the inside of the curve, from 1/6 to 5/6 for five layers, while the
        // lightness runs from 0 to 1.
        material.Values.Set("_AlphaClip", OpacityCurve.Evaluate((layer + 1f) / (LayersCount + 1)));
        material.Values.Set("_ColorBlend", new Color(lightness, lightness, lightness));
        if (ground.Values.FindTexture(BaseColor) is { } blades)
            material.Values.Set(BaseColor, blades);

        return material;
    }
}
