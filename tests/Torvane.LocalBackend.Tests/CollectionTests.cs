/*
 * Tests what a player may unlock, upgrade and field, and what it costs. A test gives new accounts
 * their starting funds, sends requests as a player, then checks the profile: what is owned, the
 * balance, and the line-up by slot. Spending is often checked as the starting funds less what is
 * left, so one comparison covers all the currencies. The character ids, club numbers and prices
 * come from the game's content, so a change there can fail these tests.
 */
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using static Torvane.LocalBackend.Tests.Support.TestBackend;

namespace Torvane.LocalBackend.Tests;

public sealed class CollectionTests
{
    /// <summary>
    /// Enough of each currency that no purchase in these tests is refused for want of funds, so a
    /// refusal there has another cause.
    /// </summary>
    private static readonly Funds Plenty = new(Coins: 100_000, Gems: 1000, PowerPoints: 100_000, CharacterPoints: 4000);

    [Fact]
    public void A_new_account_can_finish_the_tutorial_with_any_club_and_no_gems()
    {
        using var backend = new TestBackend();
        foreach (var captain in Content.Characters.Where(character => character.IsCaptain))
        {
            var player = backend.NewPlayer($"Player {captain.Id}");
            Assert.Empty(player.Profile.ownedCharacters);
            Assert.DoesNotContain(player.Products, product => product.id == ProductIds.CharacterOffer);

            player.UnlockClub(captain.Team).Accepted();
            var founded = player.Profile;
            // The captain comes first and the same four characters follow whatever the club. Later
            // tests lean on this order: index 0 is the captain and index 5 the first character
            // gained afterwards.
            Assert.Equal([captain.Id, 12, 21, 25, 26], founded.ownedCharacters.Select(owned => owned.characterId));
            Assert.Equal([$"{captain.Id}_0", "12_0", "21_0", "25_0", "26_0"], founded.ownedSkinsId);
            // Founding the club uses up all the character points that a new account starts with.
            Assert.Equal(((int)captain.Team, 0, 32), (founded.stadium, founded.characterPoints, founded.crowns));
            // Each slot's number is also the position of the character in it, which lets a
            // position serve as an index into the line-up further down.
            Assert.Equal([0, 1, 2, 3], LineUp(founded).Select(id => (int)Content.Characters[id].Position));

            player.Post(Routes.AsignAgeUrl, new AsignAgeDTO { age = 30 }).Accepted();
            player.Claim(Routes.ClaimTrophyRoadRewardUrl, 0).Accepted();
            player.LevelUp(captain.Id).Accepted();
            backend.Play(player, xp: 60);
            var ball = player.ClaimDailyWin(0).Read<SorpriseTrophyResponseDTO>();
            // Five characters came with the club, so index 5 is the one that the daily win has
            // just added.
            var newcomer = Content.Characters[player.Profile.ownedCharacters[5].characterId];
            Assert.Equal(("CHARACTER", $"{newcomer.Id}"), (ball.calculatedRewardType, ball.calculatedReward));
            Assert.False(newcomer.IsCaptain);
            // The newcomer is about to replace whoever plays his position; if that were the
            // captain, the switch would take the captain off.
            Assert.NotEqual(captain.Position, newcomer.Position);

            player.Switch(newcomer.Id, LineUp(founded)[(int)newcomer.Position]).Accepted();
            player.Claim(Routes.ClaimDailyRewardUrl, 0).Accepted();
            player.Post(Routes.UpgradeStadiumUrl, new EquipStadiumDTO { stadiumIdInGame = founded.stadium }).Accepted();
            // The gems equal those held just after founding, so the level-up and the stadium
            // upgrade were paid for without them.
            Assert.Equal((founded.gems, 60), (player.Profile.gems, player.Profile.passXp));
        }
    }

    // A first level-up costs 100 coins and 50 power points; a gem buys 40 coins or 10 power points.
    [Theory]
    [InlineData(150, 60, 5, 50, 10, 5)]
    [InlineData(20, 50, 2, 0, 0, 0)]
    [InlineData(99, 49, 5, 0, 0, 3)]
    [InlineData(0, 0, 7, 0, 0, 7, false)]
    public void A_spend_takes_the_balance_and_then_gems_rounded_up_for_each_currency(
        int coins, int powerPoints, int gems, int coinsLeft, int powerPointsLeft, int gemsLeft, bool isBought = true)
    {
        // With 99 coins and 49 power points, each is one short and each shortage costs a whole
        // gem, so 5 gems become 3. With nothing but 7 gems, 100 coins need 2.5, rounded up to 3,
        // and 50 power points need 5: that makes 8, so the purchase is refused and nothing is
        // taken.
        using var backend = StartingWith(new Funds(coins, gems, powerPoints, CharacterPoints: 800));
        var player = backend.NewPlayerWithTeam();

        var reply = player.LevelUp(6);

        if (!isBought)
            reply.Refused("NOT_ENOUGH_GEMS");
        Assert.Equal(new Funds(coinsLeft, gemsLeft, powerPointsLeft), FundsOf(player.Profile));
        Assert.Equal(isBought ? 2 : 1, player.Profile.ownedCharacters[0].level);
    }

