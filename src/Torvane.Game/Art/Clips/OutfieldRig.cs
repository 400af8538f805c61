using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters;

namespace Torvane.Game.Art.Clips;

/// <summary>The rig of an outfield character.</summary>
/// <param name="body">The character's own node, with the model below it.</param>
/// <param name="characterId">Chooses its greeting and its celebration.</param>
public sealed class OutfieldRig(Node body, CharacterModel model, int characterId)
    : BodyRig(body, model, HomeGraph.Outfield(characterId))
{
    /// <summary>Without one, as in the menus, the clips' events go unheard.</summary>
    public IOutfieldListener? Listener { get; set; }

    public override AnimatorController AnimatorPlaying => OutfieldGraph.For(characterId, Size);

    internal override IBodyListener? BodyListener => Listener;

    private protected override void Announce(Holds hold, int active)
    {
        base.Announce(hold, active);
        if (hold == Holds.Tackle)
            Listener?.ActiveTackleAction(active);
        else if (hold == Holds.ShortTackle)
            Listener?.ActiveShortTackleAction(active);
        else if (hold == Holds.SlowMotion && active == 0)
            Listener?.RestoreTimeScale();
    }
}
