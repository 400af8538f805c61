using Torvane.Engine.Graphics;

namespace Torvane.Game.Art.Characters;

/// <summary>What a skin puts on one of a model's renderers. The materials after the first are the outline that menus show.</summary>
public sealed record MeshRendererChanges(Mesh Mesh, IReadOnlyList<Material> Materials);
