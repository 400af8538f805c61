/*
 * Takes the game's start and login flow through registering, returning, settling by e-mail,
 * recovery, log-out, refusals and failed replies. Each test prepares a TestBackend and often a
 * device whose settings and secrets decide which road the start takes, then creates a TestClient
 * and steps it until a profile, a panel or an error screen appears. The device outlives the
 * clients made from it, which is how closing and reopening the game is played out. Faults replace
 * the reply of a single route, so a failure can be placed at a chosen step of the start.
 */
using Torvane.Engine.Networking;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Tests.Backend;

public sealed class LoginTests : IDisposable
{
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void A_player_starts_as_the_guest_registers_comes_back_settles_by_e_mail_and_recovers_after_a_log_out()
    {
        // All three clients below share this device, so what one stores is what the next one
        // finds. The scoped using blocks close the first two before another is started.
        var device = TestClient.DeviceAt(TutorialStage.Controls);
        using (var first = new TestClient(backend, device).WaitForProfile())
        {
            Assert.Equal(BackendAccess.GuestName, first.User.Username);
            // The first request goes out before any login, so the header holds the scheme without
            // a token.
            Assert.Equal("Bearer ", first.Sent[0].Request.Headers[Headers.Authorization]);
            Assert.NotNull(first.User.GetCaptainPosition());
            Assert.Equal(4, first.User.CharactersReadyToPlay.Count);

            // The game is closed with the guest's name still stored.
            first.Settings.StoreTutorialStage(TutorialStage.FirstClub);
        }

        string account;
        using (var second = new TestClient(backend, device).WaitForProfile())
        {
            // At the FirstClub stage the start no longer uses the guest but registers an account
            // of its own, with a GUID for a name and no characters yet.
            Assert.True(Guid.TryParse(second.User.Username, out _));
            Assert.Empty(second.User.OwnedCharacters);
            account = second.User.PlayerDatabaseId;
            // The password belongs in the device's secrets only. The next checks keep it out of
            // the plain settings, and keep both it and the access token out of the log.
            string password = device.Secrets[StoredAccount.PASSWORD];
            Assert.False(device.Settings.HasKey(StoredAccount.PASSWORD));
            Assert.DoesNotContain(second.Log.Lines, line => line.Contains(password) || line.Contains(second.User.AccessToken));
        }

        // With credentials stored, the third start logs in by itself: the account is the same and
        // the login screen stays hidden.
        using var client = new TestClient(backend, device).WaitForProfile();
        Assert.Equal(account, client.User.PlayerDatabaseId);
        Assert.False(client.Login.Screen.Active);

        client.Ask<bool>(done => client.Requests.RequestRequestSettleAccount("mari@example.org", () => done(true), () => { }));
        // A wrong code must call wrongCode and leave the request open, since the mailed code is
        // still used with success afterwards.
        client.Ask<bool>(done => client.Requests.RequestSettleAccount("WRONG", wrongCode: () => done(true)));
        client.Log.ExpectError("400");
        client.Requests.RequestSettleAccount(backend.MailedCode, () => { });
        // Settling logs in again, so the e-mail address is awaited in the reloaded profile instead
        // of in a callback.
        client.Test.RunUntil(() => client.User.Email == "mari@example.org");

        // Logging out has to empty both the token in memory and the secrets on the device, or the
        // next start would log straight back in.
        client.Login.LogOut();
        Assert.Equal("", client.User.AccessToken);
        Assert.Empty(client.Device.Secrets);
        client.Test.RunUntil(() => !client.Loading.IsUp);

        client.Press("HAVE_ACCOUNT");
        Enter(client.Login.Screen.EmailText, "nobody@example.org", "RECOVER_SEND");
        client.ExpectErrorScreen("ACCOUNT_NOT_FOUND");
        client.Press("ERROR_OK");
        // The blanks and capitals differ from the settled address on purpose; the account has to
        // be found all the same.
        Enter(client.Login.Screen.EmailText, " Mari@Example.org ", "RECOVER_SEND");
        client.Test.RunUntil(() => client.Login.Screen.Shown == LoginPanel.RecoveryCode);
        Enter(client.Login.Screen.CodeText, "WRONG", "RECOVER_CONFIRM");
        client.ExpectErrorScreen("CODE_NOT_VALID");
        client.Press("ERROR_OK");
        Enter(client.Login.Screen.CodeText, backend.MailedCode, "RECOVER_CONFIRM");
        client.WaitForProfile();

        // Recovery leads back to the same database id, and the Recovered stage tells it apart from
        // a newly created player.
        Assert.Equal((account, TutorialStage.Recovered), (client.User.PlayerDatabaseId, client.Settings.ActualTutorial));
        Assert.DoesNotContain(client.Log.Lines, line => line.Contains(backend.MailedCode));

        void Enter(TextInput input, string text, string button)
        {
            client.Type(input, text);
            client.Press(button);
        }
    }

