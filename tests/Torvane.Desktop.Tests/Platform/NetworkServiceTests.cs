using System.Net;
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
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port: 0));
        using var echo = builder.Build();
        echo.Run(async context =>
        {
            using var reader = new StreamReader(context.Request.Body);
            context.Response.StatusCode = status;
            var (sent, key, type) = (context.Request.Method, context.Request.Headers["key"], context.Request.ContentType);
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
    [InlineData("127.0.0.1", true)]
    [InlineData("", false)]
    public void A_ping_always_completes(string host, bool answers) =>
        Assert.Equal(answers, Await<int?>(completed => new HostPinger().Ping(host, completed)).HasValue);

    private static T Await<T>(Action<Action<T>> begin)
    {
        using var test = new TestWorld();
        var results = new List<T>();
        begin(results.Add);
        Assert.Empty(results);

        test.RunUntil(() => SpinWait.SpinUntil(() => results.Count > 0, millisecondsTimeout: 20), patience: 30);
        return Assert.Single(results);
    }
}
