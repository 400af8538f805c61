namespace Torvane.Engine.Networking;

/// <summary>Whose pose counts. The values travel, and the type's full name is part of the signatures that take it.</summary>
public enum SyncDirection
{
    ServerToClient = 0,
    ClientToServer = 1,
}
