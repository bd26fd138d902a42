using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Heroes;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Weapons;

/// <summary>The gun in the hero's hands: its model, its stat copy, the gun change and the hands on the grips.</summary>
public partial class RangedWeaponController : Behaviour
{
    public Hero? Hero;
    public Transform? GoPosCam;
    public Transform? GoPosHideCamR;
    public Transform? GoPosHideCamL;
    public float TimeChangeLRPosCam = 1;
    public float SpeedChangeLRPosCam = 3;
    public AnimationCurve AnimCurveChangeLRPosCam = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public Transform? GoPosGunAttachR;
    public Transform? GoPosGunAttachL;
    public Transform? GoHandForceL;
    public Transform? GoPosFixedL;
    public Transform? GoPosFixedLLoad;
    public Transform? GoHandForceR;
    public Transform? GoPosFixedR;
    public Transform? GoPosFixedRLoad;
    public GunFireController? GunFireController;
    public HeroAnimController? HeroAnimController;

    /// <summary>Name of the gun in hand.</summary>
    public string GunName = "";

    public int ReloadType;
    public bool LoadBullet;

    /// <summary>The hands reach the gun's grips from this frame.</summary>
    public bool IsReadySetPos;

    public readonly Dictionary<ActiveGun, GunEffect> DicGunEffect = new(ReferenceEqualityComparer.Instance);

    /// <summary>The frame until which the hand weights ramp up.</summary>
    public int CountFrameIKWeight1;

    readonly Dictionary<string, SceneObject> dicGoGunModel = [];
    readonly Dictionary<string, GunOtherHandTransform?> dicGunOtherHandTransforms = [];
    SceneObject? curGunModel;
    Gender curGender = Gender.Female;
    float curIKWeight;
    float curLoadWeight = 1;
    Vector3 posFollower;
    Quaternion quaLHandFollow = Quaternion.Identity;
    bool battleEndCheck;
    readonly Dictionary<SceneObject, Dictionary<Gender, PosGunInHand>> dicPosGunInHand = new(
        ReferenceEqualityComparer.Instance
    );
    readonly Dictionary<SceneObject, GunMeshMaterialController> dicGunModel_GunMeshMaterialController = new(
        ReferenceEqualityComparer.Instance
    );
    public bool IsRocketGunEquipped;
    public float SpeedLoadWeight = 1;
    public AnimationCurve AnimationCurveLoad = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public AnimationCurve AnimationCurveLoad2 = AnimationCurve.EaseInOut(0, 0, 1, 1);
    TransformHelper.Data CachedGoPosFixedLTransformData,
        CachedGoPosFixedRTransformData,
        CachedGoPosFixedLLoadTransformData;
    Transform? overrideFollower;
    public float TimeOverride = 1;
    public float CurTimeOverride = 1;
    bool playSoundLoad;
    public float NormalizedTimeLoadShellPlay = 0.3f;
    int typeIK = -1;
    public float speedOffIK = 0.1f;
    public float speedOnIK = 0.1f;
    bool _isLeft = true;
    Transform? goPosCamFollow;
    float curTimeChangeLRPosCam;
    bool preloaded;

    public SceneObject? CurGunModel => curGunModel;

    /// <summary>Every gun model loaded for the battle, the one in hand among them.</summary>
    public IEnumerable<SceneObject> LoadedGunModels => dicGoGunModel.Values;

    /// <summary>The gun is held on the left side; changing it moves every model to the other attach point.</summary>
    public bool IsLeft
    {
        get => _isLeft;
        set
        {
            _isLeft = value;
            foreach (var model in dicGoGunModel.Values)
            {
                if (GoPosGunAttach is { } attach)
                    model.Transform.SetParent(attach, false);
                SetPosGunInHand(Gender.Unknow, model);
            }
        }
    }

    public Transform? GoHandForce => IsLeft ? GoHandForceL : GoHandForceR;

    public Transform? GoPosFixedLeft =>
        HandPosModifyByGun.CurLHandPosModifyByGun is { } l && l ? l.Transform : GoPosFixedL;

