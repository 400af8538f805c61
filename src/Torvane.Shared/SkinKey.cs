using System.Globalization;

namespace Torvane.Shared;

/// <summary>
/// Names one skin of one character. Its text, "3_1" for skin 1 of character 3, is what profiles and prizes carry.
/// </summary>
public readonly record struct SkinKey(int CharacterId, int SkinId)
{
    public static SkinKey Parse(string text) =>
        TryParse(text, out var key) ? key : throw new FormatException($"'{text}' does not name a skin.");

    public static bool TryParse(string? text, out SkinKey key)
    {
        key = default;
        if (text?.Split('_') is not [var character, var skin]
            || !int.TryParse(character, NumberStyles.None, CultureInfo.InvariantCulture, out int characterId)
            || !int.TryParse(skin, NumberStyles.None, CultureInfo.InvariantCulture, out int skinId))
        {
            return false;
        }

        key = new SkinKey(characterId, skinId);
        return true;
    }

    public override string ToString() => $"{CharacterId}_{SkinId}";
}
