/*
 * Plays visual effects on a character in a real stadium and saves chosen frames of each on contact
 * sheets. Each test lists shots, which say how to get an effect and where, how fast and how
 * strongly to show it. Sheet sets up the world once and gives every shot a new character, and Film
 * starts the effect, steps the world and adds the photographs. The pictures are for people to
 * judge; the one automatic check is that something is showing at a shot's first chosen frame.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Animation;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Effects;
using Torvane.Game.Art.Models;
using Torvane.Game.Art.Stadiums;
using Torvane.Game.Data;
using Torvane.Game.Match;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Art;

/// <summary>Saves contact sheets of the effects on the real turf, at the size that the match camera shows them.</summary>
public sealed class EffectSheetTests(Studio studio)
{
    private const float RunningSpeed = 6;
    private const float ShotSpeed = 18;

    private static readonly Vector3 MatchCamera = new(0, 19, -25);
    /// <summary>
    /// Doubles as the ball's place in shots that name none.
    /// </summary>
    private static readonly Vector3 AtFeet = new(0, Pitch.BallRadius, 0.7f);

    /// <summary>
    /// Eight shots of four frames fill 32 cells, so each row of the sheet holds two shots.
    /// </summary>
    [Fact]
    public Task Impacts() => Sheet(
        "impacts",
        [3, 7, 14, 24],
        new(set => set.HitBallEffect, AtFeet),
        new(set => set.PerfectHitBallEffect, AtFeet),
        new(set => set.CrashEffect, new Vector3(0, 0.7f, 0.4f)),
        new(set => set.JumpEffect),
        new(set => set.OverloadIncreaseEffect),
        new(set => set.SyncAnimator, Trigger: "CrossAttack"),
        new(set => set.SyncAnimator, Trigger: "FrontLiftBall"),
        new(set => set.StepEffects[0]));

    /// <summary>
    /// Two frames per shot put four shots in a row. Those with a speed move as they are filmed, so
    /// that their trails have room to form.
    /// </summary>
    [Fact]
    public Task Lasting_effects() => Sheet(
        "lasting",
        [8, 22],
        new(set => set.NormalSprintEffect, Speed: RunningSpeed),
        new(set => set.PerfectSprintEffect, Speed: RunningSpeed),
        new(set => set.TackleEffect, Speed: RunningSpeed),
        new(set => set.PerfectTackleEffect, Speed: RunningSpeed),
        new(set => set.NormalPassedBallEffect, AtFeet, ShotSpeed / 2),
        new(set => set.PerfectPassedBallEffect, AtFeet, ShotSpeed / 2),
        new(set => set.NormalFiredBallEffect, AtFeet, ShotSpeed),
        new(set => set.PerfectFiredBallEffect, AtFeet, ShotSpeed),
        new(set => set.ChargingActionEffect, AtFeet),
        new(set => set.ChargingActionEffect, AtFeet, Level: 1),
        new(set => set.ChargingActionEffect, AtFeet, Level: 2),
        new(set => set.StunEffect),
        new(set => set.StarPlayerEffect),
        new(set => set.OverloadConstantEffect),
        new(set => set.TeamFightGoalEffects[0], AtFeet with { Y = 1 }),
        new(set => set.Add(MatchEffects.BallOverload()).Animator, AtFeet, Level: 1));

    /// <summary>
    /// Each theme gives a hit and a shot at a single frame, so a row of eight cells compares four
    /// themes.
    /// </summary>
    [Fact]
    public Task Themes() => Sheet("themes", [15], [.. Enum.GetValues<SkinTheme>().SelectMany(theme => (Shot[])
    [
        new(set => set.PerfectHitBallEffect, AtFeet, Theme: theme),
        new(set => set.PerfectFiredBallEffect, AtFeet, ShotSpeed, Theme: theme),
    ])]);

    [Fact]
    public Task Big_moments() => Sheet(
        "moments",
        [8, 22, 40, 70],
        new(set => set.Add(MatchEffects.GoalBurst()).Animator, AtFeet, Zoom: 0.5f),
        new(set => set.Add(MatchEffects.FallBall()).Animator, Zoom: 0.3f),
        new(set => set.Add(MatchEffects.Confetti()).Animator),
        new(set => set.SyncAnimator, Trigger: "Improve", Zoom: 1.5f),
        new(set => set.SyncAnimator, Trigger: "Select", Zoom: 1.5f),
        new(set => set.SyncAnimator, Trigger: CharacterEffects.ChangeClothes, Zoom: 1.5f));

    /// <summary>
    /// The world, stadium and camera are shared by all the shots of a sheet, which appear in the
    /// order given.
    /// </summary>
    private Task Sheet(string name, int[] frames, params Shot[] shots) => studio.Run(test =>
    {
        var content = GameContent.Load(test.World.Platform.Content.Folder);
        test.Attach(new StaticData(content));
        test.World.GetSystem<FieldBooking>().Players = [new(0, 0, 0, IsLocal: true), new(1, 0, 0, IsLocal: false)];
        var root = new Node();
        var grounds = StadiumScene.Build(root).Grounds;
        test.Add(root);
        MatchEffects.WarmUp(root);
        var camera = grounds.Add(new Node()).Attach(new Camera());
        var sheet = new ContactSheet(columns: 8);
        foreach (var shot in shots)
        {
            // A new character for each shot keeps the state of one effect from reaching the next.
            var actor = content.Characters[3].Instantiate(grounds);
            (actor.Node.LocalPosition, actor.Node.LocalRotation) = (new Vector3(-8, 0, -4), Quaternion.Euler(0, 90, 0));
            actor.HideOutlines();
            Film(test, actor, shot, frames, camera, sheet);
            actor.Node.Destroy();
        }

        sheet.Save($"effects-{name}");
    });

    private void Film(TestWorld test, CharacterProperties actor, Shot shot, int[] frames, Camera camera, ContactSheet sheet)
    {
        var rarity = shot.Theme is null ? Rarity.COMMON : Rarity.LEGEND;
        // The skin goes on before Pick runs, so Pick chooses from effects that already have their
        // theme.
        actor.Effects!.ApplySkin(actor.Skin with { Theme = shot.Theme, Rarity = rarity });
        var effect = shot.Pick(actor.Effects);
        effect.Node.LocalPosition = shot.Place;
        // A zero place counts as not given: the effect then sits at the character's origin, but
        // the ball still goes to the feet.
        actor.Node.Add(BallModel.Build()).LocalPosition = shot.Place == default ? AtFeet : shot.Place;
        // Hides the body when an effect flies with the ball. A fired ball has both speed and
        // place, so it is filmed alone, while a sprint has only speed and keeps its runner.
        actor.Model!.Active = shot.Speed == 0 || shot.Place == default;
        // Each effect gets the same set of inputs, with the level also serving as the charge, so
        // level 2 means a charge of 2.
        effect.SetBool(EffectGraphs.On, true);
        effect.SetInteger(EffectGraphs.Level, shot.Level);
        effect.SetFloat(EffectGraphs.Charge, shot.Level);
        effect.SetTrigger(shot.Trigger);
        // Frames count from 1 and the last entry ends the filming, so the list must be in rising
        // order.
        for (var frame = 1; frame <= frames[^1]; frame++)
        {
            actor.Node.Position += actor.Node.Forward * shot.Speed * TestWorld.FrameTime;
            test.Step();
            if (!frames.Contains(frame))
                continue;

            // Aims further back the faster the shot goes, to bring its trail into the cell: 0.4
            // ahead when still, but about 1.24 behind at speed 18. Zoom divides the field of view,
            // so 0.5 widens it from 24 to 48 degrees.
            var target = actor.Node.ToWorld(new Vector3(0, 0.7f, 0.4f - shot.Speed / 11));
            (camera.Node.Position, camera.FieldOfView) = (target + MatchCamera, 24 / shot.Zoom);
            camera.Node.LookAt(target);
            sheet.AddMiddleOf(studio.Photograph(test));
            // Short effects may be over by the later frames, so only the first must show
            // something.
            if (frame == frames[0])
                Assert.Contains(effect.Node.FindBelow<Renderer>(), IsShowing);
        }
    }

    /// <summary>
    /// A particle system needs a living particle, and a trail needs two points before it has any
    /// length to draw. Other renderers count as soon as they run.
    /// </summary>
    private static bool IsShowing(Renderer renderer) => renderer switch
    {
        ParticleSystem system => system.Particles.Length > 0,
        TrailRenderer trail => trail.Points.Length > 1,
        _ => renderer.IsRunning,
    };

    /// <summary>
    /// Pick may fetch an effect the character already has or build one on the spot, so it is called
    /// just once for each shot.
    /// </summary>
    private sealed record Shot(
        Func<CharacterEffects, Animator> Pick,
        Vector3 Place = default,
        float Speed = 0,
        int Level = 0,
        string Trigger = EffectGraphs.Play,
        SkinTheme? Theme = null,
        float Zoom = 1);
}
