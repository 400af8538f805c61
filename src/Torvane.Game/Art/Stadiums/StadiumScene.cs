using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Hud;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Hud.Tutorial;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The scene in which a client sees a match.</summary>
public static class StadiumScene
{
    /// <summary>Adds the arena for the world's <see cref="FieldBooking"/>, centred on its own origin.</summary>
    public static Arena Build(Node root)
    {
        var booking = root.World.GetSystem<FieldBooking>();
        var arena = root.Add(new Arena());
        if (booking.Mode == MatchMode.TUTORIAL_0)
            arena.Grounds.Add(TrainingGround.Build());

        arena.Add(new FieldController(booking, arena));
        arena.Add(new ForcefieldCollisionController());
        arena.Add(new NetCollisionController());
        arena.Add(new StadiumFieldColors());
        return arena;
    }

    /// <summary>Like <see cref="Build"/>, with the match camera, all of it standing on the slot of the local referee.</summary>
    public static Arena BuildForMatch(Node root)
    {
        var arena = Build(root);
        var camera = CameraRig.Build(arena);
        arena.Add(new SceneDisplacement(camera));
        arena.Add(new PlayerUIController { Camera = camera });
        if (root.World.GetSystem<FieldBooking>().Mode == MatchMode.TUTORIAL_0)
            arena.Add(new Node("Lesson") { new ControlsLesson() });
        return arena;
    }
}
