using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Effects;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;

namespace Corvane.Content.Soldiers;

/// <summary>
/// Registers the soldiers and their guns by path: "Soldiers/" + the bundle name of the soldier table
/// ("Soldiers/gunner_enemy_ar"...), each a <see cref="GunnerBundle"/>, and "Soldiers/" + the gun table's bundle
/// ("Soldiers/gunnersgun_ar"...), each a <see cref="GunnersGunBundle"/>. Allies stand on the layer "NPC", enemies
/// on "Enemy"; the three types differ by build, headgear and outfit.
/// </summary>
public static class SoldierAssets
{
    public const string Folder = "Soldiers/";

    /// <summary>A soldier kind: its bundle, its look and the gun kind it is dressed for.</summary>
    public sealed record Kind(string Bundle, Look Look);

    static readonly Vector4 AllyRim = new(0.45f, 0.8f, 1f, 0.45f);
    static readonly Vector4 EnemyRim = new(1f, 0.35f, 0.3f, 0.45f);
    static readonly Vector4 AllyAccent = new(0.18f, 0.34f, 0.52f, 1);
    static readonly Vector4 EnemyAccent = new(0.45f, 0.09f, 0.08f, 1);

    static Look Soldier(Vector4 top, Vector4 vest, Prop head, string layer, Vector4 rim, float build) =>
        new()
        {
            Sex = Sex.Male,
            Height = 1.8f,
            HeightSpread = 0.04f,
            Build = build,
            BuildSpread = 0.1f,
            Outfit = Outfit.Tactical(top, vest),
            Hair = HairStyle.Short,
            Head = head,
            Layer = layer,
            Rim = rim,
        };

    static readonly Vector4 Fatigues = new(0.07f, 0.075f, 0.08f, 1);

    /// <summary>
    /// A rifleman: a light build, a soft cap and a side-coloured vest over khaki trousers.
    /// </summary>
    static Look Rifleman(Vector4 top, Vector4 vest, string layer, Vector4 rim) =>
        Soldier(top, vest, Prop.Cap, layer, rim, 0.45f);

    /// <summary>An elite: taller and heavy-set, a steel helmet and a plate vest over dark trousers.</summary>
    static Look Elite(Vector4 top, Vector4 vest, Vector4 trousers, Vector4 helmet, string layer, Vector4 rim) =>
        Soldier(top, vest, Prop.Helmet, layer, rim, 0.9f) with
        {
            Height = 1.86f,
            Brawn = 0.85f,
            BuildSpread = 0.05f,
            Outfit = Outfit.Tactical(top, vest) with { Bottom = trousers },
            GearColour = helmet,
        };

    /// <summary>A special: one-colour fatigues top to toe, a helmet and a big rucksack.</summary>
    static Look Special(Vector4 fatigues, Vector4 vest, Vector4 gear, string layer, Vector4 rim) =>
        Soldier(fatigues, vest, Prop.Helmet, layer, rim, 0.55f) with
        {
            Back = Prop.Backpack,
            Outfit = Outfit.Tactical(fatigues, vest) with { Bottom = fatigues * 1.1f + new Vector4(0, 0, 0, -0.1f) },
            GearColour = gear,
        };

    public static readonly IReadOnlyList<Kind> Kinds =
    [
        // The three types differ by build and by colour from head to foot, not only by headgear: riflemen are
        // light, in caps and khaki trousers; elites are big, in steel helmets and dark trousers; specials wear one
        // colour of fatigues with a rucksack. The vest keeps each side's colour, red or blue.
        new("gunner_enemy_ar", Rifleman(Palette.Charcoal, EnemyAccent, "Enemy", EnemyRim)),
        new(
            "gunner_enemy_elite",
            Elite(Palette.Charcoal, EnemyAccent * 0.8f, Palette.Charcoal, Palette.Steel * 0.7f, "Enemy", EnemyRim)
        ),
        new("gunner_enemy_special", Special(Fatigues, EnemyAccent, Palette.Charcoal * 1.2f, "Enemy", EnemyRim)),
        new("gunner_ally_ar", Rifleman(Palette.Olive, AllyAccent, "NPC", AllyRim)),
        new(
            "gunner_ally_elite",
            Elite(Palette.Olive, AllyAccent * 0.8f, Palette.Olive * 0.6f, Palette.Steel, "NPC", AllyRim)
        ),
        new("gunner_ally_special", Special(Palette.Khaki * 0.85f, AllyAccent, Palette.Olive, "NPC", AllyRim)),
    ];

