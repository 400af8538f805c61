using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>Names the effect that goes with a node.</summary>
public sealed class RelatedEffects(Animator relatedEffect) : Component
{
    public Animator RelatedEffect => relatedEffect;
}
