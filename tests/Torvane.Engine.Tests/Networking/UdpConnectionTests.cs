/*
 * Runs the inherited connection tests over UDP by handing a UdpTransport to ConnectionTests, and
 * adds cases that need real sockets. They cover a port already in use, the address a host binds,
 * client addresses that lead nowhere, and noise from an outside sender. Server, Net and the
 * assertion helpers are inherited.
 */
using System.Net;
using System.Net.Sockets;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Tests.Networking.Support;
using Torvane.Testing.Networking;

namespace Torvane.Engine.Tests.Networking;

public sealed class UdpConnectionTests() : ConnectionTests(new UdpTransport())
{
    [Fact]
    public void A_taken_port_is_noticed()
    {
        var taken = Server.Network.Server.Port!.Value;

        Assert.Throws<IOException>(() => Net.AddWorld().Network.StartServer(taken));
        // StartServer throws on the occupied port, whereas StartHost returns normally and leaves
        // Port null.
        Assert.Null(Net.StartHost(taken).Network.Server.Port);
    }

    [Fact]
    public void A_host_listens_on_loopback_alone()
    {
        var port = Net.StartHost().Network.Server.Port;

        var listeners = System.Net.NetworkInformation.IPGlobalProperties.GetIPGlobalProperties().GetActiveUdpListeners();

        Assert.Equal(IPAddress.Loopback, Assert.Single(listeners, listener => listener.Port == port).Address);
        Assert.True(Net.Join().HasPlayer);
    }

    [Theory]
    [InlineData("", 7777)]
    [InlineData("127.0.0.1", 0)]
    [InlineData("0.0.0.0", 7777)]
    public void An_address_that_cannot_be_reached_ends_like_a_disconnect(string address, int port)
    {
        var client = Net.AddWorld();
        client.Network.StartClient(address, port);

        AssertReturnsToMenu(client, from: 0, to: 0.1f);
    }

    [Fact]
    public void Stray_datagrams_disturb_nobody()
    {
        var client = Net.Join();
        // The fixed seed repeats the same datagrams, 1 to 79 bytes long, on each run.
        var random = new Random(3);
        using var stranger = new UdpClient();
        for (var i = 0; i < 3000; i++)
        {
            var datagram = new byte[random.Next(1, 80)];
            random.NextBytes(datagram);
            stranger.Send(datagram, new IPEndPoint(IPAddress.Loopback, Server.Network.Server.Port!.Value));
            // Stepping once per 50 datagrams, 60 times in all, makes the server handle the noise
            // while it is still arriving.
            if (i % 50 == 0)
                Net.Step();
        }

        client.Player<Avatar>().CmdAsk(1);
        Net.Settle();

        Assert.Contains("Avatar answered 1", client.News());
        Assert.Single(Server.Network.Server.Connections);
    }
}