    public Transform? GoPosFixedRight =>
        HandPosModifyByGun.CurRHandPosModifyByGun is { } r && r ? r.Transform : GoPosFixedR;

    public Transform? GoPosFixed => IsLeft ? GoPosFixedLeft : GoPosFixedRight;

    public Transform? GoPosFixedLoad => IsLeft ? GoPosFixedLLoad : GoPosFixedRLoad;

    public Transform? GoPosGunAttach => IsLeft ? GoPosGunAttachR : GoPosGunAttachL;

    AnimationCurve AnimationCurveLoadByGun => ReloadType == 0 && LoadBullet ? AnimationCurveLoad2 : AnimationCurveLoad;

    /// <summary>The hand target that replaces the fixed points (the reload animation); setting it restarts the blend.</summary>
    public Transform? OverrideFollower
    {
        get => overrideFollower;
        set
        {
            overrideFollower = value;
            TimeOverride = 1;
            CurTimeOverride = 1;
        }
    }

    /// <summary>Sets the override follower with its own blend times.</summary>
    public void SetOverrideFollower(Transform? follower, float timeOverride, float curTimeOverride)
    {
        overrideFollower = follower;
        TimeOverride = timeOverride;
        CurTimeOverride = curTimeOverride;
    }

    protected override void Awake()
    {
        CachedGoPosFixedLTransformData.CopyDataFrom(GoPosFixedL, Space.Self);
        CachedGoPosFixedRTransformData.CopyDataFrom(GoPosFixedR, Space.Self);
        CachedGoPosFixedLLoadTransformData.CopyDataFrom(GoPosFixedLLoad, Space.Self);
    }

    protected override void Update()
    {
        if (!preloaded)
        {
            preloaded = true;
            PreloadBattleGuns();
        }
    }

    void PreloadBattleGuns()
    {
        if (
            Hero is { IsHeroVS: true }
            || GunManager.listGunInBattle is not { } guns
            || DevTools.QuickStartScene.Instance is not null
        )
            return;
        foreach (var gun in guns)
        {
            string template = gun.GunConfig.templateName;
            if (string.IsNullOrEmpty(template) || dicGoGunModel.ContainsKey(template))
                continue;
            if (LoadGunInBattle(GetGunConfigs(template)) is { } model)
            {
                dicGoGunModel[template] = model;
                if (!ReferenceEquals(model, curGunModel))
                    model.SetActive(false);
            }
        }
        // Each load made its model's muzzle the hero's, so the last hidden one would show every shot's flash out of
        // sight; the gun in hand, which stays shown and is not enabled again, takes its muzzle back.
        if (curGunModel is not null && Hero is { } hero)
            foreach (var points in curGunModel.GetComponentsInChildren<PosFireStartMineAutoSet>(true))
                points.AwakeCallFromeInit(hero);
    }

    /// <summary>Copies the stats of the gun in hand, with buffs, into the fire controller; returns that gun, or none.</summary>
    public ActiveGun? SetGunStat(Hero hero)
    {
        if (GunManager.CurrentBattleActiveGun is not { } gun)
            return null;
        var fire = GunFireController;
        if (fire is null)
            return gun;
        gun.MyAllBuffData ??= new AllBuffData();
        var buffs = gun.MyAllBuffData;
        var row = gun.GunConfig;
        CopyKind(fire, row, RoundMagazine(buffs.GetClipSize(gun.ClipSize, row.BulletCountTrigger)));
        fire.BulletTrigger = row.BulletCountTrigger;
        fire.RadiusCast = row.RadiusCast;
        fire.FullDamage = gun.GetDamage();
        fire.BulletFragment = PelletsOf(gun.BulletFrag);
        fire.DamageByFrag = fire.FullDamage / fire.BulletFragment;
        fire.CritChange = (float)buffs.GetCritChange(gun.CritChance);
        fire.CritDmg = (float)buffs.GetCritDamage(gun.CritDmg);
        fire.FireRate = (float)buffs.GetFireRate(gun.FireRate);
        fire.BulletSpread = (float)buffs.GetBulletSpread(gun.BulletSpread);
        float reload = (float)buffs.GetReload(gun.ReloadTime);
        fire.TimeReload = reload > 0 ? reload : 0.1f;
        fire.FireRateTap = 2 * fire.FireRate;
        CopyMineValues(hero, fire, row.BulletCountTrigger);
        fire.VelocityBullet = gun.Velocity_Bullet;
        fire.Recoil = RecoilOf(gun.name);
        fire.ID = row.index;
        if (row.GunType != GUN_TYPE.UNKNOWN)
            ChangeGunTo(row.GunType, row.templateName, row);
        fire.BaseAOE = gun.AOE;
        if (fire.CrossHairShakeController is { } shake)
            shake.BulletSpread = fire.BulletSpread;
        GunConfigDataUlti.GetGunSpecialAbilities(row, ref fire.ListGunSpecialAbilities);
        return gun;
    }

