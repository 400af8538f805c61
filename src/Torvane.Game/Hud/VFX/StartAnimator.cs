using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>Lets a clip's event set off the particles of a level-up.</summary>
public sealed class StartAnimator(ParticleSystem levelUpParticle) : Component
{
    public ParticleSystem LevelUpParticle => levelUpParticle;

    public void TurnAnimatorOn() => LevelUpParticle.Play();
}
