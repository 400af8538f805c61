namespace Torvane.Game.Frontend.Popups;

/// <summary>The front-end section that a reward or a purchase came from, and to which the screen returns.</summary>
public enum ActiveSection
{
    TROPHY_ROAD,
    SEASON_PASS,
    DAILY_REWARDS,
    MAIN_MENU,
    TEAM_MENU,
    STORE,
    RANKING,
    PROFILE,
    COLLECTION,

    /// <summary>Keeps the section that was recorded before: the contents of a surprise ball come with it.</summary>
    NONE,
}
