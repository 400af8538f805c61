using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Frontend.Home;

/// <summary>One tab of the locker: the menu that it opens, the plate under its button and the effect on its caption.</summary>
public sealed record LockerTab(Widget Menu, Panel SelectorImage, TabEffect Effect);

/// <summary>
/// The locker's tab bar: the team, the formation and the team's ground, one of them open at a time. It shows where the
/// player is; each tab's owner opens and closes its menu, and asks for the tab's look here.
/// </summary>
/// <param name="inactivo">The plate of a tab that is not selected.</param>
/// <param name="activo">The plate of the selected tab.</param>
public sealed class LockerController(LockerTab team, LockerTab formation, LockerTab custom, BoxStyle inactivo, BoxStyle activo)
    : Component
{
    public const int TeamMenuId = 1;
    public const int FormationMenuId = 2;
    public const int CustomMenuId = 3;

    public LockerTab TeamMenu => team;

    public LockerTab FormationMenu => formation;

    public LockerTab CustomMenu => custom;

    /// <summary>The tab open now: one of the three ids.</summary>
    public int Selected { get; private set; } = TeamMenuId;

    /// <summary>Opens the tab of that id; any other id changes nothing.</summary>
    public void SelectMenu(int menuId)
    {
        var chosen = menuId switch
        {
            TeamMenuId => team,
            FormationMenuId => formation,
            CustomMenuId => custom,
            _ => null,
        };
        if (chosen is null)
            return;

        Selected = menuId;
        foreach (var tab in new[] { team, formation, custom })
        {
            bool selected = tab == chosen;
            tab.Menu.Active = selected;
            tab.SelectorImage.Box = selected ? activo : inactivo;
            tab.Effect.IsActive = selected;
        }
    }

    /// <summary>Draws it over its siblings.</summary>
    public static void SetAsLastChild(Node node)
    {
        if (node.Parent is { } parent)
            node.SiblingIndex = parent.Children.Count - 1;
    }
}
