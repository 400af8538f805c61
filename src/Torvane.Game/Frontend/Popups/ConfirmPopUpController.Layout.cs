/*
 * Builds the pop-up's widgets once, from OnCreate: a dialog with a character preview beside a
 * column that holds one section per ConfirmationType. Sections start inactive and the canvas
 * hidden; AssignInitialValues later activates one section and ShowPopUp turns the canvas on. Build
 * decides which widgets a kind has, and stores them on its ConfirmSection, where the filling code
 * and Accept find them. A widget left out here stays null there, so a change to a kind's layout
 * has to be matched by the code that fills it.
 */
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Frontend.Popups;

public sealed partial class ConfirmPopUpController
{
    /// <summary>Over the menus and the reveal, under the login and loading overlays.</summary>
    public const int CanvasOrder = 700;

    /// <summary>
    /// Has to hold the preview and the details side by side: 440 + 640 = 1080, which leaves 200 for
    /// the gap and the dialog's own padding.
    /// </summary>
    private const float Width = 1280;

    /// <summary>For the kinds that show no character.</summary>
    private const float NarrowWidth = 800;
    private const float PreviewWidth = 440;
    private const float PreviewHeight = 560;
    /// <summary>
    /// Used with and without the preview, so it must also fit NarrowWidth, where 160 remain.
    /// </summary>
    private const float DetailsWidth = 640;
    private const float ClassIconSize = 64;
    private const float CurrencyPictureSize = 220;
    private const float PassPrizeSize = 200;

    /// <summary>
    /// Section indexes this list by the numeric value of the type. Enum.GetValues returns values in
    /// ascending order, so the lookup holds only while ConfirmationType runs from zero without gaps
    /// or duplicates.
    /// </summary>
    private readonly List<ConfirmSection> sections = [];
    /// <summary>
    /// These fields stay null until BuildLayout has run, so the pop-up cannot be filled or shown
    /// before OnCreate.
    /// </summary>
    private Dialog dialog = null!;
    private CanvasActivator canvas = null!;
    private CharacterStand stand = null!;

    /// <summary>The stand that shows the character or skin being bought, and its panel in the rarity's colour.</summary>
    public Panel Preview { get; private set; } = null!;

    public Dialog Dialog => dialog;

    /// <summary>
    /// Lists the kinds without a character, so a new kind counts as showing one until it is added
    /// here.
    /// </summary>
    private static bool ShowsCharacter(ConfirmationType type) => type is not
        (ConfirmationType.AUTO_CHANGE_CAPTAIN or ConfirmationType.BUY_CURRENCY or ConfirmationType.UNLOCK_PASS_LEVEL
        or ConfirmationType.IMPROVE_STADIUM);

    private void BuildLayout()
    {
        // Closing the dialog cancels the spend: HidePopUp clears the waiting button and no cost is
        // taken. The title starts as null because AssignInitialValues sets its key for each spend.
        dialog = new Dialog(null, HidePopUp, Width);
        stand = new CharacterStand { Anchor = Anchor.Fill };
        Preview = new Panel(Theme.Card(Theme.Violet)) { Width = PreviewWidth, Height = PreviewHeight, Padding = 6 };
        Preview.Add(new Panel(Theme.Well) { Anchor = Anchor.Fill, Content = { stand } });
        var holder = new Column { Width = DetailsWidth, Anchor = Anchor.FillHeight };
        foreach (var type in Enum.GetValues<ConfirmationType>())
            sections.Add(holder.Add(Build(type)));

        dialog.Body.Add(new Row(Theme.LargeGap) { Preview, holder });
        var root = new Widget { Anchor = Anchor.Fill, Content = { dialog } };
        canvas = root.Attach(new CanvasActivator());
        Node.Add(new Canvas(CanvasOrder) { root });
        canvas.ActivateCanvas(false);
    }

    /// <summary>Shows the preview only for the kinds that sell a character or a skin.</summary>
    private void ShowSectionFrame(ConfirmationType type)
    {
        // Set before the width, which reads it back: IMPROVE_STADIUM hides the preview and gets
        // 800, BUY_SKIN shows it and gets 1280.
        Preview.Active = ShowsCharacter(type);
        dialog.WindowWidth = Preview.Active ? Width : NarrowWidth;
    }

