using System.Reflection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Torvane.LocalBackend.Servers;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.LocalBackend;

/// <summary>How a backend is started. Left at its defaults it listens on a free loopback port and has no match servers.</summary>
public sealed record BackendOptions(BackendFolder Folder, GameContent Content)
{
    /// <summary>
    /// Where to listen. A loopback address for this computer's games and servers is added if none is among them.
    /// </summary>
    public IReadOnlyList<Uri> Listen { get; init; } = [];

    /// <summary>Settings that hold over those in the folder.</summary>
    public DeploymentSettings Overrides { get; init; } = new(_ => null);

    public IServerLauncher? Launcher { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Draws surprise balls and the store's offers, never a secret.</summary>
    public Random Luck { get; init; } = new();

    public ILogger Log { get; init; } = NullLogger.Instance;

    /// <summary>The version reported until a match server uploads one.</summary>
    public string Version { get; init; } =
        typeof(BackendOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>
    /// For a backend that lives as long as a test: passwords are hashed cheaply, and commits do not wait for the disk.
    /// </summary>
    public bool IsThrowaway { get; init; }
}
