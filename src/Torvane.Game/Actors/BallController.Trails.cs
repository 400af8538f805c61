using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using static Torvane.Game.Art.Effects.EffectGraphs;

namespace Torvane.Game.Actors;

// The trail of the last shot or pass: the striker's effect rides on the ball until the ball is caught, reached or reset.
public sealed partial class BallController
{
    /// <summary>Where the strikers' trails hang, so that they travel with the ball.</summary>
    public Node FollowBallEffects => field ??= Node.Add(new Node(nameof(FollowBallEffects)));

    /// <summary>The trail being shown, if any.</summary>
    public Animator? ActiveEffect { get; private set; }

    /// <summary>Takes the old trail down and remembers the new one, which its caller then switches on.</summary>
    public void SetActiveEffect(Animator effect)
    {
        if (IsClient)
            ActiveEffect?.SetBool(On, false);

        ActiveEffect = effect;
    }

    partial void ShowTrail(int effectIndex)
    {
        var trails = FollowBallEffects.Children;
        if (effectIndex >= 0 && effectIndex < trails.Count && trails[effectIndex].Find<Animator>() is { } trail)
            SetActiveEffect(trail);
    }

    partial void StopActiveEffect()
    {
        ActiveEffect?.SetBool(On, false);
        ActiveEffect = null;
    }
}
