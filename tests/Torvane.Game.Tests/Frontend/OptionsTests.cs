/*
 * Exercises the options screen: which settings it stores and restores, what a log-out removes, and
 * how an e-mail address is bound to an account. Each test calls Start first, which builds a client
 * for a device and opens the options on it, filling the two fields that the helpers and Dispose
 * rely on. Settings live on the device and not in the client, so disposing the client and calling
 * Start again with the same device is a restart. The binding test goes on through Send, which
 * types, clicks and waits for the reply.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Platform;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Profile;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

public sealed class OptionsTests : IDisposable
{
    private readonly TestBackend backend = new();
    /// <summary>
    /// Both fields are empty until Start has run, and Start replaces them without disposing the
    /// earlier client.
    /// </summary>
    private TestClient client = null!;
    private OptionsController options = null!;

    private MemorySettings Settings => client.Device.Settings;

    public void Dispose()
    {
        // The client goes first, since it was built on the backend.
        client.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void The_first_start_stores_the_defaults_and_the_player_s_choices_outlive_a_restart()
    {
        var player = backend.NewPlayerWithTeam();
        Start(TestClient.DeviceAt(TutorialStage.Finished, player));

        Assert.Equal((1f, 1f, 0), (options.MusicVolumeSlider.Value, options.EffectsVolumeSlider.Value, options.KickDirectionDropDown.Value));
        // The fallback of -1 tells a stored 0 from a missing key, so this proves that the defaults
        // were written.
        Assert.Equal((0, 0), (Settings.GetInt(OptionsController.KICK_DIRECTION, -1), Settings.GetInt(OptionsController.HAPTIC_RESPONSE, -1)));
        Assert.True(options.OffHapticResponseToggle.IsOn);
        Assert.False(options.BestServerToggle.ParentWidget!.IsShown);
        Assert.True(options.HapticsSetting.IsShown);

        client.Test.Drag(options.EffectsVolumeSlider, new Vector2(-options.EffectsVolumeSlider.Size.X / 4, 0));
        client.Test.Choose(options.KickDirectionDropDown, 1);
        client.Test.Click(options.OnHapticResponseToggle);
        client.Test.Choose(options.LanguageDropDown, 1);
        float effects = options.EffectsVolumeSlider.Value;
        // The middle of the slider less a quarter of its width gives 0.25, so the value follows
        // the pointer and not the earlier 1.
        Assert.Equal(0.25f, effects, 0.02f);
        Assert.Equal((effects, 1, 1), (Settings.GetFloat(OptionsController.EFFECTS_VOLUME), Settings.GetInt(OptionsController.KICK_DIRECTION), Settings.GetInt(OptionsController.HAPTIC_RESPONSE)));
        Assert.True(client.Settings.HapticResponse);
        Assert.Equal("Español", Localization.Current.Language);

        // The device is kept because client.Device belongs to the client about to be replaced.
        var device = client.Device;
        client.Dispose();
        Start(device);

        Assert.Equal((effects, 1), (options.EffectsVolumeSlider.Value, options.KickDirectionDropDown.Value));
        Assert.True(options.OnHapticResponseToggle.IsOn);
        Assert.True(client.Settings.HapticResponse);
        // The mixer's level is 20 times the natural logarithm of the slider's value, about -27.7
        // for 0.25.
        Assert.Equal(20 * MathF.Log(effects), client.Test.World.GetSystem<AudioMixer>().EffectsVol, 0.01f);
        Assert.Equal(1, options.LanguageDropDown.Value);

        client.Test.Click(options.LogOutButton);
        client.Test.Run(0.5f);
        client.Test.Click(options.LogOutConfirmButton);
        client.Test.RunUntil(() => client.User.PreviousAccount);
        Assert.False(Settings.HasKey(OptionsController.KICK_DIRECTION));
    }

    [Fact]
    public void A_device_with_nothing_to_vibrate_offers_no_vibration_setting()
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, backend.NewPlayerWithTeam());
        // Set before Start, so that the screen finds it when it is initialized.
        device.CanVibrate = false;
        Start(device);

        Assert.False(options.HapticsSetting.IsShown);
        Assert.True(options.KickDirectionDropDown.IsShown);
    }

    [Fact]
    public void Binding_sends_a_tidy_address_and_code_and_then_starts_again_bound()
    {
        // The rival binds the address first, which makes the player's attempt with it fail as
        // already in use.
        var rival = backend.NewPlayer("Tavoro");
        rival.Post(Routes.RequestSettleAccountUrl, new RecoverAccount("taken@example.org")).Accepted();
        rival.Post(Routes.SettleAccounttUrl, new ChangePassword { code = backend.MailedCode }).Accepted();
        Start(TestClient.DeviceAt(TutorialStage.Finished, backend.NewPlayerWithTeam()));
        Assert.True(options.InitiateSettleAccountButton.IsShown);

        client.Test.Click(options.InitiateSettleAccountButton);
        Send(options.EmailInput, "taken@example.org", options.SendEmailButton);
        client.Log.ExpectError("Error While Sending");
        Assert.True(options.EmailInUseMessage.IsShown);

        Send(options.EmailInput, "  Marisol@Example.ORG ", options.SendEmailButton);
        // The address is sent trimmed and in lower case, the code below trimmed and in upper case.
        Assert.Contains("\"marisol@example.org\"", LastBody(Routes.RequestSettleAccountUrl));
        Assert.True(options.CodePanel.IsShown);
        Assert.False(options.EmailPanel.Active);

        Send(options.CodeInput, " wrong1 ", options.SettleAccountButton);
        client.Log.ExpectError("Error While Sending");
        Assert.True(options.WrongCodeMessage.IsShown);
        Assert.Contains("\"WRONG1\"", LastBody(Routes.SettleAccounttUrl));

        // The mailed code is typed in lower case with spaces around it and must still be accepted.
        Send(options.CodeInput, $" {backend.MailedCode.ToLowerInvariant()}  ", options.SettleAccountButton);
        // A successful binding starts the game again, so the new profile has to arrive before the
        // address is read from it.
        client.WaitForProfile();
        Assert.Equal("marisol@example.org", client.User.Email);
    }

    /// <summary>
    /// Takes the latest request to the path, as the binding test sends to the same one more than
    /// once.
    /// </summary>
    private string LastBody(string path) => client.Sent.Last(sent => sent.Path == path).Request.Body!;

    private void Send(Engine.Ui.TextInput input, string text, Engine.Ui.Button button)
    {
        client.Type(input, text);
        client.Test.Click(button);
        client.WaitForReplies();
        client.Test.Run(0.3f);
    }

    private void Start(TestPlatform device)
    {
        client = new TestClient(backend, device).WaitForProfile();
        options = client.Test.Attach(new OptionsController());
        options.Initialize();
        options.ShowAccountSettled(client.User.Email);
        options.Open();
        client.Test.Run(0.5f);
    }
}
