namespace Torvane.Engine.Graphics;

/// <summary>Moves bones on request, so that poses are worked out only for what is drawn.</summary>
public interface IPoseSource
{
    /// <summary>Brings the bones up to date. Every renderer that shares the source may ask in the same frame.</summary>
    void Pose();
}
