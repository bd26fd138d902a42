/*
 * Takes damage off the hero, gives HP back and shows what struck him. A zombie's hit passes
 * through perks and the immortality buff, lowers CurHP, is held up by the CheatHP floor and the 1
 * HP rescues, and then either plays the feedback for the zombie's kind or triggers the defeat.
 * Healing works on the same CurHP and CheatHP, so the two paths must agree on them. The feedback
 * methods change no HP: they pick a sound, an overlay, an effect and a shake.
 */
using Corvane.Engine.Animation.Players;
using Corvane.Framework.Utils;
using Corvane.Game.Actors;
using Corvane.Game.Analytics;
using Corvane.Game.Battle;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Tutorial;
using Corvane.Game.Zombies;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;
using PerkEvent = Corvane.Game.Heroes.SkinPerkEffectObjectsController.ActionEvent;

namespace Corvane.Game.Heroes;

// The hero's damage rule, its healing and the presentation of a hit.
public partial class Hero
{
    void AwakeTutorialFloor()
    {
        // CheatHP is the floor that Behit restores, so until the tutorial is complete a hit of 50
        // on 30 HP leaves 1 instead of ending the battle.
        if (QlTutorialManager.Instance is { } tutorial && !tutorial.IsTutorialComplete)
            CheatHP = 1;
    }

    /// <summary>A soldier gun's bullet: the gun's damage, as a hit from its soldier.</summary>
    public void Behit(GunnersGun gunnersGun) =>
        Behit((Human?)gunnersGun.Gunner, gunnersGun.ConfigGunnersGunData.Damage);

    /// <summary>The one damage rule of the hero.</summary>
    public override void Behit(Zombie? zombie, double damage)
    {
        // A hero already dying is turned away here, so further hits can't trigger the defeat
        // again.
        if (!BattleReadyForHits() || IsDieing)
            return;
        var source = zombie ? zombie!.SceneObject : null;
        // Perks may replace the damage before any HP is lost; when they give no answer the
        // incoming value stands.
        double hit =
            SkinHeroPerkSystem.Instance?.OnAction(
                PerkSkinActionType.HeroBehitBeforeDamage,
                source,
                damage,
                CurHeroName,
                this
            ) ?? damage;
        SkinPerkEffectObjectsController.Instance?.OnActionEvent(PerkEvent.OnHeroBeforeBehit, this);
        ZombieLastHit = zombie;
        // Immortality only zeroes the amount. The method runs on, so the perk events, the overlay
        // and the shake still happen.
        if (hit > 0 && BuffHeroInGameplay.GetBuff(this) is { IsHeroImmortal: true })
            hit = 0;
        CurHP -= hit;
        if (NewHP)
            NewHP!.SubHP(NumberKind.Normal, MaxHP, hit, true, -1);
        // Perks are told the final hit after CurHP has dropped but before the floor below is
        // applied, so CurHP may be negative at this point.
        SkinHeroPerkSystem.Instance?.OnAction(PerkSkinActionType.HeroBehitAfterDamage, source, hit, CurHeroName, this);
        SkinPerkEffectObjectsController.Instance?.OnActionEvent(PerkEvent.OnHeroAfterBehit, this);
        var kind = zombie ? zombie!.GetZombieType() : ZombieType.None;
        // With CheatHP at 0 this just stops HP from going negative: 30 HP less 50 becomes 0, not
        // -20.
        if (CurHP < CheatHP)
            CurHP = CheatHP;
        // Must come before the defeat check: lifting HP to 1 here is what keeps an immortal hero,
        // or one in the tutorial step, from losing. A hit that does kill plays no hit feedback.
        if (CurHP <= 0 && (IsHeroImmortal || TutorialRaidBossStep()))
        {
            CurHP = 1;
            PlayEffectByZobieHit(kind, zombie);
        }
        else if (CurHP > 0)
            PlayEffectByZobieHit(kind, zombie);
        // A hero with IsHeroVS set can reach 0 HP without the defeat or the death camera starting
        // from here.
        if (CurHP <= 0 && !IsHeroVS)
        {
            HeroInGameInput.Instance?.LoseTrigger();
            EndBattleDeathCam.Instance?.PlayDeathCam(zombie);
        }
        // Counts the hit after perks and immortality but not cut to the HP that was left: a hit of
        // 50 on 30 HP adds 50.
        Progression.QuestUserDataUtility.LostHPInBattle += hit;
        TrackingPerformanceShootInBattle.Instance?.WaveStartByBehit();
    }

