namespace Torvane.Game.Actors;

// The technique bar follows the server's value on every client, a segment at a time.
public sealed partial class CharacterController
{
    private const float FullTechnique = 1;

    private const int FullBar = 3;

    public TechniqueBar TechniqueBar { get; } = new();

    /// <summary>The change hook of <see cref="TechniqueValue"/>: segments fill as they are crossed upwards and hide downwards.</summary>
    public void UpdateTechniqueValue(float oldValue, float newValue)
    {
        if (!IsClient)
            return;

        // A full bar that is told it is full again has nothing to hide.
        if (ActualTechniqueBar == FullBar && newValue >= FullTechnique)
            return;

        var bar = TechniqueBar;
        var value = newValue;
        var segment = ActualTechniqueBar;
        var full = false;
        switch (segment)
        {
            case 0 when value == 0:
                bar.Play(0, TechniqueBar.HideClip);
                bar.SetFill(0, 0);
                break;

            case 0 when value > TechniqueSegment:
                bar.Fill(0);
                (segment, full) = FillUpper(1, value);
                break;

            case 1 when value < TechniqueSegment:
                bar.Play(0, TechniqueBar.HideClip);
                bar.SetFill(1, 0);
                segment = 0;
                break;

            case 1 when value > 2 * TechniqueSegment:
                (segment, full) = FillUpper(1, value);
                break;

            case 2 when value < 2 * TechniqueSegment:
                bar.Play(1, TechniqueBar.HideClip);
                bar.SetFill(2, 0);
                segment = 1;
                if (value < TechniqueSegment)
                {
                    bar.Play(0, TechniqueBar.HideFurtherClip);
                    bar.SetFill(1, 0);
                    segment = 0;
                }

                break;

            case 2 when value == FullTechnique:
                (segment, full) = FillUpper(2, value);
                break;

            case FullBar:
                bar.Play(2, TechniqueBar.HideClip);
                bar.SetFill(2, 0);
                segment = 2;
                if (value < 2 * TechniqueSegment)
                {
                    bar.Play(1, TechniqueBar.HideFurtherClip);
                    bar.SetFill(1, 0);
                    segment = 1;
                }

                break;
        }

        ActualTechniqueBar = segment;
        if (!full)
            bar.SetFill(segment, (value - TechniqueSegment * segment) / TechniqueSegment);
    }

    /// <summary>Fills the segments from that one up as far as the value reaches.</summary>
    /// <returns>The segment being filled, and whether the whole bar is.</returns>
    private (int Segment, bool Full) FillUpper(int from, float value)
    {
        var segment = from;
        if (segment == 1 && value > 2 * TechniqueSegment)
        {
            TechniqueBar.Fill(1);
            segment = 2;
        }

        if (segment < 2)
            return (segment, false);
        if (value != FullTechnique)
            return (segment, false);

        TechniqueBar.Fill(2);
        return (FullBar, true);
    }
}
