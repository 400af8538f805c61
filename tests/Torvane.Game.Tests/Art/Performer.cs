/*
 * Sets up a body, a model and a rig in a test world and listens to the rig itself, turning its
 * callbacks into short words in Heard. Tests drive it through Animator and compare the words with
 * the order they expect.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips;
using Torvane.Testing;

namespace Torvane.Game.Tests.Art;

/// <summary>A footballer on its match graph, and a record of what its clips announce, apart from steps and jumps.</summary>
internal sealed class Performer : IOutfieldListener, IGoalKeeperListener
{
    public Performer(TestWorld world, bool keeper = false, float size = 1)
    {
        var body = world.Add(new Node());
        var model = body.Add(new CharacterModel { LocalScale = new Vector3(size) });
        // The rig is made with its listener already in place, and it must exist before the next
        // lines, since Animator is only a way through to it.
        Rig = keeper ? new GoalKeeperRig(body, model) { Listener = this } : new OutfieldRig(body, model, 0) { Listener = this };
        body.Add(Rig);
        Animator.Controller = Rig.AnimatorPlaying;
        Rig.ActivateGluing(false);
    }

    public BodyRig Rig { get; }

    public Animator Animator => Rig.Animator;

    public List<string> Heard { get; } = [];

    public Action? OnReach { get; set; }

    public void ShowStepEffect(int feet)
    {
    }

    public void ShowJumpEffect()
    {
    }

    /// <summary>
    /// The number becomes part of the word, so a start and an end read as "Stun1" and "Stun0".
    /// </summary>
    public void ShowStunEffect(int active) => Heard.Add($"Stun{active}");

    public void HitBall() => Heard.Add("Hit");

    public void SetNormalState() => Heard.Add("Normal");

    public void ReachLiftedBall()
    {
        // Noted before the callback runs, so whatever the callback sets off is heard after
        // "Reach".
        Heard.Add("Reach");
        OnReach?.Invoke();
    }

    public void UnparentBall() => Heard.Add("Unparent");

    public void RestoreTimeScale() => Heard.Add("Time");

    public void ActiveTackleAction(int active) => Heard.Add($"Long{active}");

    public void ActiveShortTackleAction(int active) => Heard.Add($"Short{active}");

    /// <summary>
    /// Movement is carried out and not noted, which lets a test read the distance from the node's
    /// position.
    /// </summary>
    public void Move(Vector3 step) => Rig.Node.LocalPosition += step;
}
