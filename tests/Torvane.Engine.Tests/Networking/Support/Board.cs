using Torvane.Engine.Networking;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Scenes;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Engine.Tests.Networking.Support;

/// <summary>A game just big enough to use all of the networking layer: avatars, and pawns that hold a card.</summary>
public static class Board
{
    public static TestNetwork Open(ITransport? transport = null) => new(SetUp, transport);

    public static Guid Group(int number) => new(number, 0, 0, new byte[8]);

    /// <summary>The server's side of a client's connection.</summary>
    public static NetworkConnection ConnectionOf(this TestNetwork net, TestWorld client) => net.AvatarOf(client).Owner!;

    /// <summary>The server's copy of a client's player.</summary>
    public static Avatar AvatarOf(this TestNetwork net, TestWorld client) => net.Server.CopyOf(client.Player<Avatar>())!;

    public static void MoveTo(this NetworkComponent component, int group) =>
        component.Node.Get<NetworkMatch>().GroupId = Group(group);

    public static Pawn SpawnPawn(this TestNetwork net, TestWorld? owner = null, int group = 0, Action<Pawn>? prepare = null)
    {
        using var entered = net.Server.World.Enter();
        var pawn = net.Server.Network.Instantiate("Pawn").Get<Pawn>();
        pawn.MoveTo(group);
        prepare?.Invoke(pawn);
        net.Server.Network.Server.Spawn(pawn.Node, owner is null ? null : net.ConnectionOf(owner));
        return pawn;
    }

    /// <summary>What has happened in that world since the last time of asking.</summary>
    public static string[] News(this TestWorld world)
    {
        var lines = world.World.GetSystem<Diary>().Lines;
        string[] news = [.. lines];
        lines.Clear();
        return news;
    }

    /// <summary>Lets everything on a good link arrive, then forgets the news of these worlds.</summary>
    public static void Settle(this TestNetwork net, params TestWorld[] forgetful)
    {
        net.Run(0.2f);
        Array.ForEach(forgetful, world => world.News());
    }

    extension(Pawn pawn)
    {
        public NetworkTransform Transform => pawn.Node.Get<NetworkTransform>();

        public Card Card => (Card)pawn.Identity!.PartAt(2);
    }

    private static void SetUp(World world)
    {
        var network = world.GetSystem<Network>();
        network.RegisterTemplate(Network.PlayerTemplate, () => new Node("Avatar") { new Avatar(), new NetworkMatch() });
        network.RegisterTemplate("Pawn", () => new Node("Pawn")
        {
            new Pawn(),
            new NetworkTransform(),
            new NetworkMatch(),
            new Node("Hand") { new Card() },
        });
    }
}
