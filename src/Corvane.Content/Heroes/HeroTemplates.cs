using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Guns;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Weapons;

namespace Corvane.Content.Heroes;

/// <summary>
/// The battle hero: the body with its animator, the aim rig with its camera over the right shoulder, and every
/// battle component the hub joins. A template is registered for each hero style of the skin table, under
/// <see cref="Folder"/> + the style.
/// </summary>
public static partial class HeroTemplates
{
    public const string Folder = "Heroes/";

    /// <summary>The hero styles that have a template: the cast's hero bodies.</summary>
    public static readonly IReadOnlyList<string> Styles = [Cast.HeroMale, Cast.HeroFemale, "Hero"];

    public static string PathOf(string style) => Folder + style;

    public static void Register()
    {
        if (Assets.IsRegistered(PathOf(Styles[0])))
            return;
        foreach (var style in Styles)
            RegisterStyle(style, style == "Hero" ? Cast.HeroMale : style);
    }

    /// <summary>Registers the battle hero of a style with the body of the character at <paramref name="bodyKind"/>.</summary>
    public static void RegisterStyle(string style, string bodyKind)
    {
        if (!Assets.IsRegistered(PathOf(style)))
            Assets.Register(PathOf(style), () => new Template("Hero", root => Build(root, bodyKind)));
    }

    /// <summary>
    /// Metres before the eye that a raised scope leaves out: past the barrel and a parked car beside the hero, short
    /// of the dead who strike him.
    /// </summary>
    const float ScopeNearClip = 1.2f;

    static readonly Lazy<AnimatorController> graph = new(() =>
        HeroAnimatorGraph.Build(Assets.Load<CharacterKind>(Cast.HeroMale)!.Clips)
    );

