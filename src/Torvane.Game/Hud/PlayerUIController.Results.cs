using Torvane.Game.Match;

namespace Torvane.Game.Hud;

// The hand-over to the after-match screen.
public sealed partial class PlayerUIController
{
    public void ShowResults(MatchResults results)
    {
    }
}