    [Fact]
    public void After_a_log_out_a_new_player_starts_over_as_the_guest()
    {
        using var client = TestClient.LoggedIn(backend);
        // The log-out ends in a loading phase of its own, so the test waits for that to clear
        // before it presses a button.
        client.Login.LogOut();
        client.Test.RunUntil(() => !client.Loading.IsUp);

        client.Press("NEW_PLAYER");

        Assert.Equal(BackendAccess.GuestName, client.WaitForProfile().User.Username);
    }

    [Fact]
    public void On_boarding_takes_a_free_name_and_an_age_and_a_taken_name_starts_it_again()
    {
        backend.NewPlayer("Taken");
        using var client = TestClient.LoggedIn(backend, stage: TutorialStage.NameAndAge);
        // Remembered to show at the end that the name given during on-boarding costs no gems.
        int gems = client.User.Gems;

        GiveName("Taken");
        client.ExpectErrorScreen("NAME_ALREADY_IN_USE");
        client.Press("ERROR_OK");
        // Dismissing the error loads the profile again, and only then can the name be entered a
        // second time.
        client.WaitForProfile();
        GiveName("Íñigo");
        client.Test.RunUntil(() => client.Login.Screen.Shown == LoginPanel.Age);
        client.Login.Screen.AgeSlider.Value = 31;
        bool finished = false;
        // Subscribed before the last button is pressed, so the event cannot be missed.
        client.Login.OnBoardingFinished += () => finished = true;
        client.Press("LOGIN_CONTINUE");
        client.Test.RunUntil(() => finished);

        // The age is the last thing sent, so the name had already been accepted by then.
        Assert.Equal("""{"age":31}""", client.Sent[^1].Request.Body);
        Assert.Equal("Íñigo", client.Device.Settings.GetString(StoredAccount.USERNAME));
        Assert.Equal(gems, client.Booked.gems);
        Assert.False(client.Login.Screen.Active || client.Loading.IsUp);

        void GiveName(string name)
        {
            client.Press("NEW_PLAYER");
            client.Type(client.Login.Screen.RegisterUsernameText, name);
            client.Press("LOGIN_CONTINUE");
        }
    }

    /// <summary>
    /// The two rows are refused in different ways: a stale password is answered with 401, while a
    /// banned account gets a refusal code that the client has to read.
    /// </summary>
    [Theory]
    [InlineData(false, "LOGIN_REFUSED", "401")]
    [InlineData(true, "ACCOUNT_DISABLED", "refused with code")]
    public void A_refused_login_keeps_the_credentials_until_the_player_chooses_to_start_over(
        bool banned, string shown, string logged)
    {
        var player = backend.NewPlayerWithTeam();
        var device = TestClient.DeviceAt(TutorialStage.Finished, player);
        if (banned)
            backend.MatchServer.Post(Routes.BanUserUrl, new BanUserJson { id = player.Identity.id }).Accepted();
        else
            device.Secrets[StoredAccount.PASSWORD] = "stale";
        using var client = new TestClient(backend, device);

        client.ExpectErrorScreen(shown, logged);
        client.Press("ERROR_OK");
        // Closing the error must not erase the stored account, as the refusal may be temporary.
        // Only the choice of a new player below gives it up.
        Assert.Equal(player.Credentials.username, device.Settings.GetString(StoredAccount.USERNAME));
        Assert.NotEmpty(device.Secrets);

        client.Press("NEW_PLAYER");
        Assert.Equal(BackendAccess.GuestName, client.WaitForProfile().User.Username);
    }

