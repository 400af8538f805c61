/*
 * Checks the visual effects of a character by setting animator-style parameters on them and then
 * looking at the particles, trails and sprites found below. Each test makes its own TestWorld and
 * steps it after setting a parameter, because the results are read from the scene and not from the
 * call. The last test goes through a whole character instead, to see which style its skin hands to
 * its effects.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Effects;
using Torvane.Game.Data;
using Torvane.Game.Data.Authoring;
using Torvane.Game.Hud.VFX;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Testing;

namespace Torvane.Game.Tests.Art;

public sealed class EffectTests
{
    [Fact]
    public void An_effect_is_built_when_first_shown_and_dies_away_when_switched_off()
    {
        using var test = new TestWorld();
        var effects = test.Add(new CharacterEffects());
        // A level alone must build nothing. Only the "On" bool further down brings renderers into
        // the scene.
        effects.ChargingActionEffect.SetInteger("Level", 2);
        test.Step(2);
        Assert.Empty(effects.FindBelow<Renderer>());

        effects.ChargingActionEffect.SetBool("On", true);
        test.Run(2);
        Assert.Contains(effects.FindBelow<ParticleSystem>(), system => system.IsPlaying);

        effects.ChargingActionEffect.SetBool("On", false);
        test.Run(1);
        // Dying away is stricter than stopping: after one more second no particle system may still
        // be alive, nor any sprite running.
        Assert.DoesNotContain(effects.FindBelow<ParticleSystem>(), system => system.IsAlive);
        Assert.DoesNotContain(effects.FindBelow<SpriteRenderer>(), sprite => sprite.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Effects_take_the_colours_of_the_team_and_the_ground(bool isAllyOnGrass)
    {
        using var test = new TestWorld();
        // The field colours are attached before the effects are added and triggered, so they are
        // there when the step effect is shown.
        test.Attach(new StadiumFieldColors { HasGrass = isAllyOnGrass, DustColor = Color.Black });
        var effects = test.Add(new CharacterEffects { IsAllied = () => isAllyOnGrass });
        effects.NormalPassedBallEffect.SetBool("On", true);
        effects.StepEffects[0].SetTrigger("Play");
        test.Step(2);

        // One flag drives both ally and grass, so the two rows see each team colour and each kind
        // of ground once.
        var team = isAllyOnGrass ? StaticData.TopIndicatorAlliedColor : StaticData.TopIndicatorEnemyColor;
        var step = effects.StepEffects[0].Node.FindBelow<EffectsColorizer>().Single();
        // The team colour is read at the start of the trail, position 0 of its gradient.
        Assert.Equal(team, effects.FindBelow<TrailRenderer>().First().ColorAlong!.Evaluate(0));
        Assert.Equal(Color.Black, step.DustParticles[0].Particles[0].Color);
        Assert.Equal(isAllyOnGrass, step.GrassParticles[0].IsAlive);
    }

    [Fact]
    public void A_legendary_skin_restyles_its_effects_until_a_designer_clears_them()
    {
        using var test = new TestWorld();
        var roster = GameContent.Load(test.World.Platform.Content.Folder).Characters;
        var character = roster.First(one => one.Skins.Any(skin => skin.Rarity == Rarity.LEGEND));
        // First has already thrown if no character owns a legendary skin, so the index found here
        // is never -1.
        var skinId = character.Skins.ToList().FindIndex(skin => skin.Rarity == Rarity.LEGEND);
        var themed = EffectStyle.Of(character.Skins[skinId].Theme!.Value);

        Assert.Equal((themed, themed), Styles(character));
        // After the defaults are applied the hit effect falls back to the standard style while the
        // tackle keeps its theme. The edited skins go into a copy of the record, so the character
        // from the roster keeps its own.
        Assert.Equal((EffectStyle.Standard, themed), Styles(character with { Skins = SkinEdits.ApplyDefaultEffects(character) }));

        (EffectStyle Hit, EffectStyle Tackle) Styles(CharacterDefinition wearer)
        {
            var effects = wearer.Instantiate(test.Add(new Node()), skinId).Effects!;
            return (((Effect)effects.PerfectHitBallEffect.Node).Style, ((Effect)effects.TackleEffect.Node).Style);
        }
    }
}
