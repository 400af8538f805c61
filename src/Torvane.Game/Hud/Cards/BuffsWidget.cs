using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Match;
using Torvane.Game.Match.Cards;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Cards;

/// <summary>
/// Over a character, the cards that act on him: a buff in gold and a debuff in red, each the card's badge over a bar that
/// drains with the effect's time.
/// </summary>
public sealed class BuffsWidget : WorldPanel
{
    private const float Above = 0.5f;
    private const float FullSizeAt = 26;

    public BuffsWidget(CharacterController character, BuffsController buffs, Camera? camera)
        : base(character.Node, camera)
    {
        (Buffs, WorldOffset, FullSizeDistance, CatchesPointer) = (buffs, new Vector3(0, Pitch.CharacterHeight + Above, 0), FullSizeAt, false);
        Add(new Row(Theme.SmallGap / 2) { Pivot = new Vector2(0.5f, 0), Content = { Buff, Debuff } });
    }

    public BuffsController Buffs { get; }

    public EffectBadge Buff { get; } = new(Theme.Gold);

    public EffectBadge Debuff { get; } = new(Theme.Red);

    /// <summary>Whether either widget holds a card.</summary>
    public bool HasCards => Buff.Active || Debuff.Active;

    /// <summary>The widgets take the cards that act on the character now.</summary>
    public void ShowCards()
    {
        Buff.Show(Buffs.BuffCard);
        Debuff.Show(Buffs.DebuffCard);
        Active = HasCards;
    }

    /// <summary>The bars follow the effects' time.</summary>
    public void Drain()
    {
        Buff.Fill.Value = Buffs.BuffFill;
        Debuff.Fill.Value = Buffs.DebuffFill;
    }

    /// <summary>One card's widget: its badge in a disc, and the bar of its time.</summary>
    public sealed class EffectBadge : Column
    {
        private const float DiscSize = 88;
        private const float BarWidth = 92;
        private const float BarThickness = 20;

        private readonly Image badge = new(null, DiscSize * 0.78f);

        public EffectBadge(Color color)
            : base(4)
        {
            Active = false;
            Add(new Panel(Theme.Block(color) with { Radius = BoxStyle.Round }) { Size = new Vector2(DiscSize), CatchesPointer = false, Content = { badge } });
            Fill = Add(new ProgressBar(Theme.Bar(color, BarThickness)) { Width = BarWidth });
        }

        public ProgressBar Fill { get; }

        /// <summary>The badge of what the card does, which for a wildcard is the card that it became.</summary>
        public void Show(TorvaneCard? card)
        {
            var wasShown = Active;
            Active = card is not null;
            if (card is null)
                return;

            badge.Texture = (card.MatchManager.CardOfEffect(card.SecretWeaponType) ?? card).Art?.Badge;
            if (!wasShown)
                Play(Motions.PopIn);
        }
    }
}
