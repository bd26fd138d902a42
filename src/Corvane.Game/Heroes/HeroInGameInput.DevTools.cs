using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.DevTools;
using Corvane.Game.DevTools.Probes;
using Corvane.Game.Hub;

namespace Corvane.Game.Heroes;

// The battle screen's developer panel, and what the developer test runner asks of the battle input. The panel's
// objects stand in ListCheatObjects and are hidden unless the developer setting shows them.
public partial class HeroInGameInput
{
    /// <summary>The developer label that tells whether the hero is held immortal.</summary>
    public Text? TxtCheatImmortal;

    public const string ImmortalOn = "Immortal ON";
    public const string ImmortalOff = "Immortal OFF";

    /// <summary>The test runner's set-up: automatic fire on, the hero's HP held where it is, time scale 2.</summary>
    public void AutoTest()
    {
        var hero = heroInGameInputRef ? heroInGameInputRef!.Hero : null;
        if (hero is null)
            return;
        if (HeroAutoFire.DicInstance.TryGetValue(hero, out var autoFire) && autoFire)
            autoFire.Enabled = true;
        hero.CheatHP = hero.CurHP;
        IsCheatImmortal = true;
        ShowImmortal(true);
        Time.TimeScale = 2;
    }

    static bool Cheat => MainGame.Instance is { UseCheat: true };

    /// <summary>The skills and perks switch is on, with the developer setting.</summary>
    public static bool IsCheatEffectOn => CheatEffect && Cheat;

    /// <summary>The developer labels of the automatic fire and of the skill and perk switch.</summary>
    public Text? TxtCheatAutoFire;
    public Text? TxtCheatEffect;

    public const string AutoFireOn = "ON";
    public const string AutoFireOff = "OFF";
    public const string EffectOn = "ON";
    public const string EffectOff = "OFF";

    /// <summary>How much faster the game runs while the developer's automatic fire plays the battle.</summary>
    public float TimeMultiAutoFire = 2;

    /// <summary>Whether the developer panel has the hero fire by itself.</summary>
    public bool IsCheatAutoFire;

    /// <summary>
    /// The developer's automatic fire: the hero aims and fires by itself and the game runs
    /// <see cref="TimeMultiAutoFire"/> times faster; off again, it runs at its own speed.
    /// </summary>
    public void OnBtnCheatAutoFire()
    {
        if (!Cheat || CheatHero is not { } hero)
            return;
        IsCheatAutoFire = !IsCheatAutoFire;
        if (HeroAutoFire.DicInstance.TryGetValue(hero, out var autoFire) && autoFire)
            autoFire.Enabled = IsCheatAutoFire;
        Battle.TimeScaleHolding.TimeMultiByAutoEndless = IsCheatAutoFire ? TimeMultiAutoFire : 1;
        if (TxtCheatAutoFire)
            TxtCheatAutoFire!.Value = IsCheatAutoFire ? AutoFireOn : AutoFireOff;
    }

    /// <summary>
    /// The developer's skills and perks switch: every skin skill refills each frame with no limit per battle and a
    /// short lock (<see cref="SkinActiveEffect.IsCheatAllSkills"/>), and every gun perk's chance passes
    /// (<see cref="Weapons.GunEffectKILL_PIERCING.IsForceChance"/>).
    /// </summary>
    public void OnBtnCheatEffect()
    {
        if (!Cheat)
            return;
        CheatEffect = !CheatEffect;
        if (TxtCheatEffect)
            TxtCheatEffect!.Value = CheatEffect ? EffectOn : EffectOff;
    }

    Hero? CheatHero => heroInGameInputRef ? heroInGameInputRef!.Hero : null;

    /// <summary>Holds the hero's HP where it is, or lets it fall again.</summary>
    public void OnBtnCheatImmortal()
    {
        if (!Cheat || CheatHero is not { } hero)
            return;
        IsCheatImmortal = !IsCheatImmortal;
        if (IsCheatImmortal)
        {
            cheatHPBefore = hero.CheatHP; // the first battle's floor of 1 HP comes back when immortality goes
            hero.CheatHP = Math.Max(1, hero.CurHP);
        }
        else
            hero.CheatHP = cheatHPBefore;
        ShowImmortal(IsCheatImmortal);
    }

    /// <summary>Whether the developer panel holds the hero's HP where it is.</summary>
    public bool IsCheatImmortal;

    double cheatHPBefore;

    void ShowImmortal(bool on)
    {
        if (TxtCheatImmortal)
            TxtCheatImmortal!.Value = on ? ImmortalOn : ImmortalOff;
    }

    public void OnBtnCheatWin()
    {
        if (Cheat)
            WinTrigger(true);
    }

    public void OnBtnCheatDie()
    {
        if (Cheat)
            LoseTrigger();
    }

    // The performance probe's pages: one object, or ten, shown back or hidden.
    public void OnBtnCheatShowBack() => ProbeSteps(1, hide: false);

    public void OnBtnCheatHideNext() => ProbeSteps(1, hide: true);

    public void OnBtnCheatShowBack10() => ProbeSteps(10, hide: false);

    public void OnBtnCheatHideNext10() => ProbeSteps(10, hide: true);

    void ProbeSteps(int count, bool hide)
    {
        if (!Cheat)
            return;
        if (HelpingDetectPerformance.Instance is { } probe)
            Step(probe, count, hide);
        else if (StartProbe(SceneObject.World))
            StartRoutine(StepOnceStarted(count, hide));
    }

    /// <summary>
    /// Switches on the place's performance probe and its priority objects, which stand switched off so that a
    /// battle that never pages them neither lists nor logs anything. False when the place has no probe.
    /// </summary>
    public static bool StartProbe(World world)
    {
        if (world.FindFirstObjectOfType<HelpingDetectPerformance>(includeInactive: true) is not { } probe)
            return false;
        foreach (var priority in world.FindObjectsOfType<HelpingDetectPerformancePriority>(includeInactive: true))
            priority.Enabled = true;
        probe.Enabled = true;
        return true;
    }

    // The probe lists the place's objects at its first frame; the press that started it pages once it has.
    IEnumerator StepOnceStarted(int count, bool hide)
    {
        for (int frame = 0; frame < 10 && HelpingDetectPerformance.Instance is null; frame++)
            yield return null;
        if (HelpingDetectPerformance.Instance is { } probe)
            Step(probe, count, hide);
    }

    static void Step(HelpingDetectPerformance probe, int count, bool hide)
    {
        for (int i = 0; i < count; i++)
            if (hide)
                probe.HideNext();
            else
                probe.ShowBack();
    }

    // The zombie focus camera: the next living zombie, a one-hit kill, and back to the hero's view.
    public void OnBtnCheatFocus()
    {
        if (Cheat)
            CamFocusZombie.Instance?.OnBtnFocus();
    }

    public void OnBtnCheatKillFocus()
    {
        if (Cheat)
            CamFocusZombie.Instance?.OnBtnKillZombie();
    }

    public void OnBtnCheatResetFocus()
    {
        if (Cheat)
            CamFocusZombie.Instance?.OnBtnReset();
    }
}
