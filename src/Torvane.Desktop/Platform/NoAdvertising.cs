using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Platform;

/// <summary>The game shows no advertising, so there is never a form to fill in.</summary>
internal sealed class NoAdvertising : IConsentService
{
    public string ConsentStatus => "NotRequired";

    public string PrivacyOptionsRequirementStatus => "NotRequired";

    public void UpdateInformation(Action<string?> completed) => World.Current.Post(() => completed(null));

    public void ShowFormIfRequired(Action<string?> dismissed) => World.Current.Post(() => dismissed(null));
}
