using Torvane.Engine.Platform;
using Torvane.Game.Data;
using Torvane.Testing;

namespace Torvane.Game.Tests.Data;

public sealed class DevelopperSettingsTests
{
    [Fact]
    public void The_first_copy_keeps_its_flags_and_the_stage_outlives_the_run()
    {
        var device = new TestPlatform();
        using (var first = new TestWorld(device))
        {
            first.Attach(new DevelopperSettings(new LaunchOptions { IsHost = true })).StoreTutorialStage(4);
            Assert.True(first.Attach(new DevelopperSettings(new LaunchOptions())).IsDestroyed);
            Assert.True(DevelopperSettings.Instance.IsHost);
        }

        using var second = new TestWorld(device);
        Assert.Equal(4, second.Attach(new DevelopperSettings(new LaunchOptions())).ActualTutorial);
    }

    [Theory]
    [InlineData("""{ "IsInternalApk": true }""", true)]
    [InlineData("", false)]
    public void A_dedicated_server_reads_its_build_from_the_config_and_has_no_local_role(string config, bool isInternal)
    {
        using var content = new TempFolder();
        File.WriteAllText(content.File("config.json"), config);
        var device = new TestPlatform { Content = new ContentFiles(content.Path) };
        device.App = device.App with { IsBatchMode = true };
        using var test = new TestWorld(device);

        var settings = test.Attach(new DevelopperSettings(new LaunchOptions { IsHost = true }));

        Assert.Equal((isInternal, false), (settings.IsInternalApk, settings.IsHost));
        Assert.Equal(isInternal, !test.Log.Warnings.Any());
    }
}
