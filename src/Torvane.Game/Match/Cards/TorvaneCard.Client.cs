using Torvane.Engine.Networking;
using Torvane.Game.Actors;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Session;

namespace Torvane.Game.Match.Cards;

// A card on a client: the player's steps of playing it and choosing its target, and what every client shows of it.
public sealed partial class TorvaneCard
{
    /// <summary>While the played card is shown, before its owner chooses a target.</summary>
    public const float ShowSeconds = 4.2f;

    /// <summary>Before the client that runs the bots chooses the target of the bots' card.</summary>
    public const float BotTargetDelay = 5;

    /// <summary>In a bot's choice, a candidate is taken with a chance of one in this many, and the third one surely.</summary>
    private const int BotDraw = 3;

    /// <summary>The defenders' slots, which a bot's star card passes over when it can.</summary>
    private static readonly int[] DefenderSlots = [0, MatchManager.TeamSize];

    /// <summary>Whether the local player owns the card; a spectator owns none, and chooses no target.</summary>
    public bool IsOwn => TeamNumber == MatchManager.LocalPlayerTeam && MirrorPlayer.LocalPlayer is { Spectator: false };

    /// <summary>The player plays his card, from the card button.</summary>
    public void UseSecretWeapon()
    {
        MatchManager.EquipedCard = this;
        MirrorPlayer.LocalPlayer?.CmdUseSecretWeapon();
    }

    /// <summary>
    /// The player turns his wildcard into the card at that index of the holder and plays it; the proposed target is his
    /// controlled character for a star, the rival in control for a sanction, the first character otherwise.
    /// </summary>
    public void UseWildCard(int selectedEfect)
    {
        var cards = MatchManager.TorvaneCards.Children;
        if (selectedEfect < 0 || selectedEfect >= cards.Count || cards[selectedEfect].Find<TorvaneCard>() is not { } model)
            return;

        var effect = model.SecretWeaponType;
        var index = effect switch
        {
            SecretWeaponType.STAR_PLAYER => MatchManager.ClientCharacterInControl?.CharIndex ?? 0,
            SecretWeaponType.SANCTION => Array.FindIndex(MatchManager.Characters, character => character is { InControl: true } && character.TeamNumber != TeamNumber),
            _ => 0,
        };
        index = Math.Max(index, 0);
        SelectedCharacter = MatchManager.Characters[index];
        MatchManager.EquipedCard = this;
        MirrorPlayer.LocalPlayer?.CmdUseWildCard(effect, index);
    }

    /// <summary>The player's target, or <see cref="NoTarget"/> for a card of the whole team.</summary>
    public void SelectTarget(int index)
    {
        if (index is >= 0 and < MatchManager.FieldCharacters)
            SelectedCharacter = MatchManager.Characters[index];

        if (MatchManager.EquipedCard == this)
            MatchManager.EquipedCard = null;

        MatchManager.Hud?.HideCardTargets();
        MirrorPlayer.LocalPlayer?.CmdSelectSecretWeaponTarget(index);
    }

    /// <summary>On the client that runs the bot team: the bots play their card.</summary>
    public void UseBotSecretWeapon() => MirrorPlayer.LocalPlayer?.CmdUseBotSecretWeapon(CardIndex);

    /// <summary>The owner sees a button over every character that the card may be played on.</summary>
    public void ShowTargetCharacterButtons()
    {
        if (!Used)
            return;

        var targets = new List<int>();
        foreach (var character in MatchManager.Characters)
        {
            if (character is { Disabled: false } && IsOnLocalTargetSide(character))
                targets.Add(character.CharIndex);
        }

        MatchManager.Hud?.ShowCardTargets(this, targets);
    }

    /// <summary>The owner's card of the whole team needs no choice once it has been shown.</summary>
    public void CheckTargetNeeded()
    {
        if (Used && MatchManager.EquipedCard == this && !NeedsTarget)
            SelectTarget(NoTarget);
    }

    /// <summary>The human's client chooses the target of the bots' card, at random among its target side.</summary>
    public void SelectTargetForBot()
    {
        if (!Used)
            return;

        if (!NeedsTarget)
        {
            MirrorPlayer.LocalPlayer?.CmdSelectSecretWeaponTargetForBot(CardIndex, NoTarget);
            return;
        }

        if (ChooseBotTarget() is { } chosen)
            MirrorPlayer.LocalPlayer?.CmdSelectSecretWeaponTargetForBot(CardIndex, chosen);
    }

    /// <summary>
    /// A bot's star goes at once to a character who is not a defender; otherwise each candidate is taken with a chance
    /// of one in three, and the third surely. With nobody able, the first of the target side is taken.
    /// </summary>
    public int? ChooseBotTarget()
    {
        var considered = 0;
        foreach (var character in MatchManager.Characters)
        {
            if (character is null || character.Disabled || !IsOnTargetSide(character))
                continue;

            if (SecretWeaponType == SecretWeaponType.STAR_PLAYER && !DefenderSlots.Contains(character.CharIndex))
                return character.CharIndex;

            considered++;
            if (World.Random.Next(BotDraw) == 0 || considered >= BotDraw)
                return character.CharIndex;
        }

        return MatchManager.Characters.FirstOrDefault(character => character is not null && IsOnTargetSide(character))?.CharIndex;
    }

    /// <summary>Every client: the card is shown when it is played, and play comes back when its target is chosen.</summary>
    private void UpdateUsed(bool oldValue, bool newValue)
    {
        if (!IsClient || oldValue == newValue)
            return;

        AudioController.Instance?.PlaySelectSecretWeaponFx();
        if (newValue)
        {
            MatchManager.Hud?.ShowPlayedCard(this, IsOwn);
            if (IsOwn)
                CallLater(NeedsTarget ? ShowTargetCharacterButtons : CheckTargetNeeded, ShowSeconds);
            else if (MatchManager.HasBots)
                CallLater(SelectTargetForBot, BotTargetDelay);

            return;
        }

        CancelCalls();
        if (IsOwn && MatchManager.EquipedCard == this)
            MatchManager.EquipedCard = null;

        MatchManager.Hud?.EndPlayedCard(this, IsOwn);
    }

    /// <summary>The local player's own team is the target side of a card on his own side, the rival's of any other.</summary>
    private bool IsOnLocalTargetSide(CharacterController character) =>
        TargetType == OwnSide ? character.TeamNumber == MatchManager.LocalPlayerTeam : character.TeamNumber != MatchManager.LocalPlayerTeam;

    [ClientCall]
    private void OnRpcApplySecretWeaponToCharacter(int charIndex)
    {
        if (charIndex is < 0 or >= MatchManager.FieldCharacters || MatchManager.Characters[charIndex] is not { } character)
            return;

        var buffs = character.Node.Find<BuffsController>() ?? character.Node.Attach(new BuffsController { Character = character });
        buffs.ApplySecretWeapon(this);
    }

    /// <summary>A wildcard became another card: every client learns what it does now.</summary>
    [ClientCall]
    private void OnRpcTakeEffect(SecretWeaponType effect, int targetType)
    {
        if (!Enum.IsDefined(effect) || targetType is < NoTarget or > RivalSide)
            return;

        SecretWeaponType = effect;
        TargetType = targetType;
    }
}
