using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Data;

public sealed class UserDataTests : IDisposable
{
    private readonly TestWorld test = new();

    public UserDataTests()
    {
        GameApp.Start(test.World, new LaunchOptions());
        test.Step(2);
    }

    private static UserData User => UserData.Instance;

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(TutorialStage.FirstMatch, 0)]
    [InlineData(TutorialStage.NameAndAge, 8)]
    public void A_sparse_profile_loads_and_hides_the_first_crowns_until_they_are_won(int stage, int crowns)
    {
        DevelopperSettings.Instance.ActualTutorial = stage;

        User.GetUserProfileResponse(RestJson.Read<UserDataDTO>("""
            {"stadium":2,"creationTime":"soon","email":null,"ownedSkinsId":null,"news":1,
             "ownedCharacters":[{"characterId":6,"equipedPosition":3,"crowns":8,"type":1}]}
            """));

        Assert.Equal((2, 2, ""), (User.StadiumIndex, User.Avatar, User.Email));
        Assert.Empty(User.OwnedSkinsId);
        var captain = User.GetCaptainPosition()!;
        Assert.Equal((6, 1, crowns), (captain.characterId, captain.level, captain.crowns));
        Assert.Single(User.CharactersReadyToPlay);
    }

    [Fact]
    public void Gaining_what_is_owned_adds_only_what_is_new()
    {
        List<string> heard = [];
        User.CharacterGained += owned => heard.Add($"character {owned.characterId}");
        User.SkinGained += skin => heard.Add($"skin {skin}");
        User.StadiumGained += id => heard.Add($"stadium {(Club)id}");

        User.GainCharacter("7_0", isCaptain: true);
        User.GainCharacter("7_1", isCaptain: true);
        User.GainSkin("7_0");
        User.GainStadium((int)Club.TROVIA);

        Assert.Equal(["skin 7_0", "stadium TROVIA", "character 7", "skin 7_1"], heard);
        Assert.Equal((1, 2, 1), (User.OwnedCharacters.Count, User.OwnedSkinsId.Count, User.OwnedStadiums.Count));
    }

    [Fact]
    public void Trophies_come_with_the_first_fourth_and_eighth_win_of_a_day()
    {
        string wins = string.Concat(Enumerable.Range(0, 9).Select(_ =>
        {
            User.DailyWinTrophyOne = User.DailyWinTrophyTwo = User.DailyWinTrophyThree = User.MatchWon = false;
            User.WinMatch();
            return User.DailyWinTrophyOne ? '1'
                : User.DailyWinTrophyTwo ? '2'
                : User.DailyWinTrophyThree ? '3'
                : User.MatchWon ? '.' : 'x';
        }));

        Assert.Equal(("1..2...3x", 8, 9), (wins, User.DailyWins, User.TotalWins));
    }

    [Theory]
    [InlineData("in 0d 5h 0m 1s from now", 18001)]
    [InlineData("5h 0m 1s", 0)]
    [InlineData("99999d 0h 0m 0s", 0)]
    [InlineData("1d 99999999999999999999h 0m 0s", 0)]
    public void A_time_text_that_cannot_be_true_is_no_time(string text, float seconds) =>
        Assert.Equal(seconds, StaticData.ParseTimeString(text));

    [Theory]
    [InlineData(false, "first_goal spent_resource")]
    [InlineData(true, "first_goal_dev")]
    public void Internal_builds_keep_out_of_the_analytics(bool isInternal, string recorded)
    {
        DevelopperSettings.Instance.IsInternalApk = isInternal;

        AnalyticsManager.Instance!.LogAnalyticsEvent("first_goal");
        AnalyticsManager.Instance.LogAnalyticsCustomEvent(new SpentResource(Currency.GEMS, 60, "UNLOCK_SKIN", "3_1"));

        Assert.Equal(recorded, string.Join(' ', test.Platform.AnalyticsEvents.Select(sent => sent.Name)));
    }
}