    private ConfirmSection Build(ConfirmationType type)
    {
        // The preview serves as Background even for kinds that hide it, so tinting a BUY_CURRENCY
        // section colours a panel that is not visible.
        var section = new ConfirmSection(type, "CONFIRM_" + type) { Active = false, Background = Preview };
        switch (type)
        {
            case ConfirmationType.AUTO_CHANGE_CAPTAIN:
                section.Add(Description(section, "AUTO_CHANGE_CAPTAIN_TEXT"));
                break;
            case ConfirmationType.UNLOCK_CLUB:
                AddIdentity(section);
                section.Add(Description(section));
                section.Add(ClubDescription(section));
                section.Add(section.AddBar(Currency.CHARACTER_POINTS));
                break;
            case ConfirmationType.UNLOCK_PLAYER:
                AddIdentity(section);
                section.Add(Description(section));
                section.Add(section.AddBar(Currency.CHARACTER_POINTS));
                break;
            case ConfirmationType.UNLOCK_SKIN or ConfirmationType.BUY_SKIN:
                AddName(section);
                section.Add(section.RarityText = new Label(Theme.Subheading.Sized(34)));
                // The two skin kinds share this layout, but only BUY_SKIN gets the row for a
                // discount and a count-down.
                AddOffer(section, type == ConfirmationType.BUY_SKIN);
                section.Add(section.AddBar(Currency.GEMS));
                break;
            case ConfirmationType.IMPROVE_CHARACTER:
                AddName(section);
                section.Add(GainsGrid(section));
                // Bars added for a kind must match the currencies that RefreshCurrenciesUI looks
                // up for it; an improvement needs both coins and power points.
                section.Add(section.AddBar(Currency.COINS));
                section.Add(section.AddBar(Currency.POWER_POINTS));
                break;
            case ConfirmationType.BUY_CURRENCY:
                AddCurrencyPicture(section);
                section.Add(Description(section));
                AddOffer(section, true);
                section.Add(section.AddBar(Currency.GEMS));
                break;
            case ConfirmationType.UNLOCK_PASS_LEVEL:
                section.Add(new Label(Theme.Subheading, "PASS_LEVEL"));
                section.Add(section.LevelText = new Label(Theme.Title));
                AddPassPrizes(section);
                section.Add(section.AddBar(Currency.PASS_XP));
                break;
            case ConfirmationType.IMPROVE_STADIUM:
                AddName(section);
                section.Add(Description(section, "IMPROVE_STADIUM_TEXT"));
                section.Add(section.AddBar(Currency.COINS));
                break;
            case ConfirmationType.BUY_CHARACTER:
                AddIdentity(section);
                section.Add(section.MainStatText = new Label(Theme.Subheading.Sized(32) with { Color = Theme.Gold }));
                section.Add(Description(section));
                AddOffer(section, true);
                section.Add(section.AddBar(Currency.CHARACTER_POINTS));
                break;
        }

        AddButtons(section);
        return section;
    }

    private void AddButtons(ConfirmSection section)
    {
        var buttons = section.Add(new Row(Theme.Gap) { Margin = new Insets(Top: Theme.SmallGap) });
        // A pass level is accepted through the gems button alone, which RefreshCurrenciesUI keeps
        // active for that kind.
        if (section.Type != ConfirmationType.UNLOCK_PASS_LEVEL)
        {
            string key = section.Type == ConfirmationType.AUTO_CHANGE_CAPTAIN ? "CONFIRM_OK" : "CONFIRM_BUY";
            section.OkButton = buttons.Add(new Button(Theme.Positive, key) { Pressed = Accept });
        }

        // A captain change has no cost bar, so it ends with OK. Its gems button and resources
        // panel stay null, which the null checks in RefreshCurrenciesUI and Accept allow for.
        if (section.Type is ConfirmationType.AUTO_CHANGE_CAPTAIN)
            return;

        // Both buttons lead to Accept, which charges whatever SetCosts stored; the choice of
        // button does not alter the price.
        section.AddGemsButton(Accept);
        buttons.Add(section.GemsButton!).Active = false;
        var message = new Label(Theme.Strong) { Wraps = true, Anchor = Anchor.FillWidth, Grow = 1 };
        section.GetResourcesText = message;
        section.GetResourcesButton = new Button(Theme.Small(Theme.Primary), "GET_GEMS") { Pressed = GetResources };
        // Stays hidden until Accept finds too few gems, and AssignInitialValues hides it again for
        // the next spend.
        section.GetResourcesPanel = section.Add(new Panel(Theme.Glass)
        {
            Active = false,
            Anchor = Anchor.FillWidth,
            Padding = Theme.Gap,
            Content = { new Row(Theme.Gap) { Anchor = Anchor.FillWidth, Content = { message, section.GetResourcesButton } } },
        });
    }

