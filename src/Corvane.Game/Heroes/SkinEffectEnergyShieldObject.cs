/*
 * Gives the hero a timed shield and a heal that run side by side. InitAndPlay resets the object,
 * works out the heal and enters IN_PROGRESS, which shows the shield, starts the
 * damage-per-duration controller as a healer and registers immortality. UpdateByCurState ends the
 * shield when its time is up and then waits for the healing, so the object lasts as long as the
 * longer of the two. The controller reports back through HandleDealDamage and HandleEnd. Shield
 * visuals are shared through the static ShieldHolderData, where the latest shield of a group owns
 * the visual.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>
/// The energy shield: the hero takes no damage for the shield time while a share of its maximum HP comes back in
/// small ticks over the heal time. One shield visual per visual group follows the hero and flashes when it is hit.
/// </summary>
public sealed class SkinEffectEnergyShieldObject : SkinEffectObject, IDamagePerDurationControllerObserver
{
    public enum STATE
    {
        IDLE = 0,
        IN_PROGRESS = 1,
        SHIELD_END = 2,
        END = 3,
    }

    /// <summary>
    /// Positions in the visual group's record, so the numbers must match the order of its values.
    /// </summary>
    public enum VISUAL_VALUE
    {
        DURATION_HEAL = 0,
        TIME_EXTRA_EFFECT_SHIELD = 1,
        TIME_LIVE_EFFECT_HEAL = 2,
    }

    public enum EFFECT
    {
        SHIELD = 0,
        HEAL = 1,
    }

    /// <summary>Share of the hero's maximum HP to heal.</summary>
    public float PercentHealHP;

    /// <summary>Seconds of healing.</summary>
    public float TotalHealTime;

    /// <summary>Seconds of immortality.</summary>
    public float TotalTimeShield;

    public int GroupVisual;

    /// <summary>
    /// Static, so overlapping shield objects find each other's visual. Its entries outlive a single
    /// shield and stay until replaced or until Clear.
    /// </summary>
    public static readonly ShieldHolderData shieldHolderData = new();

    public DamagePerDurationController? damagePerDurationController;

    float elapsedTime;
    /// <summary>
    /// Set when the controller finishes or when there is nothing to heal; SHIELD_END can't move on
    /// to END without it.
    /// </summary>
    bool isDoneHealing;
    STATE curState;
    double totalHPHeal;
    float durationHeal = 0.25f;
    float timeExtraEffectShield;
    float timeLiveEffectHeal;
    EffectAttachPlayData? effectAttachPlayDataShield;
    EffectAttachPlayData? effectAttachPlayDataHeal;
    UtilSkinActiveEffectENERGY_SHIELD? utilEffect;
    bool isCachedUtil;

    public STATE CurState => curState;

    protected override void Awake()
    {
        // A pooled copy ticks on its own controller, never on the template's.
        if (GetComponent<DamagePerDurationController>() is { } own)
            damagePerDurationController = own;
        damagePerDurationController?.InitData(this);
    }

    public void InitAndPlay()
    {
        // The order matters: StartDPDC may set isDoneHealing at once, which a later reset would
        // undo, and it needs the heal total and tick length that the next two calls provide.
        ResetData();
        CalculateFields();
        ParseVisualValues();
        SwitchStateTo(STATE.IN_PROGRESS);
    }

    public void ResetData()
    {
        elapsedTime = 0;
        isDoneHealing = false;
        utilEffect = null;
        isCachedUtil = false;
    }

    /// <summary>
    /// A maximum of 1000 HP and a share of 0.3 give 300; without a hero the total is 0 and healing
    /// is skipped.
    /// </summary>
    public void CalculateFields() => totalHPHeal = Hero ? Hero!.MaxHP * PercentHealHP : 0;

    public void ParseVisualValues()
    {
        durationHeal = 0.25f;
        timeExtraEffectShield = 0;
        timeLiveEffectHeal = 0;
        if (SkinPerkVisualValuesController.Instance?.GetSkinPerkVisualValue(GroupVisual) is not { } values)
            return;
        // Any number that parses is taken, zero included; a missing one keeps the default set
        // above.
        if (values.TryGetValueAt((int)VISUAL_VALUE.DURATION_HEAL, out float tick))
            durationHeal = tick;
        if (values.TryGetValueAt((int)VISUAL_VALUE.TIME_EXTRA_EFFECT_SHIELD, out float extra))
            timeExtraEffectShield = extra;
        if (values.TryGetValueAt((int)VISUAL_VALUE.TIME_LIVE_EFFECT_HEAL, out float heal))
            timeLiveEffectHeal = heal;
    }

    public void SwitchStateTo(STATE state)
    {
        curState = state;
        switch (state)
        {
            case STATE.IN_PROGRESS:
                PlayEffect(EFFECT.SHIELD);
                StartDPDC();
                BuffImmortalHero();
                break;
            case STATE.SHIELD_END:
                // The closing reaction plays only if this shield still owns the visual; otherwise
                // a newer shield goes on using it.
                if (
                    shieldHolderData.EndShield(Hero, GroupVisual, this, timeExtraEffectShield)
                    && utilEffect is not null
                    && utilEffect
                )
                    utilEffect.OnEnd();
                // Cancelled whoever owns the visual, because the buff was registered under this
                // object.
                BuffHeroInGameplay.CancelBuff(Hero, BuffHeroInGameplay.BUFF_TYPE.HERO_IMMORTAL, this);
                break;
            case STATE.END:
                // Cuts a heal visual that is still playing, so it doesn't outlast the effect.
                if (effectAttachPlayDataHeal is not null)
                    effectAttachPlayDataHeal.TimeAlive = 0;
                OnDeactiveEffect();
                break;
        }
    }

    public void PlayEffect(EFFECT effect)
    {
        if (effect == EFFECT.SHIELD)
        {
            effectAttachPlayDataShield = shieldHolderData.RegisterShield(
                Hero,
                GroupVisual,
                this,
                timeExtraEffectShield + TotalTimeShield
            );
            return;
        }
        if (EffectsManager.Instance is not { } effects || !Hero)
            return;
        // Each heal tick asks for this visual, so a running one is kept instead of stacking
        // another on the hero.
        if (effectAttachPlayDataHeal is { TimeAlive: > 0 })
            return;
        effectAttachPlayDataHeal = effects.PlayEffectAttactTransform(
            EffectID.ig_skinperk_energy_shield_heal,
            Hero!.Transform,
            Hero.Transform.Forward,
            timeLiveEffectHeal,
            false,
            GroupVisual
        );
    }

    public void StartDPDC()
    {
        // Both early exits mark the healing as done, because no HandleEnd will follow from a
        // controller that was not started.
        if (damagePerDurationController is null || !damagePerDurationController)
        {
            Log.Error("this.damagePerDurationController == null");
            isDoneHealing = true;
            return;
        }
        if (totalHPHeal == 0)
        {
            isDoneHealing = true;
            return;
        }
        // The second argument is a rate per second: 300 HP over 3 seconds gives 100.
        damagePerDurationController.SetupThenStart(durationHeal, totalHPHeal / TotalHealTime, TotalHealTime, this);
    }

    public void BuffImmortalHero() =>
        BuffHeroInGameplay.RegisterBuff(Hero, BuffHeroInGameplay.BUFF_TYPE.HERO_IMMORTAL, this, 0);

    public void TryCacheUtilEffect()
    {
        // One search per activation, whatever it finds; ResetData allows the next one.
        if (isCachedUtil)
            return;
        if (effectAttachPlayDataShield?.GoEffect is { } shield && shield)
            utilEffect = shield.GetComponentInChildren<UtilSkinActiveEffectENERGY_SHIELD>(true);
        isCachedUtil = true;
    }

    protected override void Update() => UpdateByCurState(Time.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> scaled seconds.</summary>
    public void UpdateByCurState(float dt)
    {
        switch (curState)
        {
            case STATE.IN_PROGRESS:
                elapsedTime += dt;
                // With a shield of 5 seconds and a heal of 8, immortality stops at 5 and the
                // object ends at about 8. With the times swapped, it ends on the update after the
                // shield does.
                if (elapsedTime >= TotalTimeShield)
                    SwitchStateTo(STATE.SHIELD_END);
                TryCacheUtilEffect();
                break;
            case STATE.SHIELD_END:
                if (isDoneHealing)
                    SwitchStateTo(STATE.END);
                break;
        }
    }

    /// <summary>
    /// The flash is asked for before the hit is handled, and only once the visual's component has
    /// been found.
    /// </summary>
    public override void OnActionEvent(SkinPerkEffectObjectsController.ActionEvent actionEvent, Hero hero)
    {
        if (
            actionEvent == SkinPerkEffectObjectsController.ActionEvent.OnHeroBeforeBehit
            && utilEffect is not null
            && utilEffect
        )
            utilEffect.OnBehit();
    }

    public override void OnDeactiveEffect() => SceneObject.SetActive(false);

    public override void OnEndBattle()
    {
        // Ends immortality at once instead of waiting for the shield time, then stops the ticks so
        // that no healing runs on after the battle.
        SwitchStateTo(STATE.SHIELD_END);
        if (damagePerDurationController is not null && damagePerDurationController)
            damagePerDurationController.ForceStop();
    }

    /// <summary>
    /// The controller's damage tick used as healing: the amount goes to the hero and the result of
    /// HealingHP is returned, or the amount itself when there is no hero.
    /// </summary>
    public double HandleDealDamage(double amount)
    {
        if (!Hero)
            return amount;
        double healed = Hero!.HealingHP(amount, false, false);
        PlayEffect(EFFECT.HEAL);
        return healed;
    }

    public void HandleEnd() => isDoneHealing = true;

    /// <summary>The shield visuals shared by the shields of each visual group.</summary>
    public sealed class ShieldHolderData
    {
        readonly Dictionary<Hero, List<int>> dicHero_ListGroupVisuals = new(ReferenceEqualityComparer.Instance);
        readonly Dictionary<int, EffectAttachPlayData> dicGroupVisual_EffectShield = [];
        readonly Dictionary<EffectAttachPlayData, SkinEffectEnergyShieldObject> dicEffectShield_Holder = new(
            ReferenceEqualityComparer.Instance
        );

        public EffectAttachPlayData? RegisterShield(
            Hero? hero,
            int groupVisual,
            SkinEffectEnergyShieldObject? holder,
            float timeAlive
        )
        {
            if (!hero || holder is null)
                return null;
            if (!dicHero_ListGroupVisuals.TryGetValue(hero!, out var groups))
                dicHero_ListGroupVisuals[hero!] = groups = [];
            if (!groups.Contains(groupVisual))
                groups.Add(groupVisual);
            dicGroupVisual_EffectShield.TryGetValue(groupVisual, out var visual);
            // A visual still alive is reused; one that has run out is replaced by a new one.
            if ((visual is null || visual.TimeAlive <= 0) && EffectsManager.Instance is { } effects)
            {
                visual = effects.PlayEffectAttactTransform(
                    EffectID.ig_skinperk_energy_shield_shield,
                    hero!.Transform,
                    hero.Transform.Forward,
                    timeAlive,
                    false,
                    groupVisual
                );
                if (visual is not null)
                    dicGroupVisual_EffectShield[groupVisual] = visual;
            }
            if (visual is null)
                return null;
            // Restarts the time and hands over ownership. If shield A starts at 0 and B at 3, both
            // 5 seconds long, A's end at 5 leaves the visual alone and B closes it at 8.
            visual.TimeAlive = timeAlive;
            dicEffectShield_Holder[visual] = holder;
            return visual;
        }

        /// <summary>
        /// True only when the visual is still alive and objectEnd is its latest holder. The visual
        /// then keeps timeExtra seconds for its closing instead of vanishing at once.
        /// </summary>
        public bool EndShield(Hero? hero, int groupVisual, SkinEffectEnergyShieldObject objectEnd, float timeExtra)
        {
            if (
                !hero
                || !dicHero_ListGroupVisuals.TryGetValue(hero!, out var groups)
                || !groups.Contains(groupVisual)
                || !dicGroupVisual_EffectShield.TryGetValue(groupVisual, out var visual)
                || visual.TimeAlive <= 0
                || !dicEffectShield_Holder.TryGetValue(visual, out var holder)
                || holder != objectEnd
            )
                return false;
            visual.TimeAlive = timeExtra;
            return true;
        }

        public void Clear()
        {
            foreach (var groups in dicHero_ListGroupVisuals.Values)
                groups.Clear();
            dicHero_ListGroupVisuals.Clear();
            dicGroupVisual_EffectShield.Clear();
            dicEffectShield_Holder.Clear();
        }
    }
}

/// <summary>The shield visual's reactions: a flash when the hero is hit, at most one per short delay, and its end.</summary>
public sealed class UtilSkinActiveEffectENERGY_SHIELD : Corvane.Engine.Scenes.Behaviour
{
    public Action? engineEventBehit;
    public Action? engineEventEnd;
    public float delayBetweenTwoBehits = 0.1f;
    /// <summary>
    /// The lowest possible time, so the first hit always flashes.
    /// </summary>
    double lastTimeBehit = double.MinValue;

    public void OnBehit()
    {
        double now = Time.TimeSinceStart;
        // Measured from the last flash, not the last hit, so steady fire keeps flashing: of hits
        // at 1.00, 1.05 and 1.12 the first and third show.
        if (now < lastTimeBehit + delayBetweenTwoBehits)
            return;
        engineEventBehit?.Invoke();
        lastTimeBehit = now;
    }

    public void OnEnd() => engineEventEnd?.Invoke();
}
