using Torvane.Engine.Networking;
using Torvane.Engine.Networking.Transport;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Engine.Tests.Networking.Support;

/// <summary>
/// Groups with the traffic of a lively match: two clients who steer three pawns each and kick five times a second, and
/// three more pawns that the server moves, each with a gradual property and one with a property that jumps.
/// </summary>
public sealed class BusyServer : IDisposable
{
    private const int PawnsEach = 3;
    private const int FramesPerKick = 12;

    private readonly List<Pawn> steered = [];
    private readonly List<Pawn> served = [];
    private int frame;

    public BusyServer(int groups, ITransport? transport = null)
    {
        Net = Board.Open(transport);
        Net.StartServer();
        Clients = [.. Enumerable.Range(0, 2 * groups).Select(_ => Net.StartClient())];
        Net.RunUntil(() => Clients.All(client => client.HasPlayer));

        for (var i = 0; i < Clients.Length; i++)
            Net.AvatarOf(Clients[i]).MoveTo(i / 2 + 1);

        var owned = Enumerable.Range(0, PawnsEach * Clients.Length).Select(i => i / PawnsEach)
            .Select(seat => (Owner: Clients[seat], Pawn: Net.SpawnPawn(Clients[seat], seat / 2 + 1))).ToList();
        served.AddRange(Enumerable.Range(0, PawnsEach * groups).Select(i => Net.SpawnPawn(group: i / PawnsEach + 1)));
        Net.RunUntil(() => owned.All(entry => entry.Owner.CopyOf(entry.Pawn) is not null));

        steered.AddRange(owned.Select(entry => entry.Owner.CopyOf(entry.Pawn)!));
        foreach (var pawn in steered.Concat(owned.Select(entry => entry.Pawn)))
            pawn.Transform.SyncDirection = SyncDirection.ClientToServer;
    }

    public TestNetwork Net { get; }

    public TestWorld[] Clients { get; }

    /// <summary>Makes one frame's changes and calls, and steps nothing.</summary>
    public void Play()
    {
        frame++;
        for (var i = 0; i < steered.Count; i++)
        {
            steered[i].Node.Position = new Vector3(frame / 10f, 0, i);
            if (i % PawnsEach == 0 && (frame + i / PawnsEach) % FramesPerKick == 0)
                steered[i].CmdKick(Vector3.One, Mood.Wild);
        }

        for (var i = 0; i < served.Count; i++)
        {
            served[i].Node.Position = new Vector3(i, 0, frame / 10f);
            served[i].Energy = frame;
            if (i % PawnsEach == 0)
                served[i].Score = frame / FramesPerKick;
        }
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Play();
            Net.Step();
        }
    }

    public void Dispose() => Net.Dispose();
}
