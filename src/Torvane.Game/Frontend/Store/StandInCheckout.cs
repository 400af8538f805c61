using System.Globalization;
using Torvane.Engine.Platform;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Store;

/// <summary>
/// The question that the store which charges nothing puts to the player: it says plainly that no money is charged, and the
/// purchase goes through only on Confirm. Closing it, or Escape, cancels.
/// </summary>
public sealed class StandInCheckout : Canvas
{
    /// <summary>Over the store's own pop-ups.</summary>
    public const int CheckoutOrder = 720;

    private readonly Widget root;
    private readonly CanvasActivator activator;
    private Action<bool>? answer;

    public StandInCheckout()
        : base(CheckoutOrder)
    {
        root = Add(new Widget { Anchor = Anchor.Fill });
        Dialog = root.Add(new Dialog("STORE_CHECKOUT_TITLE", Cancel, width: 1000));
        activator = root.Attach(new CanvasActivator());
        Dialog.Body.Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.FillWidth,
            Content =
            {
                new Image(Icons.Info, 72),
                new Label(Theme.Strong.Sized(32), "STORE_CHECKOUT_NO_CHARGE") { Wraps = true, Anchor = Anchor.FillWidth, Height = 130, Grow = 1 },
            },
        });
        Dialog.Body.Add(new Panel(Theme.Well)
        {
            Anchor = Anchor.FillWidth,
            Padding = Theme.Gap,
            Content = { new Row(Theme.Gap) { Anchor = Anchor.FillWidth, Content = { ProductText, new Spacer(), PriceText } } },
        });
        Dialog.Body.Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.Center,
            Content =
            {
                (CancelButton = new Button(Theme.Secondary, "STORE_CHECKOUT_CANCEL") { Pressed = Cancel, Sound = UiSound.Back }),
                (ConfirmButton = new Button(Theme.Primary, "STORE_CHECKOUT_CONFIRM") { Pressed = Confirm }),
            },
        });
        activator.ActivateCanvas(false);
        root.Active = false;
    }

    public Dialog Dialog { get; }

    public Label ProductText { get; } = new(Theme.Subheading.Sized(34));

    public Label PriceText { get; } = new(Theme.Number.Sized(40) with { Color = Theme.Gold });

    public Button ConfirmButton { get; }

    public Button CancelButton { get; }

    public bool IsOpen => answer is not null;

    /// <summary>Lets this dialog answer for the store, if the world's store is the one that charges nothing.</summary>
    /// <param name="prices">What each product would cost in a real store, in US dollars.</param>
    public void Serve(IPurchaseStore store, Func<string, string> productName, IReadOnlyDictionary<string, float> prices)
    {
        if (store is not StandInStore standIn)
            return;

        foreach (var (id, dollars) in prices)
            standIn.Prices.TryAdd(id, "$" + dollars.ToString("0.00", CultureInfo.InvariantCulture));
        standIn.Confirm = (productId, answered) => Ask(productName(productId), standIn.PriceText(productId), answered);
    }

    /// <summary>Shows the question; a question still open is cancelled first.</summary>
    public void Ask(string product, string price, Action<bool> answered)
    {
        Reply(false);
        answer = answered;
        ProductText.Text = product;
        PriceText.Text = price;
        root.Active = true;
        activator.ActivateCanvas(true);
        Dialog.PlayEntrance();
    }

    public void Confirm() => Reply(true);

    public void Cancel() => Reply(false);

    private void Reply(bool agreed)
    {
        if (answer is not { } answered)
            return;

        answer = null;
        activator.ActivateCanvas(false);
        root.Active = false;
        answered(agreed);
    }
}
