/*
 * Gives clips and code simple calls that start particle systems or drive effect animators, each
 * chosen by its position in a list that the creator fills, as RewardStage does.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Effects;

namespace Torvane.Game.Hud.VFX;

/// <summary>Lets a clip's events set off particles and effects.</summary>
public sealed class StartParticles : Component
{
    public IReadOnlyList<ParticleSystem> ParticleEmitters { get; init; } = [];

    public IReadOnlyList<Animator> PlayAnimators { get; init; } = [];

    /// <summary>
    /// An index outside the list does nothing here, whereas the animator methods below throw.
    /// </summary>
    public void EmitParticles(int index) => ParticleEmitters.ElementAtOrDefault(index)?.Play();

    public void EmitAllPArticles()
    {
        foreach (var emitter in ParticleEmitters)
            emitter.Play();
    }

    /// <summary>
    /// Fires once and needs no switching off, unlike the flag below, which holds until
    /// SetOffAnimator.
    /// </summary>
    public void ActivatePlayAnimator(int index) => PlayAnimators[index].SetTrigger(EffectGraphs.Play);

    public void SetOnAnimator(int index) => PlayAnimators[index].SetBool(EffectGraphs.On, true);

    public void SetOffAnimator(int index) => PlayAnimators[index].SetBool(EffectGraphs.On, false);
}
