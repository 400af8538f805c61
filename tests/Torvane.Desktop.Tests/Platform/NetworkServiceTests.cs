/*
 * Runs the web client and the pinger against real sockets on the loopback address and checks the
 * replies they hand to a callback. Every test goes through Await, which starts the work, steps a
 * test world until the reply arrives and returns it. A failure such as a refused connection or an
 * unknown name has to come back as a reply too, never as an exception.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Torvane.Desktop.Platform;
using Torvane.Engine.Platform;
using Torvane.Testing;
using WebRequest = Torvane.Engine.Platform.WebRequest;

namespace Torvane.Desktop.Tests.Platform;

public sealed class NetworkServiceTests
{
    [Theory]
    [InlineData("GET", "{\"name\":\"ñ\"}", 200)]
    [InlineData("POST", null, 200)]
    [InlineData("POST", "{}", 403)]
    public void A_request_arrives_as_written_and_completes_in_a_later_frame(string method, string? body, int status)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free one. The address is known only once the server has
        // started, so the request is built after that.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port: 0));
        using var echo = builder.Build();
        echo.Run(async context =>
        {
            using var reader = new StreamReader(context.Request.Body);
            context.Response.StatusCode = status;
            var (sent, key, type) = (context.Request.Method, context.Request.Headers["key"], context.Request.ContentType);
            // The server sends back all it received in one line, so a single comparison covers
            // method, headers and body: the last case gives "POST k application/json {}". A null
            // body leaves nothing after the last space.
            await context.Response.WriteAsync($"{sent} {key} {type} {await reader.ReadToEndAsync()}");
        });
        Microsoft.Extensions.Hosting.HostingAbstractionsHostExtensions.Start(echo);
        using var web = new HttpWebClient();
        var request = new WebRequest(new HttpMethod(method), echo.Urls.Single())
        {
            Body = body,
            Headers = { ["key"] = "k", ["Content-Type"] = "application/json" },
        };

        var reply = Await<WebReply>(completed => web.Send(request, completed));

        // A status of 403 counts as not succeeded, yet its text must still reach the caller.
        Assert.Equal((status < 400, $"{method} k application/json {body}"), (reply.Succeeded, reply.Text));
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData("not an address")]
    public void A_request_that_cannot_be_sent_fails_without_throwing(string url)
    {
        using var web = new HttpWebClient();
        Assert.False(Await<WebReply>(completed => web.Send(new WebRequest(HttpMethod.Get, url), completed)).Succeeded);
    }

    [Theory]
    [InlineData("127.0.0.1", true, false)]
    [InlineData("", false, true)]
    [InlineData("no-such-host.invalid", false, true)]
    public void A_ping_completes_and_tells_a_name_that_leads_nowhere(string host, bool answers, bool unresolved)
    {
        var reply = Await<PingReply>(completed => new HostPinger().Ping(host, completed));

        Assert.Equal((answers, unresolved), (reply.Milliseconds.HasValue, reply.ResolveError is not null));
        Assert.Equal(unresolved ? null : host, reply.Address);
    }

    [Fact]
    public void A_host_that_never_answers_the_handshake_completes_with_no_time_within_its_patience()
    {
        // A listener whose queue is full drops every further handshake without a word.
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        var port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        using var queued = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Nothing accepts this connection, so it holds its place in the queue for as long as both
        // sockets stay open.
        queued.Connect(IPAddress.Loopback, port);

        var watch = System.Diagnostics.Stopwatch.StartNew();
        var reply = Await<PingReply>(completed => new HostPinger(port).Ping("127.0.0.1", completed));

        // The address is filled in and the time is null: the name was resolved, but no answer
        // came.
        Assert.Equal(new PingReply("127.0.0.1", null), reply);
        // The lower bound shows that the pinger really waited and was not refused at once, the
        // upper one that it gave up by itself, well within the 30 allowed by Await.
        Assert.InRange(watch.Elapsed, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(6));
    }

    private static T Await<T>(Action<Action<T>> begin)
    {
        using var test = new TestWorld();
        var results = new List<T>();
        begin(results.Add);
        // The callback must not run inside the call that starts the work.
        Assert.Empty(results);

        // Each check leaves the network up to 20 ms of real time between the world's steps.
        test.RunUntil(() => SpinWait.SpinUntil(() => results.Count > 0, millisecondsTimeout: 20), patience: 30);
        return Assert.Single(results);
    }
}
