using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;
using Torvane.Game.Art.Characters.Painting;

namespace Torvane.Game.Art.Characters;

/// <summary>The meshes and materials of one character in one skin.</summary>
public sealed class Costume
{
    private static readonly Material Outline = Material.Outline(Palette.Ink, 0.008f);
    private static readonly Color WarmShade = new(1.2f, 1.04f, 0.9f);

    private readonly Dictionary<(Expression, bool), IReadOnlyList<Material>> faces = [];
    private readonly Appearance who;

    internal Costume(Appearance who, Mesh body, Mesh head, Material kit)
    {
        this.who = who;
        MeshRendererChanges = [new(body, [kit, Outline]), new(head, Face(Expression.Neutral, eyesShut: false))];
    }

    /// <summary>In the order of <see cref="CharacterModel.SkinnedMeshRenderers"/>.</summary>
    public IReadOnlyList<MeshRendererChanges> MeshRendererChanges { get; }

    /// <summary>The head's materials while it makes that face.</summary>
    public IReadOnlyList<Material> Face(Expression expression, bool eyesShut)
    {
        if (!faces.TryGetValue((expression, eyesShut), out var materials))
            faces[(expression, eyesShut)] = materials = [Surface(new FacePainter(who, expression, eyesShut).Paint()), Outline];

        return materials;
    }

    internal static Material Surface(Texture texture) => new() { Texture = texture, ShadeTint = WarmShade, Rim = 0.3f };
}
