using Torvane.Game.Actors;
using Torvane.Game.Actors.Bots;
using Torvane.Game.Art.Stadiums;
using Torvane.Game.Hud;
using Torvane.Game.Hud.Cards;
using Torvane.Game.Hud.Cameras;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Support;

/// <summary>What the session does on a client of a <see cref="TestMatch"/> to show it: the stadium, its camera and intro.</summary>
internal static class MatchView
{
    /// <summary>The stadiums that the two sides bring: each shows its own half.</summary>
    private const int HomeStadium = 4;
    private const int AwayStadium = 7;
    private const int StadiumLevel = 3;

    /// <summary>Loads the stadium beside the lobby, for a player of that team, or for a spectator with none.</summary>
    public static CameraFollow Open(TestMatch match, TestWorld client, int? team)
    {
        client.Act(() =>
        {
            var booking = client.World.GetSystem<FieldBooking>();
            booking.Mode = TestMatch.RefereeOf(client).MatchMode;
            booking.Players =
            [
                new(0, HomeStadium, StadiumLevel, IsLocal: team == 0),
                new(1, AwayStadium, StadiumLevel, IsLocal: team == 1),
            ];
            client.World.Scenes.Register(SceneNames.Stadium, root => StadiumScene.BuildForMatch(root));
            client.World.Scenes.LoadAdditive(SceneNames.Stadium);
        });
        match.RunUntil(() => client.World.Singleton<CameraFollow>() is not null);
        return client.World.Singleton<CameraFollow>()!;
    }

    /// <summary>The reveal: the camera goes on, the intro plays and the pitch turns for the local team.</summary>
    public static void Show(TestWorld client, CameraFollow camera) => client.Act(() =>
    {
        camera.Camera.Enabled = true;
        camera.Animation.Play();
        client.World.Singleton<FieldController>()!.SetOrientation();
    });

    /// <summary>
    /// The real HUD of a player of that team, or of a spectator with none, once the intro has played; only the players'
    /// own doings move anybody, so that the ball stays where the test puts it.
    /// </summary>
    /// <param name="pickCard">Should the intro's end open the card pick, the player touches the first card at once.</param>
    public static PlayerUIController OpenHud(TestMatch match, TestWorld client, int? team, bool pickCard = true)
    {
        client.Attach(new BotHold());
        var camera = Open(match, client, team);
        Show(client, camera);
        match.RunUntil(() => !camera.Animation.IsPlaying);
        var hud = client.World.Singleton<PlayerUIController>()!;
        if (pickCard && hud.CardSelectionController.IsShown)
            client.Act(hud.CardSelectionController.CardsObjects[0].SelectCard);

        return hud;
    }

    /// <summary>The button over that character, which the player's played card may go to.</summary>
    public static CharacterTargetInteraction TargetButton(PlayerUIController hud, int charIndex) =>
        hud.ActiveCardEffect.Root.Widgets.ToArray().OfType<CharacterTargetInteraction>().Single(button => button.CharacterController.CharIndex == charIndex);
}
