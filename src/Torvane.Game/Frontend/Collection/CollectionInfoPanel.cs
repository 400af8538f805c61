using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Frontend.Collection;

/// <summary>
/// The information panel of a collection entry: a character on a stand that dragging turns, or the club's stadium, with
/// the description, the skins owned and, for a locked character, how to get it.
/// </summary>
public sealed class CollectionInfoPanel : Dialog
{
    private const float PanelWidth = 1500;
    private const float PreviewWidth = 560;
    private const float PreviewHeight = 640;
    private const float TextWidth = PanelWidth - PreviewWidth - 4 * 48;

    /// <summary>Under the unlock button, for its price.</summary>
    private const float PriceRoom = 70;

    /// <param name="close">Closes it: its close button and Escape call this.</param>
    /// <param name="roster">The team screen, whose skin list this panel's copies.</param>
    /// <param name="stadiumCamera">Looks at the stadiums of the home field, for a club.</param>
    public CollectionInfoPanel(Action close, CharactersSelectionController roster, Camera stadiumCamera)
        : base(null, close, PanelWidth)
    {
        Active = false;
        StadiumRender = new ModelView(stadiumCamera) { Anchor = Anchor.Fill, Active = false };
        Skins = new CharacterSkinsController(roster, isCollection: true);
        var unlock = new Row(Theme.SmallGap) { ListPriceGroup, OfferPriceGroup };
        ListPriceGroup.Add(new Image(Icons.Of(Currency.CHARACTER_POINTS), 44));
        ListPriceGroup.Add(UnlockCostText);
        OfferPriceGroup.Add(new Image(Icons.Of(Currency.CHARACTER_POINTS), 44));
        OfferPriceGroup.Add(DiscountCostText);
        OfferPriceGroup.Add(OfferCostText);
        UnlockButton.Add(new Widget { IgnoreLayout = true, Anchor = Anchor.Bottom, Offset = new(0, -PriceRoom), Content = { unlock } });
        var details = new Column(Theme.Gap)
        {
            Width = TextWidth,
            Content =
            {
                new Row(Theme.Gap) { LeftPosIcon, LeftPosText, LeftCaptainIcon, ClubBadge },
                LeftDescriptionText,
                SkinsRow,
                Skins,
                EventsUnlockText,
                DailyRewardUnlockText,
                UnlockCharacterNeedText,
                UnlockButton,
            },
        };
        SkinsRow.Add(new Image(Icons.Shirt, 44));
        SkinsRow.Add(new Label(Theme.Subheading.Sized(26), "COLLECTION_SKINS"));
        SkinsRow.Add(new Row(0) { SkinsOwnedText, SkinsMaxText });
        Body.Add(new Row(Theme.LargeGap) { new Widget { Size = new(PreviewWidth, PreviewHeight), Content = { BackGround, CharacterRender, StadiumRender } }, details });
    }

    public Label TittleText => Title;

    /// <summary>The skins of the character on show, to browse on the preview and to buy.</summary>
    public CharacterSkinsController Skins { get; }

    /// <summary>The character on the preview; none for a club.</summary>
    public CharacterProperties? Preview { get; private set; }

    public Label LeftDescriptionText { get; } = new(Theme.Body) { Wraps = true, Width = TextWidth, MinScale = 0.8f };

    public Image LeftPosIcon { get; } = new(null, 56);

    /// <summary>The position's name beside its icon.</summary>
    public Label LeftPosText { get; } = new(Theme.Subheading.Sized(30));

    public Image LeftCaptainIcon { get; } = new(Icons.Of(Shared.Position.CAPTAIN), 56);

    /// <summary>The club's crest, for a club.</summary>
    public Image ClubBadge { get; } = new(null, 96);

    public Panel BackGround { get; } = new(Theme.Well) { Anchor = Anchor.Fill };

