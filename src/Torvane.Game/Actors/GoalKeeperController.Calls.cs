using Torvane.Engine.Networking;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Actors;

// What the server tells every client of a keeper. Clients only draw it: its position comes with the transform
// synchroniser, its walk with the synchronised direction and its energy with the energy value.
public sealed partial class GoalKeeperController
{
    [ClientCall]
    private void OnRpcInitialize()
    {
        if (!IsServer)
        {
            SetupStats();
            InnerAreaDistance = MatchManager.InnerAreaDistance;
            OutAreaDistance = MatchManager.OutAreaDistance;
        }

        InitialiseEffectsOnClient();
        ShowEnergyBar();
    }

    [ClientCall]
    private void OnRpcStartBehaviour()
    {
        PenaltyPosition = Vector3.Zero;
        ShowMarkerAtKickOff();
        ShowAtKickOff();
    }

    [ClientCall]
    private void OnRpcEnableNetworkTransform(bool enabled) => NetworkTransform.Enabled = enabled;

    /// <summary>The keeper let go of the ball: the kick's sound, the keeper's shout, and the ball's colours and burst.</summary>
    [ClientCall]
    private void OnRpcHitBall(Vector3 ballPosition, PlayerAction action)
    {
        if (AudioController.Instance is { } audio)
        {
            if (action is PlayerAction.PASS or PlayerAction.AIR_PASS)
                audio.PlayPassFx();
            else if (action == PlayerAction.CLEAR)
                audio.PlayShootFx();

            if (CharacterProperties.CatchFx is { Count: > 0 } shouts)
                audio.PlayCharacterFx(shouts[World.CosmeticRandom.Next(shouts.Count)]);
        }

        ShowReleaseView(ballPosition, action);
        ShowHitBall(ballPosition, action);
        if (MatchManager.LocalMatchMode == MatchMode.TUTORIAL_0)
            Hud.PlayerUIController.ReportShotOutcome();
    }

    /// <summary>Once, at the end of the match: the statistics, and the keeper stands still.</summary>
    [ClientCall]
    private void OnRpcSyncInGameStats(int steals, int assists, int goals, int crowns)
    {
        TakeInGameStats(steals, assists, goals, crowns);
        Enabled = false;
    }

    [ClientCall]
    private void OnRpcStopBehaviour() => GoalKeeperAnimationsController.ActivateGluing(false);

    [ClientCall]
    private void OnRpcCatchBall() => MatchManager.Ball?.HidePassMarker();

    /// <summary>The fight for the goal starts at the keeper's hands: its body waits for the outcome.</summary>
    [ClientCall]
    private void OnRpcSetFightGoalState(Vector3 ballPosition)
    {
        Rig.Animator.Speed = 0;
        ShowFightGoalView(ballPosition);
        ShowFightGoal(ballPosition);
    }

    /// <summary>Part of the keeper's calls, though nothing sends it.</summary>
    [ClientCall]
    private void OnRpcShowPassIndicatorOutOfScreen()
    {
    }
}
