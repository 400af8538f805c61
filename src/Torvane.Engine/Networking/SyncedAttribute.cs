namespace Torvane.Engine.Networking;

/// <summary>
/// Marks a partial property whose value on the server reaches every client that sees the object. What a client writes
/// stays on that client. A list or a record is sent when another one is assigned, not when it is changed in place.
/// The order of declaration is the order on the wire, so a class keeps these properties in one file.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SyncedAttribute : Attribute
{
    /// <summary>
    /// A method taking (old, new), (new) or nothing. It runs on a client that receives a value other than the one it
    /// holds, at spawn too, and on a host as soon as the property is changed.
    /// </summary>
    public string? Hook { get; set; }

    /// <summary>
    /// The value creeps in every frame, like a clock or an energy bar. To save bandwidth it is sent ten times a second,
    /// or sooner along with another change of its object.
    /// </summary>
    public bool Gradual { get; set; }
}