    /// <summary>The battle, the hub of the game, the HUD and its view exist, and the battle runs.</summary>
    static bool BattleReadyForHits() =>
        GameStateGraphScript.Instance is { IsEnd: false }
        && Corvane.Game.Hub.MainGame.Instance is not null
        && HeroInGameInput.Instance is not null
        && InGameUIView.Instance is not null;

    /// <summary>A raid-boss tutorial step holds the hero at 1 HP.</summary>
    static bool TutorialRaidBossStep() =>
        QlTutorialManager.Instance is { IsTutorialConditionRunning: true }
        && ZombieRaidBoss.Instance is { RaidbossTutorialStep: not 0 };

    /// <summary>Heals by <paramref name="amount"/>; returns the HP gained.</summary>
    public double HealingHP(double amount, bool isPlayEffect, bool isCanExceedMax)
    {
        // A zero or negative amount changes nothing and is handed back as it came.
        if (amount <= 0)
            return amount;
        double before = CurHP;
        double next = CurHP + amount;
        // With 90 of 100 HP, healing 30 gives 120 when exceeding is allowed and 100 otherwise,
        // returning 30 or 10. Math.Max keeps the upper bound from falling below the lower one if
        // MaxHP is negative.
        CurHP = isCanExceedMax && next > MaxHP ? next : DoubleExtensions.Clamp(next, 0, Math.Max(MaxHP, 0));
        // A floor in force moves to the healed HP, so later hits can't take the hero below that
        // value; a floor of 0 stays off.
        if (CheatHP != 0)
            CheatHP = CurHP;
        if (isPlayEffect)
            EffectsManager.Instance?.PlayEffectAttactTransform(
                EffectID.ig_consumable_medkit_aura,
                Transform,
                Transform.Up,
                5,
                false,
                0
            );
        // Runs after CurHP is set, because the bar is given the new total rather than the amount
        // added.
        if (NewHP)
            NewHP!.Revive(NewHPController.NewHPType.MyType.Enemy, HPPos ?? Transform, MaxHP, CurHP);
        return CurHP - before;
    }

    /// <summary>The presentation of a hit: a sound, a screen overlay, an effect and a camera shake by zombie kind.</summary>
    public void PlayEffectByZobieHit(ZombieType kind, Zombie? zombie)
    {
        SoundManager.Instance?.PlaySFXHuman2D(SoundsID.hero_behit_splash_1, this, GenderRef);
        switch (kind)
        {
            case ZombieType.Spitter:
                ActivateIgHudBehitPoisoned();
                PlayHitEffect(EffectID.ig_hero_behit_poisoned);
                Shake(TypeCamShakeEffect.Level2);
                break;
            case ZombieType.EliteSpitter:
                ActivateIgHudBehitPoisonedViolet();
                PlayHitEffect(EffectID.ig_hero_behit_poisonedviolet);
                Shake(TypeCamShakeEffect.Level2);
                break;
            case ZombieType.Hazmat:
            case ZombieType.HazmatBurn:
                ActivateIgHudBehitBurned();
                // The burn is attached to the anchor and follows it, unlike the other hit effects,
                // which are played at the anchor's position at that moment.
                if (posEffectBehitNormal)
                    EffectsManager.Instance?.PlayEffectAttactTransform(
                        EffectID.ig_hero_behit_burned,
                        posEffectBehitNormal!,
                        posEffectBehitNormal!.Forward,
                        3,
                        false,
                        0
                    );
                Shake(TypeCamShakeEffect.Level3);
                break;
            // Shares the Spitter's world effect but has its own overlay and no camera shake.
            case ZombieType.Ripper:
                ActivateIgHudBehitPoisonedRipper();
                PlayHitEffect(EffectID.ig_hero_behit_poisoned);
                break;
            case ZombieType.RipperBoss:
                // Only a live boss reference in phase 0 shows the rock overlay; any other phase,
                // or a null zombie, shows the poison one.
                if (zombie is ZombieRipperBoss { CurPhase: 0 })
                    ActivateIgHudBehitRockRipperBoss();
                else
                    ActivateIgHudBehitPoisonedRipperBoss();
                Shake(TypeCamShakeEffect.Level3);
                break;
            default:
                ActivateIgHudBehitBloodshed();
                // The blood setting changes only the world effect; the overlay is the same for
                // both colours.
                PlayHitEffect(
                    SettingDataStatic.IsRedBlood
                        ? EffectID.ig_hero_behit_bloodshed
                        : EffectID.ig_hero_behit_bloodshed_green
                );
                if (ShakeOfBloodshed(kind) is { } level)
                    Shake(level);
                break;
        }
    }

