using Torvane.Engine.Maths;

namespace Torvane.Engine.Animation;

/// <summary>
/// Clips mixed by how near two float parameters are to the values given for each. They play in step, so their
/// strides should start on the same foot; the events are those of the clip that weighs most.
/// </summary>
public sealed class Blend
{
    private readonly Vector2[] places;
    private readonly string? xParameter;
    private readonly string? yParameter;
    private readonly float reach;

    /// <summary><c>new Blend("X", "Z", (0, 0, idle), (-1, 0, left), (1, 0, right), (0, 1, forward), (0, -1, back))</c></summary>
    public Blend(string? xParameter, string? yParameter, params (float X, float Y, Clip Clip)[] clips)
    {
        (this.xParameter, this.yParameter) = (xParameter, yParameter);
        places = Array.ConvertAll(clips, clip => new Vector2(clip.X, clip.Y));
        Clips = Array.ConvertAll(clips, clip => clip.Clip);
        if (places.Length == 0 || places.Distinct().Count() < places.Length)
            throw new ArgumentException($"The blend by \"{xParameter}\" needs clips, each at a value of its own.");

        reach = places.Max(place => place.Length());
        Loops = Clips.Any(clip => clip.Loops);
    }

    internal Clip[] Clips { get; }

    internal bool Loops { get; }

    internal static Blend Of(Clip clip) => new(null, null, (0, 0, clip));

    /// <summary>Gives each clip its share; the shares add up to 1.</summary>
    internal void Weigh(AnimatorParameters parameters, Span<float> shares)
    {
        var point = new Vector2(xParameter is null ? 0 : parameters[xParameter], yParameter is null ? 0 : parameters[yParameter]);

        // Far outside the clips only the direction counts.
        if (point.Length() > reach)
            point = point.Normalized * reach;

        var total = 0f;
        for (var i = 0; i < places.Length; i++)
            total += shares[i] = Influence(places[i], point);

        for (var i = 0; i < places.Length; i++)
            shares[i] /= total;
    }

    /// <summary>1 at a clip's own place, falling to 0 on the way to any other clip's.</summary>
    private float Influence(Vector2 place, Vector2 point)
    {
        var influence = 1f;
        foreach (var other in places)
        {
            if (other != place)
                influence = MathF.Min(influence, 1 - Vector2.Dot(point - place, other - place) / (other - place).LengthSquared());
        }

        return MathF.Max(0, influence);
    }
}
