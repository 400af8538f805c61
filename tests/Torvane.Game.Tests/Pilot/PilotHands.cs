using Torvane.Engine.Maths;
using Torvane.Game.Actors;
using Torvane.Game.Match;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing;

namespace Torvane.Game.Tests.Pilot;

/// <summary>
/// A person's hands on one client's match controls: the movement stick, the action sticks and buttons, the race and duel
/// taps, the card and the penalty board. Each press and release goes through the same calls that the touch controls make,
/// and each stick reads as a finger's drag would, in the axes of the player's own view of the pitch.
/// </summary>
internal sealed class PilotHands(TestWorld client, IPilotBoard hud)
{
    public MatchManager Referee => TestMatch.RefereeOf(client);

    public int Team => Referee.LocalPlayerTeam;

    /// <summary>The character that the controls steer, on this client.</summary>
    public CharacterController? Controlled => Referee.ClientCharacterInControl;

    /// <summary>The action pressed and not yet released, if any.</summary>
    public PlayerAction Held { get; private set; } = PlayerAction.NONE;

    /// <summary>Drags the movement stick towards a point of the pitch, or lets it go for none.</summary>
    public void Steer(Vector3? towards)
    {
        if (towards is not { } point || Controlled is not { } character)
        {
            Referee.MovementJoystick = Vector2.Zero;
            return;
        }

        var way = (point - character.Node.Position).Flat;
        Referee.MovementJoystick = way.Length() < StandStill ? Vector2.Zero : Screen(Vector2.Normalize(new Vector2(way.X, way.Z)));
    }

    /// <summary>Puts a finger on an action's stick or button; false when the character refused it.</summary>
    public bool Press(PlayerAction action)
    {
        if (Controlled is not { } character || Held != PlayerAction.NONE)
            return false;

        var started = action switch
        {
            PlayerAction.FIRE => character.FirePerformed(),
            PlayerAction.PASS => character.PassPerformed(),
            PlayerAction.AIR_PASS => character.AirPassPerformed(),
            PlayerAction.TACKLE => character.TacklePerformed(),
            PlayerAction.TECHNIQUE => character.TechniquePerformed(),
            _ => false,
        };

        // A clearance goes at the press, so nothing is left held.
        if (started && character.Action != PlayerAction.CLEAR)
            Held = action;
        return started;
    }

    /// <summary>Drags the held stick towards a point of the pitch, as far as the stick goes for that reach.</summary>
    public void Aim(Vector3 point, float reach)
    {
        if (Held == PlayerAction.NONE || Controlled is not { } character)
            return;

        var way = (point - character.Node.Position).Flat;
        var length = way.Length();
        if (length < StandStill)
            return;

        var deflection = Math.Clamp(length / reach, MinimumDeflection, 1);
        hud.Sticks[Held] = Screen(new Vector2(way.X, way.Z) / length * deflection);
        character.IsDraggingJoystick = true;
    }

    /// <summary>Drags the fire stick within the mouth of the goal: across from -1 to 1, and up from -1 to 1.</summary>
    public void AimShot(float across, float up)
    {
        if (Held == PlayerAction.FIRE)
            hud.Sticks[PlayerAction.FIRE] = new Vector2(across, up);
    }

    /// <summary>Lifts the finger from the held control, and the stick springs back.</summary>
    public void Release()
    {
        var action = Held;
        Held = PlayerAction.NONE;
        if (Controlled is { } character)
        {
            switch (action)
            {
                case PlayerAction.FIRE:
                    character.FireCanceled();
                    break;
                case PlayerAction.PASS or PlayerAction.AIR_PASS:
                    character.PassCanceled();
                    break;
                case PlayerAction.TACKLE:
                    character.TackleCanceled();
                    break;
                case PlayerAction.TECHNIQUE:
                    character.TechniqueCanceled();
                    break;
            }

            character.IsDraggingJoystick = false;
        }

        hud.Sticks.Clear();
    }

    /// <summary>A tap of the fire button while the fire-power panel is up.</summary>
    public void TapFirePower() => Controlled?.FirePerformed();

    /// <summary>A tap in the race for the ball.</summary>
    public void TapRace() => Controlled?.CmdFightBallPerformed();

    /// <summary>A tap in the duel for the goal.</summary>
    public void TapGoalDuel() => Controlled?.CmdFightGoalPerformed();

    /// <summary>The change-player button.</summary>
    public void ChangePlayer() => Controlled?.CmdChangeControl();

    /// <summary>The player's own card, as the card button shows it.</summary>
    public TorvaneCard? Card =>
        MirrorPlayer.LocalPlayer is { } player ? Referee.CardAt(player.TorvaneCardIndex) : null;

    /// <summary>The card button; a wildcard takes the effect of the card at that index of the deck.</summary>
    public void PlayCard(int wildcardChoice)
    {
        if (Card is not { } card || !card.CheckUseCondition())
            return;

        if (card.SecretWeaponType == SecretWeaponType.WILDCARD)
            card.UseWildCard(wildcardChoice);
        else
            card.UseSecretWeapon();
    }

    /// <summary>The characters offered as the card's targets, while they are shown.</summary>
    public IReadOnlyList<int>? CardTargets => hud.CardTargets;

    /// <summary>The button over a character that the card goes to.</summary>
    public void ChooseCardTarget(int charIndex) => Referee.EquipedCard?.SelectTarget(charIndex);

    /// <summary>The penalties whose aim has been shown so far.</summary>
    public int PenaltyAimsShown => hud.AimShown ? hud.PenaltyAims.Count : 0;

    /// <summary>A zone of the board on the penalty's goal.</summary>
    public void AimPenalty(int zone) => Referee.GoalAreas[Referee.PenaltyShootingTeam].SelectPenaltyPosition(zone);

    /// <summary>Shorter than this, a drag is no drag.</summary>
    private const float StandStill = 0.05f;

    /// <summary>The least that a thumb moves a stick that it means to move.</summary>
    private const float MinimumDeflection = 0.2f;

    /// <summary>Team 1's player sees the pitch turned round, so its drags read the other way.</summary>
    private Vector2 Screen(Vector2 world) => Team == 1 ? -world : world;
}
