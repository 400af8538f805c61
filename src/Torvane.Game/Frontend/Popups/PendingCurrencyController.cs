using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Frontend.Ranking;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Popups;

/// <summary>
/// Flies gains into their counters: up to five icons pop out, scatter and land one after another, and the counter counts
/// up with each. The profile holds the new balance throughout; the counters subtract what is still queued or in the air.
/// The controller and its queue outlive scene loads, so gains queued by a match wait for the menus.
/// </summary>
public sealed partial class PendingCurrencyController : Component, IUpdatable
{
    public const int MostIcons = 5;

    private const float IconSize = 84;
    private const float FirstScatterSeconds = 1;

    /// <summary>Where an icon over the reveal lands; those over the home land at <see cref="DissapearingDistance"/>.</summary>
    private const float OverRevealLandingDistance = 10;

    private readonly List<Widget> currencies = [];
    private readonly List<Widget> currenciesToMove = [];
    private readonly List<Vector2> firstMovePositions = [];
    private FlightScene? scene;
    private Vector2 startPosition;
    private Widget? destinyPosition;
    private Widget? shownForFlight;
    private Currency currencyType;
    private int appearAmount;
    private float movementDelayTimer;
    private float appearDelayTimer;

    public static PendingCurrencyController? Instance => World.Current.Singleton<PendingCurrencyController>();

    /// <summary>Gains waiting for a flight from the play button, in arrival order.</summary>
    public List<PendingCurrency> PendingCurrencies { get; } = [];

    /// <summary>The amount of the current flight.</summary>
    public int Amount { get; private set; }

    /// <summary>The share of each icon that has not landed yet.</summary>
    public List<int> AmountPerCurrency { get; } = [];

    /// <summary>The approach rate of the icons, per second.</summary>
    public float Speed { get; init; } = 7;

    /// <summary>Seconds between two icons leaving their scatter points.</summary>
    public float MovementDelay { get; init; } = 0.12f;

    /// <summary>Seconds between two icons popping out.</summary>
    public float AppearDelay { get; init; } = 0.08f;

    /// <summary>In canvas units.</summary>
    public float DissapearingDistance { get; init; } = 18;

    /// <summary>The layer of the current flight; a flight runs while it is set and on show.</summary>
    public Widget? ActualCurrencyParent { get; private set; }

    /// <summary>Icons are still to appear, or in the air.</summary>
    public bool IsFlying => appearAmount > 0 || currencies.Count + currenciesToMove.Count > 0;

    /// <summary>Takes the menu scene's widgets. A later copy in a reloaded scene hands them to the first and goes.</summary>
    public void Adopt(FlightScene flights)
    {
        AbandonFlight();
        scene = flights;
        ActualCurrencyParent = flights.Flat;
    }

    /// <summary>The part of a balance that the counters do not show yet.</summary>
    public int GetPendingCurrency(Currency currency)
    {
        if (PendingCurrencies.Find(pending => pending.Currency == currency) is { } queued)
            return queued.Amount;

        return IsFlying && currency == currencyType ? AmountPerCurrency.Sum() : 0;
    }

    /// <summary>Flies the first queued gain from the play button, or when none is left hands over to the home screen.</summary>
    public void CheckPendingCurrencies()
    {
        while (PendingCurrencies.Count > 0 && PendingCurrencies[0].Amount < 1)
            PendingCurrencies.RemoveAt(0);

        if (PendingCurrencies.Count == 0)
        {
            QueueEmptied();
            return;
        }

        if (scene is null)
            return;

        var next = PendingCurrencies[0];
        GainCurrency(scene.Flat.FromScreen(scene.PlayButton.ScreenRect.Center), next.Currency, next.Amount, is3D: false);
        PendingCurrencies.Remove(next);
    }

    /// <param name="startPosition">In the layer's own units: see <see cref="LayerOf"/>.</param>
    /// <param name="is3D">It flies over the reward reveal rather than over the home screen.</param>
    public void GainCurrency(Vector2 startPosition, Currency currencyType, int amount, bool is3D)
    {
        if (scene is null)
            return;

        AbandonFlight();
        ActualCurrencyParent = LayerOf(is3D);
        ActualCurrencyParent.Active = true;
        (Amount, this.currencyType, this.startPosition) = (amount, currencyType, startPosition);
        appearAmount = Math.Min(amount, MostIcons);
        AmountPerCurrency.AddRange(Shares(amount, appearAmount));
        destinyPosition = (is3D ? scene.RevealDestinations : scene.Destinations)[(int)currencyType];

        // A counter that its screen keeps hidden comes out for the flight, and goes when the flight has landed.
        if (destinyPosition?.ParentWidget is { Active: false } counter)
            (counter.Active, shownForFlight) = (true, counter);
        movementDelayTimer = FirstScatterSeconds;
    }

    /// <summary>The layer that a flight flies in, whose <see cref="Widget.FromScreen"/> gives its start.</summary>
    public Widget LayerOf(bool is3D) => is3D ? scene!.OverReveal : scene!.Flat;

    /// <summary>The first icon carries the remainder.</summary>
    public static IEnumerable<int> Shares(int amount, int icons)
    {
        if (icons < 1)
            yield break;

        yield return (amount / icons) + (amount % icons);
        for (var icon = 1; icon < icons; icon++)
            yield return amount / icons;
    }

