/*
 * Assembles the web application that BackendHost then starts, stops and disposes of. Build sets up
 * Kestrel and logging on an empty builder, fills the container through AddFramework and
 * AddOwnServices, and last lines up the middleware and has Api map the routes. The services of
 * AddOwnServices are singletons, so all requests share one database, one allocator and one of each
 * store. Nothing listens until the caller starts the result.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;
using Torvane.LocalBackend.Accounts;
using Torvane.LocalBackend.Http;
using Torvane.LocalBackend.Leagues;
using Torvane.LocalBackend.Players;
using Torvane.LocalBackend.Servers;
using Torvane.LocalBackend.Storage;
using Torvane.LocalBackend.Titles;

namespace Torvane.LocalBackend.Hosting;

/// <summary>
/// Puts the web application together. It reads no configuration but ours, and leaves signals to whoever runs it.
/// </summary>
internal static class BackendApplication
{
    /// <summary>The static tables are the largest body by far, at some tens of kilobytes.</summary>
    private const int LargestBody = 1 << 20;

    /// <summary>
    /// Caps how long a stop waits for requests in progress; BackendHost.Dispose blocks its caller
    /// for that time.
    /// </summary>
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(3);

    public static WebApplication Build(BackendOptions options, Deployment deployment)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = options.Folder.Root });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = LargestBody;
            // Kestrel runs this callback when it first needs its options, not during Build, so an
            // unreadable certificate only shows at the start.
            deployment.Listen(kestrel);
        });
        // Hosting is silenced altogether because a failed start already reaches the caller of
        // BackendHost as an exception.
        builder.Logging.AddProvider(new FrameworkLog(options.Log)).SetMinimumLevel(LogLevel.Error)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        AddFramework(builder.Services, options);
        AddOwnServices(builder.Services, options, deployment);

        var application = builder.Build();
        // Resolving Api creates the singletons that it needs, the database among them. If that or
        // the mapping fails, the caller gets no reference to dispose of, so it must happen here.
        try
        {
            // Outermost, so that whatever routing, the limiter or a handler throws and does not
            // catch passes through it.
            application.Use(new ErrorReplies(options.Log).InvokeAsync);
            application.UseRouting();
            // Must follow routing: the code routes name their policy on the endpoint, which is
            // unknown until a route is chosen.
            application.UseRateLimiter();
            application.Services.GetRequiredService<Api>().Map(application);
            return application;
        }
        catch
        {
            ((IDisposable)application).Dispose();
            throw;
        }
    }

    private static void AddFramework(IServiceCollection services, BackendOptions options)
    {
        services.AddRoutingCore();
        services.AddSingleton(options.Time);
        services.AddSingleton<IHostLifetime, QuietLifetime>();
        services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace);
        // Keys kept in the folder let a later run read what this one protected. The fixed name
        // matters too: the default depends on the content root, so moving the folder would make
        // old data unreadable.
        services.AddDataProtection().SetApplicationName("Torvane")
            .PersistKeysToFileSystem(new DirectoryInfo(options.Folder.TokenKeys));
        Tokens.AddSchemes(services);
        CodeRateLimit.Add(services);

        var hashing = options.IsThrowaway ? new PasswordHasherOptions { IterationCount = 1 } : new PasswordHasherOptions();
        services.AddSingleton(new PasswordHasher<Account>(Options.Create(hashing)));
    }

    private static void AddOwnServices(IServiceCollection services, BackendOptions options, Deployment deployment) => services
        .AddSingleton(options)
        .AddSingleton(options.Folder)
        .AddSingleton(options.Log)
        .AddSingleton(options.Content)
        .AddSingleton(deployment)
        .AddSingleton(deployment.Keys)
        .AddSingleton(_ => new Database(options.Folder.DatabaseFile, survivesPowerCuts: !options.IsThrowaway))
        .AddSingleton<Tokens>()
        .AddSingleton<AccountStore>()
        .AddSingleton<Logins>()
        .AddSingleton<EmailCodes>()
        .AddSingleton<EmailBinding>()
        .AddSingleton<Receipts>()
        .AddSingleton<PlayerDesk>()
        .AddSingleton<MatchResults>()
        .AddSingleton<Rankings>()
        .AddSingleton<LeagueTables>()
        .AddSingleton<ServerReports>()
        .AddSingleton<ServerAllocator>()
        .AddSingleton<TitleService>()
        .AddSingleton<Api>();

    /// <summary>
    /// Gives each category the same logger, so the category name is lost. Dispose does nothing
    /// because the log belongs to whoever passed in the options.
    /// </summary>
    private sealed class FrameworkLog(ILogger log) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => log;

        public void Dispose()
        {
        }
    }

    /// <summary>
    /// Takes the place of the host's console lifetime, which would handle Ctrl+C itself;
    /// BackendProcess.Run registers its own signal handlers.
    /// </summary>
    private sealed class QuietLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
