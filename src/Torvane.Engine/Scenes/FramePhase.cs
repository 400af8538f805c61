namespace Torvane.Engine.Scenes;

/// <summary>
/// The moments of a frame at which a <see cref="WorldSystem"/> can work, in the order they come. Before the first,
/// requested scenes are loaded and posted work is run. A component's start step runs before its first step of any kind.
/// </summary>
public enum FramePhase
{
    /// <summary>Network messages are read.</summary>
    Receive,

    /// <summary>Widgets answer the pointer and the keys.</summary>
    Input,

    /// <summary>After the components' fixed steps: none to several times a frame.</summary>
    Physics,

    /// <summary>After the components' frame steps, the routines and the delayed calls; before the late steps.</summary>
    Animation,

    /// <summary>After the late steps: layout, particles, sound.</summary>
    Presentation,

    /// <summary>What the frame changed is sent to the network.</summary>
    Send,
}
