using System.Globalization;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Match.Cards;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Cards;

/// <summary>
/// The start-of-match card pick: a row of face-down cards is dealt, and the player has a few seconds to touch one, or
/// one is picked for him. The pick only shows the card that he was dealt: every card of the row carries its face.
/// The picked card takes the middle, then flies to the corner, and its arrival closes his side of the pick.
/// </summary>
public sealed partial class CardSelectionController : Component, IUpdatable
{
    /// <summary>The cards of the row, in order.</summary>
    public List<CardInteraction> CardsObjects { get; } = [];

    /// <summary>Each card's resting place in the row, from the middle of the screen.</summary>
    public Vector2[] CardsOrigin { get; private set; } = [];

    /// <summary>Where the picked card goes to be read.</summary>
    public Vector2 CardTouchLocation { get; init; } = new(0, 70);

    /// <summary>The share of the way to its goal that a card covers per second, once the pick is made.</summary>
    public float Velocity { get; init; } = 7;

    /// <summary>The picked card, or -1 while nothing is picked.</summary>
    public int CardSelectedIndex { get; private set; } = -1;

    /// <summary>How long the picked card stays in the middle before it flies to the corner.</summary>
    public float CardToCornerDelay { get; init; } = 2.2f;

    /// <summary>The time left to pick; when it runs out a card is picked at random.</summary>
    public float SelectionDuration { get; private set; }

    /// <summary>The time that the player has to pick.</summary>
    public float PickSeconds { get; init; } = 8;

    /// <summary>Whether the pick is on the screen.</summary>
    public bool IsShown => Root.Active;

    /// <summary>Whether the player's side of the pick is over and reported.</summary>
    public bool Finished { get; private set; }

    /// <summary>Deals the row again, face down, each card carrying the drawn card, and shows it.</summary>
    public void Open(TorvaneCard drawn)
    {
        CancelCalls();
        (CardSelectedIndex, SelectionDuration, Finished, Enabled) = (-1, PickSeconds, false, false);
        foreach (var card in CardsObjects)
            card.Deal(drawn);

        SetCountDown(false);
        burst.Clear();
        waiting.Active = false;
        Root.Active = true;
        Root.Play(Motions.FadeIn);
        title.Play(Motions.FromAbove);
        Shuffle();
    }

    /// <summary>The end of the pick, when the server says that both sides are done.</summary>
    public void Close()
    {
        CancelCalls();
        Enabled = false;
        Root.Active = false;
    }

    /// <summary>Picks the card at that place: the countdown goes and the card goes to the corner after a while.</summary>
    public void SelectCard(int index)
    {
        SetCountDown(false);
        CardSelectedIndex = index;
        CardsObjects[index].OnTop = true;
        burst.Show(Theme.Gold);
        AudioController.Instance?.PlaySelectSecretWeaponFx();
        CallLater(MoveCardToCorner, CardToCornerDelay);
    }

    /// <summary>The picked card takes over: the row's motion ends here.</summary>
    public void MoveCardToCorner()
    {
        Enabled = false;
        burst.Hide();
        if (CardSelectedIndex >= 0)
            CardsObjects[CardSelectedIndex].MoveToCorner(Corner);
    }

    /// <summary>The row is dealt: the cards take touches, and the countdown shows.</summary>
    public void CanSelectCards()
    {
        foreach (var card in CardsObjects)
            card.TargetCanvas.BlocksTouches = true;

        ShowTimeLeft();
        SetCountDown(true);
        Enabled = true;
    }

    public void PlayShuffleFx() => AudioController.Instance?.PlayShuffleFx();

    public void Update()
    {
        var seconds = Time.Delta;
        if (CardSelectedIndex == -1)
        {
            SelectionDuration -= seconds;
            if (SelectionDuration <= 0)
                CardsObjects[World.Random.Next(CardsObjects.Count)].SelectCard();

            ShowTimeLeft();
            return;
        }

        var step = Math.Clamp(Velocity * seconds, 0, 1);
        for (var index = 0; index < CardsObjects.Count; index++)
        {
            var card = CardsObjects[index];
            var picked = index == CardSelectedIndex;
            card.Offset = Vector2.Lerp(card.Offset, picked ? CardTouchLocation : CardsOrigin[index], step);
            card.LocalScale = new Vector3(float.Lerp(card.LocalScale.X, picked ? PickedScale : 1, step));
            if (!picked)
                card.Alpha = float.Lerp(card.Alpha, 0, step);
        }
    }

    /// <summary>The picked card is in the corner: the player waits for the rival, if the rival is still picking.</summary>
    internal void PickClosed()
    {
        Finished = true;
        waiting.Active = true;
        waiting.Play(Motions.FadeIn);
    }

    public CardSelectionController() => Build();

    /// <summary>Still until the row has been dealt.</summary>
    protected override void OnCreate() => Enabled = false;

    /// <summary>In whole seconds, rounded up: with 2.1 s left it shows 3.</summary>
    private void ShowTimeLeft() =>
        TimeText.Text = Math.Max((int)MathF.Ceiling(SelectionDuration), 0).ToString(CultureInfo.InvariantCulture);

    private void SetCountDown(bool shown)
    {
        countDown.Active = shown;
        if (shown)
            countDown.Play(Motions.PopIn);
    }
}
