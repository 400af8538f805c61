using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Hud.VFX;
using static Torvane.Game.Art.Effects.EffectGraphs;

namespace Torvane.Game.Actors;

// How a client shows the ball: its spot on the ground in the colours of the side in control, the landing marker of its
// side's pass, its glow when it was struck in overload, its knocks and the ripples it makes on the border and the nets.
public sealed partial class BallController
{
    /// <summary>Slower knocks than this make no sound; faster ones than <see cref="ShotKnock"/> sound like a shot.</summary>
    private const float SilentKnock = 2;

    private const float ShotKnock = 15;

    /// <summary>How far over the turf the ball's spot lies.</summary>
    private const float SpotLift = 0.015f;

    /// <summary>The glow of a ball struck in overload: the float "Charge" from 0 to 1.</summary>
    public Animator? OverloadEffect { get; init; }

    /// <summary>The pass landing marker's picture, which only the side in control sees.</summary>
    public Node? PassMarkerSprite { get; init; }

    private float shownOverload;

    /// <summary>The spot leaves the ball for the pitch, and follows it there over the ground.</summary>
    private void LayIndicatorOnPitch()
    {
        if (IndicatorSprite is not { } spot)
            return;

        spot.SetParent(MatchManager.Node, keepWorldPose: false);
        spot.LocalPosition = new Vector3(0, SpotLift, 0);
    }

    /// <summary>On a client, the glow follows the overload that the last strike carries.</summary>
    private void FollowOverloadLevel()
    {
        if (OverloadLevel == shownOverload)
            return;

        shownOverload = OverloadLevel;
        ShowOverloadEffect(OverloadLevel);
    }

    /// <summary>The spot in the colours of that team as the local player sees it, white for none.</summary>
    public void ShowColorsOf(int teamNumber) => AssignColorsByTeam(teamNumber);

    /// <summary>A character caught it: the spot takes the catcher's colours, and gives way to the catcher's own.</summary>
    public void ShowHeldBy(int teamNumber)
    {
        AssignColorsByTeam(teamNumber);
        IndicatorSprite?.Active = false;
    }

    partial void AssignColorsByTeam(int teamNumber)
    {
        if (IndicatorSprite?.Find<Engine.Graphics.SpriteRenderer>() is not { } spot)
            return;

        spot.Color = teamNumber == -1 ? Engine.Graphics.Color.White
            : teamNumber == MatchManager.LocalPlayerTeam ? Data.StaticData.GroundIndicatorAlliedColor
            : Data.StaticData.GroundIndicatorEnemyColor;
    }

    partial void ShowOverloadEffect(float level)
    {
        shownOverload = level;
        OverloadEffect?.SetFloat(Charge, level);
    }

    partial void RippleBorder(Vector3 point) => World.Singleton<ForcefieldCollisionController>()?.StartWave(point);

    partial void RippleNet(Vector3 point, Vector3 normal, float strength) =>
        World.Singleton<NetCollisionController>()?.StartWave(point, normal, strength);

    partial void PlayCollisionSound(float speed)
    {
        if (speed <= SilentKnock || World.Singleton<AudioController>() is not { } audio)
            return;

        if (speed > ShotKnock)
            audio.PlayShootFx();
        else
            audio.PlayPassFx();
    }

    partial void ShowPassMarker(bool visible) => PassMarkerSprite?.Active = visible;
}
