using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Home;

/// <summary>The plate that floats over a character on the home field: its level, its name and its crowns.</summary>
public sealed class FieldTag : WorldPanel
{
    private const float Above = 0.35f;

    private readonly Label level = new(Theme.Number.Sized(30));
    private readonly Label name = new(Theme.Subheading.Sized(30)) { MaxWidth = 300 };
    private readonly Label crowns = new(Theme.Number.Sized(26));

    public FieldTag(Camera camera)
        : base(camera: camera)
    {
        CatchesPointer = false;
        Active = false;
        var badge = new Panel(Theme.Block(Theme.Violet) with { Radius = 14 }) { MinWidth = 64, Height = 52, Content = { level } };
        Add(new Column(4)
        {
            Pivot = new Vector2(0.5f, 0),
            Content =
            {
                new Row(Theme.SmallGap) { badge, name },
                new Panel(Theme.Pill)
                {
                    Padding = Insets.Symmetric(Theme.SmallGap, 2),
                    Content = { new Row(6) { new Image(Icons.Of(Shared.Currency.CROWNS), 36), crowns } },
                },
            },
        });
    }

    /// <summary>The name shown: that of the skin worn.</summary>
    public string ShownName => name.Text;

    /// <summary>Shows the character, over the head of one of its height.</summary>
    public void AssignValues(OwnedCharacterDTO owned, CharacterDefinition template)
    {
        Active = true;
        WorldOffset = new Vector3(0, template.Height + Above, 0);
        level.Text = owned.level.ToString(CultureInfo.InvariantCulture);
        name.Text = template.Skins[owned.skinId].Name;
        crowns.Text = owned.crowns.ToString(CultureInfo.InvariantCulture);
    }
}
