using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Cutscene;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Hub;

namespace Corvane.Content.Battle;

/// <summary>
/// The battle logic that a battle scene adds when a battle starts: the facade with its state record, spawner and
/// pools, the owner of cut-off pieces, the mission driver under the marker root, the time-scale channels, the gun
/// perks, the cutscene and end-of-battle cameras and the combo counter. Registered as "Battle/BattleLogic".
/// </summary>
public static class BattleLogic
{
    public const string Path = "Battle/BattleLogic";

    /// <summary>Degrees: the cutscene and kill cameras see a little narrower than the battle camera.</summary>
    const float CameraFieldOfView = 50;

    /// <summary>The scale of the kill camera's pellet cloud against the flight's spread of 20.</summary>
    const float PelletSpreadScale = 0.02f;

    public static void Register()
    {
        if (!Assets.IsRegistered(Path))
            Assets.Register(Path, static () => new Template("BattleLogic", Build));
    }

    static void Build(SceneObject root)
    {
        var world = root.World;
        var state = root.AddComponent<GameStateComponent>();
        var spawner = root.AddComponent<GameStateGraphFunction>();
        root.AddComponent<TimeScaleHolding>();
        root.AddComponent<AffectBuffController>();
        root.AddComponent<Game.Weapons.GunEffectSystem>(); // the battle guns' perks register here
        EffectObjectTemplates.Build(root);
        root.AddComponent<ComboController>();
        SkinPerkTemplates.Build(root);
        // Where a body with detail levels drops to a coarser one, as a share of the screen's height: a slower
        // device drops earlier. Zombies take it when they are made, so it stands before the pools.
        root.AddComponent<LODByPerformance>().ArrDataLODByPerformance =
        [
            new()
            {
                Gpu_performance = GPU_PERFORMANCE.LOW,
                LOD_0 = 25,
                LOD_1 = 10,
                LOD_2 = 0,
            },
            new()
            {
                Gpu_performance = GPU_PERFORMANCE.MEDIUM,
                LOD_0 = 15,
                LOD_1 = 5,
                LOD_2 = 0,
            },
            new()
            {
                Gpu_performance = GPU_PERFORMANCE.HIGH,
                LOD_0 = 10,
                LOD_1 = 3,
                LOD_2 = 0,
            },
        ];
        // The holder of what the scene adds to itself while it runs.
        Child(world, root, "SceneAdditionalObjects").AddComponent<SceneAdditionalObjectsController>();

        var pools = Child(world, root, "ZombiePoolManager").AddComponent<PoolManager>();
        // Cut-off pieces: built from one idle body per zombie record while the battle starts, pooled under here.
        var pieces = Child(world, root, "ZombieDismembermentManager");
        pieces.AddComponent<Game.Zombies.ZombieDismembermentManager>().PoolManager = pieces.AddComponent<PoolManager>();
        var markers = Child(world, root, "Markers");
        var data = markers.AddComponent<GameStateGraphData>();
        var driverObject = Child(world, markers, "MissionStateWrapper");
        var driver = driverObject.AddComponent<MissionStateWrapper>();
        driver.stateMachine = driverObject.AddComponent<StateGraphRunner>();
        driver.stateMachine.Enabled = false;
        // One group per kind of scene point; a coded mission fills them from its position rows.
        driver.ZombieSpawnPosGroup = Child(world, driverObject, nameof(driver.ZombieSpawnPosGroup));
        driver.HeroSpawnPosGroup = Child(world, driverObject, nameof(driver.HeroSpawnPosGroup));
        driver.GunnerPosGroup = Child(world, driverObject, nameof(driver.GunnerPosGroup));
        driver.CoverFirePosGroup = Child(world, driverObject, nameof(driver.CoverFirePosGroup));
        driver.InteractiveObjectPosGroup = Child(world, driverObject, nameof(driver.InteractiveObjectPosGroup));
        driver.NavMeshLinkGroup = Child(world, driverObject, nameof(driver.NavMeshLinkGroup));
        driver.BatSplineGroup = Child(world, driverObject, nameof(driver.BatSplineGroup));
        driver.BatAttackAreaGroup = Child(world, driverObject, nameof(driver.BatAttackAreaGroup));
        driver.JumperPosGroup = Child(world, driverObject, nameof(driver.JumperPosGroup));
        driver.CrawlerPosGroup = Child(world, driverObject, nameof(driver.CrawlerPosGroup));
        driver.HeroNavMeshLinkGroup = Child(world, driverObject, nameof(driver.HeroNavMeshLinkGroup));
        driver.HunterPosGroup = Child(world, driverObject, nameof(driver.HunterPosGroup));
        var limit = Child(world, markers, "ZombieDestinationLimit").AddComponent<ZombieDestinationLimit>();
        world
            .GetService<Engine.Navigation.NavigationWorld>()
            ?.SetArea(ZombieDestinationLimit.NavArea, ZombieDestinationLimit.NavAreaName);
        limit.Trans01 = FenceArm(world, limit.SceneObject, "Arm01", -FenceInside).Transform;
        limit.Trans02 = FenceArm(world, limit.SceneObject, "Arm02", FenceInside).Transform;
        FenceBack(limit.SceneObject);
        FenceCheek(limit.SceneObject, "Cheek01", 1);
        FenceCheek(limit.SceneObject, "Cheek02", -1);
        limit.Hide();
        data.ZombieDestinationLimitRef = limit;

        var cutscene = Child(world, root, "CutsceneAction").AddComponent<CutsceneAction>();
        cutscene.MyCamera = Camera(world, cutscene.SceneObject, "CutsceneCamera");

        var end = Child(world, root, "EndBattle").AddComponent<EndBattle>();
        end.Camera = Camera(world, end.SceneObject, "KillCamera");
        // The camera rides 0.6 m and more from the bullet and starts just behind the muzzle, amid the hero's arm and
        // gun: what lies nearer than the bullet ever comes is clipped, so the flight does not open on a dark,
        // out-of-scale close-up of the barrel.
        end.Camera.NearClip = KillCameraNearClip;
        var bullet = Child(world, end.SceneObject, "Bullet");
        end.Bullet = bullet.Transform;
        end.BulletNormal = Child(world, bullet, "BulletNormal");
        end.BulletBalls = Child(world, bullet, "BulletBalls");
        // The flight spreads the pellets by up to 20 units of their parent's space: at this scale a shot's pellets
        // open to a 0.4 m cloud by the kill, and the camera that follows one of them keeps the kill in view.
        end.BulletBalls.Transform.LocalScale = new Vector3(PelletSpreadScale);
        for (int i = 0; i < 8; i++)
        {
            var pellet = Child(world, end.BulletBalls, "Pellet" + i).Transform;
            pellet.LocalScale = new Vector3(1 / PelletSpreadScale); // each ball keeps its own size
            end.BulletBallsChilds.Add(pellet);
        }
        KillCameraBullet.Dress(end.BulletNormal, end.BulletBallsChilds);
        end.Distortions = [KillCameraBullet.Wake(end.BulletNormal)];
        bullet.SetActive(false); // shown only while it flies
        end.ParticleSystem = KillCameraMuzzleBlast(Child(world, end.SceneObject, "MuzzleBlast"));
        foreach (
            var blast in end.ParticleSystem.SceneObject.GetComponentsInChildren<Engine.Rendering.Effects.ParticleSystem>(
                true
            )
        )
            GameLayers.OnEffectLayer(blast.SceneObject);
        // The last kill is seen close up: the bars and damage numbers over the actors stay out of that view.
        int display = Layers.NameToLayer(GameLayers.WorldDisplay);
        if (display >= 0)
            end.Camera.CullingMask = ~(1 << display);
        // Nor does it draw the particles of the default layer: the air of the place that the flight would plough
        // through is moved there while it flies (the weather's cutscene switch), and the battle's own effects stay on
        // theirs.
        end.Camera.EffectCullingMask = ~(1 << Layers.Default);

        var facade = root.AddComponent<GameStateGraphScript>();
        facade.GameStateEntity = state;
        facade.GameStateGraphFunctionRef = spawner;
        facade.ZombiePoolManager = pools;
        facade.GameStateGraphDataRef = data;
        facade.MissionStateWrapper = driver;
        facade.CutsceneActionRef = cutscene;
        facade.EndBattle = end;
        facade.ZombieToolsRef = Child(world, root, "ZombieTools").AddComponent<Game.Zombies.Tools.ZombieTools>();
        Screens.Battle.BattleDisplay.AddTo(root);
        PropAssets.AddEffectObjects(root);
        PropAssets.AddWeather(root);
    }

