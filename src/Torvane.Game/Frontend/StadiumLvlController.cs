using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Shared;

namespace Torvane.Game.Frontend;

/// <summary>What one level of a stadium adds and replaces, and the effects that play while it is previewed.</summary>
public sealed record StadiumLevel(
    IReadOnlyList<Node> ImproveEffects, IReadOnlyList<Node> StadiumPartsToShow, IReadOnlyList<Node> StadiumPartsToHide);

/// <summary>Dresses one stadium for its level, in the menus and in a match. It also works while the stadium is hidden.</summary>
public sealed class StadiumLvlController(Club club, IReadOnlyList<StadiumLevel> levels) : Component
{
    public const int TopLevel = 4;

    public Club Club => club;

    public int CurrentLevel { get; private set; }

    /// <summary>One for each level from 0 to <see cref="TopLevel"/>.</summary>
    public IReadOnlyList<StadiumLevel> StadiumLevels => levels;

    public void Initialize(int currentLvl)
    {
        CurrentLevel = currentLvl;
        foreach (var level in levels.Take(currentLvl + 1))
            Settle(level);
    }

    /// <summary>Previews a level, with the effects of every level that is not yet bought.</summary>
    public void ShowLvlParts(int level)
    {
        if (level is < 0 or > TopLevel)
            return;

        for (var i = 0; i <= level; i++)
        {
            Dress(levels[i]);
            if (i <= CurrentLevel)
                continue;

            Switch(levels[i].ImproveEffects, false);
            Switch(levels[i].ImproveEffects, true);
        }
    }

    /// <summary>Raises the stadium by a level, in the player's profile too, and previews the next.</summary>
    public void ActivateLevel()
    {
        if (CurrentLevel == TopLevel)
            return;

        Settle(levels[++CurrentLevel]);
        ShowLvlParts(CurrentLevel + 1);
        if (UserData.Instance.GetOwnedStadiumById((int)club) is { } owned)
            owned.lvl++;
    }

    private static void Settle(StadiumLevel level)
    {
        Dress(level);
        Switch(level.ImproveEffects, false);
    }

    private static void Dress(StadiumLevel level)
    {
        Switch(level.StadiumPartsToShow, true);
        Switch(level.StadiumPartsToHide, false);
    }

    private static void Switch(IReadOnlyList<Node> parts, bool isShown)
    {
        foreach (var part in parts)
            part.Active = isShown;
    }
}
