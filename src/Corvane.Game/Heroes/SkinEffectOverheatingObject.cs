/*
 * Runs a timed buff on one hero: a faster gun with endless bullets, plus a visual and materials on
 * skin and gun. Hero and the public values must be set before InitAndPlay, which loads the
 * materials, applies everything and starts the clock. Update counts up to TotalTime, undoes the
 * visuals and buffs in one frame and switches the scene object off in the next. Gun switches
 * arrive through OnActionEvent, which strips the old gun and dresses the new one. The count of
 * laid gun materials is static, so all instances share it.
 */
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>
/// Overheating: for its time the gun in the hand fires faster by a bonus chosen by its kind and never runs dry. The
/// hero glows, its skin and the gun take the perk's materials, and a gun switch moves the bonus to the new gun.
/// </summary>
public sealed class SkinEffectOverheatingObject : SkinEffectObject
{
    /// <summary>
    /// BEFORE_END means the effects and buffs have already been taken off, and one more update
    /// leads to END.
    /// </summary>
    public enum STATE
    {
        IDLE = 0,
        IN_PROGRESS = 1,
        BEFORE_END = 2,
        END = 3,
    }

    /// <summary>Positions of the overheating's visual materials.</summary>
    public enum SKIN_PERK_VISUAL_MAT
    {
        MAT_ON_HERO = 0,
        MAT_ON_GUN = 1,
    }

    /// <summary>Seconds.</summary>
    public float TotalTime;
    public float PercentAddFireRateAR;
    public float PercentAddFireRateSG;
    public float PercentAddFireRateMG;
    public float PercentAddFireRateSR;
    public int GroupVisual;

    /// <summary>How many running effects have laid each gun material.</summary>
    public static readonly Dictionary<Material, int> dicMatOnGun_CountApplied = new(ReferenceEqualityComparer.Instance);

    EffectAttachPlayData? effectAttachPlayDataOnHero;
    SkinPerkMaterialController? curSkinPerkMaterialController;
    readonly List<Material> listMaterialToApplyOnSkin = [];
    float elapsedTime;
    STATE curState;
    Material? matOnHero;
    Material? matOnGun;

    public STATE CurState => curState;

    /// <summary>
    /// LoadPerkVisualValues has to come first, because both material steps read what it finds. The
    /// clock is reset so that a reused object runs its full time.
    /// </summary>
    public void InitAndPlay()
    {
        LoadPerkVisualValues();
        PlayEffectHero(Hero);
        ApplyPerkMaterialToHero(Hero);
        ApplyPerkMaterialToGun(Hero);
        ApplyBuffFireRate(Hero);
        ApplyInfiniteBullet(Hero);
        ShakeCamera();
        elapsedTime = 0;
        curState = STATE.IN_PROGRESS;
    }

    public void LoadPerkVisualValues()
    {
        // Cleared first, so that a reused object whose group has no values does not lay the
        // materials of an earlier play.
        matOnHero = matOnGun = null;
        if (SkinPerkVisualValuesController.Instance?.GetSkinPerkVisualValue(GroupVisual) is { } values)
            LoadPerkVisualMaterials(values);
    }

    public void LoadPerkVisualMaterials(SkinPerkVisualValue values)
    {
        matOnHero = values.TryGetMaterialAt((int)SKIN_PERK_VISUAL_MAT.MAT_ON_HERO, out var hero) ? hero : null;
        matOnGun = values.TryGetMaterialAt((int)SKIN_PERK_VISUAL_MAT.MAT_ON_GUN, out var gun) ? gun : null;
    }

    public void PlayEffectHero(Hero? hero)
    {
        // Without a live hero the visual attaches to this object's own transform.
        var at = hero ? hero!.Transform : Transform;
        effectAttachPlayDataOnHero = EffectsManager.Instance?.PlayEffectAttactTransform(
            EffectID.ig_skinperk_overheating_on_hero,
            at,
            at.Forward,
            TotalTime,
            false,
            GroupVisual
        );
    }

