using System.Globalization;

namespace Torvane.Game.Backend.Authentication;

/// <summary>Version texts such as "25.5.4", whose three parts compare as numbers.</summary>
public static class GameVersion
{
    /// <exception cref="ArgumentException">Either text is no version.</exception>
    public static bool IsVersionGreater(string version1, string version2) =>
        ParseVersion(version1).CompareTo(ParseVersion(version2)) > 0;

    /// <exception cref="ArgumentException">The text is no version.</exception>
    public static (int Major, int Minor, int Patch) ParseVersion(string version)
    {
        return version.Split('.') is [var major, var minor, var patch]
            ? (Number(major), Number(minor), Number(patch))
            : throw new ArgumentException(
                $"Versión inválida: '{version}'. Debe tener 3 componentes separados por punto, p.ej. '25.5.4'.");

        int Number(string part) => int.TryParse(part, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new ArgumentException($"Formato de número inválido en versión: '{version}'. Asegúrate de usar sólo dígitos.");
    }
}
