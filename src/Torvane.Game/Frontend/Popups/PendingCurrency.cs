using Torvane.Shared;

namespace Torvane.Game.Frontend.Popups;

/// <summary>A gain that the profile holds already and the counters are yet to show. Below 1 it is dropped unseen.</summary>
public sealed record PendingCurrency(Currency Currency, int Amount);