    public void Update()
    {
        if (ActualCurrencyParent is not { ActiveInHierarchy: true } || scene is null)
            return;

        Appear();
        Scatter();
        if (currencies.Count == 0)
            return;

        Land();
        if (IsFlying)
            return;

        shownForFlight?.Active = false;
        shownForFlight = null;
        CheckPendingCurrencies();
    }

    protected override void OnCreate()
    {
        if (World.Singleton<PendingCurrencyController>() is { } survivor && survivor != this)
        {
            Node.Destroy();
            return;
        }

        this.PersistAsSingleton();
    }

    private void Appear()
    {
        if (appearAmount <= 0)
            return;

        appearDelayTimer -= Time.Delta;
        if (appearDelayTimer > 0)
            return;

        appearDelayTimer = AppearDelay;
        var icon = ActualCurrencyParent!.Add(new Image(Icons.Of(currencyType), IconSize)
        {
            IgnoreLayout = true,
            CatchesPointer = false,
            Offset = startPosition,
        });
        icon.Play(Motions.PopIn);
        currenciesToMove.Add(icon);
        AudioController.Instance?.PlayFlotingResourceFx();
        firstMovePositions.Add(ScatterPoint());
        appearAmount--;
    }

    private Vector2 ScatterPoint()
    {
        var random = World.CosmeticRandom;
        var room = ActualCurrencyParent!.Size;
        var dx = random.Range(room.X / 20, room.X / 10);
        var side = random.Next(2) == 0 ? 1 : -1;
        var dy = random.Range(room.Y / 10, room.Y / 5);
        return startPosition + new Vector2(side * dx, dy);
    }

    private void Scatter()
    {
        if (currenciesToMove.Count == 0)
            return;

        for (var i = 0; i < currenciesToMove.Count; i++)
            currenciesToMove[i].Offset = Approach(currenciesToMove[i].Offset, firstMovePositions[i]);

        movementDelayTimer -= Time.Delta;
        if (movementDelayTimer > 0)
            return;

        movementDelayTimer = MovementDelay;
        currencies.Add(currenciesToMove[0]);
        currenciesToMove.RemoveAt(0);
        firstMovePositions.RemoveAt(0);
    }

    private void Land()
    {
        var target = destinyPosition is { IsShown: true } counter
            ? ActualCurrencyParent!.FromScreen(counter.ScreenRect.Center)
            : startPosition;
        var landing = ActualCurrencyParent == scene!.OverReveal ? OverRevealLandingDistance : DissapearingDistance;
        for (var i = 0; i < currencies.Count;)
        {
            var icon = currencies[i];
            icon.Offset = Approach(icon.Offset, target);
            if (Vector2.Distance(icon.Offset, target) >= landing)
            {
                i++;
                continue;
            }

            AmountPerCurrency.RemoveAt(i);
            Refresh(currencyType);
            icon.Destroy();
            currencies.RemoveAt(i);
            destinyPosition?.Play(Motions.Punch);
        }
    }

    private Vector2 Approach(Vector2 from, Vector2 to) => from + (MathF.Min(Time.Delta * Speed, 1) * (to - from));

    /// <summary>
    /// A flight cut short by another, or by a reload that took its icons along, leaves nothing behind: its shares are
    /// dropped and its counter shows the whole balance.
    /// </summary>
    private void AbandonFlight()
    {
        bool wasFlying = IsFlying;
        foreach (var icon in currencies.Concat(currenciesToMove))
            icon.Destroy();

        shownForFlight?.Active = false;
        shownForFlight = null;
        currencies.Clear();
        currenciesToMove.Clear();
        firstMovePositions.Clear();
        AmountPerCurrency.Clear();
        appearAmount = 0;
        if (wasFlying)
            Refresh(currencyType);
    }

    private void QueueEmptied()
    {
        var home = HomeManager.Instance;
        if (DevelopperSettings.Instance.ActualTutorial == TutorialStage.NameAndAge)
            home?.Tutorial?.Interact(0);

        bool trophy = home?.CheckDailyWinsRewards() == true;
        if (!trophy)
            HideLayers();

        var ranking = RankingController.Instance;
        if (ranking is null || ranking.InitialStatusCheck)
            return;

        if (ranking.CheckPendingState())
        {
            ranking.ShowStatusScreen();
            home?.ExitMainMenu();
        }
        else if (!trophy)
        {
            // A daily-win trophy opens its reveal in a moment; the reveal presents the offer when it is left.
            home?.CheckNewCharacterOffer();
        }

        ranking.InitialStatusCheck = true;
    }

    /// <summary>Hides the current layer, which the daily-win claim does too.</summary>
    public void HideLayers()
    {
        if (scene is null)
            return;

        scene.Flat.Active = false;
        scene.OverReveal.Active = false;
    }

    private static void Refresh(Currency currency)
    {
        var home = HomeManager.Instance;
        if (home is null || currency == Currency.MONEY)
            return;

        AudioController.Instance?.PlayGainCoinFx();
        home.UpdateTexts(currency);

        // The bars that the landed crowns and experience fill leave out what is still flying.
        if (currency == Currency.CROWNS)
            TrophyRoadController.Instance?.UpdateBar();
        else if (currency == Currency.PASS_XP)
            SeasonPassController.Instance?.UpdateBars();
    }
}
