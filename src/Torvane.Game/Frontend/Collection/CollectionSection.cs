using System.Globalization;
using Torvane.Engine.Ui;

namespace Torvane.Game.Frontend.Collection;

/// <summary>One section of the collection: where its entries go, the divider that marks its top, and its counts.</summary>
public sealed class CollectionSection(Widget parent, Widget divider, Label ownedText, Label maxText)
{
    public Widget Parent => parent;

    public Widget Divider => divider;

    public Label OwnedText => ownedText;

    public Label MaxText => maxText;

    public int Owned { get; set; }

    public int Max { get; set; }

    public IEnumerable<CollectionUIButton> Entries => parent.Children.OfType<CollectionUIButton>();

    public void UpdateTexts()
    {
        ownedText.Text = Owned.ToString(CultureInfo.InvariantCulture);
        maxText.Text = "/" + Max.ToString(CultureInfo.InvariantCulture);
    }
}
