using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Art;
using Torvane.Game.Session;

namespace Torvane.Game.Match.Cards;

/// <summary>
/// One secret-weapon card of a match, a child of the referee's card holder: its effect and target side, the state of
/// its use, the effect that the server applies for a while, and the client's steps of playing it and choosing its
/// target. A card is played once: ready, then played (play stands still while its target is chosen), then active while
/// its effect time runs, then ended.
/// </summary>
public sealed partial class TorvaneCard : NetworkComponent, IUpdatable
{
    /// <summary>The whole team of the card: no character to choose.</summary>
    public const int NoTarget = -1;

    public const int OwnSide = 0;

    public const int RivalSide = 1;

    public MatchManager MatchManager { get; set; } = null!;

    /// <summary>What the card does. A wildcard takes another card's effect when it is played.</summary>
    public SecretWeaponType SecretWeaponType { get; set; }

    /// <summary>Whose character the card is played on: <see cref="NoTarget"/>, <see cref="OwnSide"/> or <see cref="RivalSide"/>.</summary>
    public int TargetType { get; set; } = NoTarget;

    public string NameTag { get; set; } = "";

    public string DescriptionTag { get; set; } = "";

    /// <summary>The face, and the badge that a character's buff widget shows.</summary>
    public CardArt? Art { get; set; }

    /// <summary>Client: the player may play it now.</summary>
    public bool CanUse { get; set; }

    /// <summary>The target: on the server, and on the owner's client the local choice.</summary>
    public CharacterController? SelectedCharacter { get; set; }

    /// <summary>Server: the effect is in force.</summary>
    public bool Active { get; set; }

    /// <summary>Server: the card has been played, so it is never played again.</summary>
    public bool Spent { get; private set; }

    /// <summary>Its position among the children of the card holder, by which every end names it.</summary>
    public int CardIndex => Node.Parent is { } holder ? holder.Children.ToList().IndexOf(Node) : -1;

    /// <summary>Whether the card is played on a character, and not on the whole team.</summary>
    public bool NeedsTarget => TargetType != NoTarget;

    /// <summary>Whether a character may be chosen for this card: its side matches the target side.</summary>
    public bool IsOnTargetSide(CharacterController character) => TargetType switch
    {
        OwnSide => character.TeamNumber == TeamNumber,
        RivalSide => character.TeamNumber != TeamNumber,
        _ => false,
    };

    public void Update()
    {
        if (IsServer)
            CountDown(Time.Delta);
    }

    /// <summary>Client: the card may be offered while card time has come and no card is being shown.</summary>
    public bool CheckUseCondition()
    {
        CanUse = MatchManager.CheckTimeForSecretWeapons() && MatchManager.CardUsedIndex == -1 && !Used && !Active;
        return CanUse;
    }

    /// <summary>
    /// Server: the effect time runs only while play runs and a team holds the ball; at its end the effect ends.
    /// </summary>
    private void CountDown(float seconds)
    {
        if (!Active || Duration <= 0 || !MatchManager.IsPlayRunning)
            return;

        Duration -= seconds;
        if (Duration <= 0)
            EndDurationEffect();
    }
}
