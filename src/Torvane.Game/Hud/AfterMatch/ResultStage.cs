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
    private const float FrontSpacing = 2.5f;
    private const float BackSpacing = 3;
    private const float BackRow = 4;

    /// <summary>Each character turns this far towards the middle, in degrees, so that the rows look at each other a little.</summary>
    private const float InwardTurn = 12;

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
        var middle = (AfterMatchManager.TeamSpots - 1) / 2f;
        return spot < AfterMatchManager.TeamSpots
            ? new Vector3((inRow - middle) * FrontSpacing, 0, 0)
            : new Vector3((inRow - middle) * BackSpacing, 0, BackRow);
    }

    /// <summary>Towards the camera, turned a little towards the middle.</summary>
    private static Quaternion FacingOf(int spot)
    {
        var side = MathF.Sign(SpotOf(spot).X);
        return Quaternion.Euler(new Vector3(0, 180 + (side * InwardTurn), 0));
    }
}
