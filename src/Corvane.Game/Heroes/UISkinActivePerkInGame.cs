/*
 * Redraws the skill button from the player hero's active skin effect on each Update, and uses that
 * effect on a press. Update and OnBattleStart both go through GetDataAndShow, which hides the
 * button when there is no effect and otherwise passes it to one method per visual part. Several of
 * those methods compare the skill with lastSavedData, write on a difference or when forced, and
 * then store the new value. A spent charge is the exception: its text waits in pendingSpend until
 * Update has counted the delay down.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Heroes;

/// <summary>The battle HUD's button for the hero's active skin skill: shows the skill's state and uses it when pressed.</summary>
public class UISkinActivePerkInGame : Behaviour
{
    /// <summary>Seconds of scaled time between the spend animation's start and the new charge count.</summary>
    public const float SpendTextDelay = 0.25f;

    public Image? imgIconPerk;
    public SceneObject?[] goActiveWhenAvailable = [];
    public SceneObject?[] goActiveWhenUnavailable = [];
    public Text? txtSkillPoints;
    public ClipPlayer? animSkillPoint;
    public ClipPlayer? animBorderInline;
    public Vector4 colorIconInCooldown = new(0.45f, 0.45f, 0.45f, 1);
    public Vector4 colorIconNormal = Vector4.One;
    public SceneObject? goCooldown;
    public Image? imgCooldown;
    public Text? txtCooldown;
    public bool isTutorialButton;
    public Action? eventBeginOutOfStock;
    public Action? eventEndOutOfStock;
    public Image? imgGrenade;

    public LastSavedData lastSavedData = new();

    SkinActiveEffect? pendingSpend;
    float pendingSpendLeft;
    bool started;

    /// <summary>What the button shows now.</summary>
    public sealed class LastSavedData
    {
        /// <summary>
        /// Empty until an icon key has been stored, which lets the first UpdatePerkIcon draw
        /// without force.
        /// </summary>
        public string ForHeroSkin = "";
        public int CurrentSkillPoint;
        public int MaxSkillPoint;
        public bool IsAvailable;
        public int CooldownLeftInSecs;
        /// <summary>
        /// Tenths rounded down, cached apart from the whole seconds because UpdateCooldown changes
        /// its text format at one second.
        /// </summary>
        public float CooldownLeftUnder1Sec;
        public bool IsOutOfStock;
    }

    /// <summary>The button's press binding: uses the player's skill when it can be used.</summary>
    public void OnBtnActivatePerk()
    {
        // Asks the skill itself at press time; the availability last drawn is not consulted.
        if (GetPlayerSkinActiveEffect() is not { } skill || !skill.IsSkillCanBeActivated())
            return;
        // The grenade skills throw the grenade that the press takes into the hand.
        if (GrenadeKind(skill) is { } kind)
            HeroInGameInput.Instance?.OnUseItemGrenadeDown(kind);
        skill.OnSkillActivated();
    }

    /// <summary>
    /// Null means no grenade is taken in hand and the press goes straight to OnSkillActivated. A
    /// new grenade skill needs an arm here and a type test in
    /// UpdateUIForSkinActiveEffectFIRE_GRENADE, which decides by class instead.
    /// </summary>
    static RESOURCE_TYPE? GrenadeKind(SkinActiveEffect skill) =>
        skill.SkinActiveEffectPerkData?.ActiveEffect switch
        {
            SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE => RESOURCE_TYPE.GRENADE_FIRE,
            SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE_SOUND => RESOURCE_TYPE.GRENADE_SONIC,
            _ => null,
        };

    public static Hero? GetPlayerHero() => HeroInGameInputRef.Instance?.Hero;

    public static SkinActiveEffect? GetPlayerSkinActiveEffect() =>
        SkinHeroPerkSystem.Instance?.GetActiveEffectByHero(GetPlayerHero());

    public void OnBattleStart() => GetDataAndShow(true);

    protected override void Update()
    {
        // Counts down before the redraw below, so a delay started by that redraw loses no time
        // until the next Update.
        if (pendingSpend is not null)
        {
            pendingSpendLeft -= Time.DeltaTime;
            if (pendingSpendLeft <= 0)
            {
                // Reads the charges at this moment, so several spends within the delay end in one
                // text with the latest count.
                UpdateTxtSkillPoint(pendingSpend);
                pendingSpend = null;
            }
        }
        // The first Update forces a redraw because the defaults in lastSavedData may equal the
        // skill's state, and a plain comparison would then leave the scene's initial look in
        // place.
        GetDataAndShow(!started);
        started = true;
    }

    /// <summary>Redraws what changed; <paramref name="forceUpdateUI"/> redraws everything.</summary>
    public void GetDataAndShow(bool forceUpdateUI)
    {
        if (SkinHeroPerkSystem.Instance is null || GetPlayerSkinActiveEffect() is not { } skill)
        {
            SetActiveSelf(false);
            return;
        }
        SetActiveSelf(true);
        UpdateCooldown(skill, false);
        UpdatePerkIcon(skill, forceUpdateUI);
        UpdateUISkillPoint(skill, forceUpdateUI);
        UpdateAvailability(skill, forceUpdateUI);
        UpdateOutOfStock(skill, forceUpdateUI);
        UpdateUIForSkinActiveEffectFIRE_GRENADE(skill);
    }

    public void SetActiveSelf(bool active)
    {
        if (SceneObject.ActiveSelf != active)
            SceneObject.SetActive(active);
    }

    public void UpdateCooldown(SkinActiveEffect skill, bool force)
    {
        float left = skill.CurrentActivationDelayCooldown;
        float full = skill.ActivationDelay;
        // Without charges the longer wait counts: 2 s of activation delay and 6 s of stack
        // cooldown show 6, measured against the full stack time. With one charge the same values
        // show 2.
        if (skill.CurrentSkillPoint <= 0 && skill.CurrentStackCooldown >= left)
        {
            left = skill.CurrentStackCooldown;
            full = skill.GetStackCooldown();
        }
        if (left > 0 && left < 1)
        {
            // Rounds down, so 0.57 is shown as 0.5 and the text is rewritten once per tenth, not
            // once per frame.
            float tenths = MathF.Floor(left * 10) / 10;
            if (tenths != lastSavedData.CooldownLeftUnder1Sec || force)
            {
                lastSavedData.CooldownLeftUnder1Sec = tenths;
                SetText(txtCooldown, tenths.ToString("0.0", CultureInfo.InvariantCulture));
            }
        }
        else
        {
            // Rounds down, so 3.9 shows 3. A finished cooldown also lands here and stores 0.
            int whole = (int)MathF.Floor(left);
            if (whole != lastSavedData.CooldownLeftInSecs || force)
            {
                lastSavedData.CooldownLeftInSecs = whole;
                SetText(txtCooldown, whole.ToString(CultureInfo.InvariantCulture));
            }
        }
        bool running = !skill.IsOutOfStock && left > 0;
        if (goCooldown && goCooldown!.ActiveSelf != running)
            goCooldown.SetActive(running);
        // Must follow the number writing above, or the 0 of a finished cooldown would stay
        // visible.
        if (!running)
            SetText(txtCooldown, "");
        if (imgIconPerk)
            imgIconPerk!.Color = running ? colorIconInCooldown : colorIconNormal;
        // The share still to wait: 2 s left of 8 fills 0.25. A full time of zero gives an empty
        // fill instead of a division by zero.
        if (imgCooldown)
            imgCooldown!.FillAmount = full > 0 ? Math.Clamp(left / full, 0, 1) : 0;
        if (imgGrenade)
            imgGrenade!.RaycastTarget = !skill.IsOutOfStock && left <= 0;
    }

    public void UpdatePerkIcon(SkinActiveEffect skill, bool force)
    {
        if (skill.SkinActiveEffectPerkData is not { ForHeroSkin: { Length: > 0 } key })
            return;
        if (!force && lastSavedData.ForHeroSkin.Length > 0 && lastSavedData.ForHeroSkin == key)
            return;
        if (imgIconPerk && MainGameHeroSkin.GetActiveSkinPerkSprite(key) is { } sprite)
            imgIconPerk!.Sprite = sprite;
        // Stored even when no sprite was found, so an unforced redraw does not repeat the lookup
        // for the same key.
        lastSavedData.ForHeroSkin = key;
    }

    public void UpdateUISkillPoint(SkinActiveEffect skill, bool force)
    {
        if (
            force
            || skill.CurrentSkillPoint != lastSavedData.CurrentSkillPoint
            || skill.MaxSkillPoint != lastSavedData.MaxSkillPoint
        )
        {
            // A forced redraw shows the true count at once, even if the branch below also starts
            // the spend animation.
            if (force)
                UpdateTxtSkillPoint(skill);
            // Going from 3 charges to 2 keeps the old text until the delay has passed; a gained
            // charge or a new maximum is written immediately.
            if (skill.CurrentSkillPoint < lastSavedData.CurrentSkillPoint)
                PlayAnimSpendSkillPoint(skill);
            else
                UpdateTxtSkillPoint(skill);
        }
        // Saved now although the text may still lag, so the next frame does not see the same spend
        // again and restart the animation.
        lastSavedData.CurrentSkillPoint = skill.CurrentSkillPoint;
        lastSavedData.MaxSkillPoint = skill.MaxSkillPoint;
    }

    public void UpdateTxtSkillPoint(SkinActiveEffect skill) =>
        SetText(
            txtSkillPoints,
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", skill.CurrentSkillPoint, skill.MaxSkillPoint)
        );

    /// <summary>Plays the spend animations; the charge count drops a quarter second later.</summary>
    public void PlayAnimSpendSkillPoint(SkinActiveEffect skill)
    {
        if (animSkillPoint)
            animSkillPoint!.Play();
        if (animBorderInline)
            animBorderInline!.Play();
        // Another spend within the delay overwrites both fields and starts the wait anew.
        pendingSpend = skill;
        pendingSpendLeft = SpendTextDelay;
    }

    /// <summary>
    /// The stack cooldown plays no part: with one charge left and another still recharging, the
    /// button shows as available once the activation delay is over.
    /// </summary>
    public void UpdateAvailability(SkinActiveEffect skill, bool force) =>
        SetAvailability(skill.CurrentActivationDelayCooldown <= 0 && skill.CurrentSkillPoint > 0, force);

    public void SetAvailability(bool available, bool force)
    {
        if (available == lastSavedData.IsAvailable && !force)
            return;
        foreach (var o in goActiveWhenAvailable)
            if (o && o!.ActiveSelf != available)
                o.SetActive(available);
        foreach (var o in goActiveWhenUnavailable)
            if (o && o!.ActiveSelf == available)
                o.SetActive(!available);
        lastSavedData.IsAvailable = available;
    }

    public void UpdateOutOfStock(SkinActiveEffect skill, bool force)
    {
        bool outOfStock = skill.IsOutOfStock;
        if (outOfStock == lastSavedData.IsOutOfStock && !force)
            return;
        // A forced call raises the event for the current state even without a change, so handlers
        // must tolerate repeats; OnBattleStart and the first Update both force.
        if (outOfStock)
            eventBeginOutOfStock?.Invoke();
        else
            eventEndOutOfStock?.Invoke();
        lastSavedData.IsOutOfStock = outOfStock;
    }

    public void UpdateUIForSkinActiveEffectFIRE_GRENADE(SkinActiveEffect skill)
    {
        // Decides by the skill's class, so the grenade image is hidden again when the player's
        // skill is of another kind.
        bool grenade = skill is SkinActiveEffectFIRE_GRENADE or SkinActiveEffectGRENADE_SONIC;
        if (imgGrenade && imgGrenade!.SceneObject.ActiveSelf != grenade)
            imgGrenade.SceneObject.SetActive(grenade);
    }

    public void UpdateUIForEachEffect(SkinActiveEffect skill) => UpdateUIForSkinActiveEffectFIRE_GRENADE(skill);

    static void SetText(Text? text, string value)
    {
        if (text && text!.Value != value)
            text.Value = value;
    }
}
