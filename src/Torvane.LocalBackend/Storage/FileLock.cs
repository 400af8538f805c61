namespace Torvane.LocalBackend.Storage;

/// <summary>A lock between processes. The system lets go of it when its holder ends, however that happens.</summary>
internal sealed class FileLock(string path)
{
    private static readonly TimeSpan RetryInterval = TimeSpan.FromMilliseconds(10);

    public bool IsHeldAlone
    {
        get
        {
            using var shared = TryShare();
            return shared is null;
        }
    }

    /// <summary>Null when it is still held by someone after <paramref name="patience"/>.</summary>
    public IDisposable? TryTakeAlone(TimeSpan patience = default) => TryTake(FileShare.None, patience);

    /// <summary>Null when it is still held alone by someone after <paramref name="patience"/>.</summary>
    public IDisposable? TryShare(TimeSpan patience = default) => TryTake(FileShare.Read, patience);

    private FileStream? TryTake(FileShare share, TimeSpan patience)
    {
        for (var waited = TimeSpan.Zero; ; waited += RetryInterval)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, share);
            }
            catch (IOException held) when (held is not DirectoryNotFoundException)
            {
                if (waited >= patience)
                    return null;
            }

            Thread.Sleep(RetryInterval);
        }
    }
}
