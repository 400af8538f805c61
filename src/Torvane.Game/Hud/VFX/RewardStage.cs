/*
 * Builds the scene that RewardFxController shows: a background for each rarity, a prize node, a
 * crest, a ball and three cued effects. The controller names a clip to Play, which clears what the
 * last one left before starting it. The clips' tracks move the prize, crest or ball, while their
 * timed events switch the effects through cues. A character or currency model has to hang from its
 * location node, since both are children of the prize and so inherit its growth and spin.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Art;
using Torvane.Game.Art.Effects;
using Torvane.Game.Art.Models;
using Torvane.Game.Data;
using Torvane.Shared;

namespace Torvane.Game.Hud.VFX;

/// <summary>What the reward reveal's camera looks at, and the five clips that bring a reward in.</summary>
public sealed class RewardStage : Node
{
    public const string UnlockNewClub = "UnlockNewClub";
    public const string UnlockNewSkin = "UnlockNewSkin";
    public const string UnlockNewCharacter = "UnlockNewCharacter";
    public const string UnlockNewReward = "UnlockNewReward";
    public const string UnlockSorpriseBall = "UnlockSorpriseBall";

    /// <summary>The seconds of suspense before a character or a skin appears.</summary>
    public const float CharacterDelay = 0.55f;

    /// <summary>The seconds for which a club's crest is shown before its captain appears.</summary>
    public const float ClubDelay = 1.75f;

    /// <summary>
    /// Paces Reveal after its delay: the prize grows for one of these, spins for 1.6 and the clip
    /// ends after two. With a delay of 0.55 it is full size at 1.0 s, still at 1.27 s and done at
    /// 1.45 s.
    /// </summary>
    private const float PopSeconds = 0.45f;
    /// <summary>
    /// These three are positions in the PlayAnimators list built in the constructor, so the order
    /// there has to match.
    /// </summary>
    private const int Gather = 0;
    private const int Burst = 1;
    private const int Confetti = 2;

    private readonly Node prize = new("Prize");
    private readonly SpriteRenderer crest =
        new(Icons.Emblem) { Size = new Vector2(2), Facing = Facing.Upright, SortingOrder = 10 };
    private readonly StartParticles cues;

    internal RewardStage()
        : base("RewardStage")
    {
        // They follow the order of the enum's values, because RewardFxController compares a
        // position in this list with a rarity number.
        Backgrounds = [.. Enum.GetValues<Rarity>().Select(AddBackground)];
        crest.Material.TextureDetail = 2;
        Add(prize);
        Add(new Node("Crest") { crest }).Active = false;
        Trophy = Add(new SurpriseBall { Active = false });
        CharacterPreviewLocation = prize.Add(new Node("Character") { LocalRotation = Quaternion.Euler(0, 170, 0) });
        CharacterPreviewLocation.LocalPosition = Above(-1.1f);
        CharacterPreviewLocation.LocalScale = new Vector3(1.25f);
        CurrencyLocation = prize.Add(new Node("Currency") { LocalScale = new Vector3(1.75f) });
        var sway = new Clip("Sway", 3.2f, Loops: true)
            .Turn(CurrencyLocation, (0, new Vector3(-6, -26, 0)), (1.6f, new Vector3(-6, 26, 0)));
        CurrencyLocation.Attach(new AnimationPlayer { sway }).PlaysWhenShown = true;

        var confetti = MatchEffects.Confetti();
        confetti.LocalPosition = new Vector3(0, -1.6f, 1.5f);
        cues = Attach(new StartParticles
        {
            PlayAnimators = [Add(RewardEffects.Gather()).Animator, Add(RewardEffects.Burst()).Animator, Add(confetti).Animator],
        });
        // The clips come last because ClubReveal and BallDrop read crest.Node and Trophy while
        // they are being built.
        Animation = Attach(new AnimationPlayer
        {
            ClubReveal(),
            Reveal(UnlockNewSkin, CharacterDelay, turns: 2, hasConfetti: true),
            Reveal(UnlockNewCharacter, CharacterDelay, turns: 1, hasConfetti: true),
            Reveal(UnlockNewReward, 0.02f, turns: 1, hasConfetti: false),
            BallDrop(),
        });
    }

    /// <summary>A character placed here stands in the middle of the view and faces it.</summary>
    public Node CharacterPreviewLocation { get; }

    /// <summary>For one of <see cref="StaticData.CurrencyReward3DModels"/>.</summary>
    public Node CurrencyLocation { get; }

    /// <summary>The crest that announces a new club.</summary>
    public Texture? ClubCrest
    {
        get => crest.Sprite;
        set => crest.Sprite = value;
    }

    public AnimationPlayer Animation { get; }

    internal SurpriseBall Trophy { get; }

    internal IReadOnlyList<Node> Backgrounds { get; }

    /// <summary>Plays a clip from its beginning, and takes away what an unfinished one had left.</summary>
    internal void Play(string clip)
    {
        // A clip cut short may not have reached the event that hides the crest and ends the
        // gathering, so both are reset here first.
        Clear();
        Animation.Play(clip);
    }

    /// <summary>
    /// Burst needs no reset, for it is fired by a trigger, whereas the other two are held on by a
    /// flag.
    /// </summary>
    internal void Clear()
    {
        Animation.Stop();
        crest.Node.Active = false;
        cues.SetOffAnimator(Gather);
        cues.SetOffAnimator(Confetti);
    }

    private static Vector3 Above(float height) => new(0, height, 0);

    /// <summary>
    /// Keeps width and height in balance: 0.25 gives 1.25 wide and 0.75 high, and -0.2 gives 0.8
    /// wide and 1.2 high.
    /// </summary>
    private static Vector3 Squashed(float share) => new(1 + share, 1 - share, 1);

    private Node AddBackground(Rarity rarity)
    {
        var background = RewardEffects.Background(rarity, StaticData.RarityColors[(int)rarity]);
        (background.LocalPosition, background.Active) = (new Vector3(0, 0, 3), false);
        return Add(background);
    }

    // The prize waits too small to see rather than hidden, for a hidden character would forget its "Select".
    private Clip Reveal(string name, float delay, int turns, bool hasConfetti) => new Clip(name, delay + 2 * PopSeconds)
        .Scale(prize, (0, 0.001f), (delay, 0.001f, Ease.Step), (delay + PopSeconds, 1, Ease.OutBack))
        .Turn(prize, (delay, new Vector3(0, -360 * turns, 0)), (delay + 1.6f * PopSeconds, Vector3.Zero, Ease.Out))
        .At(0, () => cues.SetOnAnimator(Gather))
        .At(delay, () =>
        {
            crest.Node.Active = false;
            cues.SetOffAnimator(Gather);
            cues.ActivatePlayAnimator(Burst);
            // No event of the clip turns the confetti off again; it stays on until Clear.
            if (hasConfetti)
                cues.SetOnAnimator(Confetti);
        });

    /// <summary>
    /// Adds the crest to the common reveal. It shrinks to 0.2 just as ClubDelay ends, when Reveal's
    /// own event hides it and the prize starts to grow.
    /// </summary>
    private Clip ClubReveal() => Reveal(UnlockNewClub, ClubDelay, turns: 1, hasConfetti: true)
        .At(0, () => crest.Node.Active = true)
        .Scale(crest.Node, (0, 0.01f), (0.5f, 1, Ease.OutBack), (1.45f, 1.15f, Ease.Linear), (ClubDelay, 0.2f, Ease.In))
        .Turn(crest.Node, (0, new Vector3(0, -360, 0)), (0.6f, Vector3.Zero, Ease.Out));

    /// <summary>
    /// The ball falls from 3 to -0.3, rebounds to 0.3 and settles at 0, flattest at 0.32 s, just
    /// after the lowest point. The clip does not activate the ball, so ShowTrophyFX has to have
    /// done so.
    /// </summary>
    private Clip BallDrop() => new Clip(UnlockSorpriseBall, 0.8f)
        .Move(Trophy, (0, Above(3)), (0.3f, Above(-0.3f), Ease.In), (0.5f, Above(0.3f), Ease.Out), (0.8f, Above(0), Ease.InOut))
        .Stretch(Trophy, (0.24f, Squashed(-0.2f)), (0.32f, Squashed(0.25f)), (0.55f, Vector3.One, Ease.OutBack));
}