    /// <summary>
    /// The shot that opens the kill camera's flight: a star of flame, sparks thrown ahead along the shot and a puff of
    /// smoke that hangs in the slowed time while the camera leaves with the bullet. Its children play with it.
    /// </summary>
    static Engine.Rendering.Effects.ParticleSystem KillCameraMuzzleBlast(SceneObject blast)
    {
        var flash = new ParticleLayer
        {
            Name = "Flash",
            Texture = ParticleTexture.Star,
            Burst = 3,
            Duration = 0.15f,
            Lifetime = new(0.05f, 0.09f),
            Speed = new(0, 0.4f),
            // The camera opens well under a metre behind it: a star of half a metre filled a third of the view white.
            Size = new(0.1f, 0.14f),
            Grow = new(1, 1.3f),
            Birth = new(2.2f, 1.5f, 0.7f, 1),
            Death = new(1.6f, 0.6f, 0.15f, 0),
            Cone = 5,
            World = false,
        }.AddTo(blast);
        new ParticleLayer
        {
            Name = "Sparks",
            Texture = ParticleTexture.Soft,
            Burst = 14,
            Duration = 0.2f,
            Lifetime = new(0.1f, 0.25f),
            Speed = new(4, 9),
            Size = new(0.02f, 0.05f),
            Grow = new(1, 0.3f),
            Birth = new(3, 2, 0.8f, 1),
            Death = new(1.5f, 0.5f, 0.1f, 0),
            Cone = 18,
        }.AddTo(Child(blast.World, blast, "Sparks"));
        new ParticleLayer
        {
            Name = "Smoke",
            Texture = ParticleTexture.Puff,
            Burst = 6,
            Duration = 0.5f,
            Lifetime = new(0.6f, 1.1f),
            Speed = new(0.3f, 1.2f),
            Size = new(0.15f, 0.3f),
            Grow = new(1, 3),
            Birth = new(0.55f, 0.53f, 0.5f, 0.45f),
            Death = new(0.4f, 0.4f, 0.4f, 0),
            Drag = 2,
            Cone = 30,
            Additive = false,
        }.AddTo(Child(blast.World, blast, "Smoke"));
        return flash;
    }

