/*
 * Tests the backend's account rules by calling its routes and checking the refusal code of a reply
 * or the profile read afterwards. Each test starts a backend of its own and disposes of it at the
 * end. Requests come from a logged-in player, from a stranger who logs in or recovers an account,
 * and from the match server, which disables and bans. Mailed codes are read from the backend
 * itself, so the request that sends a code must come before the read.
 */
using System.Net;
using Torvane.LocalBackend.Accounts;
using Torvane.LocalBackend.Http;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;
using static Torvane.LocalBackend.Tests.Support.TestBackend;

namespace Torvane.LocalBackend.Tests;

public sealed class AccountTests
{
    /// <summary>
    /// The tests can share one address because each has its own backend; within one backend, an
    /// address bound to one account is refused to another.
    /// </summary>
    private const string Email = "marisol@example.org";

    [Fact]
    public void Tokens_passwords_and_the_profile_outlive_a_restart_and_no_secret_is_stored_or_logged()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayerWithTeam();
        // Recovery is refused for an address that no account has bound, so the binding has to come
        // before the request below.
        Bind(backend, player);
        backend.Stranger.Post(Routes.RequestRecoverAccountUrl, new RecoverAccount(Email)).Accepted();
        backend.Stranger.Post(Routes.LoginUrl, new UserCredentialsDTO("Marisol", "a guess")).Refused("NOT_AUTHORISED");
        // The whole profile is compared as JSON, so a change in any field that is written out
        // fails the test.
        var before = RestJson.Write(player.Profile);

        backend.Restart();