    /// <summary>The stand of the 3D preview; dragging it turns the character.</summary>
    public CharacterStand CharacterRender { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>The club's stadium in 3D at its best, in place of the preview, circled slowly.</summary>
    public ModelView StadiumRender { get; }

    /// <summary>Runs as the panel closes, by its close button, Escape or its screen's leaving.</summary>
    public Action? Closed { get; set; }

    public Row SkinsRow { get; } = new(Theme.SmallGap);

    public Label SkinsOwnedText { get; } = new(Theme.Number.Sized(30));

    public Label SkinsMaxText { get; } = new(Theme.Number.Sized(30) with { Color = Theme.Muted });

    public Label EventsUnlockText { get; } = Hint("COLLECTION_EVENTS_UNLOCK");

    public Label DailyRewardUnlockText { get; } = Hint("COLLECTION_DAILY_UNLOCK");

    public Label UnlockCharacterNeedText { get; } = Hint("COLLECTION_UNLOCK_FIRST");

    public Button UnlockButton { get; } = new(Theme.Large(Theme.Primary), "COLLECTION_UNLOCK") { Icon = Icons.Lock, Margin = new Insets(Bottom: PriceRoom) };

    public Label UnlockCostText { get; } = new(Theme.Number.Sized(34));

    public Label OfferCostText { get; } = new(Theme.Number.Sized(34) with { Color = Theme.Gold });

    /// <summary>The price before the offer's discount, struck through.</summary>
    public Label DiscountCostText { get; } = new(Theme.Number.Sized(26) with { Color = Theme.Muted }) { Content = { new Panel(new BoxStyle(Theme.Red)) { Anchor = Anchor.FillWidth, Height = 4, IgnoreLayout = true } } };

    public Row ListPriceGroup { get; } = new(Theme.SmallGap / 2);

    public Row OfferPriceGroup { get; } = new(Theme.SmallGap / 2);

    public bool IsOpen => Active;

    public void Open()
    {
        Active = true;
        PlayEntrance();
    }

    public void Close()
    {
        if (!Active)
            return;

        Active = false;
        Closed?.Invoke();
    }

    public void ShowCharacter(CharacterDefinition character, string name)
    {
        TittleText.Text = name;
        StadiumRender.Active = ClubBadge.Active = false;
        BackGround.Active = CharacterRender.Active = true;
        LeftCaptainIcon.Active = character.IsCaptain;
        LeftPosIcon.Active = LeftPosText.Active = true;
        LeftPosIcon.Texture = Icons.Of(character.Position);
        LeftPosText.Key = Data.StaticData.CharacterClassText[(int)character.Position];
        CharacterRender.Top.DestroyChildren();
        Preview = character.Instantiate(CharacterRender.Top, 0);
        Data.StaticData.SetLayerRecursively(Preview.Node, 0);
        SkinsRow.Active = Skins.Active = true;
        LeftDescriptionText.Key = character.DescriptionTag;
    }

    /// <summary>How many of the character's skins the player has, of those listed.</summary>
    public void ShowSkinCounts(IEnumerable<SkinUIButton> skins)
    {
        var listed = skins.ToList();
        int owned = listed.Count(skin => !skin.IsLocked);
        SkinsOwnedText.Text = owned.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SkinsMaxText.Text = "/" + listed.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A club: its stadium, which the caller has put before the stadium camera, its crest and its story.</summary>
    public void ShowClub(string title, Texture? crest, string descriptionKey)
    {
        TittleText.Text = title;
        BackGround.Active = CharacterRender.Active = LeftCaptainIcon.Active = LeftPosIcon.Active = LeftPosText.Active = false;
        SkinsRow.Active = Skins.Active = false;
        CharacterRender.Top.DestroyChildren();
        Preview = null;
        StadiumRender.Active = ClubBadge.Active = true;
        ClubBadge.Texture = crest;
        LeftDescriptionText.Key = descriptionKey;
    }

    private static Label Hint(string key) =>
        new(Theme.Strong with { Color = Theme.Gold }, key) { Wraps = true, Width = TextWidth, Active = false };
}