    /// <summary>
    /// Degrees each wall of the zombies' fence stands inside the edge of the hero's aim that its arm turns to. The
    /// camera rides over his right shoulder and turns about him, so the crosshair comes onto a zombie close at his side
    /// only with a turn well past the zombie's own bearing: with the walls well inside the aim's edges (35 degrees
    /// either side of his place's line at the places' 150-degree aim), the dead that reach him stand within a short
    /// turn of his front, the second and third to come in beside or behind the first rather than at his shoulders.
    /// </summary>
    const float FenceInside = 40;

    /// <summary>
    /// Metres an arm of the zombies' fence runs out from the hero's feet. At his places behind a barrier the way round
    /// behind him and past the far arm's end is the one a crawler has to his front; an arm any longer, this far
    /// inside his aim, reaches the barrier and closes it, and a legless walker from his side lay outside the near arm.
    /// </summary>
    const float FenceArmLength = 1.6f;

    /// <summary>
    /// Metres the ground is cut away outside each wall, out from the wall's line and along it from his feet. Walls
    /// this far inside his aim leave open ground outside them close to his shoulders: a zombie that came at him from
    /// a side stopped there to strike, or crawled to it and lay there within reach, rather than walking round the
    /// wall's end. With this cut a zombie outside a wall stands no nearer him than about 1.7 m, beyond the reach of
    /// the dead that strike with their hands, and the cut reaches no farther out at his side than the round patch
    /// behind him, so it closes no way past him that the dead walked before.
    /// </summary>
    const float FenceWingWidth = 1.15f;

    /// <inheritdoc cref="FenceWingWidth"/>
    const float FenceWingLength = 1.4f;

    /// <summary>
    /// One arm of the fence that keeps the dead in front of the hero: it turns about his feet to one edge of his aim,
    /// and its wall runs out from them <paramref name="inside"/> degrees (turned about the vertical) inside that edge,
    /// with the ground cut away outside it near him. The walkers' ground is cut away along it, so the dead that come
    /// at him from a side walk round its end and reach him in front, where the crosshair turns onto them.
    /// The cut is the fence's own navigation area, which only the dead keep off: the hero, the workers and the
    /// soldiers walk through it. The wall is that cut alone and carries nothing on the "ZombieDestinationLimit"
    /// layer that the sight tests look at. The automatic fire's rays start behind the hero's shoulder, outside the
    /// arms where they meet at his feet, as a soldier beside him looks from outside them, so each ray to a zombie
    /// between the arms crosses an arm near him; a wall there hid the dead crawling up to him and none of those
    /// outside. Shots, grenades and bodies meet nothing.
    /// </summary>
    static SceneObject FenceArm(World world, SceneObject limit, string name, float inside)
    {
        var arm = Child(world, limit, name);
        var wall = Child(world, arm, "Wall");
        wall.Transform.LocalEulerAngles = new Vector3(0, inside, 0);
        var ground = wall.AddComponent<Engine.Navigation.NavObstacle>();
        ground.Carving = true;
        ground.CarveArea = ZombieDestinationLimit.NavArea;
        ground.Center = new Vector3(0, 0.5f, FenceArmLength / 2);
        ground.Size = new Vector3(0.1f, 2, FenceArmLength);
        // The wall turns inwards from its arm, so its outer side lies the way the arm turned from his line.
        float outward = inside < 0 ? 1 : -1;
        var wing = Child(world, wall, "Wing").AddComponent<Engine.Navigation.NavObstacle>();
        wing.Carving = true;
        wing.CarveArea = ZombieDestinationLimit.NavArea;
        wing.Center = new Vector3(outward * FenceWingWidth / 2, 0.5f, FenceWingLength / 2);
        wing.Size = new Vector3(FenceWingWidth, 2, FenceWingLength);
        return arm;
    }