    private static Panel ClubDescription(ConfirmSection section)
    {
        var style = Theme.Body.Sized(26) with { Color = Theme.Muted };
        section.ClubDescriptionText = new Label(style) { Wraps = true, Anchor = Anchor.FillWidth, Height = 90 };
        return new Panel(Theme.Well)
        {
            Anchor = Anchor.FillWidth,
            Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap),
            Content = { section.ClubDescriptionText },
        };
    }

    /// <summary>The two prizes of the level on sale, side by side, each under the name of its row.</summary>
    private static void AddPassPrizes(ConfirmSection section)
    {
        var size = new Vector2(PassPrizeSize);
        section.FreeSeasonPassElement = PassPrize(isGolden: false, size);
        section.PaySeasonPassElement = PassPrize(isGolden: true, size);
        var caption = Theme.Subheading.Sized(30);
        section.Add(new Row(Theme.LargeGap)
        {
            new Column(Theme.SmallGap) { new Label(caption, "PASS_FREE"), section.FreeSeasonPassElement },
            new Column(Theme.SmallGap) { new Label(caption with { Color = Theme.Gold }, "PASS_GOLDEN"), section.PaySeasonPassElement },
        });
    }

    /// <summary>A pass cell that only shows a prize: the player cannot claim it from here.</summary>
    private static SeasonPassElement PassPrize(bool isGolden, Vector2 size) =>
        new(0, 0, Reward.SurpriseBall, isGolden, size) { CatchesPointer = false };

    private static void AddName(ConfirmSection section) =>
        section.Add(section.NameText = new Label(Theme.Heading) { Anchor = Anchor.FillWidth });

    private static void AddIdentity(ConfirmSection section)
    {
        AddName(section);
        // The textures given here last only until AddCharacter sets the team's and position's own;
        // it also hides the captain icon for a character who is not a captain.
        section.CaptainIcon = new Image(Icons.Emblem, ClassIconSize);
        section.ClassImage = new Image(Icons.Of(Position.ALL), ClassIconSize);
        section.ClassText = new Label(Theme.Subheading.Sized(32));
        section.Add(new Row(Theme.SmallGap) { section.CaptainIcon, section.ClassImage, section.ClassText });
    }

    /// <summary>
    /// Stores the label on the section as well as returning it. Without a key the text stays unset
    /// until AddCharacter or AddCurrency supplies one; kinds with a fixed text pass theirs here.
    /// </summary>
    private static Label Description(ConfirmSection section, string? key = null) => section.DescriptionText =
        new Label(Theme.Body.Sized(28), key) { Wraps = true, Anchor = Anchor.FillWidth, Height = 150, MinScale = 0.7f };

    private static void AddOffer(ConfirmSection section, bool isOffer)
    {
        // Leaves OfferRow, DiscountText and RemainingTimeText null, and Update skips them.
        if (!isOffer)
            return;

        section.DiscountText = new Label(Theme.Subheading.Sized(30) with { Color = Theme.Gold });
        section.RemainingTimeText = new Label(Theme.Strong);
        var clock = new Image(Icons.Clock, 44);
        // Update switches the row on while there is a count-down or a discount text, so an
        // ordinary purchase shows neither.
        section.OfferRow = section.Add(new Row(Theme.SmallGap)
        {
            Active = false,
            Content = { section.DiscountText, clock, section.RemainingTimeText },
        });
    }

    private static void AddCurrencyPicture(ConfirmSection section)
    {
        // AddCurrency replaces this picture with the sprite of the pack on offer.
        section.CurrencyImage = new Image(Icons.Of(Currency.COINS), CurrencyPictureSize);
        section.CurrencyAmountText = new Label(Theme.Number.Sized(64));
        section.NameText = new Label(Theme.Heading);
        section.Add(new Row(Theme.Gap)
        {
            section.CurrencyImage,
            new Column(Theme.SmallGap) { section.NameText, section.CurrencyAmountText },
        });
    }

    private static Grid GainsGrid(ConfirmSection section)
    {
        // Two cells of 300 take 600 of the 640 in DetailsWidth, leaving 40 for the gap between
        // them.
        var grid = new Grid(new Vector2(300, 72), Theme.SmallGap) { Columns = 2 };
        var gains = new List<Label>();
        // This order fixes each label's position in Gains, which ShowGains reads by the stat's
        // numeric value; reordering it would put gains beside the wrong icons.
        foreach (var stat in new[] { MainStat.FIRE, MainStat.PASS, MainStat.TACKLE, MainStat.TECHNIQUE })
        {
            var gain = new Label(Theme.Number.Sized(36) with { Color = Theme.Green });
            gains.Add(gain);
            grid.Add(new Panel(Theme.Tile)
            {
                Anchor = Anchor.Fill,
                Padding = Insets.Symmetric(Theme.SmallGap, 4),
                Content =
                {
                    new Row(Theme.SmallGap) { new Image(Icons.Of(stat), 52), new Label(Theme.Strong, "STAT_" + stat), gain },
                },
            });
        }

        // Only the IMPROVE_CHARACTER section receives this list, and AddCharacter calls ShowGains
        // for that kind alone.
        section.Gains = gains;
        return grid;
    }
}
