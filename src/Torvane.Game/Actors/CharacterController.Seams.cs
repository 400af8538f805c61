using Torvane.Game.Session;

namespace Torvane.Game.Actors;

// What the rules ask of the character's animation, effects, automatic behaviour and controls. Each is filled in beside
// the driver that does it.
public sealed partial class CharacterController
{
    /// <summary>The automatic behaviour picks the way to go for a character that its player does not steer.</summary>
    partial void DecideAutomatically(ref Vector2 input);

    /// <summary>The automatic behaviour's part of a kick-off: its level by the score, the kick-off pass, its target.</summary>
    partial void StartAutomaticBehaviour();

    /// <summary>Sets the automatic behaviour's level from the crowns of the match's first player.</summary>
    partial void AssignAutomaticLevel(int crowns);

    /// <summary>The player's automatic mode goes off, and the behaviour's routines stop.</summary>
    partial void StopAutomaticMode();

    /// <summary>Every automatic behaviour of the match hears of a catch by this character.</summary>
    partial void HearOfCatch();

    /// <summary>The owner's shot, pass, sprint and tackle input for the controlled character.</summary>
    partial void HandleActionInput();

    /// <summary>The plain kick, on every side; it disables the character until its normal state.</summary>
    partial void PlayKick();

    /// <summary>A reach move, by its trigger, played left-right reversed when mirrored; it strikes through its clip.</summary>
    partial void PlayReachMove(string trigger, bool mirrored);

    partial void PlayCrossAttack();

    partial void PlayCatch(bool high);

    partial void PlayTackle(bool shortTackle);

    /// <summary>A charged tackle's run is over.</summary>
    partial void EndTackleAnimation();

    /// <summary>A fall, from behind or not, strong or light; it ends with the clip's normal state.</summary>
    partial void PlayFall(bool backFall, bool strong);

    partial void CancelChargingAnimations();

    partial void StopMovementAnimation();

    partial void SetRunningState(bool running);

    partial void RestoreTimeScale();

    /// <summary>The control ring, the direction arrow and the ground spot of a character that gains or loses control.</summary>
    partial void ShowControl(bool inControl);

    /// <summary>The charge bars and the fire-power panel go away.</summary>
    partial void HideChargeBars();

    /// <summary>The camera's zoom after a pass, and the direction arrow.</summary>
    partial void ShowPass();

    /// <summary>The strike's effects and sounds, on every client.</summary>
    partial void ShowHit(PlayerAction action, Vector3 target, bool overload);

    partial void InitialiseEffects();

    partial void HideAllEffects();

    partial void ShowStep(int foot);

    partial void ShowJump();

    partial void ShowSprintEffect(bool perfect);

    /// <summary>The sprint's trail goes away on every client, the perfect one or the normal one.</summary>
    partial void HideSprintEffectEverywhere(bool perfect);

    /// <summary>On the owner, once its sprint or tackle run is over.</summary>
    partial void HideSprintEffects();

    /// <summary>The burst that shows a side's bar gaining, on every client.</summary>
    partial void ShowOverloadIncrease();

    /// <summary>The glow round every character of a side whose overload runs.</summary>
    partial void ShowOverloadAuraOnClient(bool active);

    /// <summary>Where a shot or a tackle struck it, on every client.</summary>
    partial void ShowImpact(Vector3 point);

    public void ShowOverloadIncreaseEffect() => ShowOverloadIncrease();

    public void ShowOverloadAura(bool active) => ShowOverloadAuraOnClient(active);

    public void ShowImpactEffectAtPoint(Vector3 point) => ShowImpact(point);

    public void Fall(bool backFall, bool strong) => PlayFall(backFall, strong);
}
