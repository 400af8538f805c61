/*
 * Plays a long random economy through the game's screens and checks the books as it goes. Run
 * draws a weighted action, the action starts from the hub, works its screen and comes back through
 * BackHome, and a step that was done is followed by AssertAgreement. Purchases mostly pass through
 * Spend and prizes through Claim, which compare the backend's account before and after. The
 * backend, the player and the device live as long as the run, while the client is replaced
 * whenever the game starts again. A single seeded random source feeds the draws, so one more or
 * one fewer changes the rest of a seed's run.
 */
using Torvane.Engine.Input;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Frontend.Collection;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Frontend.Team;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Support;

/// <summary>
/// A player who, from a seed, spends, claims, buys, plays matches, lets days go by and starts the game again, through the
/// screens and against the real backend. After every step the game's profile must be the backend's, and every payment
/// must have been taken once: a spend costs what the confirmation asked, a claim moves its prize on by one.
/// </summary>
internal sealed class EconomyRun : IDisposable
{
    /// <summary>
    /// Run after a press or a scroll, so that what it opens or moves has come to rest before the
    /// next look at the screen.
    /// </summary>
    private const float Settling = 0.6f;

    /// <summary>Long enough for a transition of the team menu, the stadium view or a screen's entrance.</summary>
    private const float Transition = 1.5f;
    /// <summary>
    /// These limits end the loops that press Escape or scroll, so that a screen that never gets
    /// there fails the test and does not hang it.
    /// </summary>
    private const int MostBackSteps = 6;
    private const int MostScrollTurns = 400;

    private static readonly Funds Start = new(Coins: 3_000, Gems: 1_500, PowerPoints: 300, CharacterPoints: 1_200);

    private readonly Random random;
    private readonly TestBackend backend = TestBackend.StartingWith(Start);
    private readonly TestPlatform device;
    private readonly TestPlayer player;
    /// <summary>
    /// The weights are relative and add up to 26, so an action of weight 3 is drawn 3 times in 26.
    /// Act tells whether the step was really done.
    /// </summary>
    private readonly (string Name, int Weight, Func<bool> Act)[] actions;
    /// <summary>
    /// Not readonly, because StartAgain puts a new client here. Test, User and PopUp read through
    /// it, so nothing taken from them should be kept across a restart.
    /// </summary>
    private TestClient client;

    public EconomyRun(int seed)
    {
        random = new Random(seed);
        player = backend.NewPlayerWithTeam();
        device = TestClient.DeviceAt(Game.Data.TutorialStage.Finished, player);
        // The purchase store is set before the client is built on the device, and it stays with
        // the device over later restarts.
        device.PurchaseStore = new StandInStore();
        client = new TestClient(backend, device).WaitForProfile().Settle();
        // The hub may open with an offer over it, and the actions expect to find it clear.
        BackHome();
        actions =
        [
            ("level-up", 3, LevelUp),
            ("character", 2, UnlockCharacter),
            ("skin", 2, BuySkin),
            ("stadium", 2, UpgradeStadium),
            ("formation", 1, SwapFormation),
            ("pass-level", 1, BuyPassLevel),
            ("rename", 1, Rename),
            ("store", 3, BuyInStore),
            ("daily", 2, ClaimDaily),
            ("road", 2, ClaimRoad),
            ("pass", 2, ClaimPass),
            ("match", 3, PlayMatch),
            ("day", 1, PassDay),
            ("restart", 1, Restart),
        ];
    }

    /// <summary>How many times each step was taken.</summary>
    public SortedDictionary<string, int> Taken { get; } = [];