    /// <summary>The gun bundles and the look each is built from.</summary>
    public static readonly IReadOnlyList<(string Bundle, GunLook Look, string Sound)> Guns =
    [
        ("gunnersgun_ar", GunLooks.Rifle, "rifle"),
        ("gunnersgun_sg", GunLooks.Shotgun, "shotgun"),
        ("gunnersgun_mg", GunLooks.MachineGun, "mg"),
        ("gunnersgun_sr", GunLooks.SniperRifle, "sniper"),
    ];

    static readonly Lazy<Material> GrenadeMaterial = new(() => new Material(Material.Standard, "Soldier grenade"));

    static readonly Lazy<AnimatorController> graph = new(() =>
        SoldierGraph.Build("Soldier", Assets.Load<CharacterKind>(Cast.HeroMale)!.Clips)
    );

    public static void Register()
    {
        if (Assets.IsRegistered(Folder + Kinds[0].Bundle))
            return;
        Cast.Register();
        GunAssets.Register();
        SoldierBullets.Register();
        foreach (var kind in Kinds)
        {
            var path = "Characters/Soldier/" + kind.Bundle;
            if (!Assets.IsRegistered(path))
                Assets.Register(
                    path,
                    () => new CharacterKind(path, kind.Look, Assets.Load<CharacterKind>(Cast.HeroMale)!.Clips)
                );
            Assets.Register(Folder + kind.Bundle, () => new GunnerBundle { Template = SoldierTemplate(kind, path) });
        }
        foreach (var (bundle, look, sound) in Guns)
            Assets.Register(
                Folder + bundle,
                () => new GunnersGunBundle { Template = GunTemplate(bundle, look, sound) }
            );
    }

    static Transform Child(Transform parent, string name, Vector3 at = default)
    {
        var o = new SceneObject(parent.SceneObject.World, name).Transform;
        o.SetParent(parent, false);
        o.LocalPosition = at;
        return o;
    }

