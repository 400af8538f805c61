using System.Globalization;
using Microsoft.Extensions.Logging;
using Torvane.Game.Data;
using Torvane.Game.Hud;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Pilot;
using Torvane.Game.Tests.Support;
using Torvane.Shared;
using Torvane.Testing;

namespace Torvane.Game.Tests.Clients;

/// <summary>Where a headless game goes to play: the whole remote road, or straight to a server's port.</summary>
/// <param name="Server">Null for the road of token, region pings and allocation; a port on this computer otherwise.</param>
internal sealed record ClientRoad(int? Server);

/// <summary>
/// One headless game with a pilot at its controls. It logs in, takes its road to a match server, picks its card, plays
/// the match through the real HUD, and keeps what the whistle's results told it.
/// </summary>
internal sealed class PilotedClient : IDisposable
{
    private readonly TestClient client;
    private readonly ClientRoad road;
    private readonly int seed;
    private readonly Func<bool> maySetOff;
    private PilotedHud? hud;
    private bool hasSetOff;
    private bool hasPicked;

    /// <param name="maySetOff">Asked once the home screen is up; the game takes its road once it says yes.</param>
    public PilotedClient(BackendAccess access, string username, string password, ClientRoad road, int seed, Func<bool> maySetOff)
    {
        this.maySetOff = maySetOff;
        var device = new TestPlatform { Transport = new Engine.Networking.Transport.UdpTransport() };
        device.Settings.SetInt(DevelopperSettings.TutorialKey, TutorialStage.Finished);
        device.Settings.SetString(Backend.Authentication.StoredAccount.USERNAME, username);
        device.Secrets[Backend.Authentication.StoredAccount.PASSWORD] = password;
        Name = username;
        this.road = road;
        this.seed = seed;
        client = new TestClient(access, device);
    }

    public string Name { get; }

    /// <summary>The home screen is up, and the game ready to take its road.</summary>
    public bool IsHome => client.HasProfile;

    /// <summary>The player has a match, in the lobby or beyond.</summary>
    public bool HasMatch
    {
        get
        {
            using var entered = client.Test.World.Enter();
            return client.Test.World.Singleton<MirrorPlayer>() is { MatchId.Length: > 0 };
        }
    }

    /// <summary>The stadium is on show, with the pilot at the controls.</summary>
    public bool IsPlaying => hud is not null;

    /// <summary>The results line, once the whistle's results are shown: the match's score and its winning team.</summary>
    public string? Result { get; private set; }

    /// <summary>Errors that the game logged, which no healthy match logs.</summary>
    public IEnumerable<string> Errors => client.Log.Entries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Text);

    /// <summary>The last lines of the game's log, to tell where it stood.</summary>
    public IEnumerable<string> LastLines => client.Log.Lines.TakeLast(20);

    /// <summary>Where the match stood on this game, to tell why it did not end.</summary>
    public string Where
    {
        get
        {
            using var entered = client.Test.World.Enter();
            if (client.Test.World.Singleton<MirrorPlayer>() is not { MatchManager: { } referee } player)
                return "no match";

            var pick = (hud?.Inner as PlayerUIController)?.CardSelectionController;
            return string.Create(CultureInfo.InvariantCulture,
                $"match {player.MatchId}, shown {player.StadiumShown}, piloted {hud is not null}, in control {referee.ClientCharacterInControl?.Node.Name}, "
                + $"pick shown {pick?.IsShown} enabled {pick?.Enabled} index {pick?.CardSelectedIndex} finished {pick?.Finished}, {PilotMatch.Ending(referee)}");
        }
    }

    public void Step(float seconds)
    {
        client.Test.World.Step(seconds);
        using var entered = client.Test.World.Enter();
        if (!hasSetOff)
            SetOff();
        else if (Result is null)
            Play();
    }

    /// <summary>The game ends; the errors that its log holds were read from <see cref="Errors"/> already.</summary>
    public void Dispose()
    {
        try
        {
            client.Dispose();
        }
        catch (InvalidOperationException)
        {
            // Disposing reports the logged errors again.
        }
    }

    private void SetOff()
    {
        if (!client.HasProfile || !maySetOff())
            return;

        hasSetOff = true;
        client.User.PrepareCharactersForMatch();
        var connection = AutoHostClient.Instance!;
        if (road.Server is not { } port)
        {
            connection.DecideMirrorConnection();
            return;
        }

        connection.Ip_Production = AutoHostClient.LoopbackAddress;
        connection.port = port.ToString(CultureInfo.InvariantCulture);
        connection.JoinToServer();
    }

    private void Play()
    {
        var world = client.Test.World;
        if (world.Singleton<MirrorPlayer>() is not { StadiumShown: true, MatchManager: { } referee })
            return;

        if (hud is null && referee.Hud is PlayerUIController shown)
        {
            hud = new PilotedHud(shown);
            referee.Hud = hud;
            client.Test.Attach(new Pilot.Pilot(new PilotHands(client.Test, hud), PilotSkill.Average, seed));
        }

        if (hud?.Inner is not PlayerUIController ui)
            return;

        var pick = ui.CardSelectionController;
        if (!hasPicked && pick is { IsShown: true, Enabled: true })
        {
            hasPicked = true;
            client.Test.Click(pick.CardsObjects[0].TargetCanvas);
        }

        if (hud.Results is { } results)
            Result = $"match {world.Singleton<MirrorPlayer>()!.MatchId} {ResultOf(referee, results)} ({string.Join(", ", hud.Goals)})";
    }

    /// <summary>"goals A-B winner T": what both players of one match must agree on.</summary>
    private static string ResultOf(MatchManager referee, MatchResults results)
    {
        var team = referee.LocalPlayerTeam;
        var winner = results.Winner ? team : 1 - team;
        return string.Create(CultureInfo.InvariantCulture, $"goals {referee.TeamGoals[0]}-{referee.TeamGoals[1]} winner {winner}");
    }
}
