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
internal sealed class HostPinger : IPinger
{
    private const int Port = 443;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    public void Ping(string host, Action<int?> completed)
    {
        var world = World.Current;
        _ = Task.Run(async () =>
        {
            var milliseconds = await MeasureAsync(host);
            world.Post(() => completed(milliseconds));
        });
    }

    private static async Task<int?> MeasureAsync(string host)
    {
        using var timeout = new CancellationTokenSource(Patience);
        var watch = new Stopwatch();
        try
        {
            if (host.Length == 0 || await Dns.GetHostAddressesAsync(host, timeout.Token) is not [var address, ..])
                return null;

            using var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            watch.Start();
            await socket.ConnectAsync(address, Port, timeout.Token);
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionRefused)
        {
            // A refusal is an answer too.
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException or ArgumentException)
        {
            return null;
        }

        return (int)watch.ElapsedMilliseconds;
    }
}
