using Torvane.Engine.Platform;
using Torvane.Testing;

namespace Torvane.Game.Tests;

public sealed class ContentOrderTests
{
    [Fact]
    public void A_bad_table_read_while_the_window_opens_still_stops_the_start_with_its_file_and_entry()
    {
        using var content = new TempFolder();
        foreach (var table in Directory.GetFiles(ContentFiles.Shipped.Folder, "*.json"))
            File.Copy(table, content.File(Path.GetFileName(table)));
        var characters = content.File("characters.json");
        File.WriteAllText(characters, File.ReadAllText(characters).Replace("\"id\": 3,", "\"id\": 4,", StringComparison.Ordinal));
        using var test = new TestWorld(new TestPlatform { Content = new ContentFiles(content.Path) });

        var order = new ContentOrder(test.World);
        var fault = Assert.Throws<InvalidDataException>(() => GameApp.Start(order, new LaunchOptions()));

        Assert.StartsWith("content/characters.json: ", fault.Message);
        Assert.Contains("character 3", fault.Message);
    }
}
