namespace Torvane.Engine.Platform;

/// <summary>Asks for the player's consent to advertising, where that is required. A call completes with its error, or null.</summary>
public interface IConsentService
{
    string ConsentStatus { get; }

    string PrivacyOptionsRequirementStatus { get; }

    void UpdateInformation(Action<string?> completed);

    void ShowFormIfRequired(Action<string?> dismissed);
}
