using Torvane.Engine.Scenes;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Ranking;

/// <summary>
/// The last cycle's result, until it has been shown and its prize handed on. The backend reports a result once, and pays it as
/// it does, so the result outlives reloads of the menu scene. It belongs to the login that read it: after a new login the
/// profile holds the prize already.
/// </summary>
public sealed class LeagueResult : Component
{
    /// <summary>The access token of the login that read it.</summary>
    public string Owner { get; private set; } = "";

    public string Status { get; set; } = LeagueStatus.None;

    public int Coins { get; set; }

    public int Gems { get; set; }

    /// <summary>The result kept for a login; a fresh one if what is kept belongs to another.</summary>
    public static LeagueResult For(World world, string owner)
    {
        var kept = world.Singleton<LeagueResult>();
        if (kept is null)
        {
            kept = new LeagueResult();
            world.Scenes.Persistent.Root.Add(new Node("League result") { kept });
        }

        if (kept.Owner != owner)
            (kept.Owner, kept.Status, kept.Coins, kept.Gems) = (owner, LeagueStatus.None, 0, 0);

        return kept;
    }

    protected override void OnCreate() => World.TryClaimSingleton(this);
}