        // The player does not log in again before this read, so it rests on the session from
        // before the restart; the next line tests the stored password with a fresh login.
        Assert.Equal(before, RestJson.Write(player.Profile));
        Assert.Equal(player.Id, backend.Stranger.LogIn(player.Credentials).Id);
        // The pattern also takes in files whose names go on after .db, so that data written beside
        // the main file is searched too.
        var stored = Directory.GetFiles(backend.Folder.Root, "*.db*").Select(File.ReadAllText);
        var kept = string.Concat([.. stored, .. backend.Log.Lines]);
        // Finding the name shows that the search can see stored text; without it, the absence of
        // the secrets would prove nothing.
        Assert.Contains("Marisol", kept);
        string[] secrets =
            [player.Credentials.password, player.Identity.accessToken, backend.MailedCode, backend.Access.GuestPassword];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, kept));
    }

    [Fact]
    public void A_name_is_unique_whatever_its_case_and_a_rename_costs_gems_after_on_boarding()
    {
        // The gems must pay for one rename but not two, so the test needs a price above 35 and no
        // higher than 70. The character points go on founding the team.
        using var backend = StartingWith(new Funds(Gems: 70, CharacterPoints: 800));
        backend.NewPlayer("Álvaro");
        var player = backend.NewPlayerWithTeam(Guid.NewGuid().ToString());

        // The accented first letter differs in case too, so a comparison that folds only ASCII
        // letters would let this name through.
        player.Rename("áLVARO").Refused("NAME_ALREADY_IN_USE");
        // No player in this test registers this name, yet it counts as taken.
        player.Rename("invitado").Refused("NAME_ALREADY_IN_USE");
        player.Rename("two\nlines").Refused("NAME_NOT_VALID");
        player.Rename("First try").Accepted();
        // The quote marks, semicolon and dashes would upset a query built by joining strings, and
        // the outer spaces test trimming: the login below leaves them out and still finds the
        // account, while the identity and the ranking show them.
        player.Rename(" O'Neil\"); -- ").Accepted();
        Assert.Equal(70, player.Profile.gems);
        var again = backend.Stranger.LogIn(new UserCredentialsDTO("O'Neil\"); --", player.Credentials.password));
        var ranked = player.Get(Routes.RankingUrl).Read<RankingListDTO>().rankingItems.Select(row => row.username);
        Assert.Equal((" O'Neil\"); -- ", true), (again.Identity.username, ranked.Contains(" O'Neil\"); -- ")));

        // Renames are free up to this claim, as the 70 gems above show, and charged after it.
        player.Claim(Routes.ClaimTrophyRoadRewardUrl, 0).Accepted();
        player.Rename("Paid for").Accepted();
        player.Rename("Too dear").Refused("NOT_ENOUGH_GEMS");
        Assert.Equal(70 - Content.Prices.ChangeNameGemsCost, player.Profile.gems);
        backend.Stranger.LogIn(new UserCredentialsDTO("Paid for", player.Credentials.password));
    }

    [Fact]
    public void Recovery_by_e_mail_gives_a_new_password_and_ends_the_old_one_and_its_sessions()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayer();
        backend.Stranger.Post(Routes.RequestRecoverAccountUrl, new RecoverAccount(Email)).Refused("ACCOUNT_NOT_FOUND");
        Bind(backend, player);

        // The address goes in upper case and the code in lower case, so that both must be matched
        // without regard to case.
        backend.Stranger.Post(Routes.RequestRecoverAccountUrl, new RecoverAccount(Email.ToUpperInvariant())).Accepted();
        var code = new ChangePassword { code = backend.MailedCode.ToLowerInvariant() };
        var recovered = backend.Stranger.LogIn(backend.Stranger.Post(Routes.RecoverAccountUrl, code).Read<UserCredentialsDTO>());

        Assert.Equal((player.Id, Email), (recovered.Id, recovered.Profile.email));
        // The code was used up by the recovery above. The next two lines check that the old
        // password and the session opened before the recovery have ended as well.
        backend.Stranger.Post(Routes.RecoverAccountUrl, code).Refused("CODE_NOT_VALID");
        backend.Stranger.Post(Routes.LoginUrl, player.Credentials).Refused("NOT_AUTHORISED");
        player.Get(Routes.GetUserProfileUrl).Refused("NOT_AUTHORISED");
    }

    [Fact]
    public void A_code_serves_only_its_account_and_purpose_expires_and_cannot_be_guessed_at_length()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayer();
        var other = backend.NewPlayer("Other");
        player.Post(Routes.RequestSettleAccountUrl, new RecoverAccount(Email)).Accepted();
        // This code was mailed to bind an address to the first player, so neither another account
        // nor the recovery route may use it.
        var code = new ChangePassword { code = backend.MailedCode };

        other.Post(Routes.SettleAccounttUrl, code).Refused("CODE_NOT_VALID");
        backend.Stranger.Post(Routes.RecoverAccountUrl, code).Refused("CODE_NOT_VALID");
        // Moving the calendar by exactly the lifetime tests the boundary: a code is already dead
        // at that moment, not just after it.
        backend.Calendar.Now += EmailCodes.Lifetime;
        Assert.Equal(HttpStatusCode.BadRequest, player.Post(Routes.SettleAccounttUrl, code).Status);

        // The first player never completed the binding, so the address is still free for the other
        // one; from here on it is taken.
        Bind(backend, other);
        Assert.Equal(HttpStatusCode.BadRequest, player.Post(Routes.RequestSettleAccountUrl, new RecoverAccount(Email)).Status);
        // The replies go unchecked because the loop only uses up the window's allowance, so that
        // the next call is refused for the number of tries and not for its code.
        for (int guess = 0; guess < CodeRateLimit.CallsPerWindow; guess++)
            backend.Stranger.Post(Routes.RecoverAccountUrl, code);
        backend.Stranger.Post(Routes.RecoverAccountUrl, code).Refused("TOO_MANY_ATTEMPTS");
    }

    [Fact]
    public void A_deactivated_or_banned_account_is_shut_out_until_it_is_let_back()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayer();
        var id = player.Identity.id;

        // Leaving isActive unset means false and shuts the account; the same route with true opens
        // it again.
        backend.MatchServer.Post(Routes.DisableAccountUrl, new DisableAccountJson { id = id }).Accepted();
        player.Get(Routes.GetUserProfileUrl).Refused("ACCOUNT_DISABLED");
        // The body of a refused login is read in two shapes: one gives the reason, the other shows
        // that no token came with it.
        var refusal = backend.Stranger.Post(Routes.LoginUrl, player.Credentials);
        Assert.Equal(Logins.Deactivated, refusal.Read<MessageCode>().messageCode);
        Assert.Empty(refusal.Read<AuthTokenDTO>().accessToken);

        backend.MatchServer.Post(Routes.DisableAccountUrl, new DisableAccountJson { id = id, isActive = true }).Accepted();
        player.Get(Routes.GetUserProfileUrl).Accepted();
        backend.MatchServer.Post(Routes.BanUserUrl, new BanUserJson { id = id }).Accepted();
        // A ban gives the same refusal as a deactivation, and it too stops a session that was
        // already open.
        player.Get(Routes.GetUserProfileUrl).Refused("ACCOUNT_DISABLED");
    }

    [Fact]
    public void The_guest_and_the_developer_have_a_team_and_nothing_changes_the_guest()
    {
        using var backend = new TestBackend();
        var guest = backend.Guest;
        var developer = backend.Stranger.LogIn(
            new UserCredentialsDTO(backend.Access.DeveloperName, backend.Access.DeveloperPassword));
        foreach (var profile in new[] { guest.Profile, developer.Profile })
        {
            // Four of the five characters fill slots 0 to 3 and the fifth, at -1, is off the
            // pitch. They are sorted because the profile need not list them by slot.
            Assert.Equal([-1, 0, 1, 2, 3], profile.ownedCharacters.Select(owned => owned.equipedPosition).Order());
            Assert.Equal(profile.stadium, Assert.Single(profile.ownedStadiums).idStadiumInGame);
        }

        var before = RestJson.Write(guest.Profile);
        Assert.NotEmpty(guest.Products);
        Assert.Equal(LeagueStatus.None, guest.League.status);
        guest.LevelUp(6).Refused("ACCOUNT_READ_ONLY");
        guest.Post(Routes.RequestSettleAccountUrl, new RecoverAccount(Email)).Refused("ACCOUNT_READ_ONLY");
        backend.MatchServer.Post(Routes.DisableAccountUrl, new DisableAccountJson { id = guest.Identity.id })
            .Refused("ACCOUNT_READ_ONLY");
        // A match would normally bring crowns and experience; for the guest it must leave the
        // profile as it was.
        backend.Play(guest, crowns: 32, xp: 60);

        Assert.Equal(before, RestJson.Write(guest.Profile));
        // The same level-up was refused to the guest, so this shows that the refusal there came
        // from the account and not from the request.
        developer.LevelUp(6).Accepted();
    }

    /// <summary>
    /// Ties the shared address to the player's account in two steps: the request mails a code, and
    /// the same player sends it back. Both must be accepted, so the address must not belong to
    /// another account yet.
    /// </summary>
    private static void Bind(TestBackend backend, TestPlayer player)
    {
        player.Post(Routes.RequestSettleAccountUrl, new RecoverAccount(Email)).Accepted();
        player.Post(Routes.SettleAccounttUrl, new ChangePassword { code = backend.MailedCode }).Accepted();
    }
}
