/*
 * Assembles the node trees of the ball and the characters in code and hands the network a builder
 * for each. A character starts from the tree that CharacterTemplate builds, gains a body, a
 * capsule and a network transform, and then takes either the keeper's or the outfield branch. Each
 * branch creates its triggers first, passes them to the controllers, and only then sets the
 * references back to the main controller, since the two sides point at each other. In batch mode
 * the ball's drawn parts are left out, so the references to them are null.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Networking;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors.Bots;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Effects;
using Torvane.Game.Art.Clips;
using Torvane.Game.Art.Models;
using Torvane.Game.Data;
using Torvane.Game.Hud;
using Torvane.Game.Match;
using Torvane.Game.Match.Replay;
using Torvane.Game.Session;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Actors;

/// <summary>
/// Builds the ball and the characters of a match: the art's models and animators, with the bodies, colliders and rules
/// of play. A dedicated server's copies have the skeletons and clips, which carry the rules, but nothing that is drawn.
/// </summary>
public static class ActorTemplates
{
    /// <summary>
    /// The catch trigger is 0.25 wider than the body all round (0.55 against 0.3), so a ball enters
    /// it before it touches the capsule.
    /// </summary>
    private const float BodyRadius = 0.3f;
    private const float CatchRadius = 0.55f;

    /// <summary>What a lob's charge gives: its forward game value rises as its upward one falls, so that it lands where aimed.</summary>
    private const float AirPassForwardMin = 8;

    private const float AirPassForwardMax = 12;
    private const float AirPassUpMax = 3;
    private const float AirPassUpMin = 2;

    /// <summary>How far before a keeper the box stands that a shot's line crosses.</summary>
    private const float KeeperAreaAhead = 0.5f;

    /// <summary>How far to either side a keeper's dive reaches with its gloves.</summary>
    private const float KeeperDiveReach = 2.1f;

    /// <summary>A keeper starts this far in front of its goal line.</summary>
    private const float KeeperStepOffLine = 0.6f;

    /// <summary>A loose ball lower than this in the goal area sends the keeper after it.</summary>
    private const float LooseBallHeight = 1;

    /// <summary>
    /// The upward pair goes first, then the forward pair: 2, 3, 8, 12. All four are plain numbers,
    /// so a swapped pair would still compile.
    /// </summary>
    private static readonly ChargeIndicators.Ranges AirPassRanges = new(AirPassUpMin, AirPassUpMax, AirPassForwardMin, AirPassForwardMax);

    /// <summary>The landing marker's trigger, which a pass rolls into.</summary>
    private const float MarkerRadius = 0.45f;

    /// <summary>The ball's spot, and the target where a pass lands, lie on the turf over the dust.</summary>
    private const float BallSpotSize = 0.7f;

    private const float PassTargetSize = 1.1f;

    /// <summary>
    /// Raises only the pass target above its marker node; the ball's spot gets its height through
    /// FollowPosition.
    /// </summary>
    private const float MarkerLift = 0.02f;

    /// <summary>
    /// Shared by the pass target and the ball's spot, so the sorting order ranks neither over the
    /// other.
    /// </summary>
    private const int MarkerOrder = 20;

    /// <summary>Registers the referee, the ball and one template for each character of the table.</summary>
    public static void Register(Network network, GameContent content)
    {
        network.RegisterTemplate(MatchTemplates.Referee, RefereeTemplate.Build);
        network.RegisterTemplate(MatchTemplates.Ball, BuildBall);
        // The lambda puts off the build until the network asks for it. The loop variable is new in
        // each round, so each template keeps its own character.
        foreach (var character in content.Characters)
            network.RegisterTemplate(MatchTemplates.CharacterOf(character.Id), () => BuildCharacter(character));
    }

    /// <summary>
    /// The body, the transform and the marker are kept in locals because BallController must be
    /// given the same instances that sit in the tree.
    /// </summary>
    public static Node BuildBall()
    {
        // Decides what is drawn: when true, the shadow, target, spot and glow stay null and the
        // model is not added, while the body, colliders and controller are built all the same.
        var isBatch = World.Current.Platform.App.IsBatchMode;
        var root = new Node(MatchTemplates.Ball) { Tag = MatchTags.Ball, Layer = MatchLayers.Ball };
        var body = new RigidBody { RollingDrag = 0.4f };
        // The server moves the ball and clients follow, the reverse of an outfield character's
        // transform.
        var transform = new NetworkTransform { SyncDirection = SyncDirection.ServerToClient, MovesInFixedSteps = true };
        root.Add(new NetworkMatch());
        root.Add(body);
        root.Add(new SphereCollider(Pitch.BallRadius));
        root.Add(transform);
        // Built in batch mode too, because its trigger belongs to the rules of play; only the
        // sprite beneath it is optional.
        var marker = root.Add(new Node(MatchTags.PassPosition) { Tag = MatchTags.PassPosition });
        marker.Add(new SphereCollider(MarkerRadius) { IsTrigger = true });
        var shadow = isBatch ? null : root.Add(BallModel.BuildShadow());
        if (!isBatch)
            root.Add(BallModel.Build());

        // Hangs from the marker, so it shows wherever the marker is, and starts hidden until
        // something activates it.
        var target = isBatch ? null : marker.Add(new Node("Target") { Active = false, LocalPosition = new Vector3(0, MarkerLift, 0) });
        target?.Attach(new SpriteRenderer(MarkerArt.PassTarget)
        {
            Size = new Vector2(PassTargetSize),
            Facing = Facing.Ground,
            Color = StaticData.GroundIndicatorAlliedColor,
            SortingOrder = MarkerOrder,
        });
        // Named after the controller's property, so renaming that property renames this node as
        // well.
        var spot = isBatch ? null : root.Add(new Node(nameof(BallController.IndicatorSprite))
        {
            new SpriteRenderer(MarkerArt.GroundSpot) { Size = new Vector2(BallSpotSize), Facing = Facing.Ground, SortingOrder = MarkerOrder },
            new FollowPosition { Target = root, LockY = true },
        });
        var glow = isBatch ? null : root.Add(MatchEffects.BallOverload());
        root.Add(new BallController
        {
            Rigidbody = body,
            NetworkTransform = transform,
            PassPosition = marker,
            PassMarkerSprite = target,
            IndicatorSprite = spot,
            OverloadEffect = glow?.Animator,
            Shadow = shadow,
        });
        root.Add(new BallReplayRecorder());
        return root;
    }

    /// <summary>
    /// Needs the tree from CharacterTemplate to hold the character's properties and the rig that
    /// fits its position, since the branches below read them from the root.
    /// </summary>
    public static Node BuildCharacter(CharacterDefinition definition)
    {
        var root = CharacterTemplate.Build(definition);
        var properties = root.Get<Data.CharacterProperties>();
        var body = new CharacterBody();
        // Centred at half its height, the capsule stands on the node's origin, which therefore
        // lies at the character's feet.
        var capsule = new CapsuleCollider(BodyRadius, Pitch.CharacterHeight) { Centre = new Vector3(0, Pitch.CharacterHeight / 2, 0) };
        // The owning client moves its character and the server follows. AddKeeper turns this round
        // for a keeper.
        var transform = new NetworkTransform { SyncDirection = SyncDirection.ClientToServer, MovesInFixedSteps = true };
        root.Add(new NetworkMatch());
        root.Add(body);
        root.Add(capsule);
        root.Add(transform);
        // The keeper's branch returns early because it sets its own tag and has a different replay
        // recorder.
        if (definition.Position == Position.GOAL_KEEPER)
        {
            AddKeeper(root, properties, body, capsule, transform);
            root.Add(new GoalKeeperReplayRecorder());
            return root;
        }

        root.Tag = MatchTags.Player;
        AddOutfield(root, properties, body, capsule, transform);
        root.Add(new CharacterReplayRecorder());
        return root;
    }

    /// <summary>
    /// A keeper's body meets the ball only through its guard, which follows its jumps; before it stand the thin box that a
    /// shot's line crosses, the box of its penalty dives and, before the goal, the area that it watches for a loose ball.
    /// </summary>
    private static void AddKeeper(Node root, Data.CharacterProperties properties, CharacterBody body, Collider capsule, NetworkTransform transform)
    {
        root.Tag = MatchTags.GoalKeeper;
        root.Layer = MatchLayers.GoalKeeper;
        // Without this the solid capsule would stop the ball before the guard's trigger could
        // decide what happens to it.
        capsule.ExcludedLayers = LayerMask.Of(MatchLayers.Ball);
        // Overrides the direction that BuildCharacter gave: the server moves the keeper.
        transform.SyncDirection = SyncDirection.ServerToClient;
        var rig = root.Get<GoalKeeperRig>();
        // The guard is a node of its own, so it needs the keeper's tag and layer again to be
        // recognised as the keeper.
        rig.Guard.Tag = MatchTags.GoalKeeper;
        rig.Guard.Layer = MatchLayers.GoalKeeper;
        var guard = rig.Guard.Attach(new CapsuleCollider(GoalKeeperRig.GuardRadius, GoalKeeperRig.GuardHeight) { IsTrigger = true, CutsStepShort = true });
        // Here the offset is in the collider's centre, not in the node. With a depth of 0.2 around
        // 0.5, the box spans 0.4 to 0.6 ahead of the keeper.
        var area = root.Add(new Node("GoalKeeperArea") { Layer = MatchLayers.GoalKeeperArea });
        var areaBox = area.Attach(new BoxCollider(new Vector3(Pitch.GoalWidth, Pitch.GoalHeight, 0.2f))
        {
            IsTrigger = true,
            Centre = new Vector3(0, Pitch.GoalHeight / 2, KeeperAreaAhead),
        });
        // Inactive until a dive needs it; the controller is given the node, not the collider, so
        // that it can be switched on and off.
        var trajectory = root.Add(new Node("TrayectoryCollider")
        {
            Active = false,
            LocalPosition = new Vector3(0, Pitch.GoalHeight / 2, KeeperAreaAhead),
        });
        // The reach counts to both sides, so the box is 2 × 2.1 = 4.2 wide.
        trajectory.Attach(new BoxCollider(new Vector3(2 * KeeperDiveReach, Pitch.GoalHeight, 0.1f)) { IsTrigger = true });
        // Shifted back by the keeper's step off its line: while it stands at its start, the box
        // runs from 0.6 behind it, on the goal line, to the far edge of the goal area. In height
        // it covers 0 to 1.
        var detectNode = root.Add(new Node("DetectBallCollider")
        {
            Layer = MatchLayers.GoalKeeper,
            LocalPosition = new Vector3(0, LooseBallHeight / 2, Pitch.GoalAreaDepth / 2 - KeeperStepOffLine),
        });
        var detect = detectNode.Attach(new BoxCollider(new Vector3(Pitch.GoalAreaWidth, LooseBallHeight, Pitch.GoalAreaDepth)) { IsTrigger = true });
        var check = detectNode.Attach(new GoalKeeperColliderCheck { Collider = detect });
        var colliders = new GoalKeeperCollidersController { Guard = guard, TrayectoryCollider = trajectory, DetectBallCollider = detect };
        var animations = new GoalKeeperAnimationsController();
        var effects = new EffectsController { Effects = properties.Effects };
        // May be null, hence the null-conditional assignment further down.
        var marker = MarkerTemplate.Build(root, keeper: true);
        var keeper = new GoalKeeperController
        {
            EffectsController = effects,
            CharacterMarker = marker,
            CharIndex = GoalKeeperController.NoSlot,
            BallPosition = rig.BallPosition,
            CharacterProperties = properties,
            NetworkTransform = transform,
            Body = body,
            Rig = rig,
            Area = areaBox,
            GoalKeeperAnimationsController = animations,
            GoalKeeperCollidersController = colliders,
        };
        // The keeper was built from these components, so they can learn of it only now. A new
        // component that calls the keeper needs its line here too.
        colliders.GoalKeeperController = keeper;
        animations.GoalKeeperController = keeper;
        marker?.Character = keeper;
        check.GoalKeeperController = keeper;
        effects.Character = keeper;
        // These four join the root once their references are set, so none is added half wired.
        root.Add(keeper);
        root.Add(animations);
        root.Add(colliders);
        root.Add(effects);
    }

    private static void AddOutfield(Node root, Data.CharacterProperties properties, CharacterBody body, Collider capsule, NetworkTransform transform)
    {
        // The node itself is lifted to mid-height, so the capsule needs no centre of its own and
        // still covers the character from feet to head.
        var catchArea = root.Add(new Node("CatchArea") { LocalPosition = new Vector3(0, Pitch.CharacterHeight / 2, 0) })
            .Attach(new CapsuleCollider(CatchRadius, Pitch.CharacterHeight) { IsTrigger = true, CutsStepShort = true });
        // While this holder is inactive, the four spheres beneath it are off together.
        var detect = root.Add(new Node("DetectBallColliders") { Active = false });
        // Kept in a list because the colliders controller that each check reports to does not
        // exist yet. The forward ground sphere, centred 1.6 ahead with radius 0.6, covers 1.0 to
        // 2.2 in front of the feet.
        var checks = new List<BallColliderCheck>
        {
            DetectArea(detect, BallArea.TOP, BallSpots.High, 0.45f),
            DetectArea(detect, BallArea.GROUND_FORWARD, new Vector3(0, 0.2f, 1.6f), 0.6f),
            DetectArea(detect, BallArea.MIDDLE, BallSpots.Middle, 0.45f),
            DetectArea(detect, BallArea.GROUND, BallSpots.Low, 0.55f),
        };
        // The charged tackle reaches 1.3 ahead, the short one 0.9; both are low boxes, 0.6 high.
        var tackle = TackleArea(root, "TackleCollider", new Vector3(0.9f, 0.6f, 1.3f));
        var shortTackle = TackleArea(root, "ShortTackleCollider", new Vector3(0.8f, 0.6f, 0.9f));
        var colliders = new CollidersController
        {
            CatchArea = catchArea,
            Capsules = [capsule],
            DetectBallColliders = detect,
            TackleCollider = tackle,
            ShortTackleCollider = shortTackle,
        };
        var rig = root.Get<OutfieldRig>();
        var effects = new EffectsController { Effects = properties.Effects };
        var animations = new AnimationsController();
        var marker = MarkerTemplate.Build(root, keeper: false);
        // Five actions get a charge indicator, and only the air pass is given ranges of its own.
        var controller = new CharacterController
        {
            AnimationsController = animations,
            CharacterMarker = marker,
            EffectsController = effects,
            BallPosition = rig.BallPosition,
            CharacterProperties = properties,
            NetworkTransform = transform,
            RigidBody = body,
            Rig = rig,
            CollidersController = colliders,
            FireChargeController = ChargeIndicators.Build(root, PlayerAction.FIRE),
            PassChargeController = ChargeIndicators.Build(root, PlayerAction.PASS),
            AirPassChargeController = ChargeIndicators.Build(root, PlayerAction.AIR_PASS, AirPassRanges),
            TackleChargeController = ChargeIndicators.Build(root, PlayerAction.TACKLE),
            TechniqueChargeController = ChargeIndicators.Build(root, PlayerAction.TECHNIQUE),
        };
        colliders.CharacterController = controller;
        animations.CharacterController = controller;
        effects.Character = controller;
        marker?.Character = controller;
        // Must follow the initializer above, which fills the charge controllers that this loop
        // reads.
        foreach (var charge in controller.ChargeControllers)
            charge.CharacterController = controller;

        foreach (var check in checks)
            check.CollidersController = colliders;

        root.Add(controller);
        root.Add(colliders);
        root.Add(animations);
        root.Add(effects);
        // Added without condition, so an outfield character carries it whether or not a person
        // plays it.
        root.Add(new BotController());
    }

    /// <summary>
    /// Puts the trigger and its check on one node named after the area; the check keeps both, so a
    /// hit can be told apart by its area.
    /// </summary>
    private static BallColliderCheck DetectArea(Node holder, BallArea area, Vector3 centre, float radius)
    {
        var node = holder.Add(new Node(area.ToString()) { LocalPosition = centre });
        var trigger = node.Attach(new SphereCollider(radius) { IsTrigger = true });
        return node.Attach(new BallColliderCheck { BallArea = area, Area = trigger });
    }

    /// <summary>
    /// Half the height and half the depth as the centre make the box start at the character's feet
    /// and extend forward only: a size of (0.9, 0.6, 1.3) is centred at (0, 0.3, 0.65) and spans 0
    /// to 1.3 ahead. The node is returned inactive, for the controller to switch.
    /// </summary>
    private static Node TackleArea(Node root, string name, Vector3 size)
    {
        var node = root.Add(new Node(name) { Active = false, LocalPosition = new Vector3(0, size.Y / 2, size.Z / 2) });
        node.Attach(new BoxCollider(size) { IsTrigger = true });
        return node;
    }
}
