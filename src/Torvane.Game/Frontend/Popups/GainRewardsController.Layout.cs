/*
 * Builds the widgets of the reward reveal and switches on the parts that a given reward needs.
 * OnCreate runs BuildLayout, which fills the tree and leaves it in its reset state. Build makes
 * the effects rig and has to run before a reward is prepared or shown, because the 3D locations
 * and the backgrounds come from it. A reveal then goes through ShowRevealScreen, after which the
 * currency, ball or character code adjusts the shared widgets. RevealScreen.Active is also the
 * state behind IsOpen, which decides whether a new reward is shown at once or queued.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Frontend.Popups;

public sealed partial class GainRewardsController
{
    /// <summary>Over the menus, under the confirmation.</summary>
    public const int CanvasOrder = 600;

    private const float ContinueDelay = 0.9f;
    private const float RewardIconSize = 130;

    /// <summary>The reveal's widgets, over its own camera's picture.</summary>
    public Widget RevealScreen { get; } = new() { Active = false, Anchor = Anchor.Fill, CatchesPointer = true };

    /// <summary>The counter of each currency, indexed by currency, that a revealed amount flies to.</summary>
    public IReadOnlyList<Counter?> RewardsDestinyPositions { get; private set; } = [];

    /// <summary>
    /// SetReward leaves only the counter of the prepared currency active in this row.
    /// ShowRewardsScreen turns the row on, and it stays until ResetRewards so that the flying icons
    /// have a target.
    /// </summary>
    public Row ResourceDestityParent { get; } = new(Theme.Gap) { Anchor = Anchor.Top, Margin = Theme.ScreenMargin };

    /// <summary>The size's icon beside the amount, under the currency.</summary>
    public Row CoinsRewardHolder { get; } = new(Theme.SmallGap) { Anchor = Anchor.At(0.5f, 0.17f) };

    /// <summary>
    /// The icon given here is only a start value: SetReward replaces the texture by reward size
    /// before the holder is scaled up.
    /// </summary>
    public Image CoinsRewardImage { get; } = new(Icons.Of(RewardAmountType.COINSmid), RewardIconSize);

    /// <summary>
    /// Its centre on screen is where the flight of icons starts, so ShowSmallCoins reads it before
    /// hiding the label.
    /// </summary>
    public Label CurrencyAmountText { get; } = new(Theme.Title.Sized(120));

    /// <summary>The ball's panel, with its taps to go and its prompts.</summary>
    public Button SorpriseBallScreen { get; private set; } = null!;

    /// <summary>
    /// Counts down from MostTaps: after two of five taps it reads 3. A ball that reaches the top
    /// rarity sooner is ready before this gets to 0.
    /// </summary>
    public Label TouchCountText { get; } = new(Theme.Title.Sized(96));

    public Label SorpriseBallTouchText { get; } = new(Theme.Heading, "BALL_TAP");

    /// <summary>
    /// Its Active flag doubles as the ball's ready state. TouchSorpriseBall opens the ball only
    /// while this shows and hides it on that tap, so more taps cannot open it twice.
    /// </summary>
    public Label SorpriseBallOpenText { get; } = new(Theme.Heading with { Color = Theme.Gold }, "BALL_OPEN") { Active = false };

    public Column CharacterNameParent { get; } =
        new(Theme.SmallGap) { Active = false, Anchor = Anchor.Top, Margin = Theme.ScreenMargin };

    public Banner CharacterNameText { get; } = new(Theme.Violet, Theme.Heading) { MinWidth = 420 };

    public Label CharacterRarityText { get; } = new(Theme.Subheading);

    public Label CharacterDescriptionText { get; } = new(Theme.Body.Sized(28)) { Wraps = true, Width = 560, Height = 150 };

    /// <summary>The description's panel, beside the character.</summary>
    public Panel CharacterDescription { get; } =
        new(Theme.Glass) { Active = false, Anchor = Anchor.Left, Margin = Theme.ScreenMargin * 3, Padding = Theme.Gap };

    /// <summary>The stats of the character on show, which never offers its level-up.</summary>
    public CharacterStatsController CharacterStatsController { get; } = new(null, isReward: true);

    /// <summary>The stats' panel, across the character from its description.</summary>
    public Panel CharacterStats { get; } =
        new(Theme.Glass) { Active = false, Anchor = Anchor.Right, Margin = Theme.ScreenMargin * 3, Padding = Theme.Gap };

    public Button ContinueButton { get; } =
        new(Theme.Primary, "REWARD_CONTINUE") { Active = false, Anchor = Anchor.Bottom, Margin = Theme.LargeGap };

    /// <summary>The 3D currency on show stands here, as its only child.</summary>
    public Node RewardParent => rewardFx.Stage.CurrencyLocation;

    /// <summary>The character on show stands here, as its only child.</summary>
    public Node CharacterPreviewLocation => rewardFx.Stage.CharacterPreviewLocation;

    /// <summary>Builds the effects rig, which hands the menus' cameras back on closing.</summary>
    public void Build(Camera? homeCamera, Camera? uiCamera)
    {
        rewardFx = RewardFxController.Build(Node, homeCamera, uiCamera);
    }

    private void BuildLayout()
    {
        ContinueButton.Pressed = Exit;
        RevealScreen.Back = () =>
        {
            // The button is off while a ball is on show, so going back cannot skip a ball that is
            // not yet opened.
            if (ContinueButton.Active)
                Exit();
        };
        // Indexed by the enum's numeric value but sized by its count, so the values must run from
        // 0 without gaps. Currencies without a counter stay null.
        var counters = new Counter?[Enum.GetValues<Currency>().Length];
        foreach (var currency in new[] { Currency.COINS, Currency.GEMS, Currency.POWER_POINTS, Currency.CHARACTER_POINTS })
            counters[(int)currency] = ResourceDestityParent.Add(new Counter(Icons.Of(currency)));

        RewardsDestinyPositions = counters;
        CoinsRewardHolder.Add(CoinsRewardImage);
        CoinsRewardHolder.Add(CurrencyAmountText);
        // Made here rather than in an initializer, which could not refer to the instance method
        // TouchSorpriseBall. It is silent because that method plays its own sounds.
        SorpriseBallScreen = new Button(Theme.Bare)
        {
            Active = false,
            Anchor = Anchor.Fill,
            Sound = UiSound.None,
            Pressed = TouchSorpriseBall,
        };
        SorpriseBallScreen.Add(new Column(Theme.SmallGap)
        {
            Anchor = Anchor.At(0.5f, 0.12f),
            Content =
            {
                new Panel(Theme.Pill) { Padding = Insets.Symmetric(Theme.LargeGap, 0), Content = { TouchCountText } },
                SorpriseBallTouchText,
                SorpriseBallOpenText,
            },
        });
        CharacterNameParent.Add(CharacterNameText);
        CharacterNameParent.Add(CharacterRarityText);
        CharacterDescription.Add(CharacterDescriptionText);
        CharacterStats.Add(CharacterStatsController);
        RevealScreen.Add(SorpriseBallScreen);
        RevealScreen.Add(ResourceDestityParent);
        RevealScreen.Add(CoinsRewardHolder);
        RevealScreen.Add(CharacterNameParent);
        RevealScreen.Add(CharacterDescription);
        RevealScreen.Add(CharacterStats);
        RevealScreen.Add(ContinueButton);
        Node.Add(new Canvas(CanvasOrder) { RevealScreen });
        // Without this the amount's holder would keep its full scale and show in a first reveal
        // that is not a currency.
        ResetRewards();
    }

    private void ShowRevealScreen()
    {
        RevealScreen.Active = true;
        // These two are the defaults of a reveal without a ball. ShowSorpriseBallScreen reverses
        // both, so it must do so after this call.
        SorpriseBallScreen.Active = false;
        ContinueButton.Active = true;
        ContinueButton.Play(Motions.FromBelow, ContinueDelay);
        // ShowRewardsScreen books the amount only after this, so the counter starts from the old
        // balance. The list must stay within the currencies that BuildLayout gives a counter, or
        // the lookup fails on null.
        foreach (var currency in new[] { Currency.COINS, Currency.GEMS, Currency.POWER_POINTS, Currency.CHARACTER_POINTS })
            HomeManager.ShowBalance(RewardsDestinyPositions[(int)currency]!.Amount, currency);
    }

    /// <summary>
    /// Exit comes here only once the queue is empty; between queued rewards the reveal stays open.
    /// </summary>
    private void HideRevealScreen() => RevealScreen.Active = false;

    private void ShowCharacterTexts(CharacterDefinition template, Skin skin, int kind)
    {
        float delay = kind == CaptainKind ? RewardStage.ClubDelay : RewardStage.CharacterDelay;
        CharacterNameParent.Active = CharacterDescription.Active = true;
        CharacterNameParent.Play(Motions.FromAbove, delay);
        CharacterDescription.Play(Motions.FromLeft, delay + Motions.Stagger * 4);
        CharacterNameText.Label.Text = kind == SkinKind ? skin.Name : template.Name;
        // The ribbon follows the skin's rarity for all kinds, while the background of a character
        // or captain gets a fixed rank from ShowCharacterScreen.
        CharacterNameText.Box = Theme.Ribbon(StaticData.RarityColors[(int)skin.Rarity]);
        // Names the kind of reveal, not a rarity. For a queued character the kind arrives in
        // PendingReward.Amount, and a value other than the captain's or the skin's ends in the
        // last case.
        CharacterRarityText.Key = kind switch
        {
            CaptainKind => "REWARD_NEW_CLUB",
            SkinKind => "REWARD_NEW_SKIN",
            _ => "REWARD_NEW_CHARACTER",
        };
        CharacterDescriptionText.Key = template.DescriptionTag;
        ShowCharacterStats(template, skin, kind, delay);
    }

    /// <summary>The stats of the roster's card of the character; without a card the panel stays away.</summary>
    private void ShowCharacterStats(CharacterDefinition template, Skin skin, int kind, float delay)
    {
        // Matched by character, so a skin finds the card of the character that wears it. A missing
        // home screen or roster also gives null.
        var card = HomeManager.Instance?.CharactersSelectionController?.CharacterButtons.FirstOrDefault(button => button.CharacterID == template.Id);
        CharacterStats.Active = card is not null;
        if (card is null)
            return;

        CharacterStatsController.Initialize(card);
        if (kind == CaptainKind)
            CharacterStatsController.FillTeamDescription(template.Team);
        // The card stands for the character, so the skin's own name is written after Initialize.
        if (kind == SkinKind)
            CharacterStatsController.NameText.Text = skin.Name;
        // The same delay as the description's, so both panels slide in together from opposite
        // sides.
        CharacterStats.Play(Motions.FromRight, delay + (Motions.Stagger * 4));
    }
}
