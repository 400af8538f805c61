using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>The stances and arms that many motions pass through.</summary>
internal static class Stances
{
    public static Limb Loose { get; } = (2, 13, 18);

    public static Limb OnHip { get; } = (-42, 0, 92, -68);

    public static Limb OnHead { get; } = (128, 0, 82, 58);

    public static Limb Raised { get; } = (168, 30, 8);

    public static Limb Flexed { get; } = (88, 0, 95, 82);

    public static Limb Wing { get; } = (0, 82, 10);

    public static Limb SwungBack { get; } = (-55, 22, 25);

    public static Limb Tucked { get; } = (35, 8, 110, -30);

    /// <summary>At ease.</summary>
    public static Stance Stand { get; } = new Stance().Hips(0.665f).Arms(Loose).Legs(On(0.16f, 0, turn: 14));

    /// <summary>On the alert: where every move of a match ends.</summary>
    public static Stance Ready { get; } = Stand.Hips(0.625f, -0.02f).Tilt(9, 8).Bend(6, -4).Look(-12, -4)
        .Arms((8, 20, 52), (-2, 20, 58)).Legs(On(0.18f, 0.06f), On(0.18f, -0.08f, turn: 22));

    /// <summary>A keeper's: low and wide, gloves out.</summary>
    public static Stance Guarding { get; } = Stand.Hips(0.56f, -0.07f).Tilt(20).Bend(6).Look(-24)
        .Arms((42, 30, 68, 22)).Legs(On(0.25f, 0, turn: 18));

    /// <summary>Loaded for a jump.</summary>
    public static Stance Crouch { get; } = Stand.Hips(0.45f, -0.1f).Tilt(28).Bend(16).Look(-28).Squash(0.08f).Arms(SwungBack);

    /// <summary>Leaving the ground.</summary>
    public static Stance Spring { get; } = Stand.Hips(0.86f).Tilt(-3).Bend(-10).Look(-14).Squash(-0.08f)
        .Arms((140, 30, 25)).Legs(Free(-4, 8, point: 50));

    /// <summary>Rolled up for a flip.</summary>
    public static Stance Tuck { get; } = Stand.Bend(34).Look(14).Arms((45, 18, 60)).Legs(Free(105, 125, spread: 10));

    /// <summary>Reaching for the ground.</summary>
    public static Stance Dropping { get; } = Stand.Hips(0.8f).Tilt(6).Squash(-0.04f).Arms((40, 62, 25))
        .Legs(Free(22, 28, spread: 9, point: 22));

    /// <summary>Taking the weight of a landing.</summary>
    public static Stance Landed { get; } = Crouch.Look(-24).Squash(0.1f).Arms((28, 42, 35));

    /// <summary>Down on the right knee.</summary>
    public static Stance Kneeling { get; } = Ready.Hips(0.38f, -0.06f).Tilt(26).Bend(18).Look(-20)
        .Arms((20, 28, 70), (52, 14, 12)).Legs(On(0.18f, 0.12f), On(0.15f, -0.42f, heel: 62, turn: 0));

    /// <summary>On the turf, propped on the hands.</summary>
    public static Stance Sitting { get; } = Stand.Hips(0.17f, -0.2f).Tilt(-32).Bend(22).Look(12)
        .Arms((-48, 28, 10)).Legs(Free(84, 58, spread: 14), Free(72, 34, spread: 14));

    /// <summary>Getting up from <see cref="Sitting"/>.</summary>
    public static Stance Squatting { get; } = Ready.Hips(0.36f, -0.15f).Tilt(24, 8).Bend(18).Look(-30)
        .Arms((65, 20, 35), (5, 30, 15));
}
