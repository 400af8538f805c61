using System.Diagnostics;
using Torvane.Shared;

namespace Torvane.LocalBackend.Hosting;

/// <summary>
/// A game's way to the backend that the games on this computer share. The game has its <see cref="Access"/> at once and sends
/// through this handler, which holds each request until a backend answers, starting one whenever none is running. That backend
/// ends by itself once no process holds a link.
/// </summary>
public sealed class LocalBackendLink : DelegatingHandler
{
    /// <summary>Stands for wherever the backend turns out to listen. No such host can exist.</summary>
    private static readonly Uri StandInAddress = new("http://local-backend.invalid/");

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    private readonly BackendFolder folder;
    private readonly ProcessStartInfo start;
    private readonly IDisposable seat;
    private readonly Lock gate = new();
    private Task<string>? running;

    /// <param name="start">Runs a <see cref="BackendProcess"/> on <paramref name="folder"/> that ends with the games.</param>
    /// <param name="overrides">Settings that hold over those in the folder.</param>
    public LocalBackendLink(BackendFolder folder, ProcessStartInfo start, DeploymentSettings overrides)
        : base(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = false })
    {
        this.folder = folder;
        this.start = start;

        // The backend may outlive this game, and must not keep the game's terminal or pipes open.
        start.CreateNoWindow = true;
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;

        Access = BackendAccess.Read(StandInAddress, overrides.Or(folder.ReadSettings()));
        seat = folder.GamesLock.TryShare(Patience) ?? throw new IOException($"{folder.Root} stays locked by another program.");
    }

    /// <summary>All the backend's secrets, and an address that only this handler understands.</summary>
    public BackendAccess Access { get; }

    /// <summary>Gets the backend on its way ahead of the first request, without waiting for it.</summary>
    public void WarmUp() => Task.Run(() => PublishedAddress() is null ? EnsureStarted() : Task.CompletedTask);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri is { } target && target.Host == StandInAddress.Host)
            request.RequestUri = new Uri(await WaitForAddressAsync(cancellationToken), target.PathAndQuery);
        return await base.SendAsync(request, cancellationToken);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            seat.Dispose();
        base.Dispose(disposing);
    }

    private async Task<Uri> WaitForAddressAsync(CancellationToken cancellation)
    {
        Task<string>? ours = null;
        while (true)
        {
            if (PublishedAddress() is { } address)
                return address;

            if (!folder.BackendLock.IsHeldAlone)
            {
                if (ours is { IsCompleted: true })
                    throw new HttpRequestException($"The local backend did not start. {await ours}".Trim());
                ours = EnsureStarted();
            }

            await Task.Delay(PollInterval, cancellation);
        }
    }

    private Uri? PublishedAddress()
    {
        try
        {
            return folder.AddressLock.IsHeldAlone ? new Uri(File.ReadAllText(folder.AddressFile)) : null;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Completes, with what it wrote as errors, when the backend that this game started has ended.</summary>
    private Task<string> EnsureStarted()
    {
        lock (gate)
            return running is { IsCompleted: false } ? running : running = RunAsync();
    }

    private async Task<string> RunAsync()
    {
        using var backend = Process.Start(start)!;
        return await backend.StandardError.ReadToEndAsync();
    }
}
