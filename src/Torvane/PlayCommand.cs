using System.CommandLine;
using Torvane.Engine.Scenes;
using Torvane.Game;

namespace Torvane;

/// <summary><c>torvane play</c>: the game.</summary>
internal sealed class PlayCommand : Command
{
    private readonly ProfileOption profile = new();
    private readonly BackendOption backend = new();
    private readonly Option<bool> isInternal = new("--internal") { Description = "For developers: run as an internal build." };
    private readonly Option<bool> forcedUser = new("--forced-user") { Description = "For developers: use the developer account." };
    private readonly Option<Role?> role = new("--role") { Description = "For developers: keep matches on this computer." };

    public PlayCommand()
        : base("play", "Plays the game. This is the default.")
    {
        Add(profile);
        Add(backend);
        Add(isInternal);
        Add(forcedUser);
        Add(role);
        SetAction(Play);
    }

    private enum Role
    {
        Host,
        LocalClient,
        LocalServer,
    }

    private int Play(ParseResult arguments)
    {
        using var connection = new BackendConnection(arguments.GetValue(backend));
        var options = new LaunchOptions
        {
            IsInternalApk = arguments.GetValue(isInternal),
            ForcedUser = arguments.GetValue(forcedUser),
            IsHost = arguments.GetValue(role) == Role.Host,
            IsLocalClient = arguments.GetValue(role) == Role.LocalClient,
            IsLocalServer = arguments.GetValue(role) == Role.LocalServer,
        };
        return WorldRunner.RunInWindow(DataFolders.Profile(arguments.GetRequiredValue(profile)), Begin, connection.Transport);

        void Begin(World world)
        {
            connection.WarmUp();
            GameApp.Start(world, options);
        }
    }
}
