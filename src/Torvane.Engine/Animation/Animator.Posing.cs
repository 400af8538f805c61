using Torvane.Engine.Graphics;

namespace Torvane.Engine.Animation;

public sealed partial class Animator : IPoseSource
{
    private BoneMixer? bones;
    private long? posedInFrame;

    /// <summary>Raised when the bones have been posed, for whatever adjusts them further.</summary>
    public event Action? Posed;

    /// <summary>Brings the rig's bones up to date. A skinned renderer on or below the node asks for this by itself.</summary>
    public void Pose()
    {
        if (Rig is not ISkeleton skeleton || (posedInFrame == Time.Frame && bones?.Bones == skeleton.Bones))
            return;
        if (bones?.Bones != skeleton.Bones)
            bones = new BoneMixer(skeleton.Bones);

        posedInFrame = Time.Frame;
        bones.Apply(Sample());
        Posed?.Invoke();
    }
}
