using Torvane.Engine.Networking;
using Torvane.Game.Hud.Audio;
using static Torvane.Game.Art.Effects.EffectGraphs;

namespace Torvane.Game.Actors;

// The effects that the owner starts for everybody, and those that the server shows on every client.
public sealed partial class EffectsController
{
    /// <summary>Sent by the owner as its sprint starts.</summary>
    [Command]
    private void OnCmdShowSprintEffects(bool perfect) => RpcShowSprintEffect(perfect);

    /// <summary>Sent by the owner as its sprint or its tackle run ends.</summary>
    [Command]
    private void OnCmdHideSprintEffect(bool perfect) => RpcHideSprintEffect(perfect);

    [ClientCall]
    private void OnRpcShowSprintEffect(bool perfect) => ShowSprintEffect(perfect);

    [ClientCall]
    private void OnRpcHideSprintEffect(bool perfect)
    {
        HideSprintEffect(perfect);
        if (!IsLocallyControlled)
            return;

        AudioController.Instance?.StopChargingSprintFx();
        ShowSpeedLines(false);
    }

    [ClientCall]
    private void OnRpcHideAllEffects(bool endMatch) => HideAllEffects(endMatch);

    /// <summary>The character's side has gained overload.</summary>
    [ClientCall]
    private void OnRpcShowOverloadIncreaseEffect()
    {
        Effects?.OverloadIncreaseEffect.SetTrigger(Play);
        AudioController.Instance?.PlayIncreaseOverloadFx();
    }

    /// <summary>The star-player card starts or ends; its star shows nothing until the end of the match takes it away.</summary>
    [ClientCall]
    private void OnRpcShowStarPlayerEffect(bool active)
    {
    }

    [ClientCall]
    private void OnRpcShowImpactEffectAtPoint(Vector3 position) => PlayAt(Effects?.CrashEffect, position);
}
