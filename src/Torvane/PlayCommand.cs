/*
 * Turns the command line into LaunchOptions and plays the game in a window. Play reads the tables,
 * opens the backend connection and gathers the deployment settings, then hands Prepare to
 * WorldRunner.RunInWindow. Prepare joins the tables to the world before the window opens, and
 * Begin, which it returns, starts the game afterwards. The connection is disposed when RunInWindow
 * has returned, since the world uses its transport until then.
 */
using System.CommandLine;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game;
using Torvane.Game.Services;
using Torvane.Shared;

namespace Torvane;

/// <summary><c>torvane play</c>: the game.</summary>
internal sealed class PlayCommand : Command
{
    private readonly ProfileOption profile = new();
    private readonly BackendOption backend = new();
    private readonly Option<bool> isInternal = new("--internal") { Description = "For developers: run as an internal build." };
    private readonly Option<bool> forcedUser = new("--forced-user") { Description = "For developers: use the developer account." };
    /// <summary>
    /// Null without --role, and then none of the three role flags in LaunchOptions is set.
    /// </summary>
    private readonly Option<Role?> role = new("--role") { Description = "For developers: keep matches on this computer." };
    private readonly Option<FileInfo?> frameTimes = new("--frame-times")
    {
        Description = "For measurements: writes what each frame cost to this file, with no cap on the frame rate.",
    };

    /// <summary>
    /// Looked at when --frame-times names a file; on its own it changes nothing.
    /// </summary>
    private readonly Option<bool> waitedPhases = new("--frame-times-waited")
    {
        Description = "For measurements: with --frame-times, each phase of drawing waits for the drawing it asked for, so that its time holds it.",
    };

    public PlayCommand()
        : base("play", "Plays the game. This is the default.")
    {
        // An option is parsed because it is added here, so a new field needs its own Add.
        Add(profile);
        Add(backend);
        Add(isInternal);
        Add(forcedUser);
        Add(role);
        Add(frameTimes);
        Add(waitedPhases);
        SetAction(Play);
    }

    /// <summary>
    /// The member names are the values that --role takes, so renaming one changes the command line.
    /// </summary>
    private enum Role
    {
        Host,
        LocalClient,
        LocalServer,
    }

    /// <summary>
    /// Text that is no absolute address, such as "backend", gives null, and so does an address that
    /// BackendAccess.IsSafeForSecrets turns down. A bad setting then counts as none and does not
    /// stop the start.
    /// </summary>
    private static Uri? SafeAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && BackendAccess.IsSafeForSecrets(address) ? address : null;

    private int Play(ParseResult arguments)
    {
        // Nothing before the world needs the tables, and they take the longest to read.
        var tables = ContentOrder.ReadTables(ContentFiles.Shipped.Folder);
        using var connection = new BackendConnection(arguments.GetValue(backend));
        bool isRemote = arguments.GetValue(backend) is not null;
        var deployment = DeploymentSettings.FromEnvironment.Or(DeploymentSettings.FromFile(DataFolders.RemoteBackendSettings));
        // With --role Host, IsHost is true, the other two role flags are false, and Backend is the
        // access that ForGame gives.
        var options = new LaunchOptions
        {
            // A local match server reports to the backend as any other does, and so keeps the server's secrets.
            Backend = arguments.GetValue(role) == Role.LocalServer ? connection.Access : connection.Access.ForGame(),
            DevelopmentBackend = isRemote ? SafeAddress(deployment["TORVANE_DEVELOPMENT_BACKEND"]) : null,
            TermsUrl = deployment["TORVANE_TERMS_URL"],
            PolicyUrl = deployment["TORVANE_POLICY_URL"],
            SurpriseBallInfoUrl = deployment["TORVANE_SURPRISE_BALL_URL"],
            IsInternalApk = arguments.GetValue(isInternal),
            ForcedUser = arguments.GetValue(forcedUser),
            IsHost = arguments.GetValue(role) == Role.Host,
            IsLocalClient = arguments.GetValue(role) == Role.LocalClient,
            IsLocalServer = arguments.GetValue(role) == Role.LocalServer,
        };
        var dataFolder = DataFolders.Profile(arguments.GetRequiredValue(profile));
        (string, bool)? times = arguments.GetValue(frameTimes) is { } file ? (file.FullName, arguments.GetValue(waitedPhases)) : null;
        return WorldRunner.RunInWindow(dataFolder, Prepare, connection.Transport, Loading.InitialDrawings, times);

        Action Prepare(World world)
        {
            var content = new ContentOrder(world, tables);
            return Begin;

            // Without a window there is no game, and no local backend is started for it.
            void Begin()
            {
                // The connection is warmed up before Start, so that it has a head start on the
                // game's requests.
                connection.WarmUp();
                GameApp.Start(content, options);
            }
        }
    }
}
