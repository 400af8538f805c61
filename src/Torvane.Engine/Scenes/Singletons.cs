namespace Torvane.Engine.Scenes;

/// <summary>The usual life of an app-wide component.</summary>
public static class Singletons
{
    /// <summary>The first copy becomes its class's instance and outlives scene loads; a later copy destroys its node.</summary>
    /// <returns>Whether this is the copy that stays.</returns>
    public static bool PersistAsSingleton<T>(this T component) where T : Component
    {
        var stays = component.World.TryClaimSingleton(component);
        if (stays)
            component.Node.Persist();
        else
            component.Node.Destroy();

        return stays;
    }

    /// <summary>The instance of a class that is there whenever anything could ask for it.</summary>
    public static T RequireSingleton<T>(this World world) where T : Component =>
        world.Singleton<T>() ?? throw new InvalidOperationException($"No loaded scene holds a {typeof(T).Name}.");
}
