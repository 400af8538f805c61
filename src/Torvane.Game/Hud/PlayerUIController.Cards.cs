using System.Diagnostics.CodeAnalysis;
using Torvane.Game.Actors;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Hud.Cards;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;

namespace Torvane.Game.Hud;

// The secret-weapon cards: the start-of-match pick, the card's button and the wildcard's choice, the card shown when
// either side plays one, the targets over the characters and the buffs over those whom a card acts on.
public sealed partial class PlayerUIController
{
    /// <summary>How long a played card may go unanswered before the server is taken to have refused it.</summary>
    private const float RefusalWait = 1.5f;

    /// <summary>How long a penalty card's kick may take to start before the controls come back without it.</summary>
    private const float PenaltyGrace = 1;

    private readonly Dictionary<CharacterController, CharacterTargetInteraction> targetButtons = [];
    private TorvaneCard? equipped;
    private bool cardSpent;
    private bool ownCardShown;
    private double spentAt;

    private readonly CardButton[] torvaneCardButtons = [new()];

    /// <summary>The button of the player's card, to play it once; there is one card a player.</summary>
    public IReadOnlyList<CardButton> TorvaneCardButtons => torvaneCardButtons;

    private CardButton OwnCardButton => torvaneCardButtons[0];

    /// <summary>What the player's wildcard may become.</summary>
    public WildCardChoice WildCardChoice { get; } = new();

    /// <summary>The card that either side has played, with its owner's choice of target.</summary>
    public PlayedCardView ActiveCardEffect { get; } = new();

    public CardSelectionController CardSelectionController { get; private set; } = null!;

    public BuffsLayer Buffs { get; private set; } = null!;

    /// <summary>The card that the local player drew, which the pick shows and the button plays; none for spectators.</summary>
    public TorvaneCard? DrawnCard =>
        MirrorPlayer.LocalPlayer is { Spectator: false } player ? Referee?.CardAt(player.TorvaneCardIndex) : null;

    /// <summary>The card button plays the card; a wildcard's opens the choice of what it becomes.</summary>
    public void UseTorvaneCard()
    {
        if (DrawnCard is not { CanUse: true } card || cardSpent)
            return;

        if (card.SecretWeaponType == SecretWeaponType.WILDCARD)
        {
            WildCardChoice.Open();
            return;
        }

        Spend(card.UseSecretWeapon);
    }

    /// <summary>The wildcard becomes the card at that index of the match's cards, and is played.</summary>
    public void UseWildCard(int index)
    {
        WildCardChoice.Close();
        if (DrawnCard is not { CanUse: true, SecretWeaponType: SecretWeaponType.WILDCARD } card || cardSpent)
            return;

        Spend(() => card.UseWildCard(index));
    }

    /// <summary>Makes the card button usable exactly while the card can be played.</summary>
    public void UpdateTorvaneCardButton()
    {
        if (DrawnCard is { } card && OwnCardButton.Interactable != card.CanUse)
            OwnCardButton.Interactable = card.CanUse;
    }

    public void ShowPlayedCard(TorvaneCard card, bool own)
    {
        ownCardShown |= own;
        WildCardChoice.Close();
        Canvas.Active = false;
        ActiveCardEffect.Show(card, own, watching: MirrorPlayer.LocalPlayer is { Spectator: true });
    }

    /// <summary>The card goes; the controls come back, except for a penalty, whose kick takes the screen.</summary>
    public void EndPlayedCard(TorvaneCard card, bool own)
    {
        HideCardTargets();
        ActiveCardEffect.End();
        if (card.SecretWeaponType == SecretWeaponType.PENALTY)
            CallLater(ReturnWithoutPenalty, PenaltyGrace);
        else
            Canvas.Active = true;
    }

    public void ShowCardTargets(TorvaneCard card, IReadOnlyList<int> charIndices)
    {
        if (Referee is not { } referee)
            return;

        ActiveCardEffect.ShowTargetCanvas();
        var camera = CameraFollow.Instance?.Camera;
        foreach (var index in charIndices)
        {
            if (referee.Characters.ElementAtOrDefault(index) is { } character)
                TargetButtonOf(character).Show(rival: character.TeamNumber != referee.LocalPlayerTeam, camera);
        }
    }

    public void HideCardTargets()
    {
        foreach (var button in targetButtons.Values)
            button.Hide();

        ActiveCardEffect.HideTargetCanvas();
    }

    public void SetCardTargetTime(int seconds) => ActiveCardEffect.SetTime(seconds);

