using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Services;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Ranking;

/// <summary>
/// Keeps the player's league table, and ends the home screen's start-up when it arrives. Its screen shows the table and
/// plays the promotion, demotion or prize of a cycle that has ended.
/// </summary>
public sealed class RankingController : Component
{
    public static RankingController? Instance => World.Current.Singleton<RankingController>();

    public LeagueListDTO? League { get; private set; }

    /// <summary>The outcome of the cycle that ended, or <see cref="LeagueStatus.None"/>.</summary>
    public string ActualStatus => League?.status ?? LeagueStatus.None;

    /// <summary>The start's look at the league's outcome has been taken, once for each load of the menus.</summary>
    public bool InitialStatusCheck { get; set; }

    /// <summary>The league has news for the badge of its button.</summary>
    public bool HasNews { get; private set; }

    /// <summary>The league's screen; without one an outcome waits for it.</summary>
    public CanvasActivator? StatusScreen { get; set; }

    /// <summary>Called when an outcome is due; the league's screen plays it.</summary>
    public event Action<string>? StatusDue;

    public void Initialize() => WebRequestManager.Instance.GetLeague(LoadLeague);

    public void LoadLeague(LeagueListDTO league)
    {
        if (IsDestroyed)
            return;

        League = league;
        if (Loading.Instance.IsUp)
        {
            HasNews = ActualStatus != LeagueStatus.None;
            HomeManager.Instance?.EndInitialLoad();
            return;
        }

        CheckPendingState();
    }

    /// <summary>Starts the outcome's animation on the league's screen.</summary>
    /// <returns>Whether one is due and there is a screen to play it.</returns>
    public bool CheckPendingState()
    {
        if (ActualStatus == LeagueStatus.None || StatusScreen is null)
            return false;

        StatusDue?.Invoke(ActualStatus);
        return true;
    }

    public void ShowStatusScreen() => StatusScreen?.ActivateCanvas(true);

    protected override void OnCreate() => World.SetSingleton(this);
}
