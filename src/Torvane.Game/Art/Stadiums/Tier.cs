using Torvane.Engine.Graphics;

namespace Torvane.Game.Art.Stadiums;

/// <summary>A bank of stepped rows along some bays of the <see cref="Bowl"/>.</summary>
/// <param name="Front">The outward distance and the height of its first row.</param>
/// <param name="Rise">The height of each step.</param>
internal sealed record Tier(int From, int To, Vector2 Front, float Rise)
{
    private const int Rows = 6;
    private const float Tread = 0.95f;
    private const float SeatWidth = 0.7f;

    /// <summary>The share of a bay that the steps take, at one end of every second one.</summary>
    private const float Aisle = 0.1f;

    /// <summary>Where its back wall starts.</summary>
    public Vector2 Back => Row(Rows);

    public void Build(Scenery set)
    {
        for (var row = 0; row < Rows; row++)
        {
            var (step, next) = (Row(row), Row(row + 1));
            var seats = row == Rows - 2 ? set.Style.Second : set.Style.First;
            set.Use(Palette.Concrete.Darker(0.25f)).Sweep(From, To, step, next with { Y = step.Y });
            set.Use(seats * new Color(0.62f, 0.6f, 0.72f))
                .Sweep(From, To, step + new Vector2(0.62f, 0), next - new Vector2(0.15f, 0), next);
            for (var bay = From + 1; bay < To; bay += 2)
            {
                var lift = new Vector2(-0.2f, 0.05f);
                set.Use(Palette.Concrete.Lighter(0.22f))
                    .Panel(bay - Aisle, bay + Aisle, step + lift, (next with { Y = step.Y }) + lift);
                set.Use(Palette.Concrete).Panel(bay - Aisle, bay + Aisle, (next with { Y = step.Y }) + lift, next + lift);
            }
        }
    }

    /// <summary>Fills the seats whose lot, from 0 to 1, lies in a range, so that later levels can fill the rest.</summary>
    public void Seat(Scenery set, float fromLot, float toLot)
    {
        var lots = new Random(From);
        for (var row = 0; row < Rows; row++)
        {
            var (outwards, height) = (Row(row).X + 0.45f, Row(row).Y);
            for (var bay = From; bay < To; bay++)
            {
                var (start, end) = (bay - From) % 2 == 0 ? (bay, bay + 1 - Aisle) : (bay + Aisle, bay + 1f);
                var (left, right) = (Bowl.At(start, outwards, height), Bowl.At(end, outwards, height));
                var seats = (int)(Vector3.Distance(left, right) / SeatWidth);
                for (var seat = 0; seat < seats; seat++)
                {
                    // The front rows fill first.
                    var lot = lots.NextSingle() * (0.6f + 0.4f * row / (Rows - 1));
                    if (lot < fromLot || lot >= toLot)
                        continue;

                    using (set.On(float.Lerp(start, end, (seat + 0.3f + 0.4f * (row % 2)) / seats), outwards, height))
                        set.Fan(default, brightness: 0.96f - 0.025f * row);
                }
            }
        }
    }

    private Vector2 Row(int row) => Front + new Vector2(Tread, Rise) * row;
}
