using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Effects;

namespace Torvane.Game.Hud.Tutorial;

/// <summary>
/// A spot on the pitch that a lesson sends the player or the ball to: a lit disc with a ring, a beacon over it, and a
/// star that comes when it is reached. Amber while it waits, green once it is reached or a pass aims at it.
/// </summary>
public sealed class LessonMarker : Component, IUpdatable
{
    public const float DefaultRadius = 1.3f;

    private const float BeaconHeight = 2.6f;
    private const float PathWidth = 0.55f;
    private const float PathStep = 0.9f;
    private const float PathHeight = 0.025f;
    private const float BeaconBob = 0.25f;
    private const float BeaconSpeed = 3;

    public static readonly Color Waiting = new(0.7924528f, 0.6296201f, 0, 1);
    public static readonly Color Reached = new(0.060260884f, 0.9622642f, 0.021181757f, 1);

    private float clock;

    public required SpriteRenderer Area { get; init; }

    public required SpriteRenderer Edge { get; init; }

    public required SpriteRenderer Beacon { get; init; }

    /// <summary>The inner ring, which the zone of the rival's area colours on its own.</summary>
    public required SpriteRenderer Inner { get; init; }

    /// <summary>Comes when the spot is reached.</summary>
    public required Node Star { get; init; }

    /// <summary>A marker of <paramref name="radius"/> metres at a point of its parent.</summary>
    public static LessonMarker Build(Node parent, string name, Vector3 at, float radius = DefaultRadius)
    {
        var node = parent.Add(new Node(name) { LocalPosition = at, Active = false });
        var area = new SpriteRenderer(Glyphs.Disc) { Facing = Facing.Ground, Size = new Vector2(radius * 2), Color = Waiting.WithAlpha(0.35f) };
        var edge = new SpriteRenderer(Glyphs.Ring) { Facing = Facing.Ground, Size = new Vector2(radius * 2.1f), Color = Waiting };
        var inner = new SpriteRenderer(Glyphs.Ring) { Facing = Facing.Ground, Size = new Vector2(radius * 1.2f), Color = Waiting.WithAlpha(0.8f) };
        var beacon = new SpriteRenderer(Glyphs.Chevron) { Size = new Vector2(0.8f), Color = Waiting };
        node.Add(new Node("Area") { area }).LocalPosition = new Vector3(0, 0.02f, 0);
        node.Add(new Node("Beacon") { beacon }).LocalPosition = new Vector3(0, BeaconHeight, 0);
        var rings = node.Add(new Node("Rings") { LocalPosition = new Vector3(0, 0.03f, 0) });
        rings.Add(new Node("Edge") { edge });
        rings.Add(new Node("Inner") { inner });
        var star = node.Add(new Node("Star") { LocalPosition = new Vector3(0, 1.2f, 0), Active = false });
        star.Add(new SpriteRenderer(Glyphs.Star) { Size = new Vector2(1.1f), Color = Reached });
        return node.Attach(new LessonMarker { Area = area, Edge = edge, Beacon = beacon, Inner = inner, Star = star });
    }

    /// <summary>
    /// A trail of chevrons on the ground from a point of the marker's parent to the marker's edge: the way that the lesson
    /// asks the player, or the ball, to go. It shows and hides with the marker.
    /// </summary>
    public Node DrawPath(Vector3 from)
    {
        var path = Node.Add(new Node("Path"));
        var way = (Node.LocalPosition - from) with { Y = 0 };
        var length = way.Length() - (Area.Size.X / 2);
        var along = Vector3.Normalize(way);
        for (var at = PathStep / 2; at < length; at += PathStep)
        {
            var chevron = path.Add(new Node("Chevron") { new SpriteRenderer(Glyphs.Chevron) { Facing = Facing.Ground, Size = new Vector2(PathWidth), Color = Waiting.WithAlpha(0.8f) } });
            chevron.LocalPosition = from + (along * at) - Node.LocalPosition + new Vector3(0, PathHeight, 0);
            chevron.LookAt(chevron.Position + along);
        }

        return path;
    }

    /// <summary>The whole marker turns green and its star comes.</summary>
    public void ShowReached()
    {
        Area.Color = Reached.WithAlpha(0.35f);
        Edge.Color = Reached;
        Beacon.Color = Reached;
        Star.Active = true;
    }

    /// <summary>Only the inner ring turns green: the area is entered, and the play goes on in it.</summary>
    public void ShowAreaEntered() => Inner.Color = Reached;

    /// <summary>Green while a pass aims within reach of it, amber otherwise.</summary>
    public void ShowAimed(bool correct)
    {
        var color = correct ? Reached : Waiting;
        Area.Color = color.WithAlpha(0.35f);
        Edge.Color = color;
        Beacon.Color = color;
        Star.Active = correct;
    }

    public void Update()
    {
        clock += Time.Delta;
        Beacon.Node.LocalPosition = new Vector3(0, BeaconHeight + BeaconBob * MathF.Sin(clock * BeaconSpeed), 0);
    }
}
