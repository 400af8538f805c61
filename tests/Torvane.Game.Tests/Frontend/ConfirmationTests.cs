/*
 * Drives a level-up purchase and a cost-free team change through the confirmation pop-up, against
 * a test backend. The button under test carries one handler for both presses: while the pop-up is
 * unconfirmed the handler opens it and returns, and when the player agrees the pop-up presses the
 * same button again with Confirmed set, so the handler goes on to act. SpendButtonHolder publishes
 * that button as a world singleton so that the handler can hand it to the pop-up. The checks then
 * compare the client's funds, the backend's books, the analytics events and the pop-up's own
 * state.
 */
using System.Globalization;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Economy;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

/// <summary>A level-up bought through the confirmation, as the stats screen buys one.</summary>
public sealed class ConfirmationTests
{
    private const int Character = 12;

    /// <summary>
    /// The rows share one price of 100 coins and 50 power points. With 40 and 20 in hand the
    /// shortfall of 60 and 30 costs 5 gems, so 50 gems leave 45, while 4 gems are one too few,
    /// written as -1.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 0, 0, new[] { "COINS", "POWER_POINTS" })]
    [InlineData(40, 20, 50, 45, new[] { "COINS", "GEMS", "POWER_POINTS" })]
    [InlineData(40, 20, 4, -1, new string[0])]
    public void A_level_up_takes_its_costs_and_gems_for_any_shortfall_or_says_how_many_gems_are_missing(
        int coins, int powerPoints, int gems, int gemsLeft, string[] spent)
    {
        using var backend = TestBackend.StartingWith(new Funds(coins, gems, powerPoints, CharacterPoints: 100_000));
        using var client = TestClient.LoggedIn(backend);
        var popUp = client.Test.World.RequireSingleton<ConfirmPopUpController>();
        int phases = 0;
        var levelUp = AddSpendButton(client, () =>
        {
            var owned = client.User.GetOwnedCharacterById(Character)!;
            // The first press ends here with the pop-up open; only the press that the pop-up
            // repeats after the player's consent reaches the spending below.
            if (!popUp.Confirmed)
            {
                OpenLevelUp(popUp, owned.level);
                return;
            }

            phases++;
            owned.level++;
            client.Requests.UpgradeCharacter(Character);
        });

        client.Test.Click(levelUp);
        client.Test.Run(0.5f);
        var section = popUp.Section(ConfirmationType.IMPROVE_CHARACTER);
        // Comparing coins alone is enough, because each row that is short of coins is short of
        // power points too.
        Assert.Equal(coins < StaticData.Instance.CharacterLevelCosts[1].CoinsCost, section.GemsButton!.Active);
        client.Test.Click(section.GemsButton.Active ? section.GemsButton : section.OkButton!);
        client.WaitForReplies();

        var events = client.Device.AnalyticsEvents.Where(e => e.Name == "spent_resource").ToList();
        // The sequences are compared in order, so the events must come as coins, gems, power
        // points.
        Assert.Equal(spent, events.Select(e => (string)e.Parameters["resource"]));
        Assert.All(events, e => Assert.Equal("2", e.Parameters["identifier"]));
        // A negative remainder marks the refused purchase: the spending branch must not have run,
        // and coins and gems must be untouched.
        if (gemsLeft < 0)
        {
            Assert.True(section.GetResourcesPanel!.Active);
            Assert.Equal("You need 1 more gems.", section.GetResourcesText!.Text);
            Assert.Equal((0, coins, gems), (phases, client.User.Coins, client.User.Gems));
            client.Test.Click(popUp.Dialog.CloseButton!);
            Assert.False(popUp.IsOpen);
            return;
        }

        // Confirmed must be false again, or the next press would spend without asking.
        Assert.Equal((1, false, false), (phases, popUp.Confirmed, popUp.IsOpen));
        Assert.Equal((0, 0, gemsLeft), (client.User.Coins, client.User.PowerPoints, client.User.Gems));
        // The backend keeps its own count, so these checks catch a price that the client and the
        // backend work out differently.
        var booked = client.Booked;
        Assert.Equal((booked.coins, booked.powerPoint, booked.gems), (0, 0, gemsLeft));
        Assert.Equal(2, booked.ownedCharacters.Single(owned => owned.characterId == Character).level);
        Assert.Equal(client.User.Coins.ToString(CultureInfo.InvariantCulture), client.Home.CoinsTexts[0].Text);
    }

    [Fact]
    public void A_confirmation_without_cost_presses_its_button_again_at_once_and_a_failing_handler_leaves_it_closed()
    {
        using var backend = new TestBackend();
        using var client = TestClient.LoggedIn(backend);
        var popUp = client.Test.World.RequireSingleton<ConfirmPopUpController>();
        int gems = client.User.Gems;
        bool fails = false;
        int confirmed = 0;
        var swap = AddSpendButton(client, () =>
        {
            if (!popUp.Confirmed)
            {
                // The handler can't use the local variable swap, which is still being assigned
                // while this lambda is created, so it looks the button up in the world.
                var own = client.Test.World.RequireSingleton<SpendButtonHolder>().Button;
                popUp.AssignInitialValues(own, ConfirmationType.AUTO_CHANGE_CAPTAIN);
                popUp.ShowPopUp(ActiveSection.TEAM_MENU);
                return;
            }

            confirmed++;
            if (fails)
                throw new InvalidOperationException("The roster broke.");
        });

        client.Test.Click(swap);
        client.Test.Click(popUp.Section(ConfirmationType.AUTO_CHANGE_CAPTAIN).OkButton!);
        Assert.Equal((1, gems), (confirmed, client.User.Gems));
        Assert.DoesNotContain(client.Device.AnalyticsEvents, e => e.Name == "spent_resource");

        // The second round throws after counting, which shows that the pop-up resets and closes
        // even when the handler does not finish.
        fails = true;
        client.Test.Click(swap);
        client.Test.Click(popUp.Section(ConfirmationType.AUTO_CHANGE_CAPTAIN).OkButton!);
        client.Log.ExpectError("The roster broke.");
        Assert.Equal((2, false, false), (confirmed, popUp.Confirmed, popUp.IsOpen));
    }

    private static void OpenLevelUp(ConfirmPopUpController popUp, int level)
    {
        // The current level is the index of the price for the next one: level 1 reads entry 1, the
        // same entry the test compares coins with.
        var price = StaticData.Instance.CharacterLevelCosts[level];
        popUp.CharacterLevel = level;
        popUp.Ask(
            World.Current.RequireSingleton<SpendButtonHolder>().Button,
            ConfirmationType.IMPROVE_CHARACTER,
            new Funds(Coins: price.CoinsCost, PowerPoints: price.PowerPointCost),
            ActiveSection.TEAM_MENU,
            new SkinKey(Character, 0));
    }

    private static Button AddSpendButton(TestClient client, Action pressed)
    {
        var button = new Button(Game.Ui.Theme.Primary) { Pressed = pressed, Anchor = Anchor.Left };
        client.Test.Add(new Node("Spender") { new SpendButtonHolder(button), new Canvas(Game.Frontend.Progression.PrizeScreen.ScreenOrder) { button } });
        return button;
    }

    /// <summary>Lets a handler name its own button, as a screen does.</summary>
    private sealed class SpendButtonHolder(Button button) : Component
    {
        public Button Button => button;

        /// <summary>
        /// Registration happens when the component is created, so the node must be in the world
        /// before the button is pressed.
        /// </summary>
        protected override void OnCreate() => World.SetSingleton(this);
    }
}
