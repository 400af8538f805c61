using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Camera = Torvane.Engine.Graphics.Camera;

namespace Torvane.Game.Hud.AfterMatch;

/// <summary>
/// Where the eight characters stand after the match, on the centre of the pitch: the local team in front, spread wide
/// enough for their floating panels, and the rival behind, between them. Its own camera looks on from the near
/// touchline; for a player of team 1 the whole stage turns round, as the match camera did.
/// </summary>
public sealed class ResultStage
{
    private const float FieldOfView = 34;
    private const float FrontSpacing = 2.2f;
    private const float BackRow = 4.5f;

    /// <summary>The window's shape that the stage is laid out for.</summary>
    private const float WideScreen = 16f / 9;

    /// <summary>Each character turns this far towards the middle, in degrees, so that the rows look at each other a little.</summary>
    private const float InwardTurn = 12;

    /// <summary>
    /// Across the back row, as shares of half its width in view: the rival stands in the gaps of the front row and beyond
    /// its ends, so that nobody hides behind anybody.
    /// </summary>
    private static readonly float[] BackPlaces = [-0.85f, -0.43f, 0.43f, 0.85f];

    private static readonly Vector3 CameraPosition = new(0, 1.7f, -9.5f);
    private static readonly Vector3 LookPoint = new(0, 1.15f, 1);

    public ResultStage(Node parent)
    {
        Root = parent.Add(new Node("Results stage") { Active = false });
        for (var spot = 0; spot < AfterMatchManager.StageSpots; spot++)
            CharacterPositions.Add(Root.Add(new Node($"Spot {spot}") { LocalPosition = SpotOf(spot), LocalRotation = FacingOf(spot) }));

        var view = Root.Add(new Node("Results camera") { LocalPosition = CameraPosition });
        var direction = LookPoint - CameraPosition;
        var pitch = float.RadiansToDegrees(MathF.Atan2(-direction.Y, direction.Flat.Length()));
        view.LocalRotation = Quaternion.Euler(new Vector3(pitch, direction.Yaw, 0));
        Camera = view.Attach(new Camera { FieldOfView = FieldOfView });
    }

    public Node Root { get; }

    /// <summary>0 the local keeper, 1 to 3 its outfield characters; 4 the rival keeper, 5 to 7 the rival's outfield.</summary>
    public List<Node> CharacterPositions { get; } = [];

    public Camera Camera { get; }

    /// <summary>Shows the stage, turned round for team 1.</summary>
    public void Open(int playerTeam)
    {
        Root.LocalRotation = playerTeam == 1 ? Quaternion.Around(Vector3.UnitY, 180) : Quaternion.Identity;
        Root.Active = true;
    }

    private static Vector3 SpotOf(int spot)
    {
        var inRow = spot % AfterMatchManager.TeamSpots;
        if (spot < AfterMatchManager.TeamSpots)
            return new Vector3((inRow - ((AfterMatchManager.TeamSpots - 1) / 2f)) * FrontSpacing, 0, 0);

        var halfWidth = MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) * WideScreen * (BackRow - CameraPosition.Z);
        return new Vector3(BackPlaces[inRow] * halfWidth, 0, BackRow);
    }

    /// <summary>Towards the camera, turned a little towards the middle.</summary>
    private static Quaternion FacingOf(int spot)
    {
        var side = MathF.Sign(SpotOf(spot).X);
        return Quaternion.Euler(new Vector3(0, 180 + (side * InwardTurn), 0));
    }
}
