namespace Torvane.Engine.Networking.Wire;

/// <summary>The 16-bit id that a reliable message begins with. The generator keeps plain messages out of 0 to 15.</summary>
internal enum MessageKind : ushort
{
    /// <summary>The client has loaded the lobby and wants its player.</summary>
    Ready = 1,
    Create,

    /// <summary>The full state of an object that has just been created.</summary>
    Start,
    Despawn,
    Owned,
    Disowned,
    Call,
    Delta,
    RestingPose,
    PoseRequest,
}
