using Torvane.Engine.Maths;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;

namespace Torvane.Game.Services;

/// <summary>
/// The loading overlay, which outlives scene loads: the initial screen while the profile loads, the panel between
/// scenes, and a bar that advances in counted steps over either. A dedicated server has none.
/// </summary>
public sealed partial class Loading : Component
{
    private const string TipKeyPrefix = "LOADING_TIP_";

    private readonly List<LoadingTip> tips = [];

    public static Loading Instance => World.Current.RequireSingleton<Loading>();

    public IReadOnlyList<LoadingTip> LoadingTips => tips;

    public int LoadBarSteps { get; private set; }

    public int LoadBarMaxSteps { get; private set; }

    /// <summary>Whether either screen hides the game.</summary>
    public bool IsUp => InitialScreen.Active || LoadingPanel.Active;

    /// <summary>Shows or hides the initial screen; the bar goes with it.</summary>
    public void ActiveLoadingData(bool active)
    {
        SetScreen(InitialScreen, active);
        if (!active)
            bar.Active = false;
    }

    public void ActiveLoadingData(bool active, float delay) => CallLater(() => ActiveLoadingData(active), delay);

    /// <summary>Shows or hides the panel between scenes.</summary>
    public void ActiveLoadingScene(bool active) => SetScreen(LoadingPanel, active);

    public void ShowLoadingBar(int maxSteps)
    {
        (LoadBarSteps, LoadBarMaxSteps) = (0, maxSteps);
        bar.Active = true;
        ShowProgress(0);
    }

    public void IncreaseLoading()
    {
        LoadBarSteps++;
        ShowProgress(LoadBarSteps >= LoadBarMaxSteps ? 1 : (float)LoadBarSteps / LoadBarMaxSteps);
    }

    public void LocalizeLoadingTips() => tips.ForEach(tip => tip.Translate());

    protected override void OnCreate()
    {
        if (!this.PersistAsSingleton())
            return;

        var tipKeys = Localization.Current.Keys.Where(key => key.StartsWith(TipKeyPrefix, StringComparison.Ordinal));
        tips.AddRange(tipKeys.Select(key => new LoadingTip(key)));
        VersionText.Text = $"ver-{World.Platform.App.Version}-{(DevelopperSettings.Instance.IsInternalApk ? "d" : "p")}";
        Node.Add(BuildLayout());
        ActiveLoadingData(true);
    }

    private void SetScreen(Node screen, bool active)
    {
        if (active && !screen.Active)
            ChooseTip();

        screen.Active = active;
        footer.Active = IsUp;
    }

    private void ChooseTip()
    {
        LocalizeLoadingTips();
        tipPanel.Active = tips.Count > 0;
        if (tips.Count > 0)
            TipsText.Text = World.CosmeticRandom.Pick(tips).Text;
    }

    private void ShowProgress(float fill)
    {
        LoadingFill.Value = fill;
        LoadingPercent.Text = $"{(int)(fill * 100)}%";
    }
}