    static Transform Child(SceneObject parent, string name, Vector3 at = default)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = at;
        return o.Transform;
    }

    static Transform Child(Transform parent, string name, Vector3 at = default) => Child(parent.SceneObject, name, at);

    /// <summary>Degrees the death camera looks down along its line to the zombie.</summary>
    const float DeathCamPitch = 8;

    // The death camera rides with the hero: when a zombie kills the hero it turns the hero's way towards that zombie,
    // and the camera glides to the shoulder view on that line, so the killer stands in the middle of the view.
    static void AddDeathCam(SceneObject root, Hero hero, Camera camera, Vector3 shoulderView)
    {
        var line = Child(root, "EndBattleDeathCam");
        var death = line.SceneObject.AddComponent<Corvane.Game.Battle.EndBattleDeathCam>();
        death.Hero = hero;
        death.HeroCam = camera;
        death.HeroCamera = camera.Transform;
        var pose = Child(line, "DeathCamPose", shoulderView);
        pose.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, DeathCamPitch * MathF.PI / 180);
        death.TfCamera = pose;
        // As the hero falls the view draws back and up from the shoulder, in real time through the slowed fall.
        var pull = line.SceneObject.AddComponent<Corvane.Engine.Animation.Players.ClipPlayer>();
        pull.PlayAutomatically = false;
        pull.UseUnscaledTime = true;
        pull.Clip = new Corvane.Engine.Animation.Clips.ClipBuilder("DeathCam")
            .MovePath(0, pose.SceneObject.Name, shoulderView)
            .MovePath(
                death.TimeSlowDie,
                pose.SceneObject.Name,
                shoulderView + DeathCamPullBack,
                Corvane.Engine.Animation.Clips.Ease.Out
            )
            .Build(death.TimeSlowDie);
        death.AnimDeathCam = pull;
    }

    /// <summary>How far right of the aim pivot the shoulder camera rides, in metres.</summary>
    public const float ShoulderSide = 0.6f;

    /// <summary>How far behind the aim pivot the shoulder camera rides at a level aim, in metres.</summary>
    public const float CamBack = 1.9f;

    /// <summary>
    /// Metres ahead of the aim pivot at which the camera's line of sight, and the aim ray with it, crosses the hero's
    /// own line: the view looks in over his shoulder, so a zombie that has come up to strike him stands under the
    /// crosshair without a turn, instead of a quarter turn away.
    /// </summary>
    public const float CamCrossAhead = 3;

    /// <summary>Degrees the shoulder camera and the aim ray turn in toward the hero's line (to his left).</summary>
    public static readonly float CamToeIn = MathF.Atan(ShoulderSide / (CamBack + CamCrossAhead)) * 180 / MathF.PI;

    /// <summary>How far above the aim pivot the shoulder camera rides at a level aim, in metres.</summary>
    public const float CamHeight = 0.65f;

    /// <summary>Degrees the shoulder camera looks down from the aim pivot's forward.</summary>
    public const float CamTilt = 14;

    /// <summary>
    /// Degrees the shoulder camera looks down from the aim pivot's forward with the aim lowered to its foot. With the
    /// aim at its lowest the view looks some 73 degrees down from about 2.7 m up and 0.8 m behind the hero, so the
    /// crosshair comes onto a crawler's chest at his feet or at either hip, whichever way he is turned, while the view
    /// still looks ahead over his shoulder. Looking 65 degrees down, the crosshair met the street no nearer than a
    /// metre from the camera, and a crawler at his hip, nearer the camera than that, lay under it out of reach;
    /// looking straight down from over his head, a turn of the mouse spun the view about the crosshair instead of
    /// carrying it across the street.
    /// </summary>
    public const float CamTiltDown = 28;

    /// <summary>
    /// How far above (below, when negative) and ahead of the level shoulder view, in the aim pivot's frame, the camera
    /// rides with the aim lowered to its foot, in metres. The pivot itself is turned down then, so the camera still
    /// rides higher over the street than at a level aim.
    /// </summary>
    public const float CamDownLift = -0.36f,
        CamDownAhead = 0.52f;

    /// <summary>
    /// How far right of the aim pivot the camera rides with the aim lowered to its foot, in metres: nearer his line
    /// than the level shoulder view, so the crosshair, which lands beside the camera when it looks steeply down, comes
    /// onto a crawler at the hero's feet instead of staying a shoulder's width off to his right.
    /// </summary>
    public const float CamDownSide = 0.35f;

    /// <summary>Degrees the shoulder camera looks down from the aim pivot's forward with the aim raised to its top.</summary>
    public const float CamTiltUp = 4;

    /// <summary>
    /// How far above and behind the aim pivot, in the pivot's own frame, the shoulder camera rides with the aim raised
    /// to its top, in metres: the camera swings about the pivot with the aim, so this mount sits high enough that a
    /// raised aim keeps the eye as high over the hero as a level one does.
    /// </summary>
    public const float CamUpHeight = 2.2f,
        CamUpBack = 1.5f;

    /// <summary>Metres the death camera draws back and up over the fall.</summary>
    static readonly Vector3 DeathCamPullBack = new(0.2f, 0.7f, -1.4f);

    static HeroDataJumpSetup JumpSetup(bool up, Transform cam) =>
        new()
        {
            IsJumpUp = up,
            AreaType = NavAreas.Jump,
            TimeStartJump = 0.3f,
            TimeEndJump = 0.7f,
            SpeedJump = 4,
            LenghtJump = 2.5f,
            TFCamJump = cam,
        };

    static void Build(SceneObject root, string bodyKind)
    {
        var world = root.World;
        Cast.Register();
        GunAssets.Register();
        root.Tag = "Player";
        int heroLayer = Layers.NameToLayer("Hero");
        if (heroLayer >= 0)
            root.Layer = heroLayer;

        var hub = root.AddComponent<HeroInGameInputRef>();
        var hero = root.AddComponent<Hero>();
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = 0.35f;
        agent.Height = 1.8f;
        agent.Speed = 3;
        agent.Acceleration = 12;
        agent.StoppingDistance = 0.05f;
        agent.UpdateRotation = false; // the body turns by the aim rig, not by the path
        agent.AvoidancePriority = 0; // zombies make way for the hero
        agent.AutoTraverseLinks = false; // the jump controller carries the hero over links
        var view = root.AddComponent<HeroInBattleViewController>();
        var move = root.AddComponent<HeroAutoChangeAnimMove>();
        var camByState = root.AddComponent<CamTransformByState>();
        var fire = root.AddComponent<GunFireController>();
        var ranged = root.AddComponent<RangedWeaponController>();
        var melee = root.AddComponent<MeleeWeaponController>();
        var grenade = root.AddComponent<GrenadeItemController>();
        var hiding = root.AddComponent<HeroHidingController>();
        var speedFov = root.AddComponent<FOVbyHeroSpeedAdd>();
        var showHide = root.AddComponent<HeroCrosshairShowHide>();
        // The reload ring is full at four fifths of the reload and the magazine is filled just before its end: the
        // ring fades in a sixth of a second, gone by the time the ammo reads full.
        showHide.RLSpeedChangeAlpha = 6;
        // The crosshair comes back within a tenth of a second of the reload or the swing ending: a player fires again
        // as soon as the ammo reads full, and the sixth of a second's fade after the reload's last moment left a
        // quarter of a second of full ammo with no crosshair, which a loaded machine drew for a frame or two.
        showHide.SpeedChangeAlpha = 12;
        root.AddComponent<HeroKeyboardMouse>();
        var skin = root.AddComponent<HeroUpdateSkinRealTime>();
        var winProps = root.AddComponent<HeroWinObjectController>();
        var autoFire = root.AddComponent<HeroAutoFire>();
        autoFire.MyHero = hero;
        autoFire.dataAngleFire = 6;

        // Facing and body.
        var face = Child(root, "Face");
        var fullModel = Child(face, "FullModel");
        var follow = Child(face, "FullModelFollow");
        var kind = Assets.Load<CharacterKind>(bodyKind)!;
        var body = kind.Model(0).Spawn(world, "Body");
        body.Transform.SetParent(fullModel, false);
        // The camera rides over his right shoulder, so his head and shoulders stand between it and a dead man at his
        // left front: the figure is seen through while one stands there.
        var seeThrough = root.AddComponent<HeroSeeThrough>();
        seeThrough.Hero = hero;
        seeThrough.Figure = fullModel;
        var runIn = fullModel.SceneObject.AddComponent<HeroRunIn>();
        runIn.Model = body.Transform;
        var animator = body.SceneObject.AddComponent<Animator>();
        animator.Avatar = Avatar.Standard();
        animator.Controller = graph.Value;
        body.SceneObject.AddComponent<HeroStepSoundAssist>().HeroAutoChangeAnimMove = move;
        // Beside its animator, so the inverse-kinematics pass reaches it and through it the hands on the gun.
        // What attackers aim at: a bat's sonic wave flies to the head, an enemy soldier sights it.
        hero.Head = body.Bone(HumanBone.Head);
        // Where a zombie that reaches the hero stands: on the ground an arm's length before the body, turning with it.
        hero.ZombieDestination = Child(fullModel, "ZombieDestination", new Vector3(0, 0, 0.9f));
        var anim = body.SceneObject.AddComponent<HeroAnimController>();
        anim.AnimHeroController = animator;
        // A skin with a third arm hangs it from the upper back.
        anim.TfAttachThirdArm = Child(body.Bone(HumanBone.Chest)!, "ThirdArm", new Vector3(0, 0.1f, -0.12f));
        anim.AnimationClipReload = kind.Clip("Reload");
        anim.Hero = hero;
        anim.RangedWeaponController = ranged;
        hiding.Hero = hero;
        hiding.HeroAnimController = anim;
        showHide.AnimHeroController = animator;

        // The rifle in the right palm until the ranged weapon controller takes over the hands. Every gun hangs under
        // one holder, which a blade's swing puts away and brings back.
        var gunHeld = Child(body.GunSocket, "GunHeld");
        melee.GoItemReturn = gunHeld.SceneObject;
        var rifle = Assets.Load<GunModel>(GunAssets.PathOf(GunLooks.Rifle))!;
        var gun = rifle.Instantiate(world, gunHeld);
        gun.Transform.LocalRotation = Quaternion.Identity;
        gun.Transform.LocalPosition = -rifle.RightHand;
        var muzzlePoints = gun.SceneObject.AddComponent<PosFireStartMineAutoSet>();
        muzzlePoints.GoStartFire = gun.Muzzle.SceneObject;
        muzzlePoints.GoEndFire = Child(gun.Muzzle, "MuzzleAhead", new Vector3(0, 0, 1)).SceneObject;
        muzzlePoints.GoCase = gun.Eject.SceneObject;
        GunConfigsAssets.Equip(gun, GunLooks.Rifle);
        ranged.Hero = hero;
        ranged.GunFireController = fire;
        ranged.HeroAnimController = anim;
        ranged.GoPosGunAttachR = gunHeld;
        // A cover on the right mirrors every animation, so the left hand takes the gun: its holder is the mirror
        // image of the right palm's (the rig's bones are mirror-symmetric, so the reflection about the figure's
        // middle plane is a reflected offset and a rotation with its y and z negated).
        var rightGrip = body.GunSocket;
        var gunHeldMirrored = Child(body.Bone(HumanBone.LeftHand)!, "GunHeldMirrored");
        var gripAt = rightGrip.LocalPosition;
        var gripTurn = rightGrip.LocalRotation;
        gunHeldMirrored.LocalPosition = gripAt with { X = -gripAt.X };
        gunHeldMirrored.LocalRotation = new Quaternion(gripTurn.X, -gripTurn.Y, -gripTurn.Z, gripTurn.W);
        ranged.GoPosGunAttachL = gunHeldMirrored;
        // The support hand reaches for the fore-grip of the gun in hand: each gun pastes its own point into the
        // socket's fixed point when drawn. The follower rides on the hand, so the reach starts where the hand is.
        // A gun keeps its pose in either holder, so the right hand's point on a mirrored cover is the same offset.
        var foreGrip = rifle.LeftHand - rifle.RightHand;
        ranged.GoPosFixedL = Child(gunHeld, "HandFixedL", foreGrip);
        ranged.GoPosFixedLLoad = Child(gunHeld, "HandFixedLLoad", foreGrip);
        ranged.GoHandForceL = Child(body.Bone(HumanBone.LeftHand)!, "HandForceL");
        // The shells a box-fed gun's reload carries in start between the support hand's fingers.
        GunModelParts.AddShellsInHand(body.SceneObject, body.Bone(HumanBone.LeftHand)!);
        ranged.GoPosFixedR = Child(gunHeldMirrored, "HandFixedR", foreGrip);
        ranged.GoPosFixedRLoad = Child(gunHeldMirrored, "HandFixedRLoad", foreGrip);
        ranged.GoHandForceR = Child(body.Bone(HumanBone.RightHand)!, "HandForceR");
        GunConfigsAssets.AddSupportHand(gun.SceneObject, foreGrip, GunConfigsAssets.TemplateOf(GunLooks.Rifle));
        ranged.RegisterAuthoredGunModel(GunConfigsAssets.TemplateOf(GunLooks.Rifle), gun.SceneObject);
        fire.Hero = hero;
        fire.HeroAnimController = anim;

        // The aim rig: the pivot at shoulder height, the gun line, and the camera anchors around the pivot.
        var pivot = Child(face, "AimPivot", new Vector3(0, 1.52f, 0));
        var helpingPos = Child(face, "HelpingPos");
        var helpingDir = Child(root, "HelpingDir");
        // The gun line is the gun's line as the clips hold it, before the aim bones turn it: it rides on the body
        // model, so it turns with the body (and with the facing) and not with the bones. Left on the root it stayed
        // where the last shot or gun change snapped it, and once the body had turned after a target at the side the
        // bones turned the rifle that far again past the aim (50 degrees for a dead man 60 degrees to the right). The
        // shot ray is not on it: shots leave from the aim ray under the camera.
        var lineStart = Child(fullModel, "GunLineStart");
        var lineEnd = Child(fullModel, "GunLineEnd", new Vector3(0, 0, 1));
        // The camera rides over the right shoulder, wide and high enough (its eye at 2.17 m) that the line to the
        // chest and head of a zombie that stops to strike straight ahead of the hero passes beside his head and
        // shoulder instead of through them: the dead that reach him stay in sight. The view and the aim ray with it
        // turn in toward the hero's line and cross it at arm's length ahead of him, so such a zombie already stands
        // about under the crosshair and one at his side is brought there by a turn about as wide as it looks.
        var balance = Child(pivot, "CamBalance", new Vector3(ShoulderSide, CamHeight, -CamBack));
        // The auto-fire zeroes the up anchor and the down anchor's parent, so the offsets sit where that keeps them.
        // Raising the aim swings the camera down behind the pivot, and the view moves toward the up anchor as it
        // rises, so that anchor sits high over the pivot: the eye stays some 0.65 m over the pivot all the way up,
        // over the hero's head, and the dead far up the street that a level aim looks at show past it instead of
        // behind it.
        var upMax = Child(Child(pivot, "CamUpRoot", new Vector3(ShoulderSide, CamUpHeight, -CamUpBack)), "CamUpMax");
        // The down anchor gives up its own offset while the hero stands (it settles on its parent) and the auto-fire
        // zeroes that parent, so both sit at the origin of a mount that holds the look-down pose: a stand-still look
        // down at a zombie at the hero's feet keeps the camera over the shoulder instead of sliding it into his head.
        var downMount = Child(
            pivot,
            "CamDownMount",
            new Vector3(CamDownSide, CamHeight + CamDownLift, CamDownAhead - CamBack)
        );
        var downRoot = Child(downMount, "CamDownRoot");
        var downMax = Child(downRoot, "CamDownMax");
        // From that height the view (and the aim ray with it) looks a few degrees down over the shoulder: at rest the
        // crosshair meets the street a dozen metres out. Lowering the aim tips the view well down, so the dead at arm's
        // length, ahead of him or under either shoulder, come under the crosshair within the missions' pitch range.
        // Raising the aim lifts the view out of most of that tilt, so a giant's hand high over the street still comes
        // under the crosshair within the missions' upward range.
        balance.LocalEulerAngles = new Vector3(CamTilt, 0, 0);
        downMount.LocalEulerAngles = new Vector3(CamTiltDown, 0, 0);
        upMax.LocalEulerAngles = new Vector3(CamTiltUp, 0, 0);
        var adjust = Child(pivot, "AdjustAim", balance.LocalPosition);
        // The side of cover: the camera looks over the right shoulder, and over the left one at a mirrored cover.
        // The anchor glides between two marks under the aim; it starts on the first, the right shoulder's. Each mark
        // turns the view in toward the hero's line from its own side, so both sides cross it at the same place.
        var camSide = Child(adjust, "CamSide");
        var camRight = Child(adjust, "CamHideL");
        camRight.LocalEulerAngles = new Vector3(0, -CamToeIn, 0);
        var camLeft = Child(adjust, "CamHideR", new Vector3(-2 * balance.LocalPosition.X, 0, 0));
        camLeft.LocalEulerAngles = new Vector3(0, CamToeIn, 0);
        camSide.LocalRotation = camRight.LocalRotation;
        ranged.GoPosCam = camSide;
        ranged.GoPosHideCamL = camRight;
        ranged.GoPosHideCamR = camLeft;
        var camJump = Child(camSide, "CamActionJump");
        var byState = Child(camJump, "CamByState");
        var shake = Child(byState, "CamShake");
        // The camera copy of the body animator moves the view with the hero's actions, above the recoil's kick and
        // apart from the aim ray, which stays on the aim.
        var camAnim = Child(shake, HeroCameraGraph.RigName);
        var camCopy = camAnim.SceneObject.AddComponent<Animator>();
        camCopy.Controller = HeroCameraGraph.Graph;
        anim.CamHeroControllerCopy = camCopy;
        showHide.CamHeroControllerCopy = camCopy;
        var recoil = Child(camAnim, "CamRecoil");
        var anchor = Child(shake, "RecoilAnchor");
        var rayAnchor = Child(shake, "RayAnchor");
        var ray = Child(shake, "AimRay");
        var eye = Child(recoil, "Camera");
        eye.SceneObject.Tag = Camera.MainCameraTag;
        var camera = eye.SceneObject.AddComponent<Camera>();
        camera.FieldOfView = 45; // the first zoom step of the HUD: the unzoomed view
        camera.NearClip = 0.08f;
        camera.FarClip = 160;
        eye.SceneObject.AddComponent<Corvane.Engine.Audio.AudioListener>();
        AddDeathCam(root, hero, camera, balance.LocalPosition + pivot.LocalPosition);

        // Camera placements. Standing at the aim's own anchors. The other standing view (the player's camera
        // toggle, and the view out of cover where the camera changes as he rises to fire) a hand's breadth nearer
        // the shoulder at the same height, so that the dead a metre ahead of the aim show past his head. The walk
        // to the next place follows a third of a metre behind and a little under, as a camera that follows him:
        // with the aim locked over his head, a nearer walking camera showed his head alone at the screen's bottom
        // edge. The missions' moves walk in the far mode, so the walk's pose is its own.
        var standPose = Child(adjust, "CamPoseStand");
        var nearPose = Child(adjust, "CamPoseNear", new Vector3(0.05f, 0, 0.15f));
        var walkPose = Child(adjust, "CamPoseWalk", new Vector3(0.05f, -0.05f, -0.3f));
        // A raised sniper scope: the eye just ahead of the face at the shoulder pivot (the pose is relative to the
        // shoulder view's anchor), reached at once: the lens shows from the frame the scope rises, and an eye still on
        // its way from the shoulder showed the rifle's own stock and barrel in it.
        var scopePose = Child(adjust, "CamPoseScope", new Vector3(0.12f, 0.12f, 0.3f) - balance.LocalPosition);
        camByState.ScopePose = new CamPosDataByState
        {
            CamMoveType = CamMoveTypeEnum.MoveFocus,
            ArrTime = [0],
            ArrGoPos = [scopePose],
        };
        camByState.ScopeNearClip = ScopeNearClip;
        camByState.TFCamByState = byState;
        camByState.GoUpMax = upMax;
        camByState.GoDownMax = downMax;
        camByState.NavMeshAgent = agent;
        camByState.CamStandAtStart = CamMoveTypeEnum.Normal;
        camByState.ArrCamPosDataByState =
        [
            new CamPosDataByState
            {
                CamMoveType = CamMoveTypeEnum.Normal,
                ArrTime = [0.45f],
                ArrGoPos = [standPose],
            },
            new CamPosDataByState
            {
                CamMoveType = CamMoveTypeEnum.MoveNormal,
                ArrTime = [0.45f],
                ArrGoPos = [nearPose],
            },
            new CamPosDataByState
            {
                CamMoveType = CamMoveTypeEnum.MoveFar,
                ArrTime = [0.45f],
                ArrGoPos = [walkPose],
            },
        ];

        var holder = eye.SceneObject.AddComponent<HeroCamFOVHolding>();
        holder.HeroCamRef = camera;
        holder.HeroAutoFire = autoFire;
        holder.GoNear = Child(pivot, "CamNear", new Vector3(0.3f, 0.1f, 0));
        holder.GoFarGetPos = Child(pivot, "CamFar", new Vector3(0.3f, 0.1f, -2.2f));
        holder.GoCamMoveByCollider = Child(pivot, "CamPulled");
        // The developer overlay's zombie focus camera turns this camera; it stays off until its focus button.
        var focus = eye.SceneObject.AddComponent<Game.DevTools.CamFocusZombie>();
        focus.HeroCamFOVHolding = holder;
        focus.HeroCam = eye;

        // Jumps along navigation links: up onto a height and down off it, both with the same flight.
        var jump = root.AddComponent<HeroJumpController>();
        jump.HeroInBattleViewController = view;
        jump.GoMove = root;
        jump.GoFace = face.SceneObject;
        jump.GoZero = pivot.SceneObject;
        jump.NavMeshAgent = agent;
        jump.Animator = animator;
        jump.HeroAnimController = anim;
        jump.GoCamActionJump = camJump.SceneObject;
        // In the air the camera drops back and a little higher, to show where the hero lands.
        var camJumpPose = Child(adjust, "CamPoseJump", new Vector3(0.1f, 0.35f, -0.6f));
        jump.TFCamJumpCVF = camJumpPose;
        jump.AnimationCurveCamInAction = new AnimationCurve(new(0, 0), new(0.3f, 1), new(0.75f, 1), new(1, 0));
        jump.AnimationCurveCamInAction2 = jump.AnimationCurveCamInAction;
        jump.ArrHeroDataJumpSetup = [JumpSetup(true, camJumpPose), JumpSetup(false, camJumpPose)];

        var shaker = root.AddComponent<CrossHairShakeController>();
        shaker.TFCam = recoil;
        shaker.TFRayCast = ray;
        shaker.GoAnchor = anchor;
        shaker.GoAnchorRaycast = rayAnchor;
        shaker.TFRot = shake;
        shaker.HeroInBattleViewController = view;
        // The kick is in within 50 ms and out again within 85 ms, from its first moment on: the next kick of a
        // rifle starts from near rest instead of stacking on the last.
        shaker.VRecoil = 20;
        shaker.VAntiRecoil = 12;
        shaker.AnimationCurveAntiRecoil = AnimationCurve.Linear(0, 0, 1, 1);
        // The kick is eaten back within one shot interval of a rifle (83 ms against 100 ms): eaten more slowly, each
        // shot's kick was added to the rest of the last ones, and a held burst lifted the view a degree and more over
        // the heads the rounds still went to.
        shaker.VMoveCross = 12;
        shaker.VRot = 14;
        shaker.VAntiRot = 4;
        shaker.MinAngelRot = 0.4f;
        shaker.MaxAngelRot = 1.6f;
        shaker.PercentShakeByCrossMove = 6;
        shaker.PercentShakeRaycast = 0.1f;
        // A shot climbs the aim by a three-hundredth to a hundred-and-fiftieth of its recoil in degrees, about
        // straight up, and the aim keeps what is eaten back: a rifle's whole magazine ends within half a degree of
        // where it began, still on the head the player held. The camera's kick is that share times the next factor,
        // so the shot still jolts the view (a rifle's by under a fifth of a degree, held fire by about half a degree
        // at 5 frames a second); the view rolls a little, not a wobble.
        shaker.MinPercentRecoil = 0.0035f;
        shaker.MaxPercentRecoil = 0.007f;
        shaker.AngleRandAssault = 40;
        shaker.PercentShakeByCrossMoveAssault = 25;
        shaker.PercentShakeByCrossMoveShotgun = 150;
        shaker.PercentRotByRecoil = 0.25f;
        fire.CrossHairShakeController = shaker;
        fire.HeroInBattleViewController = view;

        foreach (var (level, amplitude) in new[] { (0, 0.025f), (1, 0.05f), (2, 0.09f) })
        {
            var shakeEvent = shake.SceneObject.AddComponent<CrossHairShakeyEffectController>();
            shakeEvent.TypeCamShakeEffect = (TypeCamShakeEffect)level;
            shakeEvent.TFRot = shake;
            shakeEvent.AmptitudeCurvePos = AnimationCurve.Linear(0, amplitude, 0.25f + 0.1f * level, 0);
        }

        view.Hero = hero;
        view.HeroAnimController = anim;
        view.GoZero = pivot;
        // The aim pivot, and with it the camera and the aim ray, trails its place on the body a little: walking
        // between positions and landing a jump, the view eases after the hero instead of moving rigidly with it.
        // It turns about itself, so aiming is never delayed.
        var delay = pivot.SceneObject.AddComponent<HeroCamPositionDelay>();
        delay.GoCamFollow = Child(face, "AimPivotAt", pivot.LocalPosition);
        view.HeroCamPositionDelay = delay;
        view.GoRaycast = ray;
        view.GoFace = face;
        view.GoFullModel = fullModel;
        view.GoFullModelFollow = follow;
        view.GoSpine = body.Bone(HumanBone.Spine);
        view.GoHelpingDir = helpingDir;
        view.GoHelpingPos = helpingPos;
        view.GOStartVirtual = lineStart;
        view.GOEndVirtual = lineEnd;
        view.GOAdjustAim = adjust;
        view.GOCamBalance = balance;
        view.GOCamUpMax = upMax;
        view.GOCamDownMax = downMax;
        view.TF1 = body.Bone(HumanBone.Spine);
        view.Percent1 = 35;
        view.TF2 = body.Bone(HumanBone.Chest);
        view.Percent2 = 65;
        view.FOVbyHeroSpeedAdd = speedFov;
        view.CamTransformByState = camByState;
        view.HeroUpdateSkinRealTime = skin;
        skin.Hero = hero;
        skin.CurSkin = body.Renderer;
        // The skin skills lay their materials over the body and play their clips on it.
        var perkMaterials = body.SceneObject.AddComponent<SkinPerkMaterialController>();
        perkMaterials.SetOriginalHeroSkin(body.Renderer);
        skin.SkinPerkMaterialController = perkMaterials;
        var perkClips = body.SceneObject.AddComponent<Corvane.Engine.Animation.Players.ClipPlayer>();
        perkClips.PlayAutomatically = false;
        hero.SkinAffectAnim = perkClips;
        skin.HeroAnimController = anim;
        skin.MeleeWeaponController = melee;
        skin.HeroWinObjectController = winProps;
        winProps.MeleeWeaponController = melee;
        winProps.HeroInBattleViewController = view;
        view.MinAngleLeft = -60;
        view.MaxAngleRight = 60;

        move.Hero = hero;
        move.GoFullModel = fullModel;
        move.HeroAnimController = anim;
        move.FOVbyHeroSpeedAdd = speedFov;
        move.HeroInBattleViewController = view;

        hero.HeroInGameInputRef = hub;
        hero.Agent = agent;
        hero.HeroInBattleViewController = view;
        hero.posEffectBehitNormal = body.Transform.FindDeep(CharacterModel.HitEffectPointName);
        // A kill reads as a fall: each push throws the dead back and down, its hips rising no more than about half a
        // metre (a 65 kg body; the blasts are lifted least, since they push from below).
        hero.ExplosionForceAR = Push(900, 0.6f, 0.3f);
        hero.ExplosionForceSG = Push(600, 0.9f, 0.3f);
        hero.ExplosionForceSR = Push(1200, 0.5f, 0.2f);
        hero.ExplosionForceGrenade = Push(160, 5, 0.4f);
        hero.ExplosionForceHazmat = Push(150, 4, 0.4f);

        hub.Hero = hero;
        hub.HeroInBattleViewController = view;
        hub.GunFireController = fire;
        hub.MeleeWeaponController = melee;
        hub.GrenadeItemController = grenade;
        hub.RangedWeaponController = ranged;
        hub.HeroAnimController = anim;
        hub.HeroHidingController = hiding;
        hub.HeroCamFOVHolding = holder;
        Items(root, body, hero, anim, grenade, melee, view, face, pivot, ray, skin);
    }

    static ExplosionForce Push(float force, float radius, float upward) =>
        new()
        {
            Force = force,
            Radius = radius,
            UpwardModifier = upward,
            ForceMode = ForceMode.Impulse,
        };
}
