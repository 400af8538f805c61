using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Models;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Data;

// How the tables' entries look. Nothing here is made before it is asked for, so a server never pays for it.
public sealed partial class StaticData
{
    public static Color TopIndicatorAlliedColor => Theme.Ally;

    public static Color TopIndicatorEnemyColor => Theme.Rival;

    public static Color GroundIndicatorSelfColor => Theme.Self;

    public static Color GroundIndicatorAlliedColor => Theme.Ally;

    public static Color GroundIndicatorEnemyColor => Theme.Rival;

    /// <summary>The twelve sizes of <see cref="RewardAmountType"/>, then the surprise ball.</summary>
    public static IReadOnlyList<Texture> CurrencyRewardIcons => Icons.CurrencyRewardIcons;

    /// <summary>What makes a model of each <see cref="Currency"/>.</summary>
    public static IReadOnlyList<Func<Node>> CurrencyReward3DModels => CurrencyModels.Templates;

    /// <summary>Indexed by <see cref="Position"/>.</summary>
    public static IReadOnlyList<Texture> CharacterClassIcons => Looks.ClassIcons;

    /// <summary>Text keys, indexed by <see cref="Position"/>.</summary>
    public static IReadOnlyList<string> CharacterClassText => Looks.ClassKeys;

    /// <summary>Like the next two, indexed by <see cref="Rarity"/>.</summary>
    public static IReadOnlyList<Color> RarityColors => Looks.RarityColors;

    public static IReadOnlyList<Color> RarityHalfToneColors => Looks.HalfTones;

    public static IReadOnlyList<Texture> IapSkinBackgroundRarity => Looks.RarityBackgrounds;

    /// <summary>The clubs' uniforms, from the first club on.</summary>
    public static IReadOnlyList<Material> MaleUniformsMaterial => World.Current.GetSystem<Wardrobe>().Uniforms;

    /// <summary>The same prints fit the women's bodies.</summary>
    public static IReadOnlyList<Material> FemaleMaleUniformsMaterial => MaleUniformsMaterial;

    /// <summary>The picture of an entry of <see cref="Avatars"/>.</summary>
    public static Texture AvatarImage(int avatarId) => Portraits.AvatarImage(Instance.Avatars[avatarId].Club);

    public static void DisplayTime(Label label, double time, bool showDays) => label.Text = TimeText.Format(time, showDays);

    public static void SetLayerRecursively(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            SetLayerRecursively(child, layer);
    }

    private static class Looks
    {
        public static string[] ClassKeys { get; } = [.. Enum.GetValues<Position>().Select(position => $"CLASS_{position}")];

        public static Texture[] ClassIcons { get; } = [.. Enum.GetValues<Position>().Select(Icons.Of)];

        public static Color[] RarityColors { get; } =
            [Theme.Common, Theme.Rare, Theme.Epic, Theme.Legend, Theme.Uniform, Theme.SeasonUniform];

        public static Color[] HalfTones { get; } = [.. RarityColors.Select(color => color.Lighter(0.35f))];

        public static Texture[] RarityBackgrounds { get; } = [.. Enum.GetValues<Rarity>().Select(Icons.BackgroundOf)];
    }
}
