using Corvane.Engine.Animation.Players;
using Corvane.Game.Actors;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Tutorial;
using Corvane.Game.Zombies;

namespace Corvane.Game.Heroes;

// The hero's damage rule, its healing and the presentation of a hit.
public partial class Hero
{
    void AwakeTutorialFloor()
    {
        if (QlTutorialManager.Instance is { } tutorial && !tutorial.IsTutorialComplete)
            CheatHP = 1;
    }

    /// <summary>The one damage rule of the hero.</summary>
    public override void Behit(Zombie? zombie, double damage)
    {
        if (!BattleReadyForHits() || IsDieing)
            return;
        double hit = SkinPerkBeforeDamage(zombie, damage);
        ZombieLastHit = zombie;
        if (hit > 0 && BuffHeroInGameplay.GetBuff(this) is { IsHeroImmortal: true })
            hit = 0;
        CurHP -= hit;
        HPBarSub(hit);
        SkinPerkAfterDamage(zombie, hit);
        var kind = zombie ? zombie!.GetZombieType() : ZombieType.None;
        if (CurHP < CheatHP)
            CurHP = CheatHP;
        if (CurHP <= 0 && (IsHeroImmortal || TutorialRaidBossStep()))
        {
            CurHP = 1;
            PlayEffectByZobieHit(kind, zombie);
        }
        else if (CurHP > 0)
            PlayEffectByZobieHit(kind, zombie);
        if (CurHP <= 0 && !IsHeroVS)
        {
            HeroInGameInput.Instance?.LoseTrigger();
            PlayDeathCam(zombie);
        }
        LostHPInBattle(hit);
    }

    /// <summary>Heals by <paramref name="amount"/>; returns the HP gained.</summary>
    public double HealingHP(double amount, bool isPlayEffect, bool isCanExceedMax)
    {
        if (amount <= 0)
            return amount;
        double before = CurHP;
        double next = CurHP + amount;
        CurHP = isCanExceedMax && next > MaxHP ? next : Math.Clamp(next, 0, Math.Max(MaxHP, 0));
        if (CheatHP != 0)
            CheatHP = CurHP;
        if (isPlayEffect)
            PlayHealEffect();
        HPBarRevive();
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
                Shake(TypeCamShakeEffect.Level2);
                break;
            case ZombieType.EliteSpitter:
                ActivateIgHudBehitPoisonedViolet();
                Shake(TypeCamShakeEffect.Level2);
                break;
            case ZombieType.Hazmat:
            case ZombieType.HazmatBurn:
                ActivateIgHudBehitBurned();
                Shake(TypeCamShakeEffect.Level3);
                break;
            case ZombieType.Ripper:
                ActivateIgHudBehitPoisonedRipper();
                break;
            case ZombieType.RipperBoss:
                ActivateIgHudBehitPoisonedRipperBoss();
                Shake(TypeCamShakeEffect.Level3);
                break;
            default:
                ActivateIgHudBehitBloodshed();
                if (ShakeOfBloodshed(kind) is { } level)
                    Shake(level);
                break;
        }
        PlayHitEffect(kind);
    }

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

    public void ActivateIgHudBehitBloodshed() => PlayAnimBehit(Hub()?.IgHudBehitBloodshed);

    public void ActivateIgHudBehitPoisoned() => PlayAnimBehit(Hub()?.IgHudBehitPoisoned);

    public void ActivateIgHudBehitPoisonedViolet() => PlayAnimBehit(Hub()?.IgHudBehitPoisonedViolet);

    public void ActivateIgHudBehitBurned() => PlayAnimBehit(Hub()?.IgHudBehitBurned);

    public void ActivateIgHudBehitPoisonedRipper() => PlayAnimBehit(Hub()?.IgHudBehitPoisonedRipper);

    public void ActivateIgHudBehitPoisonedRipperBoss() => PlayAnimBehit(Hub()?.IgHudBehitPoisonedRipperBoss);

    public void ActivateIgHudBehitRockRipperBoss() => PlayAnimBehit(Hub()?.IgHudBehitRockRipperBoss);

    HUDEffectsRef? Hub()
    {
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
        SoundManager.Instance?.PlaySFXHuman2D(SoundsID.hero_behit_electric_1, this, GenderRef);
        PlayElectricEffect();
    }
}
