/*
 * Builds a floating ball from meshes and lets an animator graph run it from idling through taps
 * and rattling to the burst. Callers drive it through parameters on Animator; the touch and open
 * clips call back into Recoil and Burst, which change the Shell and play an effect. Clips move the
 * inner body while Recoil scales the Shell around it, so growth from taps outlasts the clip that
 * caused it. ChargeLevel and RarityLevel must be set before those callbacks run, as they are read
 * only then.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Effects;
using Torvane.Game.Data;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;

namespace Torvane.Game.Art.Models;

/// <summary>The ball that is tapped open: it floats, recoils and grows at each tap, rattles when it is ready, and bursts.</summary>
public sealed class SurpriseBall : Node
{
    /// <summary>
    /// Both the name of the opening state and the switch that enters it; switching it off leads
    /// back to idle.
    /// </summary>
    public const string Open = "Open";
    public const string Ready = "Ready";
    public const string Touch = "Touch";
    public const string ChargeLevel = "ChargeLevel";
    public const string RarityLevel = "RarityLevel";

    private const float Radius = 0.72f;
    private const float GrowthPerTap = 0.04f;

    /// <summary>Just before the reveal screen shows what was inside.</summary>
    private const float BurstTime = 0.85f;

    private readonly Effect tap = RewardEffects.Tap();
    private readonly Effect burst = RewardEffects.Burst();

    public SurpriseBall()
        : base("SurpriseBall")
    {
        var panels = new MeshBuilder { Finish = new Finish(Gloss: 0.5f, Glow: 0.5f) }
            .Football(Radius, Theme.Gold, Color.Hex(0x9455FF), Color.Hex(0x4B22A8), detail: 3)
            .Build();
        // Only the leather spins. The question mark is its sibling in the body, so it keeps facing
        // the front.
        var leather = new Node
        {
            new MeshRenderer(panels) { Materials = [Material.Toon(), Material.Outline(Theme.Ink, 0.035f)] },
            new Rotate { Way = WhichWayToRotate.AroundY, RotationSpeed = 25 },
        };
        var body = new Node { leather, QuestionMark().Inked("QuestionMark", 0.035f) };
        Shell = Add(new Node("Shell") { body });
        // The effects hang on the ball and not on the Shell, so they can still play once Burst has
        // switched the Shell off.
        Add(tap);
        Add(burst);
        Animator = Attach(new Animator(Graph(body)));
        Add(new RelatedEffects(burst.Animator));
    }

    /// <summary>The ball itself, which is gone once it has burst.</summary>
    public Node Shell { get; }

    public Animator Animator { get; }

    /// <summary>Makes it a whole, untouched ball again.</summary>
    public void Restart()
    {
        // Besides the graph, two things need undoing that no clip resets: the Shell hidden by
        // Burst and the scale left by Recoil.
        Animator.Restart();
        (Shell.Active, Shell.LocalScale) = (true, Vector3.One);
    }

    private static Mesh QuestionMark()
    {
        var builder = new MeshBuilder { Sides = 14, Finish = new Finish(Glow: 0.6f) };
        Vector3[] hook =
        [
            new(-0.19f, 0.2f, 0), new(-0.11f, 0.35f, 0), new(0.08f, 0.37f, 0),
            new(0.2f, 0.22f, 0), new(0.03f, 0.02f, 0), new(0, -0.12f, 0),
        ];
        // The hook's centre line lies at z = -0.8, so its tube of 0.075 reaches back to -0.725,
        // just clear of the ball's radius of 0.72.
        using (builder.At(new Vector3(0, 0, -Radius - 0.08f), new Vector3(0, 0, -8)))
        {
            builder.Tube(Outlines.Smooth(hook, 6), 0.075f).Sphere(hook[0], 0.075f).Sphere(hook[^1], 0.075f);
            builder.Sphere(new Vector3(0, -0.36f, 0), 0.09f);
        }

        return builder.Build();
    }

    /// <summary>
    /// Keys are evenly spaced and alternate in sign, starting negative: 2.4 seconds with 2 swings
    /// at 4 degrees gives -4 at 0 and +4 at 1.2. There is no key at the very end. The function
    /// receives the share of time passed, from 0 to just under 1.
    /// </summary>
    private static ClipKey<Vector3>[] Rattle(float seconds, int swings, Func<float, float> degreesAt) =>
    [
        .. Enumerable.Range(0, swings).Select(i =>
            new ClipKey<Vector3>(seconds * i / swings, new Vector3(0, 0, degreesAt((float)i / swings) * (i % 2 * 2 - 1)))),
    ];

    private AnimatorController Graph(Node body)
    {
        var idle = new Clip("Idle", 2.4f, Loops: true)
            .Move(body, (0, new Vector3(0, -0.04f, 0)), (1.2f, new Vector3(0, 0.06f, 0)))
            .Turn(body, Rattle(2.4f, 2, _ => 4));
        // Each shape gains in one direction what it loses in another, so the ball keeps roughly
        // its volume: 1.25 × 0.75 × 1.1 is about 1.03.
        var (squashed, stretched) = (new Vector3(1.25f, 0.75f, 1.1f), new Vector3(0.9f, 1.18f, 1));
        var touched = new Clip(Touch, 0.36f)
            .Stretch(body, (0, squashed), (0.12f, stretched), (0.36f, Vector3.One, Ease.OutBack))
            .At(0, Recoil);
        var ready = new Clip(Ready, 0.6f, Loops: true).Turn(body, Rattle(0.6f, 8, _ => 6)).Scale(body, (0, 1), (0.3f, 1.08f));
        var open = new Clip(Open, BurstTime)
            .Turn(body, Rattle(BurstTime, 18, share => 4 + 14 * share))
            .Scale(body, (0, 1), (0.5f, 0.72f), (BurstTime, 1.45f, Ease.In))
            .At(BurstTime, Burst);
        // A tap can interrupt any state unless Open is on, so it cannot cut the opening short. It
        // returns to idle, which passes on to the rattle if Ready is still on.
        return new AnimatorGraph()
            .State(idle).To(Ready, When.On(Ready), fade: 0.1f)
            .State(touched).FromAny(When.Trigger(Touch) & When.Off(Open)).Then(idle.Name, fade: 0.1f)
            .State(ready).To(idle.Name, When.Off(Ready), fade: 0.1f)
            .State(open).FromAny(When.On(Open), fade: 0.05f).To(idle.Name, When.Off(Open))
            .Build();
    }

    private void Recoil()
    {
        // Computed afresh from the charge and not added to the last scale: a level of 5 gives 1.2
        // however often this runs.
        Shell.LocalScale = new Vector3(1 + GrowthPerTap * Animator.GetInteger(ChargeLevel));
        Play(tap);
    }

    private void Burst()
    {
        Shell.Active = false;
        Play(burst);
    }

    private void Play(Effect effect)
    {
        var colors = StaticData.RarityColors;
        // A rarity outside the table takes the nearest end. The table needs at least one colour,
        // because Math.Clamp throws when its upper bound is below its lower. The style is set
        // before the trigger so that the effect starts in the right colour.
        effect.Style = EffectStyle.Of(colors[Math.Clamp(Animator.GetInteger(RarityLevel), 0, colors.Count - 1)]);
        effect.Animator.SetTrigger(EffectGraphs.Play);
    }
}
