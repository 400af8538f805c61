/*
 * Lists animation clips as data and starts one of them on a character. Four static lists group the
 * takes for outfield play, goalkeeping, feelings and the home screen. Start picks a character from
 * the content by Who, instantiates it under the parent, settles its animator controller and then
 * sends the cues. It does not advance time, so the caller has to run the world for Length or up to
 * Moment itself.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Desktop.Tests.Art;

/// <summary>One clip, as the game asks for it.</summary>
/// <param name="Cues">Triggers, and parameters to set to 1, each with "+" before it.</param>
/// <param name="Moment">The time of its key pose, which a contact sheet always shows.</param>
/// <param name="Ball">Where a loose ball waits until that moment.</param>
/// <param name="Who">A place among the outfield characters, or <see cref="Keeper"/>.</param>
internal sealed record Take(string Cues, float Length, float Moment = 0, Vector3? Ball = null, int Who = 2)
{
    /// <summary>
    /// Lies outside the remainders 0 to 3 that Start compares with Id % 4, so it cannot be taken
    /// for an outfield place.
    /// </summary>
    public const int Keeper = -1;

    public static Take[] Outfield { get; } =
    [
        new("", 2), new("+Running", 0.6f), new("+Running +Sprint", 0.5f),
        new("StartKick +KickCharging", 0.6f), new("+Running +KickCharging", 0.6f), new("Kick", 0.55f, 0.06f, BallSpots.Held),
        new("CatchGround", 0.4f), new("CatchAir", 0.46f), new("+Running CatchAir", 0.54f),
        new("+Running +Sprint CrossAttack", 0.48f), new("Tackle", 1.56f, 0.06f), new("ShortTackle", 0.48f),
        new("LightFall", 0.88f), new("LightBackFall", 0.88f), new("StrongFall", 1.2f), new("StrongBackFall", 1.2f),
        new("HeadHit", 0.62f, 0.24f, BallSpots.High), new("ScissorKick", 0.82f, 0.26f, BallSpots.High),
        new("GroundSlide", 0.68f, 0.17f, BallSpots.Low), new("SM_TopForward", 1.45f, 0.9f, BallSpots.Lifted),
        new("SM_TopBackward", 1.45f, 0.85f, BallSpots.Lifted), new("SM_GroundForward", 1.38f, 0.85f, BallSpots.Low),
        new("SM_MiddleForward", 1.33f, 0.85f, BallSpots.Middle), new("+Mirror SM_MiddleForward", 1.33f, 0.85f, BallSpots.Middle),
        new("SM_MiddleBackward", 1.4f, 0.91f), new("FrontLiftBall", 0.7f), new("BackLiftBall", 0.7f),
    ];

    /// <summary>
    /// The entries are written without Who, which would leave the default of 2, and the closing
    /// Select turns them into takes of the keeper.
    /// </summary>
    public static Take[] Keeping { get; } =
    [
        .. new Take[]
        {
            new("", 0.72f), new("+X", 0.4f), new("+Z", 0.4f),
            new("Up", 0.76f, 0.25f), new("RightUp", 1, 0.25f), new("LeftDown", 0.9f, 0.25f),
            new("ClearBall", 0.94f, 0.52f, BallSpots.Held), new("ClearBallTop", 0.64f, 0.22f, BallSpots.High), new("Fall", 1.2f),
            new("+Tired", 0.9f), new("Celebrate", 2.4f), new("GoalRegret", 2.6f),
        }.Select(take => take with { Who = Keeper }),
    ];

    public static Take[] Feelings { get; } =
    [
        .. Enumerable.Range(0, 4).Select(who => new Take("Celebrate", 2.2f, Who: who)),
        new("+Tired", 1.5f), new("GoalRegret", 3),
    ];

    public static Take[] Home { get; } =
    [
        .. Enumerable.Range(0, 4).Select(who => new Take("Select", 1.5f, Who: who)),
        new("Select", 1.7f, Who: Keeper), new("", 6), new("Improve", 1.95f), new("+ChangeClothes0", 1.7f),
        new("+ChangeClothes1", 1.85f), new("+ChangeClothes2", 1.9f), new("Victory", 2.6f), new("Defeat", 3.6f),
    ];

    /// <summary>Puts a character under a parent and gives it the cues.</summary>
    public BodyRig Start(Node parent, GameContent content)
    {
        // Who 2 gives the first character that is no goalkeeper and whose Id leaves 2 on division
        // by 4, such as 2, 6 or 10. First throws when the content has no match.
        var character = content.Characters.First(character => Who == Keeper
            ? character.Position == Position.GOAL_KEEPER
            : character.Position != Position.GOAL_KEEPER && character.Id % 4 == Who);
        var rig = character.Instantiate(parent).Node.Get<BodyRig>();
        rig.ActivateGluing(Home.Contains(this) || Cues is Triggers.Celebrate or Triggers.GoalRegret);
        // Records compare by value, so a take counts as a home one by its cues, length and other
        // values, not by the list it came from: ("", 6) is in Home, while ("", 2) of Outfield is
        // not.
        if (!Home.Contains(this))
            rig.Animator.Controller = rig.AnimatorPlaying;

        rig.Animator.SetFloat(Parameters.SlowMotionSpeed, 1);
        // "+Running CatchAir" sets the bool Running to true and fires the trigger CatchAir. Empty
        // cues skip the loop, which leaves the controller to its own starting state.
        foreach (var cue in Cues.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (cue.StartsWith('+'))
                rig.Animator.SetBool(cue[1..], true);
            else
                rig.Animator.SetTrigger(cue);
        }

        return rig;
    }
}