    public void ApplyPerkMaterialToHero(Hero? hero)
    {
        if (
            !hero
            || hero!.HeroInBattleViewController is not { } view
            || !view
            || view.HeroUpdateSkinRealTime is not { } skin
            || !skin
            || skin.SkinPerkMaterialController is not { } materials
            || !materials
        )
            return;
        // Stored before the material check, so StopAllEffects asks this controller to restore the
        // skin even when no hero material was laid.
        curSkinPerkMaterialController = materials;
        if (matOnHero is null)
            return;
        // One entry for each original slot: a skin with 3 slots gets the same material 3 times.
        // This object is passed along, and the restore call hands over the same one.
        listMaterialToApplyOnSkin.Clear();
        int slots = materials.GetCountSkinOriginalMats();
        for (int i = 0; i < slots; i++)
            listMaterialToApplyOnSkin.Add(matOnHero);
        materials.ApplyPerkMaterialsToHeroSkin([.. listMaterialToApplyOnSkin], this);
    }

    public void ApplyPerkMaterialToGun(Hero? hero)
    {
        if (GetCurGunMeshMaterialController(hero) is not { } gun || matOnGun is null)
            return;
        // Each count up needs a later CheckRemoveMaterialOnGun; otherwise the count stays too high
        // and the last effect to end does not revert the gun.
        dicMatOnGun_CountApplied[matOnGun] = dicMatOnGun_CountApplied.GetValueOrDefault(matOnGun) + 1;
        gun.PlayEffectMaterialsAll(matOnGun, TotalTime);
    }

