using Torvane.Engine.Scenes;
using Torvane.Game.Art.Clips;
using Torvane.Game.Art.Effects;
using Torvane.Game.Data;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters;

/// <summary>Makes copies of the entries of <see cref="StaticData.CharactersPrefab"/>.</summary>
public static class CharacterTemplate
{
    /// <summary>
    /// A node with the character's properties and its <see cref="BodyRig"/>, over its <see cref="CharacterModel"/>. It is in
    /// no scene and wears no skin yet, so a match can add its own components first.
    /// </summary>
    public static Node Build(CharacterDefinition character)
    {
        var model = new CharacterModel { LocalScale = new Vector3(character.Height / Skeleton.Height) };
        var effects = World.Current.Platform.App.IsBatchMode ? null : new CharacterEffects();
        var body = new Node(character.Name) { new CharacterProperties(character) { Model = model, Effects = effects }, model };
        if (effects is not null)
            body.Add(effects);

        body.Add(character.Position == Position.GOAL_KEEPER
            ? new GoalKeeperRig(body, model)
            : new OutfieldRig(body, model, character.Id));
        return body;
    }

    /// <summary>A copy for a menu: under <paramref name="parent"/>, dressed, and on no network.</summary>
    public static CharacterProperties Instantiate(this CharacterDefinition character, Node parent, int skinId = 0)
    {
        var properties = parent.Add(Build(character)).Get<CharacterProperties>();
        properties.ApplySkin(skinId);
        return properties;
    }
}
