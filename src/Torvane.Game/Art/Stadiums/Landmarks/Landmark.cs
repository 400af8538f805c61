namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>
/// What rises behind a club's far stand, facing -z, within about 14 units of its own origin; and the small thing of the
/// same kind that is dotted round the ground.
/// </summary>
internal abstract class Landmark
{
    /// <summary>Adds what one level adds.</summary>
    public void Plan(Scenery set, int level)
    {
        set.IsToonShaded = true;
        Action<Scenery>[] stages = [Found, Extend, Enrich, Enliven, Crown];
        stages[level](set);
        if (level == 0)
            set.Halo(new(0, 12, 22), 80, set.Style.Light.WithAlpha(0.55f));
    }

    /// <summary>About four units tall.</summary>
    public abstract void Ornament(Scenery set);

    /// <summary>Level 0, which already says whose ground this is.</summary>
    protected abstract void Found(Scenery set);

    protected abstract void Extend(Scenery set);

    protected abstract void Enrich(Scenery set);

    protected abstract void Enliven(Scenery set);

    protected abstract void Crown(Scenery set);

    /// <summary>Builds something at a point, and again at its mirror image.</summary>
    protected static void Pair(Scenery set, Vector3 position, Action build) => set.Mesh.Mirrored(_ =>
    {
        using (set.At(position))
            build();
    });
}
