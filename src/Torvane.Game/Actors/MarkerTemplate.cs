/*
 * Builds the node tree for a character's marker under the character's own node and returns the
 * CharacterMarker that holds its parts, or null in batch mode. Both kinds of character get a
 * ground spot; a keeper then gets one energy bar and returns early, while an outfield character
 * goes on to the control ring, chevron, arrow and three technique segments. Flat and Bar make the
 * repeated pieces. Lifts and sorting orders rise together on the turf, so overlapping pictures
 * keep a fixed order.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art;

namespace Torvane.Game.Actors;

/// <summary>
/// Builds a character's marker: flat on the turf its spot, the control ring and the direction arrow; over its head the
/// chevron and, for a keeper, the energy bar, for an outfield character the technique bar. A dedicated server builds none.
/// </summary>
internal static class MarkerTemplate
{
    /// <summary>Drawn over the dust and the charge lines, which lie on the turf too.</summary>
    private const int GroundOrder = 20;

    private const float SpotSize = 1.2f;
    private const float RingSize = 1.75f;
    private const float ArrowSize = 0.62f;

    /// <summary>How far ahead of the character's middle the arrow lies.</summary>
    private const float ArrowAhead = 1.05f;

    private const float ChevronSize = 0.46f;

    /// <summary>
    /// Sizes of the fill alone; Bar adds the rim of the well around them.
    /// </summary>
    private static readonly Vector2 EnergyBarSize = new(0.95f, 0.14f);
    private static readonly Vector2 SegmentSize = new(0.3f, 0.12f);
    private const float SegmentGap = 0.05f;

    public static CharacterMarker? Build(Node character, bool keeper)
    {
        // Checked before any node is added, so a server's character stays unchanged; callers must
        // accept null.
        if (World.Current.Platform.App.IsBatchMode)
            return null;

        var root = character.Add(new Node(nameof(CharacterMarker)));
        var spot = Flat(root, "GroundIndicator", MarkerArt.GroundSpot, SpotSize, lift: 0.02f, GroundOrder);
        if (keeper)
        {
            // The control, direction and technique parts stay unset on a keeper's marker, so code
            // that handles both kinds must allow for their absence. Allied and enemy spots share
            // one picture, which leaves colour to tell the sides apart.
            return root.Attach(new CharacterMarker
            {
                GroundIndicator = spot,
                GroundAlliedSprite = MarkerArt.GroundSpot,
                GroundSelfSprite = MarkerArt.SelfSpot,
                GroundEnemySprite = MarkerArt.GroundSpot,
                GoalKeeperEnergyBar = Bar(root, "GoalKeeperEnergyBar", new Vector3(0, CharacterMarker.BarHeight, 0), EnergyBarSize),
            });
        }

        // Ring and chevron hang from one inactive holder, so switching that node shows or hides
        // both together.
        var control = root.Add(new Node("ControlIndicator") { Active = false });
        var ring = Flat(control, "Ring", MarkerArt.ControlRing, RingSize, lift: 0.025f, GroundOrder + 1);
        var chevron = control.Add(new Node("Chevron") { LocalPosition = new Vector3(0, CharacterMarker.ChevronHeight, 0) })
            .Attach(new SpriteRenderer(MarkerArt.Chevron) { Size = new Vector2(ChevronSize), Facing = Facing.Camera, SortingOrder = GroundOrder });
        var direction = root.Add(new Node("DirectionIndicator"));
        // Lies ahead along the holder's z axis, so turning the holder swings the arrow around the
        // character. It starts fully transparent, although its node is active.
        var arrow = direction.Add(new Node("Arrow") { LocalPosition = new Vector3(0, 0.03f, ArrowAhead) })
            .Attach(new SpriteRenderer(MarkerArt.DirectionArrow)
            {
                Size = new Vector2(ArrowSize),
                Facing = Facing.Ground,
                SortingOrder = GroundOrder + 2,
                Color = Ui.Theme.Self.WithAlpha(0),
            });
        var technique = root.Add(new Node("TechniqueBar") { Active = false, LocalPosition = new Vector3(0, CharacterMarker.BarHeight, 0) });
        // The step is 0.3 + 0.05 = 0.35, which puts the segments at -0.35, 0 and 0.35. Subtracting
        // 1 centres the row only for three segments. Each well is 0.34 wide, so 0.01 stays clear
        // between neighbours.
        var step = SegmentSize.X + SegmentGap;
        // ToList builds the bars once; left lazy, the query would add new nodes at each
        // enumeration.
        var segments = Enumerable.Range(0, TechniqueBar.SegmentCount)
            .Select(segment => Bar(technique, $"Segment{segment}", new Vector3((segment - 1) * step, 0, 0), SegmentSize))
            .ToList();
        return root.Attach(new CharacterMarker
        {
            ControlIndicator = control,
            ControlRing = ring,
            TargetIndicators = [chevron],
            DirectionIndicator = direction,
            DirectionArrow = arrow,
            GroundIndicator = spot,
            GroundAlliedSprite = MarkerArt.GroundSpot,
            GroundSelfSprite = MarkerArt.SelfSpot,
            GroundEnemySprite = MarkerArt.GroundSpot,
            FillTechniqueBars = segments,
            TechniqueBarHolder = technique,
        });
    }

    private static SpriteRenderer Flat(Node parent, string name, Texture picture, float size, float lift, int order) =>
        parent.Add(new Node(name) { LocalPosition = new Vector3(0, lift, 0) })
            .Attach(new SpriteRenderer(picture) { Size = new Vector2(size), Facing = Facing.Ground, SortingOrder = order });

    /// <summary>A bar that faces the camera, its middle on the holder; it fills from its left end.</summary>
    private static MarkerBar Bar(Node parent, string name, Vector3 at, Vector2 size)
    {
        var holder = parent.Add(new Node(name) { LocalPosition = at });
        // Larger by 0.04 each way, which leaves a rim of 0.02 around the fill.
        var well = holder.Attach(new SpriteRenderer(MarkerArt.BarWell)
        {
            Size = size + new Vector2(0.04f),
            Facing = Facing.Camera,
            SortingOrder = GroundOrder + 3,
        });
        // The pivot is the left edge, set half a width left of the holder: -0.475 for the keeper's
        // 0.95. Changing the width therefore moves only the right end.
        var fill = holder.Add(new Node("Fill") { LocalPosition = new Vector3(-size.X / 2, 0, 0) })
            .Attach(new SpriteRenderer(MarkerArt.BarFill)
            {
                Size = size,
                Pivot = new Vector2(0, 0.5f),
                Facing = Facing.Camera,
                SortingOrder = GroundOrder + 4,
            });
        return new MarkerBar(holder, well, fill, size);
    }
}
