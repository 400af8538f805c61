namespace Torvane.Engine.Physics;

/// <summary>What touches what in one space. It tells new touches from old, and holds the news until the step is over.</summary>
internal sealed class Touches(PhysicsSpace space)
{
    /// <summary>Colliders that move apart faster than this are not beginning to touch.</summary>
    public const float PartingSpeed = 0.01f;

    /// <summary>Colliders that touched go on touching across this gap, so that resting on something is one contact.</summary>
    public const float Skin = 0.01f;

    private readonly List<Notice> notices = [];
    private HashSet<(int, int)> now = [];
    private HashSet<(int, int)> before = [];

    private enum Kind
    {
        Contact,
        Enter,
        Stay,
    }

    public void BeginStep()
    {
        (now, before) = (before, now);
        now.Clear();
    }

    /// <summary>Whether a collider, as <paramref name="shape"/>, is against or in another that it can meet.</summary>
    public static bool Find(Collider collider, in Shape shape, Collider other, out Gap gap)
    {
        gap = default;
        if (!shape.Bounds.Meets(other.Shape.Bounds) || !collider.CanMeet(other))
            return false;

        gap = shape.GapTo(other.Shape);
        return gap.Distance <= Skin;
    }

    /// <summary>A contact, which is news unless the two touched in the step before.</summary>
    public void Touch(Collider collider, Collider other, in Gap gap, Vector3 relativeVelocity)
    {
        if (now.Add(Pair(collider, other)) && !before.Contains(Pair(collider, other)))
            notices.Add(new Notice(Kind.Contact, collider, other, Pair(collider, other), gap, relativeVelocity.Length()));
    }

    /// <summary>Carries on a contact of the step before, but begins none.</summary>
    public void Keep(Collider collider, Collider other)
    {
        if (before.Contains(Pair(collider, other)))
            now.Add(Pair(collider, other));
    }

    /// <summary>Takes two colliders to have been touching all along.</summary>
    public void Adopt(Collider collider, Collider other) => before.Add(Pair(collider, other));

    /// <summary>Notes the triggers that a collider, as <paramref name="shape"/>, is in.</summary>
    /// <returns>Whether it has just entered one that cuts the step short.</returns>
    public bool FindTriggers(Collider collider, in Shape shape)
    {
        var isCutShort = false;
        foreach (var trigger in space.Triggers.Near(shape))
        {
            if (!Find(collider, shape, trigger, out var gap) || gap.Distance > 0)
                continue;

            var pair = Pair(collider, trigger);
            if (!now.Add(pair))
                continue;

            if (!before.Contains(pair))
            {
                notices.Add(new Notice(Kind.Enter, trigger, collider, pair));
                isCutShort |= trigger.CutsStepShort;
            }

            notices.Add(new Notice(Kind.Stay, trigger, collider, pair));
        }

        return isCutShort;
    }

    /// <summary>Raises the events in the order found, except for colliders that a handler has switched off since.</summary>
    public void Announce()
    {
        foreach (var notice in notices)
        {
            if (Pair(notice.First, notice.Second) == notice.Pair)
                Announce(notice);
        }

        notices.Clear();
    }

    private static (int, int) Pair(Collider one, Collider other) => (Math.Min(one.Id, other.Id), Math.Max(one.Id, other.Id));

    private static void Tell(Collider collider, Contact contact)
    {
        collider.Raise(contact);
        collider.Body?.Raise(contact);
    }

    private static void Tell(Collider collider, Collider other, bool entering)
    {
        collider.RaiseTrigger(other, entering);
        collider.Body?.RaiseTrigger(other, entering);
    }

    private void Announce(in Notice notice)
    {
        if (notice.Kind == Kind.Contact)
        {
            var (point, normal) = (space.Node.ToWorld(notice.Gap.Point), space.ToWorldAxes(notice.Gap.Normal));
            Tell(notice.First, new Contact(notice.Second, point, normal, notice.Speed));
            Tell(notice.Second, new Contact(notice.First, point, -normal, notice.Speed));
        }
        else
        {
            Tell(notice.First, notice.Second, notice.Kind == Kind.Enter);
            Tell(notice.Second, notice.First, notice.Kind == Kind.Enter);
        }
    }

    private readonly record struct Notice(
        Kind Kind, Collider First, Collider Second, (int, int) Pair, Gap Gap = default, float Speed = 0);
}
