/*
 * Prepares an outfield character for a match on the server, on a host and on a plain client, and
 * resets it for kick-offs. The start hooks attach the animator controller and listener, and a
 * plain client also joins its copy to the local match. On the server, OnInitialize then works out
 * the stats, runs the kick-off reset, assigns the team layer and sets the charge ranges. Stats and
 * ranges read the match's mode and tuning, so MatchManager must be set before them. A character
 * whose player leaves is brought back to normal before its node changes hands.
 */
using Torvane.Engine.Networking;
using Torvane.Game.Match;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Actors;

// How the character starts on each side, and is set up for play and for each kick-off.
public sealed partial class CharacterController
{
    private const float TutorialRivalPace = 0.75f;

    /// <summary>Sets the character up for play, when the match starts.</summary>
    [ServerOnly]
    private void OnInitialize()
    {
        Enabled = true;
        SetUpStats();
        StartBehaviour();
        PutOnTeamLayer();
        AimTime = 0;
        RpcInitialize();
        SetChargeRanges();
    }

    /// <summary>
    /// The kick-off: back to its spot, facing the centre, unlocked and with nothing under way; at the start of play and
    /// after every goal, on the server.
    /// </summary>
    public void StartBehaviour()
    {
        PassChargeController.ChargeValue = 0;
        TechniqueValue = 1;
        ShootingPenalty = false;
        NetworkTransform.Enabled = true;
        // The first tutorial leaves the character where it stands instead of sending it to its
        // spot.
        if (MatchManager.MatchMode != MatchMode.TUTORIAL_0)
        {
            Node.Position = KickOffSpot;
            Node.LookAt(MatchManager.Centre);
        }

        CollidersController.CollidersSetNormalState();
        ServerCancelAction();
        // Opened outright, whereas the ordinary return to normal keeps both locks after a goal or
        // during a sanction; the kick-off has to free the character regardless.
        LockControls = false;
        Disabled = false;
        StartAutomaticBehaviour();
        AnimationsController.DefaultValues();
        RpcBotStartBehavior(KickOffSpot);
    }

    /// <summary>Turns the character's stats into what they are worth under this match's tuning.</summary>
    public void SetUpStats()
    {
        var referee = MatchManager;
        if (referee.MatchMode == MatchMode.TUTORIAL_0)
        {
            TacklePower = referee.TackleMinPower;
            FirePower = TutorialStats.FirePower;
            TechniqueRegeneration = TutorialStats.TechniqueRegeneration;
            PassMargin = TutorialStats.PassMargin;
            AirPassMargin = TutorialStats.AirPassMargin;
            // Update refills the technique bar only while Speed equals NormalSpeed, so a tutorial
            // rival at three quarters of it regains none at this pace.
            Speed = TeamNumber == 0 ? referee.NormalSpeed : TutorialRivalPace * referee.NormalSpeed;
        }
        else
        {
            // With no settings object the comparison gives false, and the character keeps its own
            // properties.
            var retunes = World.Singleton<Data.DevelopperSettings>()?.SyncPlayfabVariables == true;
            if (retunes && TitleData.FromJson(referee.PlayFabJson) is { } data)
            {
                // Has to come before the game values below, which are worked out from these
                // properties.
                CharacterProperties.AssignPlayfabVariables(data.EntryOf(CharacterProperties.Definition));
            }

            var tuning = referee.Tuning;
            FirePower = CharacterProperties.GetFirePowerGameValue(tuning);
            TechniqueRegeneration = CharacterProperties.GetSprintGameValue(tuning);
            PassMargin = CharacterProperties.GetPassGameValue(tuning);
            AirPassMargin = CharacterProperties.GetAirPassGameValue(tuning);
            TacklePower = CharacterProperties.GetTackleGameValue(tuning);
            Speed = referee.NormalSpeed;
        }

        FireAim = 0;
        // The tutorial has no clearing distance of its own, so both modes take it from the tuning.
        ClearDistance = CharacterProperties.GetClearGameValue(referee.Tuning);
    }

    /// <summary>Its player left: another connection moves it from now on, by its automatic behaviour.</summary>
    [ServerOnly]
    private void OnConvertoToBot(IMatchPlayer newOwner)
    {
        // FixedUpdate treats a timer of 0 or more as a run in progress, so only a negative value
        // stops the tackle and the sprint.
        TackleTimer = -1;
        TechniqueTimer = -1;
        // Stopping the timers skips the speed reset that their expiry sends, so the return to
        // normal speed is left to this call.
        ServerSetNormalState();
        IsBot = true;
        Network.Server.HandOver(Node, newOwner.Connection);
        // A new owner without a connection has no client to tell.
        if (newOwner.Connection is not null)
            TargetConvertToBot();
    }

