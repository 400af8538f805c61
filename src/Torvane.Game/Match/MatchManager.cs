using Torvane.Engine.Networking;

namespace Torvane.Game.Match;

/// <summary>
/// The referee of one match on the server, and its mirror on each client that sees the match: the clock, the score, the
/// control of the ball and the six field characters, team 0 at indices 0 to 2 and team 1 at 3 to 5.
/// </summary>
public sealed partial class MatchManager : NetworkComponent
{
}
