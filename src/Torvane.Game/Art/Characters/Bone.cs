namespace Torvane.Game.Art.Characters;

/// <summary>The joints that every character has, each after its parent.</summary>
public enum Bone
{
    Hips,
    Spine,
    Chest,
    Head,
    LeftUpperArm,
    LeftForearm,
    LeftHand,
    RightUpperArm,
    RightForearm,
    RightHand,
    LeftThigh,
    LeftShin,
    LeftFoot,
    RightThigh,
    RightShin,
    RightFoot,
}
