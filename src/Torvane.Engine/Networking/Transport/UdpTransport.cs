/*
 * Listen and Connect both end in a UdpSocket, but Connect first resolves the host and checks port
 * and ticket, so a bad argument throws an IOException before any socket is opened.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;

namespace Torvane.Engine.Networking.Transport;

/// <summary>Reliable UDP on one port.</summary>
public sealed class UdpTransport : ITransport
{
    // Left alone, the library writes a line to the console for every stray datagram.
    static UdpTransport() => NetDebug.Logger = new Silence();

    public ISocket Listen(int port, bool loopbackOnly, ISocketListener listener) => new UdpSocket(port, loopbackOnly, listener);

    public ISocket Connect(string address, int port, string ticket, ISocketListener listener)
    {
        if (Resolve(address) is not { } host || port is <= 0 or > IPEndPoint.MaxPort)
            throw new IOException($"There is no server at \"{address}\", port {port}.");

        var ticketBytes = Encoding.UTF8.GetBytes(ticket);
        if (ticketBytes.Length > ITransport.LongestTicket)
            throw new IOException($"A ticket of {ticketBytes.Length} bytes is too long to connect with.");

        var socket = new UdpSocket(port: 0, loopbackOnly: host.Equals(IPAddress.Loopback), listener);
        socket.Connect(new IPEndPoint(host, port), ticketBytes);
        return socket;
    }

    /// <summary>
    /// An empty name would resolve to this machine's own addresses, so it yields null like a failed
    /// lookup. IPv4 wins because its AddressFamily value, 2, is below IPv6's 23.
    /// </summary>
    private static IPAddress? Resolve(string address)
    {
        try
        {
            // IPv4 first, since every server listens there.
            return address.Length == 0 ? null : Dns.GetHostAddresses(address).MinBy(host => host.AddressFamily);
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return null;
        }
    }

    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
