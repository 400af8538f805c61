using System.Text.Json.Serialization;
using Torvane.Shared.Rest;

namespace Torvane.Shared.Content;

/// <summary>One look of a character. Menus show its name in place of the character's.</summary>
/// <param name="Club">The club whose uniform it is; on a captain's skins, the captain's club.</param>
/// <param name="Theme">What a rare, epic or legendary skin is dressed as. Other skins wear their club's colours.</param>
public sealed record Skin(string Name, Rarity Rarity, Club Club, ObtainMethod ObtainMethod, SkinTheme? Theme = null)
{
    [JsonIgnore]
    public bool IsUniform => Rarity is Rarity.UNIFORM or Rarity.UNIFORM_SEASSON;

    public SkinDTO ToSkinDTO(int index) => new() { name = Name, rarity = (int)Rarity, idInGame = index, team = Club.ToString() };
}
