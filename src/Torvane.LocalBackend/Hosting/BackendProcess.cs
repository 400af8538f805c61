using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Torvane.LocalBackend.Storage;

namespace Torvane.LocalBackend.Hosting;

/// <summary>This process as the one backend of its folder: the other end of <see cref="LocalBackendLink"/>.</summary>
public sealed class BackendProcess : IDisposable
{
    /// <summary>Long enough for a backend that is on its way out to let go of the folder.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan ClaimInterval = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan HeadCountInterval = TimeSpan.FromMilliseconds(200);

    private readonly BackendFolder folder;
    private readonly IDisposable claim;

    private BackendProcess(BackendFolder folder, IDisposable claim)
    {
        this.folder = folder;
        this.claim = claim;
    }

    /// <summary>Null if another backend is running on the folder.</summary>
    public static BackendProcess? TryClaim(BackendFolder folder)
    {
        // One that serves is there to stay: waiting for it would start this one after the last game has gone.
        for (var waited = TimeSpan.Zero; waited < Patience && !folder.AddressLock.IsHeldAlone; waited += ClaimInterval)
        {
            if (folder.BackendLock.TryTakeAlone(ClaimInterval) is { } claim)
                return new BackendProcess(folder, claim);
        }

        return null;
    }

    /// <summary>
    /// Leaves the terminal of the game that started this process, whose Ctrl+C is not meant for the other games.
    /// </summary>
    public static void Detach()
    {
        // On Windows the process was given a console of its own.
        if (!OperatingSystem.IsWindows())
            _ = StartNewSession();
    }

    /// <summary>Serves until SIGTERM or Ctrl+C, or with <paramref name="endsWithGames"/> until no game is left.</summary>
    public void Run(BackendOptions options, bool endsWithGames)
    {
        using var stop = new ManualResetEventSlim();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var host = new BackendHost(options);

        OwnerOnly.Write(folder.AddressFile, host.Access.Address.AbsoluteUri);
        using var published = folder.AddressLock.TryTakeAlone(Patience)
            ?? throw new IOException($"{folder.Root} stays locked by another program.");
        var addresses = options.Listen.Where(address => address.Port != 0).Union([host.Access.Address]);
        options.Log.LogInformation("The backend is listening on {Addresses}", string.Join(" and ", addresses));
        while (!stop.Wait(HeadCountInterval) && !(endsWithGames && WithdrawIfNoGameIsLeft(published)))
        {
        }

        Withdraw(published);
        options.Log.LogInformation("The backend is stopping");

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
    }

    public void Dispose() => claim.Dispose();

    [DllImport("libc", EntryPoint = "setsid")]
    private static extern int StartNewSession();

    /// <summary>The address goes while no game can join, so a game either is counted here or finds no address.</summary>
    private bool WithdrawIfNoGameIsLeft(IDisposable published)
    {
        using var alone = folder.GamesLock.TryTakeAlone();
        if (alone is not null)
            Withdraw(published);
        return alone is not null;
    }

    private void Withdraw(IDisposable published)
    {
        published.Dispose();
        File.Delete(folder.AddressFile);
    }
}
