namespace Torvane.Shared;

/// <summary>Named values that belong to a deployment and never to the source. One that is not set is empty.</summary>
public sealed class DeploymentSettings(Func<string, string?> lookUp)
{
    /// <summary>The environment variables alone.</summary>
    public static DeploymentSettings FromEnvironment { get; } = new(Environment.GetEnvironmentVariable);

    public string this[string name] => lookUp(name) ?? "";

    /// <summary>A file of NAME=value lines. A missing file sets nothing, and other lines are passed over.</summary>
    public static DeploymentSettings FromFile(string path)
    {
        var values = new Dictionary<string, string>();
        foreach (var line in File.Exists(path) ? File.ReadAllLines(path) : [])
        {
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [var name, var value])
                values[name] = value;
        }

        return new DeploymentSettings(values.GetValueOrDefault);
    }

    /// <summary>These settings, with <paramref name="fallback"/> for those that they leave unset.</summary>
    public DeploymentSettings Or(DeploymentSettings fallback) =>
        new(name => this[name] is { Length: > 0 } value ? value : fallback[name]);
}
