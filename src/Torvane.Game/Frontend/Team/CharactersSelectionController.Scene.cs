using System.Globalization;
using Torvane.Engine.Scenes;
using Torvane.Game.Frontend.Home;

namespace Torvane.Game.Frontend.Team;

// How the team screen joins the home screen's team menu.
public sealed partial class CharactersSelectionController : IUpdatable
{
    /// <summary>Builds the team screen into the home's team menu and takes over its way back and its arrows.</summary>
    public static CharactersSelectionController Attach(HomeManager home, HomeScreen screen)
    {
        var roster = new CharactersSelectionController(home);
        home.CharactersSelectionController = roster;
        home.Node.Add(new Node("Team") { roster });
        screen.TeamMenu.Add(roster.View);
        foreach (var counter in roster.View.Counters.Values)
            screen.TeamHeader.Add(counter);

        screen.TeamHeader.Back = screen.TeamHeader.BackButton.Pressed = roster.Leave;
        FitBetweenPanels(screen);
        screen.NextCharacterArrow.Pressed = () => roster.Step(+1);
        screen.PreviousCharacterArrow.Pressed = () => roster.Step(-1);
        return roster;
    }

    /// <summary>The counters follow the profile while the screen is up, and the panels leave the stadium's view free.</summary>
    public void Update()
    {
        if (!View.ActiveInHierarchy)
            return;

        Home.Screen.PlatformCaption.Active = false;
        View.ShowPanels(!Home.InStadiumView);

        var user = Data.UserData.Instance;
        foreach (var (currency, counter) in View.Counters)
        {
            int amount = currency switch
            {
                Shared.Currency.COINS => user.Coins,
                Shared.Currency.GEMS => user.Gems,
                Shared.Currency.POWER_POINTS => user.PowerPoints,
                _ => user.CharacterPoints,
            };
            counter.Amount.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The arrows and the way to the stadium go along the bottom, between the two panels; the filter names the position, so
    /// the caption under the turntable stands down.
    /// </summary>
    private static void FitBetweenPanels(HomeScreen screen)
    {
        var arrows = (Engine.Ui.Line)screen.NextCharacterArrow.ParentWidget!;
        arrows.Anchor = Engine.Ui.Anchor.BottomEdge;

        // Two arrows and two square buttons just fit the room between the panels with the small gap.
        arrows.Gap = Ui.Theme.SmallGap;
        arrows.Margin = new Engine.Ui.Insets(TeamRosterView.ListRoom, 0, TeamRosterView.SideRoom, Ui.Theme.ScreenMargin);
        var stadium = screen.StadiumButton;
        (stadium.Anchor, stadium.Margin) = (Engine.Ui.Anchor.Center, default);
        arrows.Add(stadium);
        stadium.SiblingIndex = screen.NextCharacterArrow.SiblingIndex;
        arrows.Add(new Engine.Ui.Spacer()).SiblingIndex = screen.NextCharacterArrow.SiblingIndex;
    }

    /// <summary>An arrow: the camera goes on to the next turntable, and the list and panel to the character on it.</summary>
    private void Step(int by)
    {
        CheckForSkinChanged();
        RestorePlatform();
        if (by > 0)
            Home.MoveCamNextPos();
        else
            Home.MoveCamPreviousPos();

        ApplyScrollFilter(Data.UserData.Instance.PositionOfSlot(Home.CurrentPlayerPosition));
    }
}