    public void ShowBuffs(CharacterController character, BuffsController buffs) => Buffs.Show(character, buffs);

    partial void BuildCards()
    {
        Node.Add(ActiveCardEffect.Root);
        CardSelectionController = new CardSelectionController();
        Node.Add(CardSelectionController.Root).Attach(CardSelectionController);
        Buffs = Node.Attach(new BuffsLayer { Parent = Canvas, PlayedCard = ActiveCardEffect });
        OwnCardButton.Pressed = UseTorvaneCard;
        WildCardChoice.Chosen = UseWildCard;
        Canvas.Add(OwnCardButton);
        Canvas.Add(WildCardChoice);
    }

    partial void UpdateCards()
    {
        if (Referee is not { } referee || DrawnCard is not { } card)
            return;

        // The pick reveals the card: its button waits for the pick to close.
        if (CardSelectionController.IsShown)
        {
            Unequip();
            return;
        }

        if (equipped != card)
            Equip(card);

        if (cardSpent)
        {
            ComeBackIfRefused();
            return;
        }

        var wasUsable = card.CanUse;
        var offered = referee.ClientCharacterInControl is { HoldsBall: true }
            && !referee.Penalty && !referee.FightGoalActive && !ActiveCardEffect.IsShowing;
        if (offered)
            card.CheckUseCondition();
        else
            card.CanUse = false;

        if (card.CanUse != wasUsable)
        {
            if (card.CanUse)
            {
                OwnCardButton.ShowSecretWeapon();
            }
            else
            {
                OwnCardButton.HideSecretWeapon();
                WildCardChoice.Close();
            }
        }

        UpdateTorvaneCardButton();
        if (card.CanUse && World.Input.WasPressed(CardButton.Key))
            UseTorvaneCard();
    }

    /// <summary>
    /// The first kick-off: the player picks his card. With none to show, his side of the pick is over at once; a
    /// spectator has no side.
    /// </summary>
    /// <returns>Whether the pick is up.</returns>
    internal bool OpenCardSelection()
    {
        if (MirrorPlayer.LocalPlayer is not { Spectator: false } player)
            return false;

        if (DrawnCard is not { } card)
        {
            player.CmdSyncEndCardSelection(player.PlayerTeam);
            return false;
        }

        Unequip();
        CardSelectionController.Open(card);
        return true;
    }

    partial void ShowCardSelection(ref bool opened) => opened = OpenCardSelection();

    partial void HideCardSelection() => CardSelectionController.Close();

    /// <summary>
    /// Opens the start-of-match card pick and sets <paramref name="opened"/>; the referee, once both sides have picked,
    /// closes it. Left closed, the count-down follows at once.
    /// </summary>
    [SuppressMessage("Style", "IDE0051", Justification = "The kick-off's count-down calls it.")]
    partial void ShowCardSelection(ref bool opened);

    /// <summary>The card pick goes, if it is up.</summary>
    [SuppressMessage("Style", "IDE0051", Justification = "The end of the card pick calls it.")]
    partial void HideCardSelection();

    private void Equip(TorvaneCard card)
    {
        equipped = card;
        cardSpent = ownCardShown = false;
        OwnCardButton.Equip(card);
        var referee = card.MatchManager;
        WildCardChoice.Offer(referee.AllCards.Where(other => referee.CardOfEffect(other.SecretWeaponType) == other));
    }

    private void Unequip()
    {
        equipped = null;
        OwnCardButton.Active = false;
        WildCardChoice.Close();
    }

    /// <summary>The card leaves its button; should the server refuse it, the button comes back.</summary>
    private void Spend(Action play)
    {
        (cardSpent, spentAt) = (true, Time.Now);
        OwnCardButton.Interactable = false;
        OwnCardButton.Active = false;
        play();
    }

    private void ComeBackIfRefused()
    {
        if (ownCardShown || Time.Now - spentAt < RefusalWait || DrawnCard is not { Used: false } card)
            return;

        cardSpent = false;
        card.CanUse = false;
        OwnCardButton.Equip(card);
    }

    private void ReturnWithoutPenalty()
    {
        if (Referee is { Penalty: false })
            Canvas.Active = true;
    }

    private CharacterTargetInteraction TargetButtonOf(CharacterController character)
    {
        if (!targetButtons.TryGetValue(character, out var button))
        {
            button = ActiveCardEffect.Root.Add(new CharacterTargetInteraction(character, CameraFollow.Instance?.Camera));
            button.Selected = index => Referee?.EquipedCard?.SelectTarget(index);
            targetButtons[character] = button;
        }

        return button;
    }
}
