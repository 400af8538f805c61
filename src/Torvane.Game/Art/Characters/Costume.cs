/*
 * Pairs a character's body and head meshes with the materials they wear in one skin. The body is
 * fixed at construction, while a head is painted only when its face is first asked for and then
 * kept by expression and eye state. Both put the surface first and the shared outline second,
 * because MeshRendererChanges takes its first material as the one without an outline.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;
using Torvane.Game.Art.Characters.Painting;

namespace Torvane.Game.Art.Characters;

/// <summary>The meshes and materials of one character in one skin.</summary>
public sealed class Costume
{
    private static readonly Material Outline = Material.Outline(Palette.Ink, 0.009f);
    private static readonly Color WarmShade = new(1.2f, 1.04f, 0.9f);

    /// <summary>
    /// Filled by Head as faces come up: 4 expressions by 2 eye states give at most 8 painted
    /// textures.
    /// </summary>
    private readonly Dictionary<(Expression, bool), MeshRendererChanges> faces = [];
    private readonly Appearance who;
    private readonly Mesh head;

    internal Costume(Appearance who, Mesh body, Mesh head, Material kit)
    {
        this.who = who;
        this.head = head;
        Body = new MeshRendererChanges(body, [kit, Outline]);
    }

    public MeshRendererChanges Body { get; }

    /// <summary>In the order of <see cref="CharacterModel.SkinnedMeshRenderers"/>.</summary>
    public IReadOnlyList<MeshRendererChanges> MeshRendererChanges => [Body, Head(Expression.Neutral, eyesShut: false)];

    /// <summary>The head while it makes that face.</summary>
    public MeshRendererChanges Head(Expression expression, bool eyesShut)
    {
        if (!faces.TryGetValue((expression, eyesShut), out var face))
        {
            face = new MeshRendererChanges(head, [Surface(new FacePainter(who, expression, eyesShut).Paint()), Outline]);
            faces.Add((expression, eyesShut), face);
        }

        return face;
    }

    internal static Material Surface(Texture texture) => new() { Texture = texture, ShadeTint = WarmShade, Rim = 0.24f };
}
