namespace Torvane.Shared;

/// <summary>
/// The largest crowns gap of a match server's public search. The search widens by a quarter of it at a time, up to half
/// of it or all of it, and its allowance is a 16-bit number: so the gap is a positive multiple of four that those steps
/// never carry past that number's top.
/// </summary>
public static class CrownsGap
{
    public const int Default = 1000;

    /// <summary>The number of widening steps that reach the whole gap.</summary>
    public const int Steps = 4;

    /// <summary>The largest multiple of <see cref="Steps"/> that an allowance holds.</summary>
    public const int Largest = short.MaxValue / Steps * Steps;

    public static bool IsValid(int gap) => gap is > 0 and <= Largest && gap % Steps == 0;
}
