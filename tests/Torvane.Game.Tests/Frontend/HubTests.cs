/*
 * Walks from the home screen to the screens around it and back, and checks the badges that
 * announce a waiting prize. Each test starts from a settled client, so that nothing covers the hub
 * when the first button is clicked. Open clicks a button, waits for the replies and then lets the
 * transition run; after that the tests look at the screen, the home camera and the button. Escape
 * is the way back throughout.
 */
using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Frontend.Profile;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Frontend.Ranking;
using Torvane.Game.Tests.Support;
using Torvane.Game.Ui;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

/// <summary>The ways from the home screen to the other screens and back, as a player takes them.</summary>
public sealed class HubTests : IDisposable
{
    /// <summary>
    /// World time in seconds given to a screen to finish opening or closing; checks made sooner
    /// could see a transition halfway.
    /// </summary>
    private const float Opening = 0.6f;

    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void Each_screen_opens_from_its_button_on_the_hub_and_escape_leads_back_to_the_hub()
    {
        using var client = TestClient.LoggedIn(backend).Settle();
        var (hub, home, world) = (client.Home.Screen, client.Home, client.Test.World);
        var profile = world.RequireSingleton<ProfileManager>();
        var ranking = world.RequireSingleton<RankingController>();
        (Control Button, Canvas Screen)[] ways =
        [
            (hub.PassButton, world.RequireSingleton<SeasonPassController>().Screen),
            (hub.RoadButton, world.RequireSingleton<TrophyRoadController>().Screen),
            (hub.DailyButton, world.RequireSingleton<DailyRewardsController>().Screen),
            (ranking.Summary, ranking.Screen),
            (hub.ProfileButton, profile.Screen),
            (hub.OptionsButton, world.RequireSingleton<OptionsController>().Screen),
        ];

        foreach (var (button, screen) in ways)
        {
            Open(client, button);
            Assert.True(screen.IsShown, $"{button} opened nothing.");
            // Both must be false: the home camera is off and the hub button is out of sight while
            // another screen is up.
            Assert.False(home.HomeCamera.Enabled || button.IsShown);

            client.Test.Tap(Key.Escape);
            client.Test.Run(Opening);
            Assert.False(screen.Active);
            // The camera alone does not prove a return, since a menu left without interaction
            // would look right and ignore clicks.
            Assert.True(home.HomeCamera.Enabled && home.MainMenuUI.CanvasGroup.Interactable, $"{screen} left no way home.");
        }

        // The options open from the profile too, and then close back onto it.
        Open(client, hub.ProfileButton);
        Open(client, profile.OptionsButton);
        // Escape closes one screen at a time: the first press uncovers the profile, and only the
        // second brings back the home camera.
        client.Test.Tap(Key.Escape);
        Assert.True(profile.Screen.IsShown);
        Assert.False(home.HomeCamera.Enabled);
        client.Test.Tap(Key.Escape);
        Assert.True(home.HomeCamera.Enabled);
    }

    [Fact]
    public void A_prize_waiting_on_a_screen_badges_its_hub_button_until_it_is_claimed()
    {
        var player = backend.NewPlayerWithTeam();
        // The match brings enough crowns and experience for a prize on the road and on the pass;
        // the daily reward is waiting without it.
        backend.Play(player, crowns: 40, xp: 150);
        using var client = TestClient.LoggedIn(backend, player).Settle();
        var hub = client.Home.Screen;
        Assert.All([hub.PassButton, hub.RoadButton, hub.DailyButton], button => Assert.True(BadgeOf(button).IsShown));

        var daily = client.Test.World.RequireSingleton<DailyRewardsController>();
        // The device permission is missing until the daily screen is opened, so this check comes
        // before the click.
        Assert.False(client.Device.HasPermission);
        Open(client, hub.DailyButton);
        Assert.True(client.Device.HasPermission);
        client.Test.Click(daily.Tiles[0]);
        client.TakeRewards();
        Assert.True(daily.Screen.IsShown);
        client.Test.Tap(Key.Escape);
        client.Test.Run(Opening);

        Assert.False(BadgeOf(hub.DailyButton).IsShown);
        // The pass prize was not claimed, so its badge must stay when the daily one goes.
        Assert.True(BadgeOf(hub.PassButton).IsShown);
        Assert.Equal(client.Booked.coins, client.User.Coins);
    }

    /// <summary>
    /// Single throws if a button has no badge or more than one, so a missing badge can't pass for a
    /// hidden one.
    /// </summary>
    private static Badge BadgeOf(Widget button) => button.Children.OfType<Badge>().Single();

    private static void Open(TestClient client, Control button)
    {
        client.Test.Click(button);
        client.WaitForReplies();
        client.Test.Run(Opening);
    }
}
