using Torvane.Engine.Platform;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Testing;

namespace Torvane.Game.Tests.Data;

public sealed class ContentTests
{
    private static readonly GameContent Content = GameContent.Load(ContentFiles.Shipped.Folder);

    [Fact]
    public void Every_generic_has_the_uniform_of_each_club_in_whose_team_it_can_play()
    {
        foreach (var generic in Content.Characters.Where(character => !character.IsCaptain))
        {
            var clubs = Content.Characters.Where(one => one.IsCaptain && one.Position != generic.Position)
                .Select(captain => captain.Team);
            Assert.Equal(clubs.Order(), generic.Skins.Where(skin => skin.IsUniform).Select(skin => skin.Club));
        }
    }

    [Fact]
    public void The_season_pass_hands_out_exactly_the_skins_that_say_so()
    {
        var prizes = Content.SeassonPass.SelectMany(level => new[] { level.Free, level.Pay })
            .Where(prize => prize.RewardType == RewardType.SKIN)
            .Select(prize => Content.FindSkin(SkinKey.Parse(prize.ElementId))!.Name);
        var promised = Content.Characters.SelectMany(one => one.Skins)
            .Where(skin => skin.ObtainMethod == ObtainMethod.SEASON_PASS);

        Assert.Equal(promised.Select(skin => skin.Name).Order(), prizes.Order());
    }

    [Theory]
    [InlineData("characters.json", "\"id\": 3,", "\"id\": 4,", "character 3")]
    [InlineData("characters.json", "\"name\": \"Bruno\"", "\"name\": \"Selene\"", "character 1")]
    [InlineData("characters.json", "\"theme\": \"Retro\"", "\"theme\": \"Royal\"", "skin 0_1")]
    [InlineData("characters.json", "\"DESCRIPTION_BRUNO\"", "\"\"", "character 1")]
    [InlineData("characters.json", "\"team\": \"DORAN\"", "\"team\": \"DORIAN\"", "$[3].team")]
    [InlineData("prices.json", "changeNameGemsCost", "changeNameCost", "changeNameCost")]
    [InlineData("trophy-road.json", "\"totalCrowns\": 60,", "\"totalCrowns\": 20,", "cell 1")]
    [InlineData("season-pass.json", "6_4", "6_40", "row 0")]
    [InlineData("match-tuning.json", "\"xpWin\": 60,", "", "xpWin")]
    public void Bad_content_names_its_file_and_entry(string file, string sound, string broken, string entry)
    {
        using var folder = new TempFolder();
        foreach (string table in Directory.GetFiles(ContentFiles.Shipped.Folder, "*.json"))
            File.Copy(table, Path.Combine(folder.Path, Path.GetFileName(table)));
        string path = Path.Combine(folder.Path, file);
        File.WriteAllText(path, File.ReadAllText(path).Replace(sound, broken, StringComparison.Ordinal));

        var error = Assert.Throws<InvalidDataException>(() => GameContent.Load(folder.Path));

        Assert.StartsWith($"content/{file}: ", error.Message);
        Assert.Contains(entry, error.Message);
    }

    [Fact]
    public void The_title_data_carries_the_content_unchanged()
    {
        var data = TitleData.FromReply(TitleData.From(Content).ToReply())!;

        Assert.Equal(52 + Content.Characters.Length, data.Entries.Count);
        Assert.True(data.TryReadMatchTuning(out var tuning, out _));
        Assert.Equal(Content.MatchTuning, tuning);
        Assert.All(Content.Characters, one => Assert.Equal(one, data.Retune(one with { Fire = 0, MainStat = MainStat.ALL })));
    }

    [Theory]
    [InlineData("MATCH_UpdateTime", null)]
    [InlineData("MATCH_NormalSpeed", "NaN")]
    [InlineData("MATCH_NormalSpeed", "1e99")]
    [InlineData("MATCH_NormalSpeed", "3,25")]
    [InlineData("MATCH_XPWin", "2.5")]
    public void One_bad_value_refuses_the_whole_tuning(string key, string? value)
    {
        var entries = TitleData.From(Content).Entries.Where(entry => entry.Key != key).ToDictionary();
        if (value is not null)
            entries[key] = value;

        Assert.False(new TitleData(entries).TryReadMatchTuning(out _, out string? badKey));
        Assert.Equal(key, badKey);
    }
}
