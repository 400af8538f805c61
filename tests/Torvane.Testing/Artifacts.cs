namespace Torvane.Testing;

/// <summary>Where tests leave pictures and sounds for people to look at and listen to.</summary>
public static class Artifacts
{
    /// <summary>The path of a file under "artifacts/", such as "screens/home.png"; its folder exists.</summary>
    public static string PathOf(string file)
    {
        // Tests run from artifacts/bin/PROJECT/CONFIGURATION.
        var path = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../..", file));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
