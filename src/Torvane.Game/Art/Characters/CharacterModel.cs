using Torvane.Engine.Animation;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Shared;

namespace Torvane.Game.Art.Characters;

/// <summary>
/// A footballer's body, as menus, lobby and match all show it: the skeleton, a skin on it, and a face that blinks. On a
/// dedicated server it is the skeleton alone.
/// </summary>
public sealed class CharacterModel : Node
{
    private const float BlinkSeconds = 0.12f;

    private Costume? costume;

    /// <summary>Nothing shows until it is dressed.</summary>
    public CharacterModel()
        : base("Model")
    {
        Add(Skeleton);
        if (World.Platform.App.IsBatchMode)
            return;

        var bones = new BoneSet(Skeleton, Skeleton.Bones);
        SkinnedMeshRenderers = [Attach(new SkinnedMeshRenderer(bones)), Attach(new SkinnedMeshRenderer(bones))];

        var blink = new Clip("Blink", BlinkSeconds).At(0, () => AreEyesShut = true).At(BlinkSeconds, () => AreEyesShut = false);
        var eyelids = new AnimationPlayer { blink };
        Add(new Node("Eyelids") { eyelids, new BlinkController(eyelids) { Interrupted = () => AreEyesShut = false } });
    }

    public CharacterModel(SkinKey skin)
        : this() => Dress(skin);

    public Skeleton Skeleton { get; } = new();

    /// <summary>The body, then the head.</summary>
    public IReadOnlyList<SkinnedMeshRenderer> SkinnedMeshRenderers { get; } = [];

    /// <summary>Menus ink a character's edges; a match saves itself the second pass.</summary>
    public bool HasOutline
    {
        get;
        set => Change(ref field, value);
    } = true;

    public Expression Expression
    {
        get;
        set => Change(ref field, value);
    }

    public bool AreEyesShut
    {
        get;
        set => Change(ref field, value);
    }

    public void Dress(SkinKey skin)
    {
        if (SkinnedMeshRenderers.Count > 0)
            Change(ref costume, World.GetSystem<Wardrobe>()[skin]);
    }

    private void Change<T>(ref T part, T value)
    {
        part = value;
        if (costume is null)
            return;

        Put(costume.Body, SkinnedMeshRenderers[0]);
        Put(costume.Head(Expression, AreEyesShut), SkinnedMeshRenderers[1]);
    }

    private void Put(MeshRendererChanges changes, SkinnedMeshRenderer renderer)
    {
        renderer.Mesh = changes.Mesh;
        renderer.Materials = HasOutline ? changes.Materials : changes.WithoutOutline;
    }
}
