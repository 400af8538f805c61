/*
 * Builds the lobby's widgets and changes what they show as the search for a match goes on.
 * BuildLayout wires the buttons and joins the widgets, which the fields create, into one canvas;
 * the other methods then only switch parts on and off, dim them or change their text. The lobby
 * itself and the dialog for private matches are separate branches of that canvas. Both share the
 * card reveal: RevealCard and HideCard also update the private seats, which react only once
 * ShowHostedMatch has switched them on.
 */
using System.Globalization;
using System.Text;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Frontend.Profile;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Session;

public sealed partial class UiLobby
{
    private const float PortraitWidth = 160;
    private const float PortraitHeight = 200;
    private const int MatchIdLength = 5;
    private const float EmptyTeamAlpha = 0.35f;

    /// <summary>
    /// In the order of SecretWeaponType, from DOUBLE_GOAL at 0 to WILDCARD at 4, because RevealCard
    /// uses the effect's value as the index here. Moving an entry would show one card's face with
    /// another card's name.
    /// </summary>
    private static readonly CardArt[] Deck =
        [Icons.DoubleGoalCard, Icons.SanctionCard, Icons.PenaltyCard, Icons.StarPlayerCard, Icons.WildCard];

    private readonly Row deck = new(Theme.SmallGap) { Active = false };
    private readonly Column revealed = new(Theme.SmallGap) { Active = false };
    private readonly Image cardFace = new() { Size = new(170, 238) };
    private readonly Label status = new(Theme.Subheading, "LOBBY_SEARCHING");
    private readonly Dialog privateMatches;
    private readonly Label hostedId = new(Theme.Title) { Active = false };
    /// <summary>
    /// Its Active flag also serves as state: it tells ShowPrivateSeats whether a hosted match is on
    /// show.
    /// </summary>
    private readonly Row privateSeats = new(Theme.LargeGap) { Active = false };
    private readonly Label privateStatus = new(Theme.Strong) { Wraps = true, Anchor = Anchor.FillWidth };

    /// <summary>Create, join and watch: for a player who has no match yet.</summary>
    private readonly Column privateChoices = new(Theme.Gap);

