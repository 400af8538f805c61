using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters;

/// <summary>Makes copies of the entries of <see cref="StaticData.CharactersPrefab"/>.</summary>
public static class CharacterTemplate
{
    /// <summary>
    /// A node with the character's properties, animator and leg placement, over its <see cref="CharacterModel"/>. It is in no
    /// scene and wears no skin yet, so a match can add its own components first.
    /// </summary>
    public static Node Build(CharacterDefinition character)
    {
        var model = new CharacterModel { LocalScale = new Vector3(character.Height / Skeleton.Height) };
        var bones = model.Skeleton;
        var animator = new Animator();
        var legs = new LegPlacement(
            animator,
            new Leg(bones[Bone.LeftThigh], bones[Bone.LeftShin], bones[Bone.LeftFoot]),
            new Leg(bones[Bone.RightThigh], bones[Bone.RightShin], bones[Bone.RightFoot]))
        {
            AnkleHeight = Skeleton.RestPosition(Bone.LeftFoot).Y * model.LocalScale.Y,
        };
        return new Node(character.Name) { new CharacterProperties(character) { Model = model }, animator, legs, model };
    }

    /// <summary>A copy for a menu: under <paramref name="parent"/>, dressed, and on no network.</summary>
    public static CharacterProperties Instantiate(this CharacterDefinition character, Node parent, int skinId = 0)
    {
        var properties = parent.Add(Build(character)).Get<CharacterProperties>();
        properties.ApplySkin(skinId);
        return properties;
    }
}
