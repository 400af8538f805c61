/*
 * Keeps one reusable question that each Ask fills with a level and its gem price, stores the
 * caller's callback for, and shows. Confirm and Cancel both hide it and drop the callback, but
 * only Confirm runs it. The dialog itself takes no gems and raises no level; that is left to the
 * callback.
 */
using System.Globalization;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Progression;

/// <summary>Asks whether to buy the rest of a season pass level with gems, and says so when the gems are not enough.</summary>
public sealed class PassLevelDialog : Dialog
{
    private readonly Label message = new(Theme.Strong) { Wraps = true, Anchor = Anchor.FillWidth };
    private readonly Label shortfall = new(Theme.Strong with { Color = Theme.Red }, "PASS_NOT_ENOUGH_GEMS");
    private Action? confirmed;

    public PassLevelDialog()
        : base("PASS_BUY_LEVEL_TITLE", width: 900)
    {
        Active = false;
        Back = Cancel;
        ConfirmButton = new Button(Theme.Primary) { Icon = Icons.Of(Currency.GEMS), Pressed = Confirm };
        CancelButton = new Button(Theme.Secondary, "PASS_CANCEL") { Pressed = Cancel, Sound = UiSound.Back };
        Body.Add(new Image(Icons.Of(Currency.PASS_XP), 150));
        Body.Add(message);
        Body.Add(shortfall);
        Body.Add(new Row(Theme.Gap) { CancelButton, ConfirmButton }).Margin = new Insets(Top: Theme.SmallGap);
    }

    public Button ConfirmButton { get; }

    public Button CancelButton { get; }

    /// <param name="level">The level that the gems would complete, from 1.</param>
    public void Ask(int level, Spend spend, Action paid)
    {
        confirmed = paid;
        message.Localize("PASS_BUY_LEVEL_TEXT", level);
        ConfirmButton.Caption.Text = spend.Cost.Gems.ToString("N0", CultureInfo.InvariantCulture);
        // The button and the red line take opposite values of one flag, so an unaffordable price
        // can be read and cancelled but not confirmed.
        ConfirmButton.Interactable = spend.IsAffordable;
        shortfall.Active = !spend.IsAffordable;
        Active = true;
    }

    private void Confirm()
    {
        // Copied first because Cancel clears the field, and reading it afterwards would run
        // nothing. Closing before the call also lets the callback Ask again without the new
        // question being hidden.
        var paid = confirmed;
        Cancel();
        paid?.Invoke();
    }

    private void Cancel()
    {
        confirmed = null;
        Active = false;
    }
}