    /// <summary>Copies the stats of one stat row, without buffs (versus heroes and developer buttons).</summary>
    public void SetGunStat(int statRowId)
    {
        var fire = GunFireController;
        if (fire is null)
            return;
        GunStatConfigData stat = default;
        if (GunStatConfig.Instance is { } stats)
            foreach (var r in stats.dataArray)
                if (r.index == statRowId)
                {
                    stat = r;
                    break;
                }
        GunConfigDataUlti.TryGetGunConfigDataFromGunName(stat.GunName, out var row);
        CopyKind(fire, row, stat.ClipSize);
        fire.BulletTrigger = row.BulletCountTrigger;
        fire.RadiusCast = row.RadiusCast;
        fire.FullDamage = stat.Damage;
        fire.BulletFragment = PelletsOf(stat.Bullet_Fragment);
        fire.DamageByFrag = stat.Damage / fire.BulletFragment;
        fire.CritChange = stat.CritChance;
        fire.CritDmg = stat.CritDmg;
        fire.FireRate = stat.FireRate;
        fire.BulletSpread = stat.Bullet_Spread;
        fire.TimeReload = stat.ReloadTime;
        fire.FireRateTap = 2 * fire.FireRate;
        CopyMineValues(Hero, fire, row.BulletCountTrigger);
        fire.Recoil = stat.Recoil;
        fire.ID = row.index;
        if (row.GunType != GUN_TYPE.UNKNOWN)
            ChangeGunTo(row.GunType, row.templateName, row);
        if (fire.CrossHairShakeController is { } shake)
            shake.BulletSpread = fire.BulletSpread;
        // The row's gun becomes the one in hand, as a fresh saved gun of its name and kind.
        GunManager.CurrentBattleActiveGun = GunManager.GetActiveGun(new Player.Gun(row.GunName ?? "", row.GunType));
    }

    /// <summary>Copies the stats of a given battle gun without buffs (a versus hero's gun).</summary>
    public void SetVSHeroGunStat(Hero hero, ActiveGun gun)
    {
        var fire = GunFireController;
        if (fire is null)
            return;
        var row = gun.GunConfig;
        CopyKind(fire, row, gun.ClipSize);
        fire.FullDamage = gun.GetDamage();
        fire.BulletFragment = PelletsOf(gun.BulletFrag);
        fire.DamageByFrag = fire.FullDamage / fire.BulletFragment;
        fire.CritChange = gun.CritChance;
        fire.CritDmg = gun.CritDmg;
        fire.FireRate = gun.FireRate;
        fire.BulletSpread = gun.BulletSpread;
        fire.TimeReload = gun.ReloadTime;
        fire.FireRateTap = 2 * fire.FireRate;
        CopyMineValues(hero, fire, row.BulletCountTrigger);
        fire.VelocityBullet = gun.Velocity_Bullet;
        fire.Recoil = RecoilOf(gun.name);
        fire.ID = row.index;
        if (row.GunType != GUN_TYPE.UNKNOWN)
            ChangeGunTo(row.GunType, row.templateName, row);
        fire.BaseAOE = gun.AOE;
        if (fire.CrossHairShakeController is { } shake)
            shake.BulletSpread = fire.BulletSpread;
    }