    static Template SoldierTemplate(Kind kind, string characterPath)
    {
        int next = 0;
        return new Template(
            kind.Bundle,
            root =>
            {
                var character = Assets.Load<CharacterKind>(characterPath)!;
                var model = character.Model((ulong)(next++ % 6));
                var body = model.SpawnInto(root);
                var animator = root.AddComponent<Animator>();
                animator.Avatar = Avatar.Standard();
                animator.Controller = graph.Value;
                var agent = root.AddComponent<NavAgent>();
                agent.Radius = 0.32f;
                agent.Height = model.Traits.Height;
                agent.Speed = Gunner.WalkSpeed;
                agent.StoppingDistance = 0.3f;
                agent.Acceleration = 8;
                agent.AngularSpeed = 240;
                agent.AvoidancePriority = 40;
                agent.Enabled = false;

                var gunner = root.AddComponent<Gunner>();
                gunner.AnimatorRef = animator;
                gunner.Agent = agent;
                gunner.Head = body.Bone(HumanBone.Head);
                gunner.HPPos = Child(body.Bone(HumanBone.Head)!, "HPPos", new Vector3(0, 0.34f, 0));
                gunner.SkillCountdown = Screens.Battle.BossBars.SoldierCountdown(root, gunner.HPPos);
                gunner.CharacterColliderType = root.GetComponent<Game.Zombies.CharacterColliderType>();
                // Both stances hold the gun in the right palm: the hand points are the same socket.
                var hold = Child(body.GunSocket, "GunHold");
                gunner.GunPosRight = gunner.GunPosLeft = hold;
                gunner.GrenadePosRight = Child(
                    body.Bone(HumanBone.RightHand)!,
                    "GrenadeR",
                    new Vector3(0.05f, 0, 0.02f)
                );
                gunner.GrenadePosLeft = Child(
                    body.Bone(HumanBone.LeftHand)!,
                    "GrenadeL",
                    new Vector3(-0.05f, 0, 0.02f)
                );
                gunner.AimTarget = Child(root.Transform, "AimTarget", new Vector3(0, 1.4f, 8));
                // The soft disc under the feet, shown from the soldier's set-up.
                gunner.ShadowControllerRef = Zombies.BlobShadow.AddUnder(root, body, 0.42f);
                // Where a zombie that goes for the soldier stops: on the ground an arm's length ahead.
                gunner.ZombieDestination = Child(root.Transform, "ZombieDestination", new Vector3(0, 0, 0.9f));
                gunner.TimeSRIgnore = 1.6f;
                gunner.TimeSRLockTarget = 1.1f;
                gunner.GunnersSpeed = Game.Tables.Missions.GunnersSpeed.Run; // soldiers run to their cover

                var ik = root.AddComponent<IKHelper>();
                ik.AimIK.Chain = [body.Bone(HumanBone.Spine)!, body.Bone(HumanBone.Chest)!];
                ik.AimIK.BoneWeights = [0.35f, 1f];
                ik.AimIK.Target = gunner.AimTarget;
                ik.LimbIKLeftHand.Upper = body.Bone(HumanBone.LeftUpperArm);
                ik.LimbIKLeftHand.Middle = body.Bone(HumanBone.LeftLowerArm);
                ik.LimbIKLeftHand.End = body.Bone(HumanBone.LeftHand);
                ik.LimbIKRightHand.Upper = body.Bone(HumanBone.RightUpperArm);
                ik.LimbIKRightHand.Middle = body.Bone(HumanBone.RightLowerArm);
                ik.LimbIKRightHand.End = body.Bone(HumanBone.RightHand);
                gunner.IKHelper = ik;
                root.AddComponent<RagdollController>().anim = animator;

                var grenadeObject = new SceneObject(root.World, "Grenade");
                grenadeObject.Transform.SetParent(root.Transform, false);
                var shell = new MeshBuilder();
                shell.Cylinder(
                    new(0, -0.045f, 0),
                    new(0, 0.045f, 0),
                    0.035f,
                    10,
                    -1,
                    true,
                    new Vector4(0.24f, 0.3f, 0.16f, 1)
                );
                shell.Box(new(0, 0.06f, 0), new(0.025f, 0.03f, 0.025f), 0.004f, new Vector4(0.5f, 0.5f, 0.52f, 1));
                MeshRenderer.Create(grenadeObject, shell.ToMesh("Soldier grenade"), GrenadeMaterial.Value);
                var grenade = grenadeObject.AddComponent<Grenade>();
                grenade.Gunner = gunner;
                grenade.Angle = 40;
                var spline = Child(root.Transform, "GrenadePath");
                for (int i = 0; i < 5; i++)
                    Child(spline, "Node" + i);
                grenade.Spline = spline;
                grenadeObject.SetActive(false);
                gunner.Grenade = grenade;
            }
        );
    }

    static Template GunTemplate(string bundle, GunLook look, string sound) =>
        new(
            bundle,
            root =>
            {
                var model = Assets.Load<GunModel>(GunAssets.PathOf(look))!;
                var rig = model.Instantiate(root.World, root.Transform);
                rig.Transform.LocalPosition = -model.RightHand;
                var gun = root.AddComponent<GunnersGun>();
                gun.FiringPos = rig.Muzzle;
                gun.SecondHandLeftPos = rig.LeftHand;
                gun.SecondHandRightPos = rig.LeftHand;
                var laser = new SceneObject(root.World, "Laser");
                laser.Transform.SetParent(rig.Muzzle, false);
                var line = laser.AddComponent<LineRenderer>();
                line.UseWorldSpace = false;
                line.SetPositions([Vector3.Zero, new Vector3(0, 0, GunnersGun.MissLength)]);
                line.Enabled = false;
                gun.Laser = line;
                gun.WidthShot = 0.02f; // reads at thirty metres; an ally's is twice as wide
                gun.WidthOneShot = 0.045f;
                gun.GunFireSound = Assets.Load<AudioClip>("Sounds/Guns/" + sound + "_fire");
                gun.GunReloadSound = Assets.Load<AudioClip>("Sounds/Guns/" + sound + "_reload");
                EffectAssets.Register();
                var muzzle = Assets.Load<EffectTemplate>(EffectAssets.PathOf(EffectLooks.MuzzleFlash))!;
                var flash = muzzle.Create(root.World, rig.Muzzle);
                flash.Enabled = false; // the gun plays the flash itself, shot by shot
                gun.FlashEffect = flash.SceneObject.GetComponentInChildren<ParticleSystem>(true);
            }
        );
}
