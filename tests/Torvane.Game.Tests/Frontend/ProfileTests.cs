/*
 * Drives the rename dialog, the captain's stand and the resource counters of a ProfileManager
 * against a test backend, then compares what the screen, the client's user and the backend's
 * booked profile say. Start builds the backend, player, client and an attached profile in that
 * order and leaves the profile open; Rename then types a name and confirms it without waiting for
 * an answer. Tests look at the screen between Rename and WaitForReplies when the time in flight
 * matters, and afterwards when the outcome does. The hub test skips Start, because it needs the
 * ProfileManager and store that already live in the client's world.
 */
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Frontend.Profile;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// Gems a later name costs. With 120 gems a rename leaves 70, and with 20 the player is 30
    /// short, the figure the shortage message has to show.
    /// </summary>
    private const int RenameCost = 50;

    /// <summary>
    /// Backend, client and profile stay null until a test fills them, by Start or by hand, and
    /// Dispose relies on the first two being set.
    /// </summary>
    private TestBackend backend = null!;
    /// <summary>
    /// Filled by the GetResourcesInStore callback that Start installs, so its length is the number
    /// of times the store was asked for.
    /// </summary>
    private readonly List<string> storeVisits = [];
    private TestClient client = null!;
    private ProfileManager profile = null!;
    /// <summary>
    /// Counts calls of ResourcesChanged; one paid rename must raise it once.
    /// </summary>
    private int counterRefreshes;

    public void Dispose()
    {
        // The client goes first, while the backend it talks to still exists.
        client.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void A_change_of_name_is_locked_until_the_reply_and_charged_once()
    {
        Start(gems: 120);
        // The blanks around the name are deliberate: the request body and the shown name must both
        // hold the trimmed text.
        Rename("  Marisol Vega ");

        Assert.False(profile.ChangeNameButton.Answers);
        // Calling the method directly goes past the locked button, so the single request found
        // below shows that TryChangeName itself refuses a second change while one is pending.
        profile.TryChangeName();
        client.WaitForReplies();

        Assert.Single(client.Sent, sent => sent.Path == Routes.ChangeNameUrl);
        Assert.Contains("\"Marisol Vega\"", client.Sent.Last(sent => sent.Path == Routes.ChangeNameUrl).Request.Body);
        Assert.Equal((120 - RenameCost, 120 - RenameCost), (client.User.Gems, client.Booked.gems));
        Assert.Equal(("Marisol Vega", "Marisol Vega"), (client.User.Username, profile.NameText.Text));
        Assert.Equal(1, counterRefreshes);
        Assert.False(profile.ChangeNamePanel.Active);
    }

    [Fact]
    public void A_name_is_charged_what_it_cost_when_asked_for_though_the_price_changes_before_the_reply()
    {
        // No trophy-road reward has been claimed, so this name is free at the moment it is asked
        // for.
        Start(gems: 120, firstNameFree: true);
        Rename("Marisol Vega");

        // A road prize claimed while the change is on its way makes later names cost gems, but not this one.
        client.User.ActualTrophyRoadIndex = 1;
        // Only now is the reply handled. A price worked out again at this point would be 50 and
        // leave the client at 70 gems against the backend's 120.
        client.WaitForReplies();

        Assert.Equal(("Marisol Vega", 120, 120), (client.User.Username, client.User.Gems, client.Booked.gems));
    }

    [Fact]
    public void A_taken_name_costs_nothing_and_can_be_tried_again()
    {
        Start(gems: 120, rival: "Tavoro");
        Rename("Tavoro");
        client.WaitForReplies();
        // The refusal also writes an error to the log, which is declared here as expected.
        client.Log.ExpectError("Error While Sending");

        Assert.True(profile.NameAlreadyExistPopup.Active);
        Assert.Equal((120, 120), (client.User.Gems, client.Booked.gems));
        // Escape must close only the pop-up on top, leaving the rename button unlocked for another
        // try.
        client.Test.Tap(Engine.Input.Key.Escape);
        Assert.False(profile.NameAlreadyExistPopup.Active);
        Assert.True(profile.ChangeNameButton.Answers);
    }

    [Fact]
    public void Without_the_gems_the_missing_amount_is_shown_and_nothing_is_sent()
    {
        Start(gems: 20);
        Rename("Marisol Vega");

        Assert.True(profile.GetResourcesPanel.Active);
        // The amount put in place of #change# is the shortfall, 50 - 20 = 30, not the full price.
        Assert.Equal(Localization.Current.Get("NEED_MORE_GEMS").Replace("#change#", "30", StringComparison.Ordinal), profile.GetResourcesMessage.Text);
        Assert.DoesNotContain(client.Sent, sent => sent.Path == Routes.ChangeNameUrl);
        client.Test.Click(profile.GetResourcesButton);
        Assert.Single(storeVisits);
        Assert.False(profile.ChangeNamePanel.Active);
    }

    [Fact]
    public void The_hub_s_profile_sends_a_player_short_of_gems_for_a_name_to_the_store_and_back()
    {
        backend = TestBackend.StartingWith(new Funds(1000, 20, 100, 800));
        var player = backend.NewPlayerWithTeam();
        // Claiming the first road prize ends the free first name, so the 20 gems fall short.
        player.Claim(Routes.ClaimTrophyRoadRewardUrl, 0).Accepted();
        client = TestClient.LoggedIn(backend, player).Settle();
        profile = client.Test.World.RequireSingleton<ProfileManager>();
        var store = client.Test.World.RequireSingleton<Game.Frontend.Store.StoreController>();
        client.Test.Click(client.Home.Screen.ProfileButton);
        client.Test.Run(0.5f);

        Rename("Marisol Vega");
        client.Test.Click(profile.GetResourcesButton);
        client.WaitForReplies();
        client.Test.Run(0.6f);
        Assert.True(store.IsOpen);
        // The store remembers the section it was opened from, which is what lets Escape lead back
        // to the profile.
        Assert.Equal(Game.Frontend.Popups.ActiveSection.PROFILE, store.PreviousSection);

        client.Test.Tap(Engine.Input.Key.Escape);
        client.Test.Run(0.5f);
        Assert.False(store.IsOpen);
        Assert.True(profile.Screen.IsShown);
        // The profile still covers the main menu, so the menu below must not take input yet.
        Assert.False(client.Home.MainMenuUI.CanvasGroup.Interactable);
    }

    [Fact]
    public void The_captain_stands_alone_and_the_home_counters_are_chosen_however_often_the_profile_opens()
    {
        Start(gems: 120);
        profile.ResourcesLayout = new Row { new Widget(), new Widget(), new Widget(), new Widget(), new Widget() };
        // Start has already opened the profile once. Opening it again would leave two captains
        // under CaptainPosition if the earlier one were not removed.
        profile.Close();
        profile.Open();

        Assert.Equal([true, false, true, false, false], profile.ResourcesLayout.Widgets.ToArray().Select(counter => counter.Active));

        var captain = Assert.Single(profile.CaptainPosition.Children);
        Assert.Same(profile.Captain!.Node, captain);
        Assert.Equal(client.User.GetCaptainPosition()!.characterId, profile.Captain.Id);
        Assert.Equal(profile.Captain.Skin.Name, profile.CaptainName.Text);
    }

    /// <summary>
    /// Length is judged after trimming: "   abcd    " is eleven characters typed but four that
    /// count, so it is refused, while "  Íñigo " leaves five and passes.
    /// </summary>
    [Theory]
    [InlineData("abcd", false)]
    [InlineData("   abcd    ", false)]
    [InlineData("abcde", true)]
    [InlineData("  Íñigo ", true)]
    public void A_name_needs_more_than_four_characters_blanks_aside(string typed, bool accepted)
    {
        Start(gems: 120);
        client.Test.Click(profile.EditNameButton);
        client.Type(profile.ChangeNameInput, typed);

        Assert.Equal(accepted, profile.ChangeNameButton.Answers);
    }

    private void Start(int gems, string? rival = null, bool firstNameFree = false)
    {
        // The second figure of Funds is the gems; the others are the same for all tests that use
        // Start.
        backend = TestBackend.StartingWith(new Funds(1000, gems, 100, 800));
        if (rival is not null)
            backend.NewPlayer(rival);

        var player = backend.NewPlayerWithTeam();

        // Until the first trophy-road reward the player is still choosing a first name, which is free.
        if (!firstNameFree)
            player.Claim(Routes.ClaimTrophyRoadRewardUrl, 0).Accepted();

        client = TestClient.LoggedIn(backend, player);
        // This ProfileManager is attached by the test with counting callbacks, so no real store or
        // counter is needed to see that they were called.
        profile = client.Test.Attach(new ProfileManager
        {
            ResourcesChanged = () => counterRefreshes++,
            GetResourcesInStore = () => storeVisits.Add("gems"),
        });
        profile.Initialize();
        profile.Open();
        client.Test.Run(0.5f);
    }

    private void Rename(string name)
    {
        // Ends at the click on purpose: callers decide when the reply arrives.
        client.Test.Click(profile.EditNameButton);
        client.Type(profile.ChangeNameInput, name);
        client.Test.Click(profile.ChangeNameButton);
    }
}
