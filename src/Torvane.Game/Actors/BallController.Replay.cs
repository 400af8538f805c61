using Torvane.Game.Match.Replay;
using Torvane.Game.Session;
using static Torvane.Game.Art.Effects.EffectGraphs;

namespace Torvane.Game.Actors;

// One step of a replay of the ball: it takes a recorded moment's place, trail and colours.
public sealed partial class BallController
{
    /// <summary>Shows the oldest record of the ball's buffer and takes it off; the goal's moment tells the server this side has seen it.</summary>
    public void PlayRecord(BallRecord record)
    {
        Node.Position = record.Position;
        Node.Rotation = record.Rotation;

        var shown = ActiveEffect is null ? -1 : ShownTrailIndex();
        if (record.ActiveEffectIndex != shown)
        {
            StopActiveEffect();
            ShowTrail(record.ActiveEffectIndex);
            ActiveEffect?.SetBool(On, true);
        }

        ShowColorsOf(record.TeamControl);
        if (record.Goal)
            MirrorPlayer.LocalPlayer?.CmdSkipReplay(false);

        Node.Find<BallReplayRecorder>()?.DropOldest();
    }

    /// <summary>Which of the trails on the ball is the one shown, or -1 for one that hangs elsewhere.</summary>
    private int ShownTrailIndex()
    {
        var trails = FollowBallEffects.Children;
        for (var index = 0; index < trails.Count; index++)
        {
            if (trails[index].Find<Torvane.Engine.Animation.Animator>() == ActiveEffect)
                return index;
        }

        return -1;
    }
}
