using Torvane.Desktop.Tests.Support;
using Torvane.Game.Tests.Support;

namespace Torvane.Desktop.Tests.Match;

/// <summary>Two players who met in the public search, seen in the real window as each of them is shown the stadium.</summary>
public sealed class MatchLoadingPictures(Studio studio)
{
    [Fact]
    public Task Each_player_is_shown_the_stadium_from_its_own_side() => studio.Run(_ =>
    {
        using var table = new LocalMatchServer();
        var home = table.Arrive("Marisol");
        var away = table.Arrive("Tobias");
        table.RunUntil(() => Shown(home) && Shown(away), patience: 40);

        table.Run(1.5f);
        studio.Photograph(home.Test, "match-found-home-intro");
        table.Run(3);
        studio.Photograph(home.Test, "match-found-home-reveal");
        studio.Photograph(away.Test, "match-found-away-reveal");
        Assert.All([home, away], game => Assert.False(game.Loading.IsUp));
    });

    private static bool Shown(TestClient game) => LocalMatchServer.Local(game) is { StadiumShown: true };
}