    /// <summary>
    /// The row's kind of gun into the fire controller, with a magazine of <paramref name="clip"/> rounds: full,
    /// unless the rounds of a gun of this name were kept from before.
    /// </summary>
    void CopyKind(GunFireController fire, in GunConfigData row, int clip)
    {
        GunName = row.GunName ?? "";
        ReloadType = row.ReloadType;
        LoadBullet = row.LoadBullet;
        fire.GunName = GunName;
        fire.Bullets = clip;
        if (!fire.dicBulletsRemain.ContainsKey(GunName))
            fire.CurBullets = fire.Bullets;
        fire.Bust = fire.CurBust = row.BulletsBurst < 0 ? int.MaxValue : row.BulletsBurst;
        fire.timeResetBurst = fire.curTimeResetBurst = row.TimeResetBurst < 0 ? 2147483648f : row.TimeResetBurst;
        CopyShake(fire, row.GunType);
        fire.GunType = row.GunType;
    }

    /// <summary>The hero's muzzle effects spread and split their shots as the gun in hand does.</summary>
    static void CopyMineValues(Hero? hero, GunFireController fire, int bulletCountTrigger)
    {
        if (hero is null || !hero || hero.EffectFireMineHero is not { } fx)
            return;
        fx.BulletSpread = fire.BulletSpread;
        fx.BulletFragment = fire.BulletFragment;
        fx.BulletCountTrigger = bulletCountTrigger;
    }

    /// <summary>
    /// Pellets per shot. A row with none would divide the shot's damage by zero and make every pellet infinite:
    /// such a gun fires one pellet.
    /// </summary>
    public static int PelletsOf(int bulletFrag) => bulletFrag < 1 ? 1 : bulletFrag;

    /// <summary>The buffed magazine, rounded half to even in single precision; infinity gives int.MinValue.</summary>
    public static int RoundMagazine(double clip)
    {
        float m = (float)clip;
        if (float.IsInfinity(m) || float.IsNaN(m))
            return int.MinValue;
        return (int)MathF.Round(m, MidpointRounding.ToEven);
    }

    static float RecoilOf(string? gunName)
    {
        if (string.IsNullOrEmpty(gunName) || GunStatConfig.Instance is not { } stats)
            return 0;
        return stats.Group_GunName.TryGetValue(gunName, out var rows) && rows.Length > 0 ? rows[0].Recoil : 0;
    }

    static void CopyShake(GunFireController fire, GUN_TYPE kind)
    {
        if (fire.CrossHairShakeController is not { } s)
            return;
        switch (kind)
        {
            case GUN_TYPE.ASSAULT_RIFLE or GUN_TYPE.MACHINE_GUN:
                s.PercentShakeByCrossMove = s.PercentShakeByCrossMoveAssault;
                s.PercentShakeRaycast = s.PercentShakeRaycastAssault;
                s.AngleRand = s.AngleRandAssault;
                break;
            case GUN_TYPE.SHOTGUN or GUN_TYPE.SNIPER_RIFLE or GUN_TYPE.ULTIMATE_WEAPON:
                s.PercentShakeByCrossMove = s.PercentShakeByCrossMoveShotgun;
                s.PercentShakeRaycast = s.PercentShakeRaycastShotgun;
                s.AngleRand = s.AngleRandShotgun;
                break;
        }
    }

    /// <summary>The gun model record of a template name: from the content cache, else the asset registered for it.</summary>
    public static GunConfigs? GetGunConfigs(string templateName)
    {
        if (string.IsNullOrEmpty(templateName))
            return null;
        if (
            Hub.MainGame.CDNDebugType == Loading.Bundles.CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN
            && Loading.Bundles.ResourceBundleCachedCDN.Instance is { } cache
            && cache.GetGunConfigs(templateName) is { } cached
        )
            return cached;
        return Engine.Assets.Assets.IsRegistered(GunConfigsPath(templateName))
            ? Engine.Assets.Assets.Load<GunConfigs>(GunConfigsPath(templateName))
            : null;
    }