    public void Run(int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            var (name, act) = Pick();
            // An action that found nothing to buy or claim uses up its step, but is neither
            // counted nor followed by a comparison.
            if (!act())
                continue;

            Taken[name] = Taken.GetValueOrDefault(name) + 1;
            AssertAgreement($"after step {step}, {name}");
        }
    }

    public void Dispose()
    {
        // The game goes first, while the backend that it talks to is still there.
        client.Dispose();
        backend.Dispose();
    }

    private TestWorld Test => client.Test;

    private Game.Data.UserData User => client.User;

    private ConfirmPopUpController PopUp => Test.World.RequireSingleton<ConfirmPopUpController>();

    private (string Name, Func<bool> Act) Pick()
    {
        // The roll is walked down the list: a 4 is not under level-up's 3, becomes 1, and is under
        // character's 2, so a character is unlocked.
        int roll = random.Next(actions.Sum(action => action.Weight));
        foreach (var (name, weight, act) in actions)
        {
            if (roll < weight)
                return (name, act);

            roll -= weight;
        }

        // Not reached while the weights are positive, since the roll is below their sum.
        throw new InvalidOperationException("The weights do not add up.");
    }

    private bool LevelUp()
    {
        int slot = random.Next(User.EquippedCharactersID.Length);
        Test.Click(client.Home.Screen.HomePlayerButtons[slot]);
        Test.Run(Transition);
        var stats = Roster.SelectedCharacterStatsController;
        // The button's absence counts as a step not done. BackHome still follows, as the click on
        // the player has already left the hub.
        bool done = stats.ImproveButton.IsShown && Spend(() => Test.Click(stats.ImproveButton));
        BackHome();
        return done;
    }

    private bool UnlockCharacter()
    {
        // Only locked characters of the sections after the first are candidates, and of these only
        // the ones that are bought.
        var collection = OpenCollection();
        var locked = collection.Sections.Skip(1).SelectMany(section => section.Entries)
            .Where(entry => entry is { IsLocked: true, ObtainMethod: ObtainMethod.BUY }).ToList();
        bool done = false;
        if (locked.Count > 0)
        {
            var entry = locked[random.Next(locked.Count)];
            SelectEntry(collection, entry);
            done = collection.Screen.InfoPanel.UnlockButton.IsShown && Spend(() => Test.Click(collection.Screen.InfoPanel.UnlockButton));
        }

        BackHome();
        return done;
    }

    private bool BuySkin()
    {
        var collection = OpenCollection();
        var owned = collection.Sections.Skip(1).SelectMany(section => section.Entries).Where(entry => !entry.IsLocked).ToList();
        // Needs at least one unlocked character after the first section: with none, the index into
        // the empty list throws.
        var entry = owned[random.Next(owned.Count)];
        SelectEntry(collection, entry);
        var skins = collection.CharacterSkinsController;
        var sold = skins.Buttons.Where(button => button is { Active: true, IsLocked: true }).ToList();
        bool done = false;
        if (sold.Count > 0)
        {
            var skin = sold[random.Next(sold.Count)];
            // The scroll jumps without gliding, so that the skin's place on the screen is already
            // final when the click is aimed.
            skins.SkinsScroll.ScrollTo(skin, glides: false);
            Test.Run(Settling);
            Test.Click(skin);
            Test.Run(Settling);
            // A skin is sold either at its usual price or as an offer, each with its own button.
            // If neither is shown there is nothing to press, and the step is not done.
            var buy = skins.UnlockSkinButton.IsShown ? skins.BuyButton : skins.OfferUnlockSkinButton.IsShown ? skins.OfferBuyButton : null;
            done = buy is not null && Spend(() => Test.Click(buy));
        }

        BackHome();
        return done;
    }

    private bool BuyInStore()
    {
        var store = Test.World.RequireSingleton<StoreController>();
        Test.Click(store.HomeButton!);
        client.WaitForReplies();
        Test.Run(Settling);
        var layout = store.Layout!;
        // Only cells that are drawn, available and have an active button are kept, so the draw
        // falls on something that a player could press.
        var cells = layout.SpecialOffers.Concat(layout.SkinOffers).Concat(layout.GemsResources)
            .Append(layout.Gift).Append(layout.NewCharacterOffer).Append(layout.SeassonPassPack).Append(layout.StarterPack)
            .Where(cell => cell is { IsRendered: true, IsAvailable: true } && cell.Button.Active).ToList();
        bool done = false;
        if (cells.Count > 0)
        {
            var cell = cells[random.Next(cells.Count)];
            var product = cell.Product!;
            BringIntoView(layout, cell);
            // The balance is read before the cell is pressed, because a purchase may need no
            // further confirmation.
            var before = Booked();
            Test.Click(cell.Button);
            Test.Run(Settling);
            // The golden pass has a panel in between, and its buy button leads on to one of the
            // ways to pay that are tried next.
            if (store.PassPanel is { IsOpen: true } pass)
            {
                Test.Click(pass.BuyButton);
                Test.Run(Settling);
            }

            if (store.Checkout is { IsOpen: true } checkout)
            {
                // Money buys gems, the golden pass or a pack: only a gem pack changes the balances by its own amount.
                bool gems = layout.GemsResources.Contains(cell);
                Test.Click(checkout.ConfirmButton);
                Test.Step();
                Settle();
                // For the golden pass and the packs no exact sum is asserted here; the comparison
                // after the step still holds the game to the backend's account.
                if (gems)
                    Assert.Equal(new Funds(Gems: product.amount), Booked() - before);

                done = true;
            }
            else if (PopUp.IsOpen)
            {
                // The pop-up is already open, so there is nothing left to ask. The product is
                // passed along so that the currency it sells is counted against its price.
                done = Spend(() => { }, product);
            }
            else
            {
                // The gift is free and takes no confirmation.
                Settle();
                done = true;
            }
        }

        BackHome();
        return done;
    }

    private bool UpgradeStadium()
    {
        Test.Click(client.Home.Screen.TeamButton);
        // The stadium and formation buttons belong to the team menu, so its camera must have taken
        // over before either is pressed.
        Test.RunUntil(() => client.Home.TeamMenuCamera.Enabled);
        Test.Run(Settling);
        Test.Click(client.Home.Screen.StadiumButton);
        Test.RunUntil(() => client.Home.InStadiumView);
        Test.Run(Transition);
        var panel = Test.World.RequireSingleton<Game.Frontend.Stadiums.StadiumView>().Fields.Panel;
        bool done = panel.ImproveButton.IsShown && Spend(() => Test.Click(panel.ImproveButton));
        BackHome();
        return done;
    }

    /// <summary>Two outfielders change places on the formation board; the keeper's slot takes nobody else.</summary>
    private bool SwapFormation()
    {
        Test.Click(client.Home.Screen.TeamButton);
        Test.RunUntil(() => client.Home.TeamMenuCamera.Enabled);
        Test.Run(Settling);
        var view = Test.World.RequireSingleton<Game.Frontend.Stadiums.StadiumView>();
        Test.Click(view.FormationButton);
        Test.Run(Settling);
        int from = random.Next(1, 4);
        // The offset of 1 or 2 within three slots can never lead back to the start: from 3 with an
        // offset of 2 gives 1 + (4 % 3) = 2.
        int to = 1 + ((from - 1 + random.Next(1, 3)) % 3);
        // Spread into a new array, because the comparison below needs the order from before the
        // drag even if the user's own array is changed in place.
        int[] before = [.. User.EquippedCharactersID];
        Test.Drag(view.Board.Cards[from], view.Board.Cards[to]);
        Assert.Equal((before[from], before[to]), (User.EquippedCharactersID[to], User.EquippedCharactersID[from]));
        BackHome();
        return true;
    }

    private bool BuyPassLevel()
    {
        var pass = OpenPrize<SeasonPassController>(client.Home.Screen.PassButton);
        // The level for sale is the first free cell with an active pay button; none means that
        // there is no level to buy now.
        var cell = pass.FreeCells.FirstOrDefault(cell => cell.PayForXpButton.Active);
        bool done = false;
        if (cell is not null)
        {
            // The sign follows the side on which the cell lies, so the scroll works both ways and
            // stops once the whole button is in view.
            for (var turns = 0; turns < MostScrollTurns && !Within(pass.SeasonPassContent, cell.PayForXpButton); turns++)
                Test.Scroll(pass.SeasonPassContent, cell.ScreenRect.Center.X > pass.SeasonPassContent.ScreenRect.Center.X ? 1 : -1);

            done = Spend(() => Test.Click(cell.PayForXpButton));
        }

        BackHome();
        return done;
    }

    /// <summary>A new name costs gems, once, however fast the button is pressed again.</summary>
    private bool Rename()
    {
        var profile = Test.World.RequireSingleton<Game.Frontend.Profile.ProfileManager>();
        Test.Click(client.Home.Screen.ProfileButton);
        Test.Run(Settling);
        Test.Click(profile.EditNameButton);
        client.Type(profile.ChangeNameInput, $"Marisol {(char)('A' + random.Next(26))}{random.Next(1000)}");
        var before = Booked();
        int cost = profile.ChangeNameGemsCost;
        // Worked out before the click, since the purchase itself lowers the gems that it is
        // compared with.
        bool affordable = User.Gems >= cost;
        Test.Click(profile.ChangeNameButton);
        // Checked before any reply is awaited: once an affordable rename has been sent, the button
        // must be dead at once, or a second press could pay twice.
        Assert.False(affordable && profile.ChangeNameButton.Answers, "The rename can be asked again before the reply.");

        client.WaitForReplies();
        Test.Run(Settling);
        var spent = before - Booked();
        // Without enough gems the press must cost nothing. That case is checked here, but does not
        // count as a step taken.
        Assert.Equal(affordable ? new Funds(Gems: cost) : default, spent);
        BackHome();
        return affordable;
    }

    private bool ClaimDaily()
    {
        var daily = OpenPrize<DailyRewardsController>(client.Home.Screen.DailyButton);
        // The first claimable tile is the next in order, and claiming it must raise the daily
        // index by one.
        var tile = daily.Tiles.FirstOrDefault(tile => tile.CanBeClaimed);
        bool done = tile is not null && Claim(daily.DailyRewardsContent, tile, profile => profile.actualDailyReward);
        BackHome();
        return done;
    }

    private bool ClaimRoad()
    {
        var road = OpenPrize<TrophyRoadController>(client.Home.Screen.RoadButton);
        var cell = road.Elements.FirstOrDefault(element => element.Cell.CanBeClaimed)?.Cell;
        bool done = cell is not null && Claim(road.TrophyRoadContent, cell, profile => profile.actualTrophyRoadIndex);
        BackHome();
        return done;
    }

    private bool ClaimPass()
    {
        // The golden row too, once the golden pass has been bought in the store.
        var pass = OpenPrize<SeasonPassController>(client.Home.Screen.PassButton);
        var free = pass.FreeCells.FirstOrDefault(cell => cell.CanBeClaimed);
        var golden = pass.PayCells.FirstOrDefault(cell => cell.CanBeClaimed);
        bool done;
        // With prizes in both rows a coin is tossed. With only one the other row is out of the
        // question, and no random number is drawn.
        if (golden is not null && (free is null || random.Next(2) == 0))
            done = Claim(pass.SeasonPassContent, golden, profile => profile.actualSeasonPassPay);
        else
            done = free is not null && Claim(pass.SeasonPassContent, free, profile => profile.actualSeasonPassFree);

        BackHome();
        return done;
    }

    /// <summary>A match played elsewhere, as the match server reports it; the game learns of it when it starts again.</summary>
    private bool PlayMatch()
    {
        // Two matches in three are won. A win brings 20 to 59 crowns, and a defeat takes 0 to 24.
        bool won = random.Next(3) > 0;
        int crowns = won ? random.Next(20, 60) : -random.Next(0, 25);
        // The reported team is made of fresh records with this match's random figures, for the
        // characters who hold a position; those on the bench are left out.
        var team = User.OwnedCharacters.Where(owned => owned.equipedPosition != OwnedCharacterDTO.Benched)
            .Select(owned => new OwnedCharacterDTO(owned.characterId) { goals = random.Next(3), assists = random.Next(2), steals = random.Next(4) })
            .ToArray();
        backend.Play(player, won, crowns, random.Next(40, 160), characters: team);
        StartAgain();
        return true;
    }

    private bool PassDay()
    {
        // Moves the backend's clock by 6 to 29 hours, so a step may stay within the same day or
        // pass midnight. The game is started again afterwards, to log in at the new time.
        backend.Calendar.Now += TimeSpan.FromHours(random.Next(6, 30));
        StartAgain();
        return true;
    }

    private bool Restart()
    {
        // Half of the time the backend restarts as well, before the new game connects, so that the
        // profile is read from a backend that has itself just started.
        if (random.Next(2) == 0)
            backend.Restart();

        StartAgain();
        return true;
    }

    private void StartAgain()
    {
        // The old game is disposed before the new one takes over the same device. What the device
        // keeps, such as its login, therefore carries over as on a real phone.
        client.Dispose();
        client = new TestClient(backend, device).WaitForProfile().Settle();
        BackHome();
    }

    private CharactersSelectionController Roster => Test.World.RequireSingleton<CollectionController>().Roster;

    private CollectionController OpenCollection()
    {
        Test.Click(Test.World.RequireSingleton<CollectionView>().HubButton);
        Test.Run(Transition);
        return Test.World.RequireSingleton<CollectionController>();
    }

    private void SelectEntry(CollectionController collection, CollectionUIButton entry)
    {
        collection.Screen.Scroll.ScrollTo(entry, glides: false);
        Test.Run(Settling);
        Test.Click(entry);
        Test.Run(Settling);
    }

    private T OpenPrize<T>(Button button)
        where T : PrizeScreen
    {
        // The screen is looked up after the press and the wait, so that a prize screen that
        // appears only when opened can be found too.
        Test.Click(button);
        Test.Run(Settling);
        return Test.World.RequireSingleton<T>();
    }

    /// <summary>
    /// Asks for a spend, confirms it with whatever the pop-up offers, and checks that the backend took the price once, and
    /// gave the product's currency where it sells one.
    /// </summary>
    private bool Spend(Action ask, ProductDTO? product = null)
    {
        var before = Booked();
        ask();
        Test.Run(Settling);
        // No pop-up means that nothing was asked, so the spend is reported as not done and no
        // balance is compared.
        if (!PopUp.IsOpen)
            return false;

        var section = PopUp.Section(PopUp.ConfirmationType);
        var costs = PopUp.CurrencyCosts;
        // The costs are indexed by currency, while Funds takes them in its own order, so each is
        // picked by name.
        var price = new Funds(
            costs[(int)Currency.COINS], costs[(int)Currency.GEMS], costs[(int)Currency.POWER_POINTS], costs[(int)Currency.CHARACTER_POINTS], costs[(int)Currency.PASS_XP]);
        // The pop-up offers a plain confirmation or one that pays in gems, and the plain one wins
        // if both are shown. With neither, or with too few gems for the price, the pop-up is
        // closed by Escape and nothing is spent.
        var confirm = section.OkButton is { IsShown: true } ok ? ok : section.GemsButton is { IsShown: true } gems ? gems : null;
        if (confirm is null || User.Gems < price.Gems)
        {
            Test.Tap(Key.Escape);
            Test.Run(Settling);
            return false;
        }

        Test.Click(confirm);
        Settle();
        var bought = product is null ? default : Funds.Of(ProductIds.CurrencyOf(product.type), product.amount);
        // The change must be exactly the gain less the price: 500 coins bought for 20 gems must
        // show as 500 coins more and 20 gems fewer. A price taken twice, or not at all, fails
        // here.
        Assert.Equal(bought - price, Booked() - before);
        return true;
    }

    /// <summary>Presses a prize that can be claimed, and checks that its road moved on by exactly one.</summary>
    private bool Claim(ScrollView view, Widget prize, Func<UserDataDTO, int> index)
    {
        // The index is read from the backend and not from the screen, so a claim that only the
        // game believes in does not pass.
        int before = index(client.Booked);
        for (var turns = 0; turns < MostScrollTurns && !Within(view, prize); turns++)
            Test.Scroll(view, prize.ScreenRect.Center.X > view.ScreenRect.Center.X ? 1 : -1);

        Test.Click(prize);
        Settle();
        Assert.Equal(before + 1, index(client.Booked));
        return true;
    }

    private void Settle()
    {
        // The replies come first, as the rewards to be taken are those that they bring.
        client.WaitForReplies();
        client.TakeRewards();
    }

    /// <summary>Goes back with Escape, as a player would, until the hub answers again with nothing over it.</summary>
    private void BackHome()
    {
        var hub = client.Home.MainMenuUI.CanvasGroup;
        // Escape is pressed only while something still covers the hub or it is not yet fully faded
        // in, so a call from a clear hub presses nothing. A press too many could open something of
        // the hub's own.
        for (var steps = 0; steps < MostBackSteps && !(hub.Interactable && hub.Alpha >= 1 && !DialogShown()); steps++)
        {
            Test.Tap(Key.Escape);
            Test.Run(Transition);
        }

        Assert.True(hub.Interactable, "Escape did not lead back to the hub.");
        client.WaitForReplies();
    }

    /// <summary>A pop-up of the hub's, such as an offer that it shows at start.</summary>
    private bool DialogShown() =>
        Test.World.Scenes.Loaded.Select(scene => scene.Root).Append(Test.World.Scenes.Persistent.Root)
            .SelectMany(root => root.SelfAndDescendants()).OfType<Game.Ui.Dialog>().Any(dialog => dialog.IsShown);

    private void BringIntoView(StoreScreen layout, StoreResource cell)
    {
        int index = cell.SiblingIndex;
        // The later section is tested first: an index past the start of the gems is also past the
        // start of the packs, and would otherwise end in tab 1.
        int tab = index >= StoreScreen.GemsStart ? 2 : index >= StoreScreen.PacksStart ? 1 : 0;
        if (!layout.SectionTabs[tab].IsOn)
            Test.Click(layout.SectionTabs[tab]);

        Test.Run(Transition);
        // Having jumped to the tab, it drags the row leftwards until the cell's right edge is
        // inside the view, ten times at the most.
        for (var drags = 0; cell.ScreenRect.Max.X > layout.Scroll.ScreenRect.Max.X && drags < 10; drags++)
        {
            Test.Drag(layout.Scroll, new System.Numerics.Vector2(-400, 0));
            Test.Run(Settling);
        }
    }

    /// <summary>
    /// Both corners must be inside, so a widget that is cut off by the view's edge does not count
    /// and the scrolling goes on.
    /// </summary>
    private static bool Within(ScrollView view, Widget widget) =>
        view.ScreenRect.Contains(widget.ScreenRect.Min) && view.ScreenRect.Contains(widget.ScreenRect.Max);

    /// <summary>
    /// Reads the backend's account, not the game's profile, so the sums compared before and after
    /// are what was really booked.
    /// </summary>
    private Funds Booked() => TestBackend.FundsOf(client.Booked);

    /// <summary>
    /// Waits for outstanding replies, then compares one reading of the account with the game's
    /// profile. Characters and stadiums are compared as JSON, which takes in their fields and their
    /// order; skins are sorted first, as their order carries no meaning. The step's number and name
    /// go into the messages, so a failure can be found again from its seed.
    /// </summary>
    private void AssertAgreement(string when)
    {
        client.WaitForReplies();
        var booked = client.Booked;
        var user = User;
        var shown = new Funds(user.Coins, user.Gems, user.PowerPoints, user.CharacterPoints, user.PassXP);
        Assert.True(TestBackend.FundsOf(booked) == shown, $"{when}: the game shows {shown}, the backend has {TestBackend.FundsOf(booked)}.");
        Assert.True(booked.crowns == user.Crowns, $"{when}: crowns {user.Crowns} against {booked.crowns}.");
        Assert.True(
            RestJson.Write(booked.ownedCharacters) == RestJson.Write(user.OwnedCharacters),
            $"{when}: the characters differ:\n{RestJson.Write(user.OwnedCharacters)}\n{RestJson.Write(booked.ownedCharacters)}");
        Assert.True(booked.ownedSkinsId.Order().SequenceEqual(user.OwnedSkinsId.Order()), $"{when}: the skins differ.");
        Assert.True(RestJson.Write(booked.ownedStadiums) == RestJson.Write(user.OwnedStadiums), $"{when}: the stadiums differ.");
        var progress = (booked.passLvl, booked.actualSeasonPassFree, booked.actualSeasonPassPay, booked.actualTrophyRoadIndex, booked.actualDailyReward, booked.goldenPass);
        var shownProgress = (user.PassLvl, user.ActualSeasonPassFree, user.ActualSeasonPassPay, user.ActualTrophyRoadIndex, user.ActualDailyReward, user.GoldenPass);
        Assert.True(progress == shownProgress, $"{when}: progress {shownProgress} against {progress}.");
    }
}
