using Torvane.Game.Data;
using Torvane.Game.Hud;
using Torvane.Game.Match;
using Torvane.Shared;

namespace Torvane.Game.Actors;

// The character's marker on a client: its spot in its side's colour, and the ring, arrow and technique bar of control.
public sealed partial class CharacterController
{
    /// <summary>
    /// As the character starts on a client: the marker lies on the pitch, turned for a player of team 1, in the colours of
    /// the character's side as the local player sees it; it shows outside the first tutorial, whose lessons bring it.
    /// </summary>
    private void PresentMarker(MatchManager referee)
    {
        if (CharacterMarker is not { } marker)
            return;

        var allied = TeamNumber == referee.LocalPlayerTeam;
        marker.PlaceOnPitch(referee.Node, turned: referee.LocalPlayerTeam == 1);
        marker.ShowSide(
            allied,
            allied ? StaticData.GroundIndicatorAlliedColor : StaticData.GroundIndicatorEnemyColor,
            allied ? StaticData.TopIndicatorAlliedColor : StaticData.TopIndicatorEnemyColor);
        if (!marker.IsControlRingShown)
            marker.SetGroundAlpha(allied ? CharacterMarker.WaitingAlpha : CharacterMarker.UncontrolledAlpha);

        marker.ShowTechniqueBar(false);
        marker.Node.Active = referee.LocalMatchMode != MatchMode.TUTORIAL_0;
    }

    partial void ShowControl(bool inControl)
    {
        var referee = MatchManager;
        var local = TeamNumber == referee.LocalPlayerTeam;
        if (CharacterMarker is { } marker)
        {
            marker.ShowControlRing(inControl);
            marker.SetDirectionAlpha(inControl && local ? 1 : 0);
            marker.SetGroundAlpha(inControl ? 1 : CharacterMarker.UncontrolledAlpha);
            if (local)
            {
                marker.ShowSelf(inControl, inControl ? StaticData.GroundIndicatorSelfColor : StaticData.GroundIndicatorAlliedColor);
                marker.ShowTechniqueBar(inControl);
            }
        }

        RotateDirectionIndicator();
        if (!inControl && local && !referee.FightGoalActive)
            World.Singleton<PlayerUIController>()?.ShowSpeedLines(false);
    }
}