    /// <summary>
    /// The ground cut away round the hero, with the arms, as a round patch that reaches farther behind him than in front:
    /// a zombie outside the arms gets no nearer his shoulder than about 1.8 m, beyond a walker's reach, and the open
    /// ground nearest his feet, for which the dead head, lies between the arms about a metre ahead of him, within the
    /// reach of the dead that must come nearest to strike (a hazmat bursts its tank 1.3 m from him). Like the arms, it is nothing but cut ground.
    /// </summary>
    static void FenceBack(SceneObject limit)
    {
        var back = Child(limit.World, limit, "Back");
        var ground = back.AddComponent<Engine.Navigation.NavObstacle>();
        ground.Shape = Engine.Navigation.NavObstacleShape.Capsule;
        ground.Carving = true;
        ground.CarveArea = ZombieDestinationLimit.NavArea;
        ground.Center = new Vector3(0, 0.5f, -1.1f);
        ground.Radius = 1.7f;
        ground.Height = 2;
    }

    /// <summary>
    /// Metres from his place's line to the inner face of each of the fence's cheeks, and their width. The walls leave
    /// the ground between them open nearly a metre across where the dead stop to strike, a walker's reach from him:
    /// two that came up together stood there side by side and both struck. Grown by the dead's own radius, the
    /// cheeks leave a lane four tenths of a metre across, from the round patch to just short of that reach, too narrow
    /// for two abreast: the first to come in strikes at his front, and the other gives way and waits beside it at the
    /// lane's mouth, just out of reach and a short turn from the crosshair, where one that comes later waited before.
    /// </summary>
    const float FenceCheekInner = 0.6f;

    /// <inheritdoc cref="FenceCheekInner"/>
    const float FenceCheekWidth = 0.2f;

    /// <summary>
    /// Metres along his place's line over which each cheek runs: from the round patch near his feet to 1.25 m out.
    /// Grown, a cheek's end reaches just past a walker's reach, so the lane's mouth opens there; at a cheek any longer
    /// the way in past an obstacle that stands a little way out in front of him at one of his places narrowed to a
    /// cell, and none of the dead got within reach of him there.
    /// </summary>
    const float FenceCheekNear = 0.3f;

    /// <inheritdoc cref="FenceCheekNear"/>
    const float FenceCheekFar = 1.25f;

    /// <summary>
    /// One cheek of the fence, on the side of his place's line that <paramref name="side"/> (1 or -1) names: ground
    /// cut away between the walls that narrows the way in to him. Like the rest of the fence, it is nothing but cut
    /// ground.
    /// </summary>
    static void FenceCheek(SceneObject limit, string name, float side)
    {
        var cheek = Child(limit.World, limit, name).AddComponent<Engine.Navigation.NavObstacle>();
        cheek.Carving = true;
        cheek.CarveArea = ZombieDestinationLimit.NavArea;
        cheek.Center = new Vector3(
            side * (FenceCheekInner + FenceCheekWidth / 2),
            0.5f,
            (FenceCheekNear + FenceCheekFar) / 2
        );
        cheek.Size = new Vector3(FenceCheekWidth, 2, FenceCheekFar - FenceCheekNear);
    }

    static SceneObject Child(World world, SceneObject parent, string name)
    {
        var child = new SceneObject(world, name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>A camera of its own, off until its moment comes.</summary>
    /// <summary>Metres: the kill camera's near plane, short of the 0.6 m at which its flight begins.</summary>
    const float KillCameraNearClip = 0.45f;

    static Camera Camera(World world, SceneObject parent, string name)
    {
        var camera = Child(world, parent, name).AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.FarClip = 300;
        camera.Depth = 10;
        camera.Enabled = false;
        return camera;
    }
}
