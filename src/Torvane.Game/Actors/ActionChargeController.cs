using Torvane.Engine.Graphics;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Actors;

/// <summary>
/// The charge of one action of one outfield character, from 0 to 1 (a shot in overload up to 2), the indicator that shows
/// it, and the game values that it gives: an increasing one from <see cref="MinValue2"/> to <see cref="MaxValue2"/>, and a
/// decreasing one from <see cref="MaxValue"/> to <see cref="MinValue"/>. A charge is full after the charge time and stays
/// perfect for a short window more; the indicator takes <see cref="ChargedActionColor"/> while it is perfect, and that
/// colour is what a release reports and what the server tests.
/// </summary>
public sealed partial class ActionChargeController
{
    /// <summary>The most that any report may carry: a full fire-power panel on top of a full charge.</summary>
    public const float MostCharge = 2;

    /// <summary>The "Level" of the charging effect: a full charge, and a perfect one.</summary>
    public const int FullLevel = 1;

    public const int PerfectLevel = 2;

    /// <summary>The first tutorial holds its perfect window open at this step, and shows no perfect look before the next.</summary>
    private const int TutorialHeldStep = 31;

    private const int TutorialFirstPerfectStep = 30;

    private const float SameColour = 1e-10f;

    private float _perfectChargeTimer;

    /// <summary>The action this controller serves; it selects the kind of indicator.</summary>
    public PlayerAction Action { get; init; }

    public CharacterController CharacterController { get; set; } = null!;

    public float ChargeValue { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; }

    public float MinValue2 { get; set; }

    public float MaxValue2 { get; set; }

    public float GetChargeGameIncreaseValue() => MinValue2 + ChargeValue * (MaxValue2 - MinValue2);

    public float GetChargeGameDecreaseValue() => MaxValue - ChargeValue * (MaxValue - MinValue);

    /// <summary>Back to no charge, the normal look and a full perfect window.</summary>
    public void InitialState()
    {
        _perfectChargeTimer = CharacterController.MatchManager.ChargeDuration;
        SetNormalColor();
        ChargeAction(0);
    }

    /// <summary>Turns a hold time into the charge, and runs the perfect window once the charge is full.</summary>
    public void ChargeAction(float pressedTime)
    {
        var character = CharacterController;
        var referee = character.MatchManager;
        var chargeTime = Action == PlayerAction.TACKLE ? referee.ChargeTime : referee.GetRealChargeTime(character.TeamNumber);
        if (pressedTime < chargeTime)
        {
            ChargeValue = pressedTime / chargeTime;
            SetChargeIndicatorState();
            return;
        }

        ChargeValue = 1;
        var tutorial = referee.MatchMode == MatchMode.TUTORIAL_0;
        var tutorialStep = character.TutorialStep;
        if (!referee.IsOverloaded(character.TeamNumber) && !(tutorial && tutorialStep == TutorialHeldStep))
            _perfectChargeTimer -= character.FrameTime;

        int level;
        if (_perfectChargeTimer <= 0 || (tutorial && tutorialStep < TutorialFirstPerfectStep))
        {
            SetNormalColor();
            level = FullLevel;
        }
        else
        {
            SetChargeIndicatorState();
            SetChargedColor();
            level = PerfectLevel;
        }

        if (Action is PlayerAction.FIRE or PlayerAction.PASS or PlayerAction.AIR_PASS)
            character.ShowChargingLevelOf(level);
    }

    /// <summary>The release: the charge goes to the ball that the character holds, and the report to the server.</summary>
    public void CheckPerfectCharge()
    {
        var character = CharacterController;
        var perfect = false;
        switch (Action)
        {
            case PlayerAction.FIRE or PlayerAction.PASS or PlayerAction.AIR_PASS:
                if (Action == PlayerAction.FIRE && character.MatchManager.IsOverloaded(character.TeamNumber))
                    ChargeValue = character.FirePowerFill + 1;

                perfect = IsPerferctCharged();
                if (character.HoldsBall && character.MatchManager.Ball is { } ball)
                    ball.ChargeLevel = ChargeValue;

                break;

            case PlayerAction.TECHNIQUE:
                perfect = IsPerferctCharged();
                character.ShowSprintEffects(perfect);
                break;

            case PlayerAction.TACKLE:
                perfect = IsPerferctCharged();
                break;
        }

        character.CmdAssignChargeValues(perfect, ChargeValue);
    }

    /// <summary>The indicator shows the charged colour: the charge was perfect where it was released.</summary>
    public bool IsPerferctCharged() => HasIndicator && SameColor(IndicatorColor, ChargedActionColor);

    private static bool SameColor(Color a, Color b)
    {
        var difference = a.ToVector() - b.ToVector();
        return difference.LengthSquared() < SameColour;
    }
}
