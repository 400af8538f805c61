using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.Tutorial;

// Lays out a lesson's steps as children of its sequencer, with their spots on the pitch.
public sealed partial class ControlsLesson
{
    private sealed class Builder(Node lesson, Node pitch, Label text, Widget[] controls)
    {
        private Node? ball;

        /// <summary>A set of places for the six field characters.</summary>
        public Node Places(string name, params Vector3[] points)
        {
            var places = pitch.Add(new Node(name));
            foreach (var point in points)
            {
                var place = places.Add(new Node("Place"));
                place.LocalPosition = point;
                place.LookAt(place.Position + (point.X < 0 ? Vector3.UnitX : -Vector3.UnitX));
            }

            return places;
        }

        /// <summary>A spot on the pitch, with the trail that leads to it from <paramref name="from"/>.</summary>
        public LessonMarker Marker(string name, Vector3 from, Vector3 at, float radius = LessonMarker.DefaultRadius)
        {
            var marker = LessonMarker.Build(pitch, name, at, radius);
            marker.DrawPath(from);
            return marker;
        }

        /// <param name="shown">The controls, by their index, that this step shows; the others go. None leaves them.</param>
        /// <param name="fresh">A new part: a wipe, and everyone to their places.</param>
        /// <param name="resets">The step starts with everyone and the ball back at the part's places.</param>
        public void Step(
            (string[] Keys, bool[] Plain) texts,
            Node? places = null,
            Vector3? ball = null,
            LessonMarker? marker = null,
            int zone = -1,
            int[]? shown = null,
            bool fresh = false,
            bool resets = false,
            LessonMarker? aim = null,
            bool ring = false,
            int catcher = -1,
            bool noKeeper = false,
            Node[]? hidden = null,
            Node[]? extra = null)
        {
            var index = lesson.Children.Count;
            var node = lesson.Add(new Node($"{index} step") { Active = false });
            var ballPoint = BallPoint(ball);
            marker ??= aim;
            var active = new List<Node>();
            if (marker is not null)
                active.Add(marker.Node);
            if (zone >= 0 && marker is not null)
                active.Add(Zone(marker, zone, marker.Area.Size.X / 2));
            active.AddRange(extra ?? []);
            var inactive = new List<Node>(hidden ?? []);
            if (shown is not null)
            {
                for (var control = 0; control < controls.Length; control++)
                    (shown.Contains(control) ? active : inactive).Add(controls[control]);
            }

            var slots = new bool[TutorialStep.Slots];
            Array.Fill(slots, true);
            slots[4] = !noKeeper;
            node.Add(new TutorialStep
            {
                TutorialText = text,
                Texts = [.. texts.Keys],
                JustText = [.. texts.Plain],
                ActiveGameObjects = active,
                InactiveGameObjects = inactive,
                ActiveCharacters = slots,
                CharactersPositions = places,
                UpdateCharacterPositions = fresh || resets,
                UpdateBallPosition = ball is not null || resets,
                BallPosition = ballPoint,
                UseCanvasTransition = fresh,
                AimPass = aim is not null,
                ShowPassMarker = ring,
                CharIndexToCatch = catcher,
                UseSound = texts.Plain is [false],
            });
        }

        /// <summary>A new point for the ball, or the last one, which a reset goes back to.</summary>
        private Node? BallPoint(Vector3? at)
        {
            if (at is { } point)
            {
                ball = pitch.Add(new Node("Ball place"));
                ball.LocalPosition = point;
            }

            return ball;
        }
    }
}
