using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

// How the charge looks. The look is kept on every side, drawn or not: the server learns a release's perfect flag from
// the colour that the report gave its copy of the indicator.
public sealed partial class ActionChargeController
{
    /// <summary>The indicator's size at charge 0 and at charge 1.</summary>
    public float LowIndicatorValue { get; init; }

    public float HighIndicatorValue { get; init; } = 1;

    /// <summary>The normal colour for characters of the local player's team, and for those of the other team.</summary>
    public Color AlliedColor { get; init; } = Color.Hex(0x4FC3F7);

    public Color EnemyColor { get; init; } = Color.Hex(0xEF5350);

    /// <summary>The colour of a charge released in its perfect window.</summary>
    public Color ChargedActionColor { get; init; } = Color.Hex(0xFFD54F);

    /// <summary>The colour while the charge is not perfect; set for the viewer's side when the character starts.</summary>
    public Color NormalColor { get; set; } = Color.Hex(0x4FC3F7);

    /// <summary>The action's indicator: aiming shows it, turns it and stretches it. Only where it is drawn.</summary>
    public Node? Indicator { get; init; }

    /// <summary>The part of <see cref="Indicator"/> that shows the charge by its size and colour. Only where it is drawn.</summary>
    public Node? ChargeIndicator { get; init; }

    /// <summary>The colour that the perfect test reads: the charge's part of the indicator, white for a lob's far end.</summary>
    public Color IndicatorColor { get; private set; }

    /// <summary>The size shown for the current charge.</summary>
    public float IndicatorSize { get; private set; }

    /// <summary>Aiming shows the indicator to the viewer.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Fire, pass, air pass, technique and tackle have an indicator; any other action shows nothing.</summary>
    private bool HasIndicator => Action is PlayerAction.FIRE or PlayerAction.PASS or PlayerAction.AIR_PASS
        or PlayerAction.TECHNIQUE or PlayerAction.TACKLE;

    public void SetNormalColor()
    {
        if (!HasIndicator)
            return;

        IndicatorColor = Action == PlayerAction.AIR_PASS ? Color.White : NormalColor;
        Paint(NormalColor);
    }

    public void SetChargedColor()
    {
        if (!HasIndicator)
            return;

        IndicatorColor = ChargedActionColor;
        Paint(ChargedActionColor);
    }

    /// <summary>Shows the size for the current <see cref="ChargeValue"/>.</summary>
    public void SetChargeIndicatorState()
    {
        if (!HasIndicator)
            return;

        IndicatorSize = Action is PlayerAction.TECHNIQUE or PlayerAction.TACKLE
            ? ChargeValue
            : LowIndicatorValue + (HighIndicatorValue - LowIndicatorValue) * ChargeValue;
        if (ChargeIndicator is not { } gauge)
            return;

        gauge.LocalScale = new Vector3(MathF.Max(IndicatorSize, MinimumShown));
    }

    /// <summary>Shows or hides the whole indicator.</summary>
    public void Show(bool shown)
    {
        IsShown = shown && HasIndicator;
        Indicator?.Active = IsShown;
    }

    /// <summary>Turns the indicator about the vertical towards a point.</summary>
    public void TurnTowards(Vector3 point)
    {
        if (Indicator is not { } indicator)
            return;

        var way = (point - indicator.Position).Flat;
        if (way != Vector3.Zero)
            indicator.Rotation = Quaternion.Around(Vector3.UnitY, way.Yaw);
    }

    /// <summary>Stretches the indicator's line on the ground to that length ahead of it.</summary>
    public void Stretch(float length)
    {
        if (Indicator is not { } indicator || indicator.Children.FirstOrDefault(child => child.Name == LineName) is not { } lineNode)
            return;

        var from = indicator.Position;
        lineNode.Get<LineRenderer>().SetPoints(from, from + indicator.Forward * length);
    }

    /// <summary>Draws a lob's predicted flight from the character, to where the ball lands.</summary>
    /// <param name="direction">Unit and level, towards the aim point.</param>
    public void DrawFlight(Vector3 direction, float forwardSpeed, float upwardSpeed)
    {
        if (Indicator is not { } indicator || indicator.Children.FirstOrDefault(child => child.Name == FlightName) is not { } flightNode)
            return;

        flightNode.Get<ParabolDrawer>().Draw(direction, forwardSpeed, upwardSpeed);
    }

    /// <summary>The names of the indicator's straight line and of a lob's flight.</summary>
    internal const string LineName = "Line";

    internal const string FlightName = "Flight";

    /// <summary>A gauge scaled to nothing would vanish; it keeps a sliver so that a fresh aim is seen.</summary>
    private const float MinimumShown = 0.02f;

    private void Paint(Color colour)
    {
        if (ChargeIndicator is not { } gauge)
            return;

        foreach (var renderer in gauge.FindBelow<Renderer>())
            renderer.Color = colour;
    }
}
