/*
 * Names the animator triggers as compile-time constants, grouped by the screen or the kind of
 * footballer that uses them. An animator is matched by the string and not by the constant's name,
 * so a value must stay equal to the trigger name used in the animator's graph. The compiler copies
 * constants into the assemblies that use them, so after a change of value those must be rebuilt as
 * well.
 */
namespace Torvane.Game.Art.Clips;

/// <summary>The triggers of the footballers' animators.</summary>
public static class Triggers
{
    // In menus, lobby and results.
    public const string Select = "Select";
    public const string Improve = "Improve";
    public const string Victory = "Victory";
    public const string Defeat = "Defeat";

    // In a match, for everybody.
    public const string Reset = "Reset";
    public const string Celebrate = "Celebrate";
    public const string GoalRegret = "GoalRegret";

    // For outfield characters.
    public const string StartKick = "StartKick";
    public const string Kick = "Kick";
    public const string CatchAir = "CatchAir";
    public const string CatchGround = "CatchGround";
    public const string LightFall = "LightFall";
    public const string StrongFall = "StrongFall";
    public const string LightBackFall = "LightBackFall";
    public const string StrongBackFall = "StrongBackFall";
    public const string Tackle = "Tackle";
    public const string TackleUp = "TackleUp";
    public const string ShortTackle = "ShortTackle";
    /// <summary>
    /// The five special moves are the ones whose strings differ from their constants' names: the
    /// prefix is "SM_" in place of "Special". Code that builds or compares trigger names has to use
    /// the value, as nameof would give a different string here.
    /// </summary>
    public const string SpecialTopForward = "SM_TopForward";
    public const string SpecialTopBackward = "SM_TopBackward";
    public const string SpecialGroundForward = "SM_GroundForward";
    public const string SpecialMiddleForward = "SM_MiddleForward";
    public const string SpecialMiddleBackward = "SM_MiddleBackward";
    public const string FrontLiftBall = "FrontLiftBall";
    public const string BackLiftBall = "BackLiftBall";
    public const string HeadHit = "HeadHit";
    public const string ScissorKick = "ScissorKick";
    public const string GroundSlide = "GroundSlide";
    public const string CrossAttack = "CrossAttack";

    // For keepers.
    public const string Up = "Up";
    public const string RightUp = "RightUp";
    public const string LeftUp = "LeftUp";
    public const string RightDown = "RightDown";
    public const string LeftDown = "LeftDown";
    public const string ClearBall = "ClearBall";
    public const string ClearBallTop = "ClearBallTop";
    public const string Fall = "Fall";
}