    [Fact]
    public void Levels_and_stadiums_cost_more_each_time_and_stop_at_the_top_however_many_ask_at_once()
    {
        using var backend = StartingWith(Plenty);
        var player = backend.NewPlayerWithTeam();

        // Twelve tries each are more than the nine steps from level 1 to 10 and the few that a
        // stadium has, so some must be refused and the replies are not checked. Running them in
        // parallel would expose a step charged twice or a level passed over.
        Parallel.For(0, 12, _ =>
        {
            player.LevelUp(6);
            player.Post(Routes.UpgradeStadiumUrl, new EquipStadiumDTO { stadiumIdInGame = (int)Club.ZENTH });
        });

        var profile = player.Profile;
        Assert.Equal((10, 4), (profile.ownedCharacters[0].level, profile.ownedStadiums[0].lvl));
        // The exact totals matter more than the levels: a refused or clashing request that still
        // took payment would show here.
        Assert.Equal(new Funds(Coins: 5900 + 11_200, PowerPoints: 2950, CharacterPoints: 800), Plenty - FundsOf(profile));
    }

    [Fact]
    public void Only_what_is_for_sale_and_not_owned_can_be_unlocked_and_a_skin_brings_its_character()
    {
        using var backend = StartingWith(Plenty);
        var player = backend.NewPlayerWithTeam();
        // Gives the first of character 12's skins for a club, so the test does not fix its number.
        int UniformOf(Club club) => Content.Characters[12].FindTeamSkins(club)[0];

        player.UnlockClub(Club.ZENTH).Refused("NOT_AVAILABLE");
        player.PostSkin(Routes.UnlockCharacterUrl, 3, 0).Refused("REQUEST_NOT_VALID");
        player.PostSkin(Routes.UnlockCharacterUrl, 19, 0).Refused("NOT_AVAILABLE");
        player.PostSkin(Routes.UnlockSkinUrl, 6, 4).Refused("NOT_AVAILABLE");
        player.PostSkin(Routes.UnlockSkinUrl, 3, 0).Refused("NOT_AVAILABLE");
        // The uniform of a club that the player does not have is refused, while that of his own
        // club is sold to him below.
        player.PostSkin(Routes.UnlockSkinUrl, 12, UniformOf(Club.ELDRA)).Refused("NOT_AVAILABLE");
        player.PostSkin(Routes.EquipSkinUrl, 12, 1).Refused("NOT_AVAILABLE");

        player.PostSkin(Routes.UnlockCharacterUrl, 1, 0).Accepted();
        player.PostSkin(Routes.UnlockSkinUrl, 12, UniformOf(Club.ZENTH)).Accepted();
        // Character 3 cannot be unlocked directly, but this skin brings him, his basic skin and
        // his stadium, as the lists below show.
        player.PostSkin(Routes.UnlockSkinUrl, 3, 1).Accepted();
        player.PostSkin(Routes.UnlockSkinUrl, 3, 1).Refused("NOT_AVAILABLE");
        player.PostSkin(Routes.EquipSkinUrl, 3, 1).Accepted();

        var profile = player.Profile;
        // The first five entries came with the team, so the slice leaves only what this test
        // bought.
        Assert.Equal(["1_0", $"12_{UniformOf(Club.ZENTH)}", "3_0", "3_1"], profile.ownedSkinsId[5..]);
        Assert.Equal([(1, 0), (3, 1)], profile.ownedCharacters[5..].Select(owned => (owned.characterId, owned.skinId)));
        Assert.Equal([2, 4], profile.ownedStadiums.Select(stadium => stadium.idStadiumInGame));
        Assert.Equal(new Funds(Gems: 25 + 60, CharacterPoints: 800 + 400), Plenty - FundsOf(profile));
    }

    [Fact]
    public void A_captain_change_is_two_switches_and_the_stadium_follows_and_half_of_one_is_undone()
    {
        using var backend = StartingWith(Plenty);
        var player = backend.NewPlayerWithTeam();
        player.UnlockClub(Club.DORAN).Accepted();
        // Captain 6 is still on the pitch, and a second captain may not join him.
        player.Switch(3, 25).Refused("NOT_AVAILABLE");

        // Taking the captain off is only half of a change. The switch is accepted, but the profile
        // read next shows 6 back in slot 3 and the stadium unchanged.
        player.Switch(26, 6).Accepted();
        Assert.Equal([21, 25, 12, 6], LineUp(player.Profile));
        Assert.Equal((int)Club.ZENTH, player.Profile.stadium);

        // Both halves now run with no profile read between them: 26 replaces 6 in slot 3, then
        // captain 3 replaces 25 in slot 1, and the stadium becomes his club's.
        player.Switch(26, 6).Accepted();
        player.Switch(3, 25).Accepted();
        Assert.Equal([21, 3, 12, 26], LineUp(player.Profile));
        Assert.Equal((int)Club.DORAN, player.Profile.stadium);
    }

    [Fact]
    public void Two_players_on_the_pitch_swap_places_but_nobody_swaps_with_the_keeper()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayerWithTeam();

        // The line-up starts as 21, 25, 12, 6, so this exchanges slots 1 and 3.
        player.Switch(6, 25).Accepted();
        // Character 21 keeps goal in slot 0 and can be swapped neither with a player on the pitch
        // nor with 26, who is off it. The last refusal is for 15, whom the player does not own.
        player.Switch(12, 21).Refused("NOT_AVAILABLE");
        player.Switch(26, 21).Refused("NOT_AVAILABLE");
        player.Switch(15, 6).Refused("NOT_AVAILABLE");

        Assert.Equal([21, 6, 12, 25], LineUp(player.Profile));
    }

    /// <summary>
    /// Lists the character ids in slots 0 to 3. Single makes it throw if a slot is empty or held
    /// twice, so each use also checks that the line-up is whole.
    /// </summary>
    private static int[] LineUp(UserDataDTO profile) =>
    [
        .. Enumerable.Range(0, 4)
            .Select(slot => profile.ownedCharacters.Single(owned => owned.equipedPosition == slot).characterId),
    ];
}
