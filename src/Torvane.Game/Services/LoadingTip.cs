using Torvane.Engine.Platform;

namespace Torvane.Game.Services;

/// <summary>One piece of advice for the loading overlay.</summary>
public sealed class LoadingTip(string localizationKey)
{
    public string LocalizationKey => localizationKey;

    /// <summary>In the language that was current at the last <see cref="Translate"/>.</summary>
    public string Text { get; private set; } = "";

    public void Translate() => Text = Localization.Current.Get(LocalizationKey);
}
