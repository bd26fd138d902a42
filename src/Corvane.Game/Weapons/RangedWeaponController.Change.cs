/*
 * Switches the gun in the hero's hand and keeps the support hand, the camera anchor and some
 * animator values in step with it. ChangeGunTo shows a cached or newly loaded model, ties its
 * reload animation and launcher to the controllers and lets SetPosOtherHandTransform place the
 * hand points. Animator state messages push CountFrameIKWeight1 ahead of the current frame; until
 * that frame comes, OnAnimatorIK blends the hand's position towards the gun, and LateUpdate adds
 * the rotation and moves the camera anchor. SetupEffectGun and InitForSetupHeroScene prepare
 * perks, sounds and stats.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Heroes;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Weapons;

public partial class RangedWeaponController
{
    /// <summary>Shows the model of a gun and sets the gun's behaviour on the fire controller and the animators.</summary>
    public void ChangeGunTo(GUN_TYPE gunType, string templateName, GunConfigData row)
    {
        var hero = Hero;
        var perks = GunEffectSystem.Instance;
        // The before events go out while curGunModel is still the old gun; the after events follow
        // only once model, controllers and hand points are set.
        perks?.OnAction(row.index, GunEffectActionType.BeforeSwitchGun, hero, Vector3.Zero);
        SkinHeroPerkSystem.Instance?.OnAction(
            PerkSkinActionType.BeforeSwitchGun,
            null,
            0,
            hero?.CurHeroName ?? "",
            hero
        );
        // The gun still in the hand gives back what a running skin effect laid on it before the new one is shown.
        if (hero is not null && hero)
            SkinPerkEffectObjectsController.Instance?.OnActionEvent(
                SkinPerkEffectObjectsController.ActionEvent.OnHeroBeforeSwitchGun,
                hero
            );
        // Models are kept by template name and only switched on and off, so a gun is loaded the
        // first time it is shown. A load that gives null is not stored, and the next switch tries
        // again.
        if (!dicGoGunModel.TryGetValue(templateName, out var model))
        {
            var record = GetGunConfigs(templateName);
            if (record is null)
            {
                Log.Error("NO GUN " + templateName);
                return;
            }
            model = LoadGunInBattle(record);
            if (model is not null)
                dicGoGunModel[templateName] = model;
        }
        if (curGunModel is not null && !ReferenceEquals(curGunModel, model))
            curGunModel.SetActive(false);
        curGunModel = model;
        if (model is not null)
        {
            model.SetActive(true);
            SetPosGunInHand(Gender.Unknow, model);
        }

        var anim = HeroAnimController;
        anim?.SetFloat("FireGunType", (int)gunType - 1);
        anim?.SetFloat("TypeReload", row.ReloadType);
        var reload = model?.GetComponentInChildren<ReloadGunAnimation>(true);
        // Assigned even when null, so that a gun without a reload animation does not keep that of
        // the gun before.
        if (anim is not null)
            anim.ReloadGunAnimation = reload;
        if (reload is not null)
        {
            reload.AnimHeroController = anim?.AnimHeroController;
            reload.RangedWeaponController = this;
            var inHand = hero?.SceneObject.GetComponentInChildren<ReloadGunBulletInHand>(true);
            if (reload.ReloadGunBulletAnim is { } bullets && inHand is not null)
            {
                // Cleared first because the reload component lives on a cached model and would
                // collect the same transforms again at each switch.
                bullets.ListTfInHand.Clear();
                bullets.ListTfInHand.AddRange(inHand.FromTfBullet);
            }
        }
        if (HeroInGameInput.Instance is { } input && hero is { IsHeroVS: false })
            input.SetUiGun(gunType == GUN_TYPE.SNIPER_RIFLE);
        anim?.SetBool("IsShotgunLoaded", row.LoadBullet && !CampaignMissionsView.IsCVF);
        var fire = GunFireController;
        if (fire is not null)
        {
            fire.IsLoadBullet = row.LoadBullet;
            fire.OnFireRateChange();
            fire.IsShotgun = gunType == GUN_TYPE.SHOTGUN;
            fire.IsSniper = gunType == GUN_TYPE.SNIPER_RIFLE;
            var launcher = model?.GetComponentInChildren<ProjectileOnTemplate>(true);
            // A gun without a launcher sets null here and so takes the old gun's launcher off the
            // controller. A launcher without a projectile template does not make the gun a
            // projectile gun.
            fire.ProjectileOnTemplate = launcher;
            fire.IsProjectile = launcher is not null && launcher.RefProjectileByGun is not null;
            if (launcher is not null)
                launcher.GunFireController = fire;
        }
        // Looks the model up in dicGoGunModel, so it has to come after the load above.
        SetPosOtherHandTransform(templateName);
        if (hero is { IsHeroVS: false })
            HeroCrosshairController.GunTypeStt = gunType;
        perks?.OnAction(row.index, GunEffectActionType.AfterSwitchGun, hero, Vector3.Zero);
        SkinHeroPerkSystem.Instance?.OnAction(
            PerkSkinActionType.AfterSwitchGun,
            null,
            0,
            hero?.CurHeroName ?? "",
            hero
        );
        if (hero is not null && hero)
            SkinPerkEffectObjectsController.Instance?.OnActionEvent(
                SkinPerkEffectObjectsController.ActionEvent.OnHeroAfterSwitchGun,
                hero
            );
        GunOverrideCrosshairController.Instance?.OnSwitchToGun(row.GunName);
    }

    /// <summary>Pastes the model's hand presets into the fixed hand points, or restores the authored ones.</summary>
    public void SetPosOtherHandTransform(string templateName)
    {
        if (!dicGunOtherHandTransforms.TryGetValue(templateName, out var preset))
        {
            preset = dicGoGunModel.TryGetValue(templateName, out var model)
                ? model.GetComponentInChildren<GunOtherHandTransform>(true)
                : null;
            // Stored even when null, so the component search runs once per template.
            dicGunOtherHandTransforms[templateName] = preset;
        }
        bool fm = Hero is { GenderRef: Gender.Female_FM };
        if (fm && preset is not null)
        {
            if (preset.TransformHelperLeftFemale_FM is { } l && GoPosFixedLeft is { } left)
                l.PasteDataTo(left, Space.Self);
            if (preset.TransformHelperLLoadFemale_FM is { } ll && GoPosFixedLLoad is { } load)
                ll.PasteDataTo(load, Space.Self);
        }
        else if (preset?.TransformHelperLeftHand is null)
        {
            // The hand points are shared by the guns, so one without its own left-hand preset gets
            // the authored pose back instead of keeping that of the gun before.
            CachedGoPosFixedLTransformData.PasteDataTo(GoPosFixedLeft, Space.Self);
            CachedGoPosFixedLLoadTransformData.PasteDataTo(GoPosFixedLLoad, Space.Self);
        }
        else
        {
            preset.TransformHelperLeftHand.PasteDataTo(GoPosFixedLeft, Space.Self);
            if (preset.TransformHelperLLoad is { } ll && GoPosFixedLLoad is { } load)
                ll.PasteDataTo(load, Space.Self);
        }
        // The right hand is chosen apart from the left: first the Female_FM preset, then the
        // common one, then the authored pose.
        if (fm && preset?.TransformHelperRightFemale_FM is { } rf)
            rf.PasteDataTo(GoPosFixedRight, Space.Self);
        else if (preset?.TransformHelperRightHand is { } r)
            r.PasteDataTo(GoPosFixedRight, Space.Self);
        else
            CachedGoPosFixedRTransformData.PasteDataTo(GoPosFixedRight, Space.Self);
    }

    /// <summary>
    /// The hero set-up preview: once the game has started up, the sounds and the gun perks a gun needs, then the stats
    /// of the first stat row of the gun in hand.
    /// </summary>
    public System.Collections.IEnumerator InitForSetupHeroScene()
    {
        // Tested once a frame, as the hub may not exist yet or its set-up may still be running.
        while (
            Hub.MainGame.Instance is not { } hub || !hub || Hub.SystemInstall.Instance is not { IsAlreadyInit: true }
        )
            yield return null;
        var host = new SceneObject(SceneObject.World, "SoundManager");
        var sound = host.AddComponent<SoundManager>();
        sound.Init();
        sound.LoadSoundBattle();
        host.AddComponent<GunEffectSystem>();
        // Stays 0 when no stat row carries GunName, and SetGunStat then gets index 0.
        int id = 0;
        if (GunStatConfig.Instance is { } stats)
            foreach (var row in stats.dataArray)
                if (row.GunName == GunName)
                {
                    id = row.index;
                    break;
                }
        SetGunStat(id);
    }

    /// <summary>Creates the perks of the battle guns, once per gun.</summary>
    public void SetupEffectGun()
    {
        if (GunManager.listGunInBattle is not { } guns || Hero is not { } hero)
            return;
        var system = GunEffectSystem.Instance;
        foreach (var gun in guns)
        {
            // Guns already in the dictionary are passed over, so a repeated call only fills in new
            // ones; a gun whose effect came back null is tried again.
            if (DicGunEffect.ContainsKey(gun))
                continue;
            var data = new EffectPerkData(gun.GunConfig);
            var effect = system?.InitGunEffect(hero, data, GunFireController, data.Effect);
            if (effect is null)
                continue;
            system!.AddEffect(hero, effect);
            system.OnAction(gun.GunConfig.index, GunEffectActionType.DoneInitGunEffect, hero, Vector3.Zero);
            DicGunEffect[gun] = effect;
            effect.OwnerGun = gun;
            effect.Owner = hero;
        }
    }

    protected override void OnDestroy() => GunEffectSystem.Instance?.ClearAllEffects();

    /// <summary>The inverse-kinematics pass of the body animator: the support hand follows its target on the gun.</summary>
    public void OnAnimatorIK(int layer)
    {
        if (!IsReadySetPos || HeroAnimController?.AnimHeroController is not { } animator)
            return;
        var goal = IsLeft ? AvatarIKGoal.LeftHand : AvatarIKGoal.RightHand;
        float dt = Time.DeltaTime;
        // Runs on even while the hand is not reaching; LoadBulletShotgunOnStateEnter sets it back
        // to 0 to start the hand's way anew.
        curLoadWeight += dt * SpeedLoadWeight;
        CurTimeOverride += dt;
        // With nowhere to reach (no fixed point and no follower), the hand is left to the clip: a reach for
        // the zero point would fling the arm out.
        bool hasTarget = overrideFollower is not null || GoPosFixed is not null;
        // A fire message in frame 100 sets the mark to 103, so the reach holds through frame 102
        // and fades from 103 on unless another message moves the mark.
        if (Time.FrameCount < CountFrameIKWeight1 && hasTarget)
        {
            if (typeIK != 1)
            {
                typeIK = 1;
                // The blend starts from where the hand is now; follower values left from the last
                // reach would make it jump.
                if (GoHandForce is { } force)
                {
                    posFollower = force.Position;
                    quaLHandFollow = force.Rotation;
                }
            }
            // Covers a fixed share of the rest at each call: with speedOnIK 0.5 the weight goes
            // from 0 to 0.5, 0.75, 0.875.
            curIKWeight += (1 - curIKWeight) * Math.Clamp(speedOnIK, 0, 1);
            Vector3 target;
            float f;
            if (overrideFollower is { } follower)
            {
                target = follower.Position;
                // An override closes the gap by elapsed time and sits right on the follower once
                // TimeOverride has passed.
                f = Math.Clamp(CurTimeOverride / TimeOverride, 0, 1);
            }
            else
            {
                var a = GoPosFixed?.Position ?? posFollower;
                // Without a load point both ends are the same and the curve has no effect.
                var b = GoPosFixedLoad?.Position ?? a;
                float t = Math.Clamp(AnimationCurveLoadByGun.Evaluate(Math.Clamp(curLoadWeight, 0, 1)), 0, 1);
                target = Vector3.Lerp(a, b, t);
                f = Math.Clamp(curIKWeight, 0, 1);
            }
            posFollower += (target - posFollower) * f;
            animator.SetIKPositionWeight(goal, curIKWeight);
            animator.SetIKPosition(goal, posFollower);
        }
        else
        {
            if (typeIK != 0)
                typeIK = 0;
            // Only the weight fades and no new goal position is given, so the hand eases back to
            // the clip.
            curIKWeight += (0 - curIKWeight) * Math.Clamp(speedOffIK, 0, 1);
            animator.SetIKPositionWeight(goal, curIKWeight);
        }
    }

    protected override void LateUpdate()
    {
        if (!IsReadySetPos)
            return;
        // OnAnimatorIK sets only the position, so the rotation is written straight to the hand
        // here, eased from quaLHandFollow in the same way.
        if (CountFrameIKWeight1 >= Time.FrameCount && GoHandForce is { } force)
        {
            if (overrideFollower is { } follower)
                quaLHandFollow = Quaternion.Normalize(
                    Quaternion.Lerp(quaLHandFollow, follower.Rotation, Math.Clamp(CurTimeOverride / TimeOverride, 0, 1))
                );
            else if (GoPosFixed is { } fixedPoint)
                quaLHandFollow = Quaternion.Normalize(
                    Quaternion.Lerp(quaLHandFollow, fixedPoint.Rotation, Math.Clamp(curIKWeight, 0, 1))
                );
            force.Rotation = quaLHandFollow;
        }
        if (goPosCamFollow is { } camTarget && GoPosCam is { } cam)
        {
            curTimeChangeLRPosCam += Time.DeltaTime;
            // MoveCamTowards can leave TimeChangeLRPosCam at 0 while an earlier target is still
            // followed; the 0.01 keeps the division below from dividing by zero.
            float duration = TimeChangeLRPosCam == 0 ? 0.01f : TimeChangeLRPosCam;
            float t = Math.Clamp(AnimCurveChangeLRPosCam.Evaluate(curTimeChangeLRPosCam / duration), 0, 1);
            // Blends from the current position, not from where the move began, so the shares add
            // up: a t of 0.5 in two frames running covers three quarters of the way.
            cam.LocalPosition = Vector3.Lerp(cam.LocalPosition, camTarget.LocalPosition, t);
            // The marks of the two sides also turn the view in toward the hero's line, each from its own side.
            cam.LocalRotation = Quaternion.Slerp(cam.LocalRotation, camTarget.LocalRotation, t);
        }
        bool ended = HeroAnimController is { IsBattleEnd: true };
        // Acts only on the change, so the anchor is sent back once when the battle ends and not in
        // each frame after it.
        if (ended != battleEndCheck)
        {
            battleEndCheck = ended;
            if (ended)
                ResetMovePosCam();
        }
        if (HeroAnimController?.AnimHeroController is { } animator)
        {
            float target = IsRocketGunEquipped ? 1 : 0;
            float now = animator.GetFloat("EquipGunType");
            // Moves by 0.1 a frame and snaps when within 0.1, so going from 0 to 1 takes about ten
            // frames and does not swing around the target.
            now = MathF.Abs(target - now) <= 0.1f ? target : now + MathF.Sign(target - now) * 0.1f;
            animator.SetFloat("EquipGunType", now);
        }
    }

    /// <summary>Moves the camera anchor to the side of cover the hero leans out of; nothing while standing.</summary>
    public void MovePosCamToNewPos(bool isStanding, bool isLeft)
    {
        if (isStanding)
            return;
        MoveCamTowards(isLeft ? GoPosHideCamL : GoPosHideCamR);
    }

    public void ResetMovePosCam() => MoveCamTowards(GoPosHideCamL);

    void MoveCamTowards(Transform? target)
    {
        if (target is null || GoPosCam is null)
            return;
        // Taking the time from the distance keeps the pace even: 0.6 units at a speed of 3 take
        // 0.2 s, and turning back halfway takes less. At zero distance no new move starts.
        TimeChangeLRPosCam = Vector3.Distance(GoPosCam.Position, target.Position) / SpeedChangeLRPosCam;
        if (TimeChangeLRPosCam == 0)
            return;
        goPosCamFollow = target;
        curTimeChangeLRPosCam = 0;
    }

    // ---- Animator state messages ----

    public void MoveOnStateUpdate(HeroStateMessage message)
    {
        CountFrameIKWeight1 = Time.FrameCount + 1;
        // While the hero moves, the gun's reload animation is rushed at speed 999.
        if (HeroAnimController?.ReloadGunAnimation is { } reload)
            reload.Speed = 999;
    }

    public void HidingIdleOnStateUpdate(HeroStateMessage message) => CountFrameIKWeight1 = Time.FrameCount + 1;

    public void FireOnStateEnter(HeroStateMessage message) => CountFrameIKWeight1 = Time.FrameCount + 3;

    public void FireOnStateUpdate(HeroStateMessage message) => CountFrameIKWeight1 = Time.FrameCount + 3;

    public void LoadBulletShotgunOnStateEnter(HeroStateMessage message)
    {
        // Each shell starts the hand again at the beginning of the curve between the fixed point
        // and the load point.
        curLoadWeight = 0;
        playSoundLoad = false;
        if (GunFireController is { CurBullets: > 0 } fire)
            SoundManager.Instance?.PlaySFXGunLoad(GunName, Transform.Position, fire.SpeedAnimByFireRate);
    }

    public void LoadBulletShotgunOnStateUpdate(HeroStateMessage message)
    {
        CountFrameIKWeight1 = Time.FrameCount + 3;
        // The case is shown once per state entry, when the normalised time reaches
        // NormalizedTimeLoadShellPlay; LoadBulletShotgunOnStateEnter clears the flag for the next
        // shell.
        if (playSoundLoad || message.Info.NormalizedTime < NormalizedTimeLoadShellPlay)
            return;
        playSoundLoad = true;
        if (Hero is { } hero && hero.EffectFireMineHero?.CurEffectFireMineAutoSet is { } set)
            set.SetRenderCase(hero);
    }
}
