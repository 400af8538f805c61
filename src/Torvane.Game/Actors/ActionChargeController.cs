namespace Torvane.Game.Actors;

/// <summary>
/// The charge of one action of one outfield character, from 0 to 1 (a shot in overload up to 2), and the game values
/// that it gives: an increasing one from <see cref="MinValue2"/> to <see cref="MaxValue2"/>, and a decreasing one from
/// <see cref="MaxValue"/> to <see cref="MinValue"/>.
/// </summary>
public sealed partial class ActionChargeController
{
    /// <summary>The most that any report may carry: a full fire-power panel on top of a full charge.</summary>
    public const float MostCharge = 2;

    public float ChargeValue { get; set; }

    /// <summary>The charge was released in its perfect window.</summary>
    public bool PerfectCharge { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; }

    public float MinValue2 { get; set; }

    public float MaxValue2 { get; set; }

    public bool IsPerferctCharged() => PerfectCharge;

    public float GetChargeGameIncreaseValue() => MinValue2 + ChargeValue * (MaxValue2 - MinValue2);

    public float GetChargeGameDecreaseValue() => MaxValue - ChargeValue * (MaxValue - MinValue);

    /// <summary>Back to no charge.</summary>
    public void InitialState()
    {
        ChargeValue = 0;
        PerfectCharge = false;
    }
}
