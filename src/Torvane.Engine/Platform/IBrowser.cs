namespace Torvane.Engine.Platform;

/// <summary>The user's web browser.</summary>
public interface IBrowser
{
    void Open(string url);
}
