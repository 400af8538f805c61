using System.Globalization;

namespace Torvane.Game.Tests;

/// <summary>A bench case's options, given as "--name value" pairs; each case says which names it takes.</summary>
internal sealed class BenchArguments
{
    private readonly Dictionary<string, string> values = [];

    private BenchArguments()
    {
    }

    /// <summary>Null, with the reason on the error output, for an odd count or a name outside <paramref name="names"/>.</summary>
    public static BenchArguments? Parse(IReadOnlyList<string> args, params string[] names)
    {
        var parsed = new BenchArguments();
        for (var index = 0; index < args.Count; index += 2)
        {
            var name = args[index];
            if (!names.Contains(name) || index + 1 >= args.Count)
            {
                Console.Error.WriteLine(names.Contains(name) ? $"{name} needs a value" : $"Unknown option {name}");
                return null;
            }

            parsed.values[name] = args[index + 1];
        }

        return parsed;
    }

    public string? Text(string name) => values.GetValueOrDefault(name);

    public string Required(string name) => Text(name) ?? throw new ArgumentException($"{name} is required");

    public int Number(string name, int fallback) =>
        Text(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
}
