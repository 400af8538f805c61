/*
 * Builds the widgets of a store cell and picks their colours, title and price row from the cell's
 * kind. Build runs once, before any product is filled in: it sizes the cell, stacks title,
 * picture, texts, count-down and price button in a column, then lays the owned cover and the
 * discount ribbon over it. Its helpers store the widgets they create in fields of the class, which
 * the Initialize methods and the purchase code write to later. A part that a kind lacks keeps its
 * field null, so code shared between kinds has to allow for that.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Store;

// The look of each family of cell.
public sealed partial class StoreResource
{
    /// <summary>
    /// All cells share this height; only the width differs, through IsWide.
    /// </summary>
    public const float CellHeight = 700;
    public const float NarrowWidth = 380;
    /// <summary>
    /// Besides the cell's own width, this is the starting figure for the width of the pass's
    /// carousels in Picture.
    /// </summary>
    public const float WideWidth = 600;

    private const float PictureSize = 250;
    /// <summary>
    /// Divides the picture of the season pass. The width worked out in Picture subtracts a single
    /// gap, which fits two carousels; another count needs one gap fewer than there are carousels.
    /// </summary>
    private const int PassCarousels = 2;
    private const float SmallIcon = 40;

    private static readonly TextStyle PriceStyle = Theme.Number.Sized(40);
    /// <summary>
    /// For the price before the discount, drawn smaller and muted beside the price to pay.
    /// </summary>
    private static readonly TextStyle OldPriceStyle = Theme.Number.Sized(28) with { Color = Theme.Muted };

    /// <summary>The colour of a currency, for the cells that sell it.</summary>
    public static Color CurrencyColor(Currency currency) => currency switch
    {
        Currency.GEMS => Theme.Gems,
        Currency.POWER_POINTS => Theme.PowerPoints,
        Currency.CHARACTER_POINTS => Theme.CharacterPoints,
        _ => Theme.Coins,
    };

    /// <summary>
    /// Special and skin offers have no arm and fall to violet. A skin offer's card is recoloured by
    /// rarity as soon as InitializeSkinOffer fills it.
    /// </summary>
    private static Color ColorOf(StoreCellKind kind) => kind switch
    {
        StoreCellKind.Gift => Theme.Green,
        StoreCellKind.SeasonPass => Theme.Gold,
        StoreCellKind.TeamPack => Theme.Blue,
        StoreCellKind.CharacterOffer => Theme.Epic,
        StoreCellKind.StarterPack => Theme.Red,
        StoreCellKind.GemPack => Theme.Gems,
        _ => Theme.Violet,
    };

    /// <summary>
    /// Gem packs take the last arm, so a new kind without an arm of its own would be titled as
    /// gems.
    /// </summary>
    private static string TitleKeyOf(StoreCellKind kind) => kind switch
    {
        StoreCellKind.Gift => "STORE_GIFT",
        StoreCellKind.SpecialOffer => "STORE_SPECIAL_OFFER",
        StoreCellKind.SkinOffer => "STORE_SKIN_OFFER",
        StoreCellKind.SeasonPass => "STORE_GOLDEN_PASS",
        StoreCellKind.TeamPack => "STORE_TEAM_PACK",
        StoreCellKind.CharacterOffer => "STORE_NEW_CHARACTER",
        StoreCellKind.StarterPack => "STORE_STARTER_PACK",
        _ => "STORE_GEMS",
    };

    /// <summary>
    /// Set in Build for the gift alone. PlayShine takes null as a cell that doesn't shine.
    /// </summary>
    private AutomaticShinyEffect? shiny;

    /// <summary>
    /// These two kinds show several characters side by side, or carousels of them, and need the
    /// room.
    /// </summary>
    private bool IsWide => Kind is StoreCellKind.SeasonPass or StoreCellKind.TeamPack;

    /// <summary>Whether the platform's store sells it, for money.</summary>
    public bool SoldForMoney => Kind is StoreCellKind.SeasonPass or StoreCellKind.TeamPack or StoreCellKind.StarterPack
        or StoreCellKind.GemPack;

    /// <summary>
    /// The starter pack and the gem packs are sold without a time limit: InitializeGemsOffer never
    /// sets their remaining seconds, and no clock is built for them.
    /// </summary>
    private bool HasCountdown => Kind is not (StoreCellKind.StarterPack or StoreCellKind.GemPack);

    /// <summary>
    /// Kind must be set before this call, since each branch reads it. The argument is how many
    /// characters the preview holds; zero gives an icon instead. Calling it twice would add a
    /// second set of widgets to the same cell.
    /// </summary>
    private void Build(int places)
    {
        (Width, Height, Padding) = (IsWide ? WideWidth : NarrowWidth, CellHeight, 8);
        var inside = new Column(Theme.SmallGap) { Anchor = Anchor.Fill, Padding = new Insets(Theme.SmallGap, Theme.Gap, Theme.SmallGap, Theme.SmallGap) };
        // Added before the column that holds the texts. The faint white tint is the starting look;
        // a team pack later puts a club crest here, and a skin offer the background of its rarity.
        RarityBackground = Add(new Image { Anchor = Anchor.Fill, Fit = ImageFit.Cover, Color = Color.White.WithAlpha(0.35f), CatchesPointer = false });
        Add(inside);
        inside.Add(new Label(Theme.Subheading.Sized(34), TitleKeyOf(Kind)) { Anchor = Anchor.FillWidth, Height = 48 });
        var picture = inside.Add(Picture(places));
        if (Kind == StoreCellKind.SkinOffer)
            inside.Add(RarityText = new Label(Theme.Subheading.Sized(28)) { Anchor = Anchor.FillWidth, Height = 36 });
        // The season pass and the character offer state no amount, so Amount stays null for them.
        if (Kind is not (StoreCellKind.SeasonPass or StoreCellKind.CharacterOffer))
        {
            Amount = inside.Add(new Label(Theme.Title.Sized(Kind == StoreCellKind.SkinOffer ? 26 : 64)) { Anchor = Anchor.FillWidth, Height = 76 });
            // In a skin offer this label carries no number but the notice that the character is
            // missing. InitializeSkinOffer shows it only while the player doesn't own that
            // character, hence the smaller, wrapping text.
            if (Kind == StoreCellKind.SkinOffer)
                (Amount.Key, Amount.Style, Amount.Wraps) = ("STORE_NEEDS_CHARACTER", Theme.Strong.Sized(26), true);
        }

        if (Kind == StoreCellKind.TeamPack)
            inside.Add(RefundLabel());
        // RemainingTime exists only for kinds that pass this test.
        if (HasCountdown)
            inside.Add(Countdown());
        inside.Add(Button = PriceButton());
        // The gift's count-down stays readable: only its picture is covered while it waits.
        OwnedState = (Kind == StoreCellKind.Gift ? picture : this).Add(Owned());
        if (Kind == StoreCellKind.Gift)
            shiny = this.Attach(new AutomaticShinyEffect { timeBetween = 2.5f });
        // Only these kinds get a Discount label. For the others it stays null, and Ask then gives
        // the confirmation an empty discount text.
        if (Kind is StoreCellKind.SpecialOffer or StoreCellKind.SkinOffer or StoreCellKind.CharacterOffer or StoreCellKind.SeasonPass
            or StoreCellKind.TeamPack)
        {
            Add(DiscountRibbon());
        }
    }

    /// <summary>
    /// Returns the holder that takes the height left over in the column. It fills one of three
    /// fields: Carousels for the season pass, Stage for cells with character places, or CoinsImage
    /// for the rest.
    /// </summary>
    private Widget Picture(int places)
    {
        var holder = new Widget { Anchor = Anchor.FillWidth, Grow = 1 };
        if (Kind == StoreCellKind.SeasonPass)
        {
            // Each carousel turns through a pair of the pass's skins, named under their stand.
            float width = (WideWidth - 2 * Theme.SmallGap - 16 - Theme.Gap) / PassCarousels;
            var row = holder.Add(new Row(Theme.Gap) { Anchor = Anchor.Fill });
            Carousels = [.. Enumerable.Range(0, PassCarousels)
                .Select(_ => row.Add(new SkinRendererRotator(nameWidth: width) { Width = width, Anchor = Anchor.FillHeight }))];
            return holder;
        }

        // Reached with the season pass already dealt with. The banner with the skin's name is
        // added only for cells that show a single character; AddSkin3D writes into it through
        // Tittle.
        if (places > 0)
        {
            Stage = holder.Add(new StoreStage(places));
            if (Kind is StoreCellKind.SkinOffer or StoreCellKind.CharacterOffer)
            {
                var banner = holder.Add(new Banner(Theme.Violet, Theme.Subheading.Sized(28)) { Anchor = Anchor.Bottom, MaxWidth = NarrowWidth - 40 });
                Tittle = banner.Label;
            }

            return holder;
        }

        // These are starting pictures. InitializeGemsOffer swaps in the one that suits the pack's
        // amount, and Ask hands the current texture of CoinsImage to the confirmation.
        var icon = Kind switch
        {
            StoreCellKind.Gift => Icons.Gift,
            StoreCellKind.GemPack or StoreCellKind.StarterPack => Icons.Of(RewardAmountType.GEMShigh),
            _ => Icons.Of(RewardAmountType.COINShigh),
        };
        CoinsImage = holder.Add(new Image(icon, PictureSize) { Anchor = Anchor.Center });
        return holder;
    }

    private Panel Countdown()
    {
        // The same key is the label's first text, so the cell reads correctly before any time is
        // shown. For a gift, time running out means that it can be claimed; for the other kinds,
        // that the offer is over.
        RemainingTimeKey = Kind == StoreCellKind.Gift ? "STORE_GIFT_READY" : "STORE_OFFER_ENDED";
        var row = new Row(Theme.SmallGap) { Anchor = Anchor.Center, Height = 44 };
        row.Add(new Image(Icons.Clock, SmallIcon));
        RemainingTime = row.Add(new Label(Theme.Number.Sized(28), RemainingTimeKey));
        var pill = new Panel(Theme.Pill) { Anchor = Anchor.Center, Padding = Insets.Symmetric(Theme.Gap, 4), Content = { row } };
        // Kept for the gift because its clock is hidden while it can be claimed and comes back on
        // the claim. In other cells the pill stays in place.
        if (Kind == StoreCellKind.Gift)
            ClockCounter = pill;
        return pill;
    }

    /// <summary>
    /// Returns the button with one of three contents: the claim text for a gift, a single price
    /// label for products sold for money, or a gems group and a second currency group side by side
    /// for the rest.
    /// </summary>
    private Button PriceButton()
    {
        var style = Kind == StoreCellKind.Gift ? Theme.Positive : SoldForMoney ? Theme.Primary : Theme.Secondary;
        var button = new Button(style) { Anchor = Anchor.FillWidth, Height = 96 };
        var prices = button.Add(new Row(Theme.Gap) { Anchor = Anchor.Center, CatchesPointer = false });
        if (Kind == StoreCellKind.Gift)
        {
            ClaimText = prices.Add(new Label(style.Text, "STORE_CLAIM"));
            // Never added to the row, so a gift shows no price, yet CostInGems still holds a label
            // for code that writes to it.
            CostInGems = new Label(PriceStyle);
            return button;
        }

        if (SoldForMoney)
        {
            CostInGems = prices.Add(new Label(PriceStyle.Sized(44)));
            return button;
        }

        // The coins group of a character offer shows character points, so CostInCoins and
        // CoinsCostContent don't mean coins in that cell.
        var coins = Kind == StoreCellKind.CharacterOffer ? Currency.CHARACTER_POINTS : Currency.COINS;
        (GemsCostContent, OriginalCostInGems, var gems) = PriceGroup(Currency.GEMS);
        CostInGems = gems;
        (CoinsCostContent, OriginalCostInCoins, var coinCost) = PriceGroup(coins);
        CostInCoins = coinCost;
        prices.Add(GemsCostContent);
        prices.Add(CoinsCostContent);
        // Starts with one group on show: character points for the character offer, gems for the
        // others. A skin offer may cost either, and InitializeSkinOffer chooses again on each
        // fill.
        CoinsCostContent.Active = Kind == StoreCellKind.CharacterOffer;
        GemsCostContent.Active = Kind != StoreCellKind.CharacterOffer;
        return button;
    }

    /// <summary>
    /// Returns the whole group, so that it can be hidden as one, with the labels for the old and
    /// the current price.
    /// </summary>
    private static (Widget Group, Label Before, Label Now) PriceGroup(Currency currency)
    {
        var before = new Label(OldPriceStyle);
        // Left out of the layout, so the red line lies across the old price and takes no room
        // beside it.
        var strike = new Panel(new BoxStyle(Theme.Red) { Radius = 2 }) { IgnoreLayout = true, Anchor = Anchor.FillWidth, Height = 4, CatchesPointer = false };
        var old = new Widget { CatchesPointer = false, Content = { before, strike } };
        var now = new Label(PriceStyle);
        var group = new Row(Theme.SmallGap) { CatchesPointer = false, Content = { old, new Image(Icons.Of(currency), 52), now } };
        return (group, before, now);
    }

    /// <summary>
    /// GemsRefoundText sits two levels below the returned panel, inside a row.
    /// InitializeTeamPackOffer and RevealTeamPack climb exactly two parents to reach the panel, so
    /// another level of nesting would make them switch or read the wrong widget.
    /// </summary>
    private Panel RefundLabel()
    {
        GemsRefoundText = new Label(Theme.Number.Sized(30) with { Color = Theme.Gems });
        return new Panel(Theme.Pill)
        {
            Anchor = Anchor.Center,
            Padding = Insets.Symmetric(Theme.Gap, 4),
            Active = false,
            Content = { new Row(Theme.SmallGap) { new Label(Theme.Strong.Sized(26), "STORE_REFUND"), new Image(Icons.Of(Currency.GEMS), SmallIcon), GemsRefoundText } },
        };
    }

    /// <summary>
    /// Starts hidden. The cover ignores the layout, so showing it moves nothing in the cell, and it
    /// fills whichever widget Build adds it to: the picture of a gift, the whole cell otherwise.
    /// </summary>
    private Panel Owned()
    {
        var mark = new Row(Theme.SmallGap) { new Image(Icons.Tick, 64), new Label(Theme.Heading.Sized(44), Kind == StoreCellKind.Gift ? "STORE_CLAIMED" : "STORE_OWNED") };
        var cover = new Panel(Theme.Scrim with { Radius = 26 }) { Anchor = Anchor.Fill, IgnoreLayout = true, Active = false, CatchesPointer = false };
        cover.Add(new Panel(Theme.Ribbon(Theme.Green)) { Anchor = Anchor.At(0.5f, 0.55f), Padding = Insets.Symmetric(Theme.Gap, 6), Content = { mark } });
        return cover;
    }

    /// <summary>
    /// Sits outside the layout, with an offset that pushes it past the cell's corner. The
    /// Initialize methods write the text, either a multiple such as x5 or a percentage such as
    /// -20%.
    /// </summary>
    private Panel DiscountRibbon()
    {
        Discount = new Label(Theme.Number.Sized(32));
        return new Panel(Theme.Ribbon(Theme.Red))
        {
            IgnoreLayout = true,
            CatchesPointer = false,
            Anchor = Anchor.At(1, 1),
            Offset = new Vector2(14, 14),
            Angle = -10,
            Padding = new Insets(Theme.Gap, 4, Theme.Gap, 10),
            Content = { Discount },
        };
    }
}
