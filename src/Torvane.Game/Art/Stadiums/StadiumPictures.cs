using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Frontend;
using Torvane.Shared;

namespace Torvane.Game.Art.Stadiums;

/// <summary>Pictures of the stadiums, taken from their models when they are first shown.</summary>
public static class StadiumPictures
{
    extension(Torvane.Shared.Content.Stadium stadium)
    {
        /// <summary>The whole ground at its best; 640 by 360.</summary>
        public Texture StadiumIcon => Overview(stadium.Club, StadiumLvlController.TopLevel);

        /// <summary>The landmark over the far stand, from the pitch; 360 by 480.</summary>
        public Texture StadiumPortrait =>
            Picture(stadium.Club, StadiumLvlController.TopLevel, 360, 480, new(4, 10, -22), new(0, 14, 36), 42);
    }

    /// <summary>The point that a camera which shows a whole stadium looks at.</summary>
    public static Vector3 OverviewTarget => new(0, 9.5f, 8);

    /// <summary>From here a camera with a field of view of 36 degrees frames a whole stadium.</summary>
    public static Vector3 OverviewPosition => new(9, 41, -72);

    /// <summary>The whole ground at a level; 640 by 360.</summary>
    public static Texture Overview(Club club, int level) => Picture(club, level, 640, 360, OverviewPosition, OverviewTarget, 36);

    private static Snapshot Picture(
        Club club, int level, int width, int height, Vector3 from, Vector3 target, float fieldOfView) =>
        new($"Stadium {club} {level}", width, height, diorama =>
        {
            diorama.Add(new Arena()).Exhibit(club, level);
            var tripod = diorama.Add(new Node { LocalPosition = from });
            tripod.LookAt(target);
            return tripod.Attach(new Camera { FieldOfView = fieldOfView, Near = 2 });
        });
}
