/*
 * Runs the consent steps as a chain of callbacks: ShowConsentForm requests the information,
 * OnInformationUpdated then asks for the form if one is required, and OnFormDismissed logs the
 * resulting status. An error in either callback ends the chain.
 */
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Services;

/// <summary>Asks for the player's consent to advertising, as the first tutorial match begins. A failure only logs.</summary>
public sealed class UMPController : Component
{
    private IConsentService Consent => World.Platform.Consent;

    public void ShowConsentForm()
    {
        Log.Info("Initializing UMP");
        Consent.UpdateInformation(OnInformationUpdated);
    }

    private void OnInformationUpdated(string? error)
    {
        Log.Info("Updating UMP");
        if (error is not null)
        {
            Log.Error(error);
            return;
        }

        Log.Info("UMP no errors");
        Consent.ShowFormIfRequired(OnFormDismissed);
    }

    /// <summary>
    /// A null error means success, as in the callback before; the two statuses are read only in
    /// that case.
    /// </summary>
    private void OnFormDismissed(string? error)
    {
        if (error is not null)
        {
            Log.Error(error);
            return;
        }

        Log.Info(Consent.ConsentStatus);
        Log.Info(Consent.PrivacyOptionsRequirementStatus);
        Log.Info("UMP no errors");
    }
}
