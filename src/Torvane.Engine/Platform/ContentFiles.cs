namespace Torvane.Engine.Platform;

/// <summary>The read-only files that ship with the program, named by their path in the content folder, with "/".</summary>
public sealed class ContentFiles(string folder)
{
    /// <summary>The content folder beside the executable.</summary>
    public static ContentFiles Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Folder => folder;

    public bool Exists(string path) => File.Exists(Path.Combine(folder, path));

    /// <exception cref="InvalidDataException">The file is missing.</exception>
    public string ReadText(string path) =>
        Exists(path) ? File.ReadAllText(Path.Combine(folder, path)) : throw Fault(path, "the file is missing");

    /// <summary>The paths of a folder's files that match a pattern such as "*.json", in the order of their names.</summary>
    public IReadOnlyList<string> List(string path, string pattern)
    {
        var listed = new DirectoryInfo(Path.Combine(folder, path));
        return listed.Exists ? [.. listed.GetFiles(pattern).Select(file => $"{path}/{file.Name}").Order(StringComparer.Ordinal)] : [];
    }

    /// <summary>The error for bad content. <paramref name="problem"/> should name the entry.</summary>
    public static InvalidDataException Fault(string path, string problem) => new($"content/{path}: {problem}");
}
