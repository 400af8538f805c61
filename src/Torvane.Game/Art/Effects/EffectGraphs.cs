using Torvane.Engine.Animation;

namespace Torvane.Game.Art.Effects;

/// <summary>The parameters that drive effects, and the graphs that turn them into the number of a display.</summary>
public static class EffectGraphs
{
    public const string On = "On";
    public const string Play = "Play";
    public const string Level = "Level";
    public const string Charge = "Charge";

    internal const string Off = "Off";

    private const float FullCharge = 0.999f;

    /// <summary>Shows while "On" is set.</summary>
    internal static AnimatorController Switched { get; } =
        Resting().State(Showing(On, 0)).FromAny(When.On(On)).To(Off, When.Off(On)).Build();

    /// <summary>Plays once for each "Play".</summary>
    internal static AnimatorController Triggered { get; } = Resting().State(Showing(Play, 0)).FromAny(When.Trigger(Play)).Build();

    /// <summary>While "On" is set, shows the display that "Level" names.</summary>
    internal static AnimatorController Levelled { get; } = Resting().FromAny(When.Off(On))
        .State(Showing("Charging", 0)).FromAny(When.On(On) & When.Below(Level, 1))
        .State(Showing("Full", 1)).FromAny(When.On(On) & When.Is(Level, 1))
        .State(Showing("Perfect", 2)).FromAny(When.On(On) & When.Above(Level, 1))
        .Build();

    /// <summary>Shows its first display while "Charge" is above 0, and its second from 1.</summary>
    internal static AnimatorController Charged { get; } = Resting().FromAny(When.Off(Charge))
        .State(Showing("Rising", 0)).FromAny(When.Above(Charge, 0) & When.Below(Charge, FullCharge))
        .State(Showing("Full", 1)).FromAny(When.Above(Charge, FullCharge))
        .Build();

    internal static AnimatorGraph Resting() => new AnimatorGraph().State(new Clip<Effect>(Off).At(0, effect => effect.Hide()));

    internal static Clip<Effect> Showing(string name, int display) =>
        new Clip<Effect>(name).At(0, effect => effect.Show(display));

    /// <summary>A wind-up, and that many seconds later its release.</summary>
    internal static Clip<Effect> Showing(string name, int first, float seconds, int second) =>
        new Clip<Effect>(name, seconds).At(0, effect => effect.Show(first)).At(seconds, effect => effect.Show(second));
}
