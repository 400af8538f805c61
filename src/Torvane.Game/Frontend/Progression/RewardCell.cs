using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Frontend.Progression;

/// <summary>
/// A prize of a row that is claimed in order: a card with its picture and amount, that glows and says "claim" while it can be
/// claimed, and is ticked off once it has been. Pressing it asks its row to claim it, but only while it can be.
/// </summary>
public class RewardCell : Button
{
    private const float PictureShare = 0.56f;

    private static readonly Motion Resting = new Motion().Scale(1, 1, 0);
    private static readonly Motion Sweep = new Motion { Loops = true }.Drive(SweepShine, 2.4f, Ease.Linear);

    private readonly Panel glow;

    public RewardCell(Vector2 size)
        : base(Theme.Bare)
    {
        (Width, Height, Sound) = (size.X, size.Y, UiSound.Confirm);
        glow = Add(new Panel(Theme.Highlight(Theme.Gold)) { Anchor = Anchor.Fill, IgnoreLayout = true, Active = false });
        Card = Add(new Panel(Theme.Card(Theme.Common)) { Anchor = Anchor.Fill, IgnoreLayout = true, Clips = true });
        Image = Card.Add(new Image(null, size.X * PictureShare) { Anchor = Anchor.At(0.5f, 0.62f) });
        AmountText = Card.Add(new Label(Theme.Number)
        {
            Anchor = Anchor.BottomEdge,
            Height = 56,
            Margin = new Insets(Theme.SmallGap, 0, Theme.SmallGap, Theme.SmallGap + 18),
        });
        ClaimText = Add(new Banner(Theme.Gold, Theme.Subheading.Sized(30), "PROGRESS_CLAIM")
        {
            IgnoreLayout = true,
            Anchor = Anchor.At(0.5f, 0),
            Offset = new Vector2(0, -18),
            Active = false,
        });
        ClaimedState = Add(new Panel(new BoxStyle(Theme.Night.WithAlpha(0.45f)) { Radius = 22 })
        {
            Anchor = Anchor.Fill,
            IgnoreLayout = true,
            Active = false,
            Content = { new Image(Icons.Tick, size.X * 0.45f) { Color = Theme.Green } },
        });
        Pressed = () =>
        {
            if (CanBeClaimed)
                Claim?.Invoke(this);
            else
                PressedUnclaimable?.Invoke(this);
        };
    }

    /// <summary>What the row does when the player presses a cell that can be claimed.</summary>
    public Action<RewardCell>? Claim { get; set; }

    /// <summary>What the row does when the player presses a cell that cannot be claimed; nothing by default.</summary>
    public Action<RewardCell>? PressedUnclaimable { get; set; }

    public Panel Card { get; }

    public Image Image { get; }

    public Label AmountText { get; }

    /// <summary>On show exactly while the cell can be claimed.</summary>
    public Banner ClaimText { get; }

    public Panel ClaimedState { get; }

    public bool CanBeClaimed => ClaimText.Active;

    public bool IsClaimed => ClaimedState.Active;

    /// <summary>The card's colour, picture and caption for a prize.</summary>
    public void ShowPrize(Reward prize)
    {
        var prices = StaticData.Instance.Content.Prices;
        Card.Box = Theme.Card(PrizeColor(prize));
        switch (prize.RewardType)
        {
            case RewardType.CURRENCY:
                Image.Texture = Icons.Of(prize.Amount);
                AmountText.Text = "+" + Amounts.Text(prices.AmountOf(prize.Amount));
                break;
            case RewardType.TROPHY:
                Image.Texture = Icons.SurpriseBall;
                AmountText.Key = "SORPRISE_BALL";
                break;
            case RewardType.SKIN:
                var skin = SkinKey.Parse(prize.ElementId);
                Image.Texture = Portraits.SquareSprite(skin);
                AmountText.Text = StaticData.Instance.CharactersPrefab[skin.CharacterId].Skins[skin.SkinId].Name;
                break;
            case RewardType.CHARACTER:
                var character = StaticData.Instance.CharactersPrefab[int.Parse(prize.ElementId, CultureInfo.InvariantCulture)];
                Image.Texture = Portraits.SquareSprite(new SkinKey(character.Id, 0));
                AmountText.Text = character.Name;
                break;
        }
    }

    /// <summary>Claimable, with its glow and its call; or else claimed for good.</summary>
    public void SetRewardState(bool canClaim)
    {
        ClaimText.Active = canClaim;
        ClaimedState.Active = !canClaim;
        Interactable = canClaim;
        if (canClaim)
            ShineForClaim();
        else
            ShineInitialState();
    }

    /// <summary>Neither claimable nor claimed: a prize still ahead.</summary>
    public void SetDefaultState()
    {
        ClaimText.Active = false;
        ClaimedState.Active = false;
        Interactable = true;
        ShineInitialState();
    }

    /// <summary>Only hides the call to claim, leaving the rest as it was.</summary>
    public void HideClaimText()
    {
        ClaimText.Active = false;
        ShineInitialState();
    }

    private static Color PrizeColor(Reward prize) => prize.RewardType switch
    {
        RewardType.CURRENCY => StaticData.RarityColors[(int)StaticData.GetCurrencyRarity(prize.Currency)],
        RewardType.TROPHY => Theme.Violet,
        _ => Theme.Legend,
    };

    private static void SweepShine(Widget widget, float t)
    {
        if (widget.Shine is { } shine)
            shine.Position = Scalar.Clamp01(t * 2 - 0.5f);
    }

    private void ShineForClaim()
    {
        glow.Active = true;
        Card.Shine ??= new Shine { Rotation = 30 };
        Card.Play(Sweep);
        Play(Motions.Pulse);
    }

    private void ShineInitialState()
    {
        glow.Active = false;
        Card.Play(Resting);
        Card.Shine = null;
        Play(Resting);
    }
}
