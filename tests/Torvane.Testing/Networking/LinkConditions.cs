namespace Torvane.Testing.Networking;

/// <summary>What a link does to each packet, in each direction.</summary>
/// <param name="Loss">The chance that it is lost, from 0 to 1. At 1 the cable is cut.</param>
/// <param name="Duplication">The chance that it arrives twice.</param>
/// <param name="Delay">Seconds that it takes at least.</param>
/// <param name="Jitter">Seconds that it may take on top of that.</param>
public sealed record LinkConditions(float Loss = 0, float Duplication = 0, float Delay = 0, float Jitter = 0)
{
    public static LinkConditions Perfect { get; } = new();

    public static LinkConditions Cut { get; } = new(Loss: 1);

    /// <summary>The worst that a match must survive.</summary>
    public static LinkConditions Dreadful { get; } = new(Loss: 0.25f, Duplication: 0.25f, Delay: 0.25f, Jitter: 0.05f);
}
