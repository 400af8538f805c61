using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Effects;
using Torvane.Game.Hud;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

/// <summary>
/// Builds the on-pitch indicator of each action of an outfield character: a line on the ground to the aim, or a lob's
/// flight, and a disc at the feet that grows and changes colour with the charge. A dedicated server builds none.
/// </summary>
internal static class ChargeIndicators
{
    /// <summary>The decreasing and the increasing game values of a charge.</summary>
    internal readonly record struct Ranges(float Min, float Max, float Min2, float Max2);

    /// <summary>Just above the turf, so that the indicators never flicker into it.</summary>
    private const float Lift = 0.03f;

    private const float LineWidth = 0.14f;
    private const float FlightWidth = 0.14f;
    private const float LineAlpha = 0.7f;

    private static Color FlightColor => Color.Hex(0xFFD84A).WithAlpha(0.9f);

    /// <summary>The disc's diameter at no charge and at a full one.</summary>
    private const float SmallestGauge = 0.6f;

    private const float LargestGauge = 1.4f;

    public static ActionChargeController Build(Node character, PlayerAction action, Ranges ranges = default)
    {
        if (World.Current.Platform.App.IsBatchMode)
            return Controller(action, ranges, indicator: null, gauge: null);

        var indicator = character.Add(new Node($"{action}Indicator") { Active = false, LocalPosition = new Vector3(0, Lift, 0) });
        if (action == PlayerAction.AIR_PASS)
        {
            // Warm and a little wider than the pitch's own white lines, which the arc would otherwise pass for.
            var flight = new LineRenderer { Width = FlightWidth, Color = FlightColor };
            indicator.Add(new Node(ActionChargeController.FlightName) { flight, new ParabolDrawer { LineRenderer = flight } });
        }
        else
        {
            indicator.Add(new Node(ActionChargeController.LineName)
            {
                new LineRenderer { Width = LineWidth, IsFlat = true, Color = Color.White.WithAlpha(LineAlpha) },
            });
        }

        var gauge = indicator.Add(new Node("ChargeIndicator")
        {
            new SpriteRenderer(Glyphs.Ring) { Facing = Facing.Ground },
        });
        return Controller(action, ranges, indicator, gauge);
    }

    private static ActionChargeController Controller(PlayerAction action, Ranges ranges, Node? indicator, Node? gauge) => new()
    {
        Action = action,
        LowIndicatorValue = SmallestGauge,
        HighIndicatorValue = LargestGauge,
        MinValue = ranges.Min,
        MaxValue = ranges.Max,
        MinValue2 = ranges.Min2,
        MaxValue2 = ranges.Max2,
        Indicator = indicator,
        ChargeIndicator = gauge,
    };
}