    /// <summary>The asset path under which content registers a gun model record.</summary>
    public static string GunConfigsPath(string templateName) => "GunConfigs/" + templateName;

    /// <summary>
    /// A gun model the hero's scene object already holds in its hands, taken as the loaded model of its template, so
    /// that the first gun change shows it rather than making a second one.
    /// </summary>
    public void RegisterAuthoredGunModel(string templateName, SceneObject model)
    {
        dicGoGunModel[templateName] = model;
        curGunModel ??= model;
        dicGunModel_GunMeshMaterialController[model] =
            model.GetComponent<GunMeshMaterialController>() ?? model.AddComponent<GunMeshMaterialController>();
        BindMuzzle(model);
    }

    /// <summary>The model's muzzle sets and muzzle points become the hero's.</summary>
    void BindMuzzle(SceneObject model)
    {
        if (Hero is not { } hero)
            return;
        foreach (var set in model.GetComponentsInChildren<EffectFireMineAutoSet>(true))
            if (hero.EffectFireMineHero is { } fx)
                set.AwakeCallFromeInit(fx, hero);
        foreach (var points in model.GetComponentsInChildren<PosFireStartMineAutoSet>(true))
            points.AwakeCallFromeInit(hero);
    }

    public GunMeshMaterialController? GetGunMeshMaterialController(SceneObject model) =>
        dicGunModel_GunMeshMaterialController.GetValueOrDefault(model);

    public SceneObject? GetActiveGunModel()
    {
        foreach (var model in dicGoGunModel.Values)
            if (model.ActiveSelf)
                return model;
        return null;
    }

    public SceneObject? GetGunModelByTemplateName(string templateName) => dicGoGunModel.GetValueOrDefault(templateName);

    /// <summary>Creates and places one gun model; none for a missing record or template.</summary>
    public SceneObject? LoadGunInBattle(GunConfigs? record)
    {
        if (record?.gunDatas.gunTemplate is not { } template)
            return null;
        var model = template.Instantiate(SceneObject.World, GoPosGunAttach);
        foreach (var skinned in model.GetComponentsInChildren<Engine.Rendering.SkinnedMeshRenderer>(true))
            skinned.CastShadows = true;
        var materials =
            model.GetComponent<GunMeshMaterialController>() ?? model.AddComponent<GunMeshMaterialController>();
        dicGunModel_GunMeshMaterialController[model] = materials;
        var male = ToPos(record.handPosition);
        var female = record.HandTransformAdditionals.Count >= 1 ? ToPos(record.HandTransformAdditionals[0]) : male;
        var femaleFm = record.HandTransformAdditionals.Count >= 2 ? ToPos(record.HandTransformAdditionals[1]) : female;
        dicPosGunInHand[model] = new()
        {
            [Gender.Male] = male,
            [Gender.Female] = female,
            [Gender.Female_FM] = femaleFm,
        };
        SetPosGunInHand(Hero?.GenderRef ?? Gender.Male, model);
        int layer = Layers.NameToLayer("Weapon");
        if (layer >= 0)
            Framework.Utils.GUtils.SetLayer(model, layer);
        BindMuzzle(model);
        return model;
    }

    static PosGunInHand ToPos(GunPose pose) =>
        new()
        {
            position = pose.position,
            rotation = pose.rotation,
            scale = pose.scale,
        };

    /// <summary>Gives a model (or the one in hand) the stored pose of a body type (or the current one).</summary>
    public void SetPosGunInHand(Gender gender, SceneObject? model)
    {
        model ??= curGunModel;
        if (model is null)
            return;
        if (gender == Gender.Unknow)
            gender = curGender;
        curGender = gender;
        if (!dicPosGunInHand.TryGetValue(model, out var poses) || !poses.TryGetValue(gender, out var pose))
            return;
        model.Transform.LocalPosition = pose.position;
        model.Transform.LocalEulerAngles = pose.rotation;
        model.Transform.LocalScale = pose.scale;
    }
}
