using Torvane.Desktop.Tests.Support;
using Torvane.Testing;

namespace Torvane.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems always have a display.");
        using var home = new TempFolder();
        using var game = new TorvaneProcess(home.Path, display: null);

        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(1, exitCode);
        Assert.Contains("no display", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_named_in_one_line()
    {
        using var folder = new TempFolder();
        var home = folder.File("home");
        File.WriteAllText(home, "not a folder");
        using var game = new TorvaneProcess(home, display: null);

        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(1, exitCode);
        Assert.Contains(home, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_profile_name_cannot_lead_out_of_the_data_folder()
    {
        using var home = new TempFolder();
        using var game = new TorvaneProcess(home.Path, display: null, "--profile", "../elsewhere");

        Assert.Contains("profile's name", game.WaitForExit().Errors);
        Assert.Empty(Directory.GetFileSystemEntries(home.Path));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("serverPort=seventy\nserverApiKey=k")]
    [InlineData("serverPort=70000")]
    [InlineData("serverPort=0")]
    [InlineData("serverPort=")]
    [InlineData(" serverPort=7777")]
    [InlineData("maxMMRDifToMatch=1000\n\nserverPort=7777")]
    public void A_server_without_a_port_says_so_in_one_line_and_fails(string? config)
    {
        using var home = new TempFolder();
        if (config is not null)
            File.WriteAllText(home.File("application.config"), config);
        using var server = new TorvaneProcess(home.Path, display: null, "server", "--data", home.Path, "--backend", "http://127.0.0.1:9");

        var (exitCode, errors) = server.WaitForExit();

        Assert.Equal(2, exitCode);
        Assert.Contains("serverPort=PORT", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
