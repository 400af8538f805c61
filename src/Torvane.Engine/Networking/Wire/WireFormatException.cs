namespace Torvane.Engine.Networking.Wire;

/// <summary>A value cannot be written, or what has arrived cannot be accepted. Either way one message is dropped.</summary>
public sealed class WireFormatException(string message) : Exception(message);
