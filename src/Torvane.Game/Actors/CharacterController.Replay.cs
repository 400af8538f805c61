using Torvane.Game.Match.Replay;

namespace Torvane.Game.Actors;

// One step of a replay of an outfield character: its recorded place, body and trails.
public sealed partial class CharacterController
{
    private const int NormalSprintTrail = 0;
    private const int PerfectSprintTrail = 1;

    /// <summary>Shows the oldest record of the character's buffer and takes it off.</summary>
    public void PlayRecord(CharacterRecord record)
    {
        AnimationsController.PlayRecord(record);
        EffectsController.PlayRecord(record);
        Node.Position = record.Position;
        Node.Rotation = record.Rotation;
        EffectsController.ShowSprintTrails(
            normal: record.ActiveSprintParticle == NormalSprintTrail,
            perfect: record.ActiveSprintParticle == PerfectSprintTrail);

        Node.Find<CharacterReplayRecorder>()?.DropOldest();
    }
}