    /// <summary>A hit effect at the hit anchor, facing its forward direction.</summary>
    void PlayHitEffect(EffectID effect)
    {
        if (posEffectBehitNormal)
            EffectsManager.Instance?.PlayEffect(
                effect,
                posEffectBehitNormal!.Position,
                posEffectBehitNormal.Forward,
                0
            );
    }

    /// <summary>
    /// Null means no shake, which is the result for kinds not listed. None is what Behit passes
    /// when there is no zombie, and it gets the lightest level named here.
    /// </summary>
    static TypeCamShakeEffect? ShakeOfBloodshed(ZombieType kind) =>
        kind switch
        {
            ZombieType.Brute
            or ZombieType.Jumper
            or ZombieType.BruteShield
            or ZombieType.BruteStaff
            or ZombieType.Bat
            or ZombieType.Hunter => TypeCamShakeEffect.Level3,
            ZombieType.WalkerMale
            or ZombieType.WalkerFemale
            or ZombieType.RunnerMale
            or ZombieType.RunnerFemale
            or ZombieType.EliteMale
            or ZombieType.EliteFemale
            or ZombieType.Crawler => TypeCamShakeEffect.Level2,
            ZombieType.None => TypeCamShakeEffect.Level1,
            _ => null,
        };

    static void Shake(TypeCamShakeEffect level) => CrossHairShakeyEffectController.ShakeCamEff(level);

    /// <summary>
    /// The overlay may be null when there is no HUD; PlayAnimBehit then does nothing, so these
    /// wrappers need no check of their own.
    /// </summary>
    public void ActivateIgHudBehitBloodshed() => PlayAnimBehit(Hub()?.IgHudBehitBloodshed);

    public void ActivateIgHudBehitPoisoned() => PlayAnimBehit(Hub()?.IgHudBehitPoisoned);

    public void ActivateIgHudBehitPoisonedViolet() => PlayAnimBehit(Hub()?.IgHudBehitPoisonedViolet);

    public void ActivateIgHudBehitBurned() => PlayAnimBehit(Hub()?.IgHudBehitBurned);

    public void ActivateIgHudBehitPoisonedRipper() => PlayAnimBehit(Hub()?.IgHudBehitPoisonedRipper);

    public void ActivateIgHudBehitPoisonedRipperBoss() => PlayAnimBehit(Hub()?.IgHudBehitPoisonedRipperBoss);

    public void ActivateIgHudBehitRockRipperBoss() => PlayAnimBehit(Hub()?.IgHudBehitRockRipperBoss);

    HUDEffectsRef? Hub()
    {
        // The hero's own HUD reference comes first, with the shared instance as the fallback.
        var hub = HeroInGameInputRef ? HeroInGameInputRef : Heroes.HeroInGameInputRef.Instance;
        return hub is not null && hub.HUDEffectsRef ? hub.HUDEffectsRef : null;
    }

    /// <summary>Plays an overlay animation from its start, stopping it first if it plays.</summary>
    public static void PlayAnimBehit(ClipPlayer? overlay)
    {
        if (!overlay)
            return;
        if (overlay!.IsPlaying)
            overlay.Stop();
        overlay.Play();
    }

    /// <summary>A taser's shock: a sound and an effect, no damage.</summary>
    public void BehitElectric()
    {
        // Goes round Behit entirely, so neither the battle-ready check nor the perks apply, and no
        // overlay or shake is played.
        SoundManager.Instance?.PlaySFXHuman2D(SoundsID.hero_behit_electric_1, this, GenderRef);
        EffectsManager.Instance?.PlayEffect(EffectID.ig_hero_behit_electric, Transform.Position, Transform.Forward, 0);
    }
}
