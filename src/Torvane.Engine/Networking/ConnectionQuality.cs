namespace Torvane.Engine.Networking;

/// <summary>How well a client's connection serves for play, judged by its round-trip time.</summary>
public enum ConnectionQuality
{
    Estimating,
    Poor,
    Fair,
    Good,
    Excellent,
}
