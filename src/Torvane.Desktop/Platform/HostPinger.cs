using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Platform;

/// <summary>
/// Times a host's answer to a TCP handshake. An echo request would need privileges on many systems; a handshake needs
/// none, and takes one round trip whether the host accepts it or refuses it.
/// </summary>
/// <param name="port">The port that the handshake knocks at; the regions' servers listen at the usual secure one.</param>
internal sealed class HostPinger(int port = HostPinger.SecurePort) : IPinger
{
    private const int SecurePort = 443;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    public void Ping(string host, Action<PingReply> completed)
    {
        var world = World.Current;
        _ = Task.Run(async () =>
        {
            var reply = await MeasureAsync(host);
            world.Post(() => completed(reply));
        });
    }

    private async Task<PingReply> MeasureAsync(string host)
    {
        using var timeout = new CancellationTokenSource(Patience);
        IPAddress address;
        try
        {
            if (host.Length == 0)
                return PingReply.Unresolved("no host name");
            if (await Dns.GetHostAddressesAsync(host, timeout.Token) is not [var first, ..])
                return PingReply.Unresolved("the name has no address");
            address = first;
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException or ArgumentException)
        {
            return PingReply.Unresolved(exception.Message);
        }

        var watch = new Stopwatch();
        try
        {
            using var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            watch.Start();
            await socket.ConnectAsync(address, port, timeout.Token);
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionRefused)
        {
            // A refusal is an answer too.
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
            return new PingReply(address.ToString(), null);
        }

        return new PingReply(address.ToString(), (int)watch.ElapsedMilliseconds);
    }
}