    /// <summary>The automatic behaviour's level, by the crowns of the match's first player.</summary>
    public void AssignLvlAccordingToCrowns(int crowns) => AssignAutomaticLevel(crowns);

    public void HideSprintEffect(bool perfect) => HideSprintEffectEverywhere(perfect);

    protected override void OnStartServer()
    {
        // Pushable here only when it has no owner or a local one; a remote player's character gets
        // its place from that player's side.
        RigidBody.IsPushable = Owner is null or { IsLocal: true };
        Rig.Animator.Controller = Rig.AnimatorPlaying;
        Rig.Listener = this;
        if (IsBot)
            return;

        // A player's character is moved by its owner, so its transform travels from client to
        // server, and the clients are told the same direction.
        NetworkTransform.SyncDirection = SyncDirection.ClientToServer;
        RpcSetNetworkTransformSyncDirection(SyncDirection.ClientToServer);
    }

    protected override void OnStartClient()
    {
        Rig.LegPlacement.Enabled = false;
        if (IsServer)
        {
            // On a host, OnStartServer sets the animator and listener, so the client setup below
            // is skipped.
            RigidBody.IsPushable = IsOwned;
            PresentMarker(MatchManager);
            return;
        }

        if (MatchManager.Local is not { } referee)
            return;

        // A plain client's copy has no referee until here, which is why Update, FixedUpdate and
        // UpdateSpeed check for null.
        MatchManager = referee;
        Node.SetParent(referee.Node);
        // An index outside the slots leaves the character unregistered, with the position from its
        // own properties.
        if (CharIndex is >= 0 and < MatchManager.FieldCharacters)
        {
            referee.Characters[CharIndex] = this;

            // The slot gives the role on the server too, whatever the character's own position.
            CharacterProperties.Position = MatchManager.PositionOfSlot(CharIndex);
        }

        RigidBody.IsPushable = IsOwned;
        _fireDirectionMode = World.Platform.Settings.GetInt(Frontend.Profile.OptionsController.KICK_DIRECTION, 0);
        CharacterProperties.ApplySkin(CharacterProperties.SkinId);
        CharacterProperties.HideOutlines();
        Rig.Animator.Controller = Rig.AnimatorPlaying;
        Rig.Listener = this;
        if (referee.LocalMatchMode == MatchMode.TUTORIAL_0)
            Node.Active = false;

        PresentMarker(referee);
    }

    private void SetChargeRanges()
    {
        var referee = MatchManager;
        // Only the shot and pass ranges differ in the tutorial; tackle and technique use the
        // match's ranges in both modes.
        var tutorial = referee.MatchMode == MatchMode.TUTORIAL_0;
        (FireChargeController.MinValue2, FireChargeController.MaxValue2) = tutorial
            ? (TutorialStats.FireMinCharge, TutorialStats.FireMaxCharge)
            : (referee.FireMinCharge, referee.FireMaxCharge);
        (PassChargeController.MinValue2, PassChargeController.MaxValue2) = tutorial
            ? (TutorialStats.PassMinCharge, TutorialStats.PassMaxCharge)
            : (referee.PassMinCharge, referee.PassMaxCharge);
        (TackleChargeController.MinValue2, TackleChargeController.MaxValue2) = (referee.TackleMinCharge, referee.TackleMaxCharge);
        (TechniqueChargeController.MinValue2, TechniqueChargeController.MaxValue2) = (referee.SprintMinCharge, referee.SprintMaxCharge);
    }

    private void PutOnTeamLayer()
    {
        var layer = MatchLayers.OfTeam(TeamNumber);
        // The node and its colliders are set separately and must share the team's layer.
        Node.Layer = layer;
        CollidersController.PutOnLayer(layer);
    }

    /// <summary>The first tutorial's characters are all alike, and easy.</summary>
    private static class TutorialStats
    {
        public const float FirePower = 0.34f;
        /// <summary>
        /// Added per second of play, so an empty bar fills to 1 in about three seconds.
        /// </summary>
        public const float TechniqueRegeneration = 0.33f;
        public const float PassMargin = 11;
        public const float AirPassMargin = 12;
        public const float FireMinCharge = 15;
        public const float FireMaxCharge = 17;
        /// <summary>
        /// The two pass limits lie 0.001 apart, which makes the range almost a single value.
        /// </summary>
        public const float PassMinCharge = 1.1f;
        public const float PassMaxCharge = 1.101f;
    }
}
