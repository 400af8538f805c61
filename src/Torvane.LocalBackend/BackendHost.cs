using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Torvane.LocalBackend.Accounts;
using Torvane.LocalBackend.Hosting;
using Torvane.Shared;

namespace Torvane.LocalBackend;

/// <summary>A backend running in this process. Disposing of it also ends the match servers that it started.</summary>
public sealed class BackendHost : IDisposable
{
    private readonly WebApplication application;

    /// <summary>Returns once the backend answers.</summary>
    /// <exception cref="InvalidDataException">A setting or the content is bad.</exception>
    /// <exception cref="IOException">An address cannot be listened on.</exception>
    public BackendHost(BackendOptions options)
    {
        var deployment = new Deployment(options);
        application = BackendApplication.Build(options, deployment);
        try
        {
            application.Services.GetRequiredService<Logins>().EnsureFixedAccounts();
            WaitFor(() => application.StartAsync());
        }
        catch
        {
            Dispose();
            throw;
        }

        Access = deployment.Access;
    }

    /// <summary>Its loopback address and all its secrets. A game gets <see cref="BackendAccess.ForGame"/> of it.</summary>
    public BackendAccess Access { get; }

    public void Dispose() => WaitFor(async () =>
    {
        await application.StopAsync();
        await application.DisposeAsync();
    });

    /// <summary>On the thread pool, where no caller's synchronisation context can wait for itself.</summary>
    private static void WaitFor(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
