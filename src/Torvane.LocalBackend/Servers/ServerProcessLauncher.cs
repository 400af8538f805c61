using System.Diagnostics;
using Torvane.Shared;

namespace Torvane.LocalBackend.Servers;

/// <summary>Runs each match server as a <c>torvane server</c> process, and follows it by what it prints.</summary>
/// <param name="program">The path of the torvane executable.</param>
public sealed class ServerProcessLauncher(string program) : IServerLauncher
{
    public const string OpenedLine = "Accepting players";
    public const string ClosedLine = "Server is shutting down";

    /// <summary>Where a hosted server reads the region and the machine that it reports its matches under.</summary>
    public const string RegionVariable = "PF_REGION";

    /// <inheritdoc cref="RegionVariable"/>
    public const string MachineVariable = "PF_VM_ID";

    public IMatchServer Launch(ServerLaunch launch) => new ServerProcess(
        new ProcessStartInfo(program, ["server", "--data", launch.Folder, "--backend", launch.Access.Address.AbsoluteUri])
        {
            CreateNoWindow = true,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                [BackendAccess.TitleSecretSetting] = launch.Access.TitleSecret,

                // The developer's account may play many times at once, as the guest's may; its name is no secret.
                [BackendAccess.DeveloperNameSetting] = launch.Access.DeveloperName,
                [RegionVariable] = launch.Region,
                [MachineVariable] = launch.MachineId,
                [Lifeline.Variable] = "1",
            },
        });

    private sealed class ServerProcess : IMatchServer
    {
        private readonly TaskCompletionSource opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly Process process;

        public ServerProcess(ProcessStartInfo start)
        {
            process = Process.Start(start)!;
            process.OutputDataReceived += (_, output) => Follow(output.Data);
            process.BeginOutputReadLine();

            // The server keeps its own log. Its errors are read only so that the pipe never fills.
            process.BeginErrorReadLine();
            Ended = process.WaitForExitAsync();
        }

        public Task Opened => opened.Task;

        public Task Closed => closed.Task;

        public Task Ended { get; }

        /// <summary>A server holds nothing to save, and without its backend it has nobody to report a result to.</summary>
        public void Dispose()
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        /// <summary>Whole lines only: other lines hold players' names, which could be made to contain these.</summary>
        private void Follow(string? line)
        {
            if (line == OpenedLine)
                opened.TrySetResult();
            else if (line is ClosedLine or null)
                closed.TrySetResult();
        }
    }
}
