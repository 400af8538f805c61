using Torvane.Engine.Networking;

namespace Torvane.Game.Actors;

// What the server tells every client of the ball; each only draws.
public sealed partial class BallController
{
    [ClientCall]
    private void OnRpcStartBehaviour()
    {
        if (IsServer)
            return;

        Shadow?.Active = false;
        if (Node.Parent != MatchManager.Node)
            Node.SetParent(MatchManager.Node, keepWorldPose: false);

        Node.LocalPosition = new Vector3(0, InitialYPos, 0);
        ShowOverloadEffect(0);
    }

    [ClientCall]
    private void OnRpcEnableNetworkTransform(bool enabled) => NetworkTransform.Enabled = enabled;

    /// <summary>Nobody holds the ball any more.</summary>
    [ClientCall]
    private void OnRpcNoCharacterWithBall()
    {
        if (!IsServer)
            Release(MatchManager.Node);

        MatchManager.CharacterWithBall = null;
        IndicatorSprite?.Active = true;
    }

    /// <summary>Nobody is to receive it: a shot, or a ball that lay too long.</summary>
    [ClientCall]
    private void OnRpcLooseBall()
    {
        MatchManager.Hud?.ActiveUI(-2);
        MatchManager.CharacterForPass = null;
    }

    [ClientCall]
    private void OnRpcAssignActiveEffect(int effectIndex) => ShowTrail(effectIndex);

    [ClientCall]
    private void OnRpcStopActiveEffect() => StopActiveEffect();

    [ClientCall]
    private void OnRpcBorderCollision(Vector3 point) => RippleBorder(point);

    [ClientCall]
    private void OnRpcNetCollision(Vector3 point, Vector3 normal, float strength) => RippleNet(point, normal, strength);

    [ClientCall]
    private void OnRpcSetNormalState()
    {
        HidePassMarker();
        MatchManager.CharacterForPass?.HideFirePower();
        MatchManager.CharacterForPass = null;
        foreach (var goal in MatchManager.GoalAreas)
            goal.GoalKeeperController?.ForgetPass();
    }

    [ClientCall]
    private void OnRpcCollisionSound(float speedMagnitude) => PlayCollisionSound(speedMagnitude);

    [ClientCall]
    private void OnRpcSetPassPosition(Vector3 position)
    {
        CancelCalls();
        PassPosition.Position = position;
        PassPosition.Active = true;
        ShowPassMarker(visible: TeamControl == MatchManager.LocalPlayerTeam);
    }

    private void UpdateTeamControl(int oldValue, int newValue)
    {
        MatchManager.IgnoreChanges[0] = MatchManager.IgnoreChanges[1] = false;
        ResetStates();
        foreach (var goal in MatchManager.GoalAreas)
            goal.GoalKeeperController?.ForgetPass();

        MatchManager.Hud?.ActiveUI(newValue);
        StopActiveEffect();
        AssignColorsByTeam(newValue);
    }

    /// <summary>The ground spot in white for nobody, else in the colour of the side as the local player sees it.</summary>
    partial void AssignColorsByTeam(int teamNumber);

    /// <summary>The trail of a shot or a pass, by its place among the trails.</summary>
    partial void ShowTrail(int effectIndex);

    partial void StopActiveEffect();

    /// <summary>The glow of a ball struck in overload, from 0 to 1.</summary>
    partial void ShowOverloadEffect(float level);

    partial void RippleBorder(Vector3 point);

    partial void RippleNet(Vector3 point, Vector3 normal, float strength);

    /// <summary>A pass's sound above 2, a shot's above 15, nothing slower.</summary>
    partial void PlayCollisionSound(float speed);

    /// <summary>Only the side in control sees where its pass lands.</summary>
    partial void ShowPassMarker(bool visible);
}
