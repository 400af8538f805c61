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
        home.Node.Add(new Node("Team") { roster });
        screen.TeamMenu.Add(roster.View);
        foreach (var counter in roster.View.Counters.Values)
            screen.TeamHeader.Add(counter);

        screen.TeamHeader.Back = screen.TeamHeader.BackButton.Pressed = roster.Leave;
        screen.StadiumButton.Margin = new Engine.Ui.Insets(0, 0, TeamRosterView.SideRoom, Ui.Theme.ScreenMargin);
        screen.NextCharacterArrow.Pressed = () => roster.Step(+1);
        screen.PreviousCharacterArrow.Pressed = () => roster.Step(-1);
        return roster;
    }

    /// <summary>The counters follow the profile while the screen is up.</summary>
    public void Update()
    {
        if (!View.IsShown)
            return;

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

    /// <summary>An arrow: the next turntable, and the character that stands in that slot.</summary>
    private void Step(int by)
    {
        int position = Math.Clamp(Home.CurrentPlayerPosition + by, 0, Data.UserData.Instance.EquippedCharactersID.Length - 1);
        CheckForSkinChanged();
        Home.ApplyEquippedSkin();
        ApplyScrollFilter(position);
    }
}
