using Torvane.Engine.Animation;
using Torvane.Game.Art.Characters;

namespace Torvane.Game.Art.Clips;

/// <summary>The events that the clips of all footballers share.</summary>
internal static class ClipCues
{
    extension<TRig>(Clip<TRig> clip) where TRig : BodyRig
    {
        public Clip<TRig> Steps(float time, int foot) => clip.At(time, rig => rig.BodyListener?.ShowStepEffect(foot));

        public Clip<TRig> Jumps(float time) => clip.At(time, rig => rig.BodyListener?.ShowJumpEffect());

        public Clip<TRig> Hits(float time) => clip.At(time, rig => rig.BodyListener?.HitBall());

        public Clip<TRig> Shows(float time, Expression face) => clip.At(time, rig => rig.Show(face));

        /// <summary>Ends by dropping the triggers that had to wait for it.</summary>
        public Clip<TRig> Forgets(string[] triggers) => clip.At(clip.Length, rig => rig.Forget(triggers));

        /// <summary>Ends by handing the footballer back to the game.</summary>
        public Clip<TRig> Recovers(string[] forgotten) =>
            clip.Forgets(forgotten).At(clip.Length, rig => rig.BodyListener?.SetNormalState());
    }
}
