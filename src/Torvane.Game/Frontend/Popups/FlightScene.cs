using Torvane.Engine.Ui;

namespace Torvane.Game.Frontend.Popups;

/// <summary>
/// What a menu scene lends the currency flights: the play button that queued gains leave from, the layer of flat flights
/// over the home screen, the layer over the reward reveal, and the counter that each currency flies to.
/// </summary>
/// <param name="Destinations">The home screen's counters, indexed by currency; none for one without a counter.</param>
/// <param name="RevealDestinations">The same over the reveal, where the home screen's counters are hidden.</param>
public sealed record FlightScene(
    Widget PlayButton,
    Widget Flat,
    Widget OverReveal,
    IReadOnlyList<Widget?> Destinations,
    IReadOnlyList<Widget?> RevealDestinations);