    /// <summary>The lobby's interface; hidden while a match is shown.</summary>
    public Widget UI { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>The player's side and the rival's.</summary>
    public PlayerSide[] Sides { get; } = [new(), new()];

    public Label CardNameText { get; } = new(Theme.Subheading);

    public Label CardDescriptionText { get; } = new(Theme.Body) { Wraps = true, Width = 520 };

    /// <summary>Hidden until a count arrives: nothing sends one to the lobby during a search.</summary>
    public Label SpectatorsCountLobby { get; } = new(Theme.Caption) { Active = false };

    /// <summary>
    /// Both tests are needed: the first alone would let "é" through, the second alone "-".
    /// </summary>
    public TextInput MatchIdInput { get; } = new(Theme.Input, "LOBBY_MATCH_ID")
    {
        MaxLength = MatchIdLength,
        Accepts = rune => Rune.IsLetterOrDigit(rune) && rune.IsAscii,
    };

    /// <summary>Who sits in the private match: the player, and the friend once there.</summary>
    public UiPlayer[] PrivatePlayers { get; } = [new(), new()];

    public Button LeaveButton { get; } = new(Theme.Danger, "LOBBY_LEAVE");

    public Button FriendsButton { get; } = new(Theme.Secondary, "LOBBY_FRIENDS");

    public Button CreateButton { get; } = new(Theme.Primary, "LOBBY_CREATE");

    public Button JoinButton { get; } = new(Theme.Positive, "LOBBY_JOIN");

    public Button WatchButton { get; } = new(Theme.Secondary, "LOBBY_WATCH");

    public Button WatchAnyButton { get; } = new(Theme.Quiet, "LOBBY_WATCH_ANY");

    /// <summary>One side of the lobby: a profile and the four characters.</summary>
    public sealed class PlayerSide
    {
        /// <summary>
        /// Fills Portraits, whose entries are null until then, so ShowTeam can set a texture in
        /// each slot without a check.
        /// </summary>
        public PlayerSide()
        {
            Root.Add(Profile);
            Root.Add(Team);
            Occupied(false);
            for (int slot = 0; slot < Portraits.Length; slot++)
            {
                Portraits[slot] = new Image { Size = new(PortraitWidth, PortraitHeight), Fit = ImageFit.Contain };
                Team.Add(new Panel(Theme.Tile) { Size = new(PortraitWidth, PortraitHeight), Content = { Portraits[slot] } });
            }
        }

        /// <summary>Always in place, so that the two sides keep their places while one of them waits for its player.</summary>
        public Column Root { get; } = new(Theme.Gap);

        public UserProfileButton Profile { get; } = new();

        public Row Team { get; } = new(Theme.SmallGap);

        public Image[] Portraits { get; } = new Image[4];

        /// <summary>An empty side keeps its tiles, dimmed, and shows no profile.</summary>
        public void Occupied(bool occupied)
        {
            // Only the alpha changes, not Active, so the profile remains part of its column.
            Profile.Alpha = occupied ? 1 : 0;
            Team.Alpha = occupied ? 1 : EmptyTeamAlpha;
        }

        /// <summary>
        /// Goes through the slots and not the list, so no portrait of an earlier player survives: a
        /// null list clears all four, a list of three clears the last, and a null entry clears its
        /// own slot. Characters after the fourth are ignored.
        /// </summary>
        public void ShowTeam(IReadOnlyList<OwnedCharacterDTO?>? characters)
        {
            for (int slot = 0; slot < Portraits.Length; slot++)
            {
                Portraits[slot].Texture = characters?.ElementAtOrDefault(slot) is { } character
                    ? Art.Characters.Portraits.RectangleSprite(new SkinKey(character.characterId, character.skinId))
                    : null;
            }
        }
    }

    /// <summary>
    /// Meant to run once for each lobby, since every call adds the same widgets to their parents
    /// again. The label for the pings comes from the caller and is only placed here.
    /// </summary>
    private Canvas BuildLayout(Label pings)
    {
        LeaveButton.Pressed = GoToMainMenu;
        FriendsButton.Pressed = ShowPrivateMatches;
        CreateButton.Pressed = CreatePrivateMatch;
        // The local player is looked up at the press, not now, because it exists only once it has
        // started on this client; until then a press does nothing.
        JoinButton.Pressed = () => MirrorPlayer.LocalPlayer?.JoinToPrivateGame(MatchIdInput.Text);
        WatchButton.Pressed = () => MirrorPlayer.LocalPlayer?.SearchGameToSpectate(MatchIdInput.Text);
        WatchAnyButton.Pressed = SearchGameToSpectate;
        // Submitting the text takes the join button's own path, so the two cannot drift apart.
        MatchIdInput.Submitted = _ => JoinButton.Pressed?.Invoke();
        foreach (var card in Deck)
            deck.Add(new Image(card.Face) { Size = new(120, 168) });

        revealed.Add(cardFace);
        revealed.Add(CardNameText);
        revealed.Add(CardDescriptionText);
        BuildPrivateMatches();
        UI.Add(new Backdrop());
        UI.Add(new Row(Theme.LargeGap)
        {
            Anchor = Anchor.Top,
            Margin = Theme.ScreenMargin,
            Content = { Sides[0].Root, new Column(Theme.SmallGap) { Content = { new Label(Theme.Title, "LOBBY_VS"), SpectatorsCountLobby } }, Sides[1].Root },
        });
        UI.Add(new Column(Theme.Gap) { Offset = new(0, -150), Content = { status, deck, revealed } });
        UI.Add(new Row(Theme.Gap) { Anchor = Anchor.Bottom, Margin = Theme.ScreenMargin, Content = { LeaveButton, FriendsButton } });
        pings.Anchor = Anchor.TopRight;
        pings.Margin = Theme.ScreenMargin;
        UI.Add(pings);
        // The dialog stands beside UI, not inside it, so hiding UI does not hide the dialog with
        // it.
        return new Canvas(CanvasOrder.Login - 100) { UI, privateMatches };
    }

    /// <summary>
    /// The dialog is made here because a field initializer cannot refer to an instance method such
    /// as ClosePrivateMatches.
    /// </summary>
    public UiLobby() => privateMatches = new("LOBBY_FRIENDS_TITLE", ClosePrivateMatches) { Active = false };

    private void BuildPrivateMatches()
    {
        privateChoices.Add(CreateButton);
        privateChoices.Add(new Row(Theme.Gap) { Content = { MatchIdInput, JoinButton, WatchButton } });
        privateChoices.Add(WatchAnyButton);
        privateMatches.Body.Add(privateChoices);
        privateMatches.Body.Add(hostedId);
        foreach (var seat in PrivatePlayers)
            privateSeats.Add(seat);
        privateMatches.Body.Add(privateSeats);
        privateMatches.Body.Add(privateStatus);
    }

    /// <summary>A player who closes the panel without a match goes back to the public search, which opening it stopped.</summary>
    private void ClosePrivateMatches()
    {
        privateMatches.Active = false;
        // The pattern fails both without a local player and with one who already has a match; in
        // either case no search is started.
        if (MirrorPlayer.LocalPlayer is not { CurrentMatch: null })
            return;

        CancelSearchGame();
        SearchMatch(Data.UserData.Instance.MatchMode);
    }

    private void ShowPrivateMatches()
    {
        CancelSearchGame();
        privateMatches.Active = true;
        // Replaces whatever an earlier attempt left there, such as a failed join.
        privateStatus.Key = "LOBBY_FRIENDS_HELP";
    }

    private void ShowHostedMatch(string matchId)
    {
        hostedId.Text = matchId;
        hostedId.Active = true;
        privateStatus.Key = "LOBBY_SHARE_ID";
        // Must come before ShowPrivateSeats, which returns at once while the row is inactive.
        privateSeats.Active = true;
        ShowPrivateSeats(ready: false);
    }

    /// <summary>The seats of the private match on show, the friend's empty until the friend comes; both ready once full.</summary>
    private void ShowPrivateSeats(bool ready)
    {
        // RevealCard and HideCard call this whether or not a private match is hosted; without one
        // there are no seats to update.
        if (!privateSeats.Active)
            return;

        // In the order of PrivatePlayers: the player first, then the friend.
        MirrorPlayer?[] seated = [MirrorPlayer.LocalPlayer, ShownPlayers[1]];
        for (int side = 0; side < PrivatePlayers.Length; side++)
        {
            var card = PrivatePlayers[side];
            card.Active = seated[side] is not null;
            if (seated[side] is { } player)
                card.SetPlayer(player);
            // Set for an empty seat too, so a hidden card does not keep an earlier ready mark.
            card.SetReady(ready);
        }
    }

    /// <summary>
    /// A result that arrives after the panel was closed is dropped. A failure's text key is made
    /// from the name of the result, so renaming a MatchResult value also needs its LOBBY_JOIN_ text
    /// renamed.
    /// </summary>
    private void ShowJoinResult(MatchResult result, string matchId)
    {
        if (!privateMatches.Active)
            return;

        if (result == MatchResult.Success)
            privateMatches.Active = false;
        else
            privateStatus.Localize($"LOBBY_JOIN_{result}", matchId);
    }

    private void ShowDeck(bool active) => deck.Active = active;

    /// <summary>
    /// RevealedCard keeps the index as it came, while the picture and texts use it clamped to 0 to
    /// 4: 2 shows PENALTY with the key CARD_PENALTY, -1 would show DOUBLE_GOAL and 5 WILDCARD. The
    /// keys hold the names of the enum, so those names and the text table must change together.
    /// </summary>
    private void RevealCard(int cardIndex)
    {
        RevealedCard = cardIndex;
        var effect = (SecretWeaponType)Math.Clamp(cardIndex, 0, Deck.Length - 1);
        cardFace.Texture = Deck[(int)effect].Face;
        CardNameText.Key = $"CARD_{effect}";
        CardDescriptionText.Key = $"CARD_{effect}_DESCRIPTION";
        revealed.Active = true;
        status.Key = "LOBBY_FOUND";
        ShowPrivateSeats(ready: true);
    }

    /// <summary>
    /// Takes back what RevealCard set, the ready marks included; the row of face-up cards is left
    /// to ShowDeck.
    /// </summary>
    private void HideCard()
    {
        RevealedCard = Match.NoCard;
        revealed.Active = false;
        status.Key = "LOBBY_SEARCHING";
        ShowPrivateSeats(ready: false);
    }

    /// <summary>
    /// Writes to the same label as RevealCard and HideCard, so the latest of the three calls
    /// decides what it says.
    /// </summary>
    private void ShowPlayerCount(ushort playerCount, ushort playerMaxCount) =>
        status.Localize("LOBBY_PLAYERS", playerCount.ToString(CultureInfo.InvariantCulture), playerMaxCount.ToString(CultureInfo.InvariantCulture));

    private void ShowSpectators(int count)
    {
        SpectatorsCountLobby.Localize("LOBBY_SPECTATORS", count);
        SpectatorsCountLobby.Active = true;
    }
}