    public void ApplyBuffFireRate(Hero? hero)
    {
        if (FireController(hero) is not { } fire)
            return;
        // Other gun kinds get a bonus of 0 and no log line, but the buff is still registered.
        float bonus = fire.GunType switch
        {
            GUN_TYPE.ASSAULT_RIFLE => PercentAddFireRateAR,
            GUN_TYPE.SHOTGUN => PercentAddFireRateSG,
            GUN_TYPE.MACHINE_GUN => PercentAddFireRateMG,
            GUN_TYPE.SNIPER_RIFLE => PercentAddFireRateSR,
            _ => 0,
        };
        string? line = fire.GunType switch
        {
            GUN_TYPE.ASSAULT_RIFLE => "{0} - Buff AR Gun: {1}%",
            GUN_TYPE.SHOTGUN => "{0} - Buff SG Gun: {1}%",
            GUN_TYPE.MACHINE_GUN => "{0} - Buff MG Gun: {1}%",
            GUN_TYPE.SNIPER_RIFLE => "{0} - Buff SR Gun: {1}%",
            _ => null,
        };
        if (line is not null)
            Log.Info(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    line,
                    nameof(SkinEffectOverheatingObject),
                    bonus
                )
            );
        // Unbuff cancels with the same hero, type and object, so these three have to match there.
        BuffHeroInGameplay.RegisterBuff(hero, BuffHeroInGameplay.BUFF_TYPE.FIRE_RATE_PERCENT, this, bonus);
    }

    public void ApplyInfiniteBullet(Hero? hero)
    {
        if (FireController(hero) is null)
            return;
        BuffHeroInGameplay.RegisterBuff(hero, BuffHeroInGameplay.BUFF_TYPE.IS_INFINITE_BULLET, this, 0);
    }

    /// <summary>
    /// Gives null when the hero, its hub or the fire controller is missing or tests false; the buff
    /// steps then register nothing.
    /// </summary>
    static GunFireController? FireController(Hero? hero) =>
        hero && hero!.HeroInGameInputRef is { GunFireController: { } fire } hub && hub && fire ? fire : null;

    public void ShakeCamera() => CrossHairShakeyEffectController.ShakeCamEff(TypeCamShakeEffect.Level2);

    public void SwitchStateTo(STATE state)
    {
        curState = state;
        switch (state)
        {
            case STATE.IN_PROGRESS:
                elapsedTime = 0;
                break;
            // The clean-up happens on entry, while the object is still active; END only switches
            // it off.
            case STATE.BEFORE_END:
                StopAllEffects();
                Unbuff();
                break;
            case STATE.END:
                OnDeactiveEffect();
                break;
        }
    }

    protected override void Update() => UpdateByCurState(Time.DeltaTime);

    public void UpdateByCurState(float dt)
    {
        switch (curState)
        {
            case STATE.IN_PROGRESS:
                elapsedTime += dt;
                // With TotalTime 5 and updates of 0.5 s, the tenth update reaches 5 and enters
                // BEFORE_END, and the eleventh enters END.
                if (elapsedTime >= TotalTime)
                    SwitchStateTo(STATE.BEFORE_END);
                break;
            case STATE.BEFORE_END:
                SwitchStateTo(STATE.END);
                break;
        }
    }

    public override void OnActionEvent(SkinPerkEffectObjectsController.ActionEvent actionEvent, Hero hero)
    {
        if (!hero || !Hero || !ReferenceEquals(hero, Hero))
            return;
        switch (actionEvent)
        {
            case SkinPerkEffectObjectsController.ActionEvent.OnHeroBeforeSwitchGun:
                // Must run while the old gun is still the current one, because the gun is looked
                // up anew through the hero.
                CheckRemoveMaterialOnGun(hero);
                Unbuff();
                break;
            case SkinPerkEffectObjectsController.ActionEvent.OnHeroAfterSwitchGun:
                // Once the clean-up has run nothing may be applied again, since the step to END
                // would not remove it.
                if (curState is STATE.BEFORE_END or STATE.END)
                    return;
                ApplyPerkMaterialToGun(hero);
                ApplyBuffFireRate(hero);
                ApplyInfiniteBullet(hero);
                break;
        }
    }

    public void StopAllEffects()
    {
        if (effectAttachPlayDataOnHero is { } visual)
            visual.TimeAlive = 0;
        effectAttachPlayDataOnHero = null;
        if (curSkinPerkMaterialController is { } materials && materials)
            materials.RestoreHeroOriginalSkinMaterials(this);
        CheckRemoveMaterialOnGun(Hero);
    }

    /// <summary>One effect less on the gun's material; the last one to end gives the gun its own materials back.</summary>
    public void CheckRemoveMaterialOnGun(Hero? hero)
    {
        if (GetCurGunMeshMaterialController(hero) is not { } gun)
            return;
        // With two effects on one material, the first to end lowers 2 to 1 and leaves the gun
        // alone; the second lowers 1 to 0 and reverts it. Without a gun material the count is 0,
        // so the gun is reverted too.
        int count = matOnGun is not null ? dicMatOnGun_CountApplied.GetValueOrDefault(matOnGun) : 0;
        if (count > 0)
            count--;
        if (count < 1)
        {
            gun.RevertToOriginalMaterials();
            count = 0;
        }
        if (matOnGun is not null)
            dicMatOnGun_CountApplied[matOnGun] = count;
    }

    public void Unbuff()
    {
        BuffHeroInGameplay.CancelBuff(Hero, BuffHeroInGameplay.BUFF_TYPE.FIRE_RATE_PERCENT, this);
        BuffHeroInGameplay.CancelBuff(Hero, BuffHeroInGameplay.BUFF_TYPE.IS_INFINITE_BULLET, this);
    }

    public GunMeshMaterialController? GetCurGunMeshMaterialController(Hero? hero)
    {
        // Looked up on each call instead of cached, so the result follows gun switches; null when
        // there is no live gun model.
        if (!hero || hero!.HeroInGameInputRef is not { RangedWeaponController: { } ranged } hub || !hub || !ranged)
            return null;
        return ranged.CurGunModel is { } model && model ? ranged.GetGunMeshMaterialController(model) : null;
    }

    public override void OnDeactiveEffect() => SceneObject.SetActive(false);

    public override void OnEndBattle()
    {
        if (curState is STATE.IDLE or STATE.END)
            return;
        // The state is set by hand and the clean-up follows here, so the next update goes on to
        // END.
        curState = STATE.BEFORE_END;
        StopAllEffects();
        Unbuff();
    }
}