    /// <summary>
    /// A null reply stands for a lost connection; any other text arrives with status 200, so the
    /// client has to notice the bad content itself. "2.0" fails for having two components instead
    /// of three and "2.a.0" for a component that is not a number.
    /// </summary>
    [Theory]
    [InlineData(Routes.CheckVersionUrl, null, "Error While Sending")]
    [InlineData(Routes.CheckVersionUrl, "", "Unkown error retriving version.")]
    [InlineData(Routes.CheckVersionUrl, "<html>", "Unkown error: ")]
    [InlineData(Routes.CheckVersionUrl, """{"version":"2.0"}""", "Debe tener 3 componentes")]
    [InlineData(Routes.CheckVersionUrl, """{"version":"2.a.0"}""", "sólo dígitos")]
    [InlineData(Routes.RegisterUserUrl, null, "Error While Sending")]
    [InlineData(Routes.LoginUrl, null, "Error While Sending")]
    [InlineData(Routes.LoginUrl, "{}", "no token")]
    [InlineData(Routes.GetUserProfileUrl, null, "Error While Sending")]
    [InlineData(Routes.GetUserProfileUrl, "null", "not a UserDataDTO")]
    public void A_start_that_fails_shows_the_error_and_can_be_tried_again(string path, string? reply, string logged)
    {
        var fault = reply is null ? TestClient.NoConnection : new WebReply(200, reply, null);
        // At this stage and without a stored account the start has to register, log in and read
        // the profile, so every route in the rows is reached.
        var device = TestClient.DeviceAt(TutorialStage.FirstClub);
        using var client = new TestClient(backend, device, faults: new() { [path] = fault });

        client.ExpectErrorScreen(logged: logged);
        // Cleared before the button is pressed, because pressing it starts the next attempt.
        client.Faults.Clear();
        client.Press("ERROR_OK");

        client.WaitForProfile();
    }

    /// <summary>
    /// Versions are compared number by number: 1.10.0 is newer than 1.9.0, although it would sort
    /// before it as text. Maintenance wins even when the versions match. The development backend is
    /// used only when the game is newer than the record, as with 1.8.11, and checkingVersion is
    /// set.
    /// </summary>
    [Theory]
    [InlineData("1.9.0", true, false, "maintenance")]
    [InlineData("1.10.0", false, false, "update")]
    [InlineData("1.9.0", false, true, "production")]
    [InlineData("1.8.11", false, false, "production")]
    [InlineData("1.8.11", false, true, "development")]
    public void The_version_decides_whether_and_where_version_1_9_0_logs_in(
        string version, bool maintenance, bool checking, string outcome)
    {
        var device = TestClient.DeviceAt(TutorialStage.Controls);
        device.App = device.App with { Version = "1.9.0" };
        var options = new LaunchOptions { DevelopmentBackend = new Uri("https://development.test") };
        var record = new VersionJson { version = version, maintenance = maintenance, checkingVersion = checking };
        var reply = new WebReply(200, RestJson.Write(record), null);
        using var client = new TestClient(backend, device, options, new() { [Routes.CheckVersionUrl] = reply });
        // One step lets the scene create the error screen controller, which is looked up on the
        // next line.
        client.Test.Step();
        var errors = client.Test.World.RequireSingleton<ErrorScreenController>();

        client.Test.Run(1);

        Assert.Equal(outcome == "maintenance", errors.MaintenanceScreen.Active);
        Assert.Equal(outcome == "update", errors.VersionErrorScreen.Active);

        // A login at the first stage goes straight into the tutorial's match, which this game hosts.
        Assert.Equal(outcome is "production" or "development", client.Test.World.GetSystem<Network>().Server.IsActive);
        // Requests to the usual backend are recorded by their route alone, so a full address shows
        // that the login went elsewhere.
        Assert.Equal(outcome == "development", client.Sent.Exists(sent => sent.Path == "https://development.test/auth/login"));
    }

    [Fact]
    public void The_developer_account_skips_the_tutorial_and_a_loaded_profile_needs_no_second_login()
    {
        using var client = new TestClient(backend, options: new LaunchOptions { ForcedUser = true }).WaitForProfile();
        Assert.Equal(
            (backend.Access.DeveloperName, TutorialStage.Finished), (client.User.Username, client.Settings.ActualTutorial));

        // Emptied so that the checks below see only the second start, which repeats the version
        // check but neither the login nor the profile read.
        client.Sent.Clear();
        client.Loading.ActiveLoadingData(true);
        client.Test.World.Scenes.Load(SceneNames.MainMenu);
        client.WaitForProfile();

        Assert.Equal(Routes.CheckVersionUrl, client.Sent[0].Path);
        Assert.DoesNotContain(client.Sent, sent => sent.Path is Routes.LoginUrl or Routes.GetUserProfileUrl);
    }
}
