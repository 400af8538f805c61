using Torvane.Game.Data;
using Torvane.Game.Hud;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Actors;

// How a client shows a keeper beyond its body: its marker and energy bar, its releases and the duel for the goal.
public sealed partial class GoalKeeperController
{
    partial void PresentOnClient()
    {
        if (CharacterMarker is not { } marker || MatchManager is not { } referee)
            return;

        var allied = TeamNumber == referee.LocalPlayerTeam;
        marker.PlaceOnPitch(referee.Node, turned: referee.LocalPlayerTeam == 1);
        var color = allied ? StaticData.GroundIndicatorAlliedColor : StaticData.GroundIndicatorEnemyColor;
        marker.ShowSide(allied, color, color);
        marker.ShowEnergy(1, EnergyValue);
        marker.Node.Active = referee.LocalMatchMode != MatchMode.TUTORIAL_0;
    }

    partial void ShowEnergyBar() => CharacterMarker?.ShowEnergyBar(true);

    partial void ShowMarkerAtKickOff()
    {
        if (CharacterMarker is { } marker)
            marker.Node.Active = MatchManager.LocalMatchMode != MatchMode.TUTORIAL_0;

        GoalKeeperAnimationsController.CelebrationCamera?.Active = false;
    }

    partial void ShowEnergy(float oldValue, float newValue) => CharacterMarker?.ShowEnergy(oldValue, newValue);

    /// <summary>A zoom that a special move left behind eases back, and the ball takes the keeper's side's colours.</summary>
    partial void ShowReleaseView(Vector3 ballPosition, PlayerAction action)
    {
        World.Singleton<CameraFollow>()?.UnZoom();

        MatchManager.Ball?.ShowColorsOf(TeamNumber);
    }

    /// <summary>The duel's controls come up for the players, the camera shakes and the duel's drum starts.</summary>
    partial void ShowFightGoalView(Vector3 ballPosition)
    {
        MatchManager.Hud?.ActiveUI(-1);
        World.Singleton<CameraFollow>()?.Shakes.Play(CameraRig.Rumble);
        AudioController.Instance?.PlayFightGoalFx();
        World.Singleton<PlayerUIController>()?.ShowSpeedLines(true);
    }
}
