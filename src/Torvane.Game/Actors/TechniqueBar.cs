namespace Torvane.Game.Actors;

/// <summary>
/// The controlled character's technique bar as the player sees it: three segments, each a third of the bar, with a fill
/// from 0 to 1 and the clip that it last played. The view that draws it listens to <see cref="Played"/> and
/// <see cref="NotEnough"/>.
/// </summary>
public sealed class TechniqueBar
{
    public const int SegmentCount = 3;

    public const string ShowClip = "SprintBarShow";
    public const string HideClip = "SprintBarHide";

    /// <summary>The hide of a segment that empties together with the one above it.</summary>
    public const string HideFurtherClip = "SprintBarHide2";

    private readonly float[] fills = [1, 1, 1];
    private readonly string?[] clips = new string?[SegmentCount];

    /// <summary>A segment played a clip.</summary>
    public event Action<int, string>? Played;

    /// <summary>A sprint was asked for with less than a segment of technique.</summary>
    public event Action? NotEnough;

    public float FillOf(int segment) => fills[segment];

    public string? ClipOf(int segment) => clips[segment];

    public void ShowNotEnough() => NotEnough?.Invoke();

    internal void Play(int segment, string clip)
    {
        clips[segment] = clip;
        Played?.Invoke(segment, clip);
    }

    internal void SetFill(int segment, float fill) => fills[segment] = Math.Clamp(fill, 0, 1);

    /// <summary>A segment comes in full.</summary>
    internal void Fill(int segment)
    {
        Play(segment, ShowClip);
        SetFill(segment, 1);
    }
}
