using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Effects;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The first battle's picture: the alley from the hero's first step, over the right shoulder, the hero aiming
/// the rifle as it fires, and fifteen zombies of four kinds closing in from the alley's mouth and its doorways.
/// Time stands still, so the picture is the same at any frame.
/// </summary>
sealed class AlleyBattleScene : PlaytestScene
{
    const int Zombies = 15;

    public override string Name => "alley-battle";

    public override void Build(World world, ulong seed)
    {
        EffectAssets.Register();
        GunAssets.Register();
        PlaceAssets.Register();
        var place = Assets.Load<Place>(PlaceAssets.Alley)!.Build(world, seed);
        Time.TimeScale = 0;

        var kinds = Cast.Kinds();
        var step = place.Markers.GetComponentInChildren<HeroSpawnPos>()!;
        var heroKind = kinds.First(k => k.Name == Cast.HeroMale);
        var hero = Place(world, heroKind.Model(0), heroKind.Clip("Aim"), 0.3f, 2, step.GetBeginPosition(), "Hero");
        var rifle = Assets.Load<GunModel>(GunAssets.PathOf(GunLooks.Rifle))!;
        var gun = rifle.Instantiate(world);
        var hold = gun.SceneObject.AddComponent<HeldInHand>();
        hold.Hand = hero.Bone(HumanBone.RightHand)!;
        hold.Grip = rifle.RightHand;
        hold.Aim = hero.Transform.Rotation;
        hold.Follow();

        string[] wave =
        [
            Cast.Walker,
            Cast.WalkerFemale,
            Cast.Runner,
            Cast.Walker,
            Cast.RunnerFemale,
            Cast.WalkerFemale,
            Cast.Walker,
            Cast.Runner,
            Cast.WalkerFemale,
            Cast.Walker,
            Cast.RunnerFemale,
            Cast.Walker,
            Cast.WalkerFemale,
            Cast.Runner,
            Cast.Walker,
        ];
        var random = new GameRandom(seed + 41);
        var target = step.GetBeginPosition();
        for (int i = 0; i < Zombies; i++)
        {
            var kind = kinds.First(k => k.Name == wave[i]);
            var model = kind.Model((ulong)(i * 7 + 3));
            var (across, depth) = Crowd[i];
            var at = new Vector3(across, 0, depth);
            var toHero = target - at;
            float yaw = MathF.Atan2(toHero.X, toHero.Z) * 180 / MathF.PI + random.Range(-10f, 10f);
            var clip = kind.Clip("Move");
            Place(world, model, clip, (model.Traits.Phase + i * 0.37f) % clip.Length, yaw, at, $"Zombie {i + 1}");
        }

        // The shot in flight: flash at the muzzle, a tracer on its way, blood where it lands.
        var muzzle = gun.Muzzle.Position;
        var first = new Vector3(0.7f, 1.45f, 9.6f);
        Assets
            .Load<EffectTemplate>(EffectAssets.PathOf(EffectLooks.MuzzleFlash))!
            .Create(world, gun.Muzzle)
            .ShowAt(0.02f);
        var tracer = Assets.Load<EffectTemplate>(EffectAssets.PathOf(EffectLooks.Tracer))!.Create(world);
        tracer.Transform.Position = muzzle;
        tracer.ShowAt(0.008f, first);
        var blood = Assets.Load<EffectTemplate>(EffectAssets.PathOf(EffectLooks.BloodRed))!.Create(world, null, first);
        blood.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        blood.ShowAt(0.1f);

        var eye = new SceneObject(world, "Main camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = target + new Vector3(1.05f, 1.95f, -2.3f);
        eye.Transform.LookAt(target + new Vector3(-0.2f, 1.2f, 12));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 52;
        camera.FarClip = 300;
    }

    /// <summary>
    /// Where the wave stands (x across, z down the alley): a loose crowd thickening towards the mouth, clear of the
    /// wreck on the right, with one zombie in each doorway.
    /// </summary>
    static readonly (float X, float Z)[] Crowd =
    [
        (-1.0f, 7.8f),
        (0.7f, 9.6f),
        (-2.7f, 10.9f),
        (-0.2f, 12.4f),
        (-3.9f, 10.6f),
        (1.3f, 14.2f),
        (-1.6f, 15.6f),
        (0.2f, 17.4f),
        (-2.9f, 19.2f),
        (4.1f, 27.6f),
        (1.5f, 21.0f),
        (-0.8f, 23.5f),
        (2.2f, 26.0f),
        (-2.0f, 28.5f),
        (0.5f, 31.5f),
    ];

    /// <summary>A body posed still at <paramref name="time"/> seconds into <paramref name="clip"/>.</summary>
    static CharacterBody Place(
        World world,
        CharacterModel model,
        AnimationClip clip,
        float time,
        float yaw,
        Vector3 at,
        string name
    )
    {
        var body = model.Spawn(world, name);
        body.Transform.Position = at;
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
        var player = body.SceneObject.AddComponent<ClipPlayer>();
        var state = player.AddClip(clip);
        player.Play(state.Name);
        state.Speed = 0;
        state.Time = time;
        return body;
    }

    /// <summary>Keeps the gun's grip in the posed hand, pointing where the hero aims, after the pose is applied.</summary>
    sealed class HeldInHand : Behaviour
    {
        public Transform Hand = null!;
        public Vector3 Grip;
        public Quaternion Aim = Quaternion.Identity;

        public void Follow()
        {
            Transform.Rotation = Aim;
            Transform.Position = Hand.Position - Vector3.Transform(Grip, Aim);
        }

        protected override void LateUpdate() => Follow();
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield break;
    }
}
