/*
 * Runs the quest pass screen from the quest record. RefreshUI is the centre: it reads the set and
 * tier status, fills or copies the tier cells, and draws the progress bar through RefreshBelowTop
 * or RefreshAtTop. It runs on opening, shortly after Start, on changes of the record and on hero
 * or skin events. InitUI also starts two routines, one scrolling to the tier in focus and one
 * playing the cells in. Button clicks go to QuestController or open a dialog, and equips are
 * forwarded to the shared equip steps.
 */
using System.Collections;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Progression;

/// <summary>
/// The quest pass season: a scrollable row of tiers with a free and a premium reward each, the experience bar, the
/// season countdown, the premium badge, and past the top tier the loop reward that pays gold for each further block
/// of experience. Claims and equips go through the quest hub.
/// </summary>
public sealed class QuestPassView : BaseView
{
    public const string Path = DailyQuestController.QuestPassPath;
    public const string BuyPassPath = "UI/DialogQuestPassBuyPass/DialogQuestPassBuyPass";
    public const string BuyTierPath = "UI/DialogQuestPassBuyTier/DialogQuestPassBuyTier";
    const string SpillExpParam = "QuestPassSpillTierExp";
    const string SpillRewardParam = "QuestPassSpillTierReward";

    public static QuestPassView? instance;

    public ScrollRect? scrollTier;
    public HorizontalLayoutGroup? tierLayout;
    public List<QuestPassRewardTier> listTier = [];
    /// <summary>
    /// Added to the cell's index to get its sibling index, so with 1 the first cell stands second
    /// and the child before it keeps its place.
    /// </summary>
    public int tiersSiblingIndexOffset = 1;
    public Text? txtCurExp;
    public Text? txtCurTier;
    public Text? txtNextTier;
    public Slider? sliderCurExp;
    public RectTransform? rectProgressTotalExp;
    public List<SceneObject> goMaxTier = [];
    public List<SceneObject> goHideOnPassBought = [];
    public Image? imgCurPaidPass;
    public Sprite? spritePaidPass;
    public Sprite? spritePaidPassPlus;
    public SceneObject? goBtnClaimAll;
    public SceneObject? goLightSpill;
    public Text? txtQuestPassCountdown;
    public float timePlayAnimAppearAll = 0.075f;
    public float timeWaitEachAnim = 0.5f;
    public CurrencyChangePosition? currencyChangePosition;
    public RectTransform? rectSpillExp;
    public Text? txtExpSpillDesc;
    public Text? txtGoldExpSpill;
    public SceneObject? goBtnClaimGoldSpill;
    public QuestPassItemAppearAnim? spillAppearAnim;

    [NotCopied]
    public int setId = -1;

    /// <summary>
    /// Number of the last full loop tier reached, counted on from the top tier; set by
    /// RefreshAtTop.
    /// </summary>
    [NotCopied]
    public int tierRewardSpill;

    /// <summary>
    /// Gold of the loop tiers that are full and not yet claimed. RefreshUI sets it to 0 and
    /// RefreshAtTop adds to it.
    /// </summary>
    [NotCopied]
    public int goldRewardSpill;

    [NotCopied]
    public DateTime resetQuestPassDate;

    [NotCopied]
    readonly RewardEquipSteps equip;

    /// <summary>
    /// Keeps the end-of-season check to one run per expiry; Update clears it once the clock is at 0
    /// or above again.
    /// </summary>
    [NotCopied]
    bool seasonCheckRun;

    public QuestPassView()
    {
        Controller = new QuestPassController();
        // The callbacks are this view's own methods, which forward to equip. That is sound because
        // they read the field when called, after this assignment.
        equip = new(EquipHero, OnEquipHero, OnEquipHeroSkin) { RecomputeTotalPower = true };
    }

    public string curBundleDownloading => equip.curBundleDownloading;
    public string curHeroWaitDownload => equip.curHeroWaitDownload;
    public string curSkinWaitDownload => equip.curSkinWaitDownload;

    static QuestDailyUserData? Daily => UserData.QUEST.Value?.DAILY;

    /// <summary>
    /// A missing table or row gives 0. The loop tier code in RefreshAtTop tests for an experience
    /// above 0, so 0 turns the loop reward off there.
    /// </summary>
    static int Param(string name) =>
        ConfigSingleParams.Instance?.Index_Type.TryGetValue(name, out var row) == true ? row.ValueInt : 0;

    /// <summary>Experience of one loop tier past the top tier.</summary>
    public static int SpillTierExp => Param(SpillExpParam);

    /// <summary>
    /// Gives an empty array for an unknown set, so callers test the length and need no null check.
    /// </summary>
    static ConfigQuestPassRewardData[] SetRows(int set) =>
        ConfigQuestPassReward.Instance?.Group_ConfigSetIndex.GetValueOrDefault(set) ?? [];

    // ---- Opening and closing ----

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        if (UserData.QUEST.Value is { } quests)
            quests.ActionChangeData += OnQuestDataUpdate;
    }

    protected override void OnDestroy()
    {
        // Cleared only if it still points here: a newer view may have taken the field in its
        // Awake, and must keep it.
        if (instance == this)
            instance = null;
        if (UserData.QUEST.Value is { } quests)
            quests.ActionChangeData -= OnQuestDataUpdate;
        base.OnDestroy();
    }

    /// <summary>
    /// When two views exist for a while, the one that woke last passes, so the older one stops
    /// redrawing on record changes.
    /// </summary>
    public bool IsRunningInstanceValid() => instance is not null && instance == this && !IsDestroyed;

    public void OnQuestDataUpdate(QuestUserData record)
    {
        if (IsRunningInstanceValid())
            RefreshUI();
    }

    public override void InitUI()
    {
        base.InitUI();
        foreach (var cell in listTier)
            Connect(cell);
        // Comes before the two routines, because it creates the cells and sets the claim states
        // they search for the focus.
        RefreshUI();
        QuestController.Instance?.QuestPassClaimAllPreviousPassRewards(currencyChangePosition);
        StartRoutine(RoutineMoveContentToMiddle());
        StartRoutine(RoutinePlayAnimAppearItems());
    }

    void Connect(QuestPassRewardTier cell)
    {
        // Taking the handler off first makes repeated calls harmless: removing one that is not
        // there does nothing, and each cell ends up with one. InitUI may therefore connect cells
        // that RefreshUI has connected already.
        cell.OnClaimEvent -= OnRewardItemClaim;
        cell.OnClaimEvent += OnRewardItemClaim;
        cell.OnEquipEvent -= EquipReward;
        cell.OnEquipEvent += EquipReward;
    }

    // The screen's own first frame and season clock; the view base's start and update are not run here.
    protected override void Start()
    {
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        Framework.Utils.MonoUtils.DelayAction(() =>
        {
            // The screen may be gone by the time the delayed action runs.
            if (this)
                RefreshUI();
        });
    }

    protected override void Update()
    {
        long left = SecondsLeft();
        if (txtQuestPassCountdown)
            txtQuestPassCountdown!.Value = MainGame.GetFormatClockFromSeconds(left, true);
        if (left >= 0)
        {
            seasonCheckRun = false;
            return;
        }
        // The season has ended: the daily check starts the next one (once; it tells the record's listeners).
        if (!seasonCheckRun)
        {
            // Set before the call, which can come back into this view through the record's change
            // event. Once RefreshUI has read a later end date, the next Update clears the flag.
            seasonCheckRun = true;
            QuestController.Instance?.CheckingStateAndGenerateNewDailyQuest();
        }
    }

    /// <summary>
    /// The cast drops the fraction towards zero, so half a second past the end still gives 0.
    /// Update sees a negative value one full second after the end.
    /// </summary>
    long SecondsLeft() => (long)(resetQuestPassDate - QuestController.GetNowTime()).TotalSeconds;

    // ---- Refresh ----

    public void RefreshUI()
    {
        var daily = Daily;
        setId = daily?.QuestPassSetId ?? -1;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Config Quest Pass Set: {0}", setId));
        var rows = SetRows(setId);
        var status = QuestController.GetQuestPassTierStatus();
        // Must be set before the countdown text below and before the early return, since Update
        // reads it on each frame.
        resetQuestPassDate = status.End;
        if (txtQuestPassCountdown)
            txtQuestPassCountdown!.Value = MainGame.GetFormatClockFromSeconds(SecondsLeft(), true);
        if (rows.Length == 0)
            return; // a season without rows shows its countdown and nothing else
        // Takes the last row as the top tier, so the table's rows must stand in rising tier order.
        int top = rows[^1].Tier;
        int current = status.Tier;
        for (int i = 0; i < rows.Length; i++)
        {
            if (listTier.Count == 0)
                break; // no cell in the layout to copy
            // With 30 rows and 5 cells in the layout, the rows from i = 5 on add 25 copies of the
            // first cell. Later refreshes find 30 cells and only fill them again.
            if (i >= listTier.Count)
            {
                var first = listTier[0];
                var copy = SceneObject.World.Instantiate(first.SceneObject, first.SceneObject.Transform.Parent);
                var cell = copy.GetComponent<QuestPassRewardTier>()!;
                Connect(cell);
                listTier.Add(cell);
            }
            listTier[i].Init(setId, rows[i].Tier, current);
            listTier[i].SceneObject.Transform.SetSiblingIndex(i + tiersSiblingIndexOffset);
        }
        if (imgCurPaidPass)
            imgCurPaidPass!.Sprite = daily is { QuestPassPlusBought: true } ? spritePaidPassPlus : spritePaidPass;
        // Must happen before RefreshAtTop, which adds to the old value; otherwise the gold would
        // grow with each refresh.
        goldRewardSpill = 0;
        int spillExp = SpillTierExp,
            spillGold = Param(SpillRewardParam);
        // The localised text receives the gold as its argument 0 and the experience as argument 1.
        if (txtExpSpillDesc && LocalizationManagerRunning)
            txtExpSpillDesc!.Value = string.Format(
                CultureInfo.InvariantCulture,
                RewardLooks.Localized("Quest_Pass_Desc_Spill_Exp"),
                spillGold,
                spillExp
            );
        if (current < top)
            RefreshBelowTop(status.Remain, status.Next, current);
        else
            RefreshAtTop(status.Remain, top, spillExp, spillGold, daily);
        foreach (var o in goHideOnPassBought)
            o?.SetActive(daily is not { QuestPassBought: true });
        goBtnClaimAll?.SetActive(QuestController.IsAnyPassRewardClaimable());
    }

    static bool LocalizationManagerRunning => Localisation.LocalizationManager.Instance is not null;

    /// <summary>
    /// An index outside the list gives 0, the bar's start, so a missing cell cannot throw.
    /// </summary>
    float CellX(int index) => index >= 0 && index < listTier.Count ? listTier[index].Rect.AnchoredPosition.X : 0;

    void RefreshBelowTop(int remain, int next, int current)
    {
        goLightSpill?.SetActive(false);
        SetText(txtCurExp, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", remain, next));
        SetText(txtCurTier, current.ToString(CultureInfo.InvariantCulture));
        SetText(txtNextTier, (current + 1).ToString(CultureInfo.InvariantCulture));
        foreach (var o in goMaxTier)
            o?.SetActive(false);
        float value = next > 0 ? Math.Clamp((float)remain / next, 0, 1) : 0;
        if (sliderCurExp)
            sliderCurExp!.Value = value;
        // The bar runs from the current tier's cell to the next one. This takes tiers numbered 1,
        // 2, 3 in cell order, so tier 3 is at index 2. With cells at 300 and 400 and 50 of 200
        // experience, the width is 300 + 100 * 0.25 = 325. At tier 0 it starts from 0.
        float a = current == 0 ? 0 : CellX(current - 1),
            b = CellX(current);
        SetBarWidth(a + (b - a) * value);
        SetText(txtGoldExpSpill, "0");
        goBtnClaimGoldSpill?.SetActive(false);
    }

    void RefreshAtTop(int remain, int top, int spillExp, int spillGold, QuestDailyUserData? daily)
    {
        SetText(txtCurTier, top.ToString(CultureInfo.InvariantCulture));
        SetText(txtNextTier, RewardLooks.Localized("UI_Tooltip_1"));
        foreach (var o in goMaxTier)
            o?.SetActive(true);
        goLightSpill?.SetActive(spillExp > 0 && remain >= spillExp);
        tierRewardSpill = top;
        int left = remain,
            shown = remain;
        // With top tier 50, 2500 experience, 1000 per loop tier and 500 gold each, tiers 51 and 52
        // are full. If 51 is claimed, shown drops to 1500 and the gold is 500 for tier 52. The
        // test for spillExp above 0 also keeps a value of 0 from looping forever.
        while (spillExp > 0 && left >= spillExp)
        {
            tierRewardSpill++;
            left -= spillExp;
            // Loop tiers are looked up among the claimed free rewards, under numbers that continue
            // past the top tier.
            if (daily?.QuestPassFreeRewardClaimed.Contains(tierRewardSpill) == true)
                shown -= spillExp;
            else
                goldRewardSpill += spillGold;
        }
        SetText(txtCurExp, shown.ToString(CultureInfo.InvariantCulture));
        SetText(txtGoldExpSpill, goldRewardSpill.ToString(CultureInfo.InvariantCulture));
        // The gold amount is shown to all players, but the claim button also needs the bought
        // pass.
        goBtnClaimGoldSpill?.SetActive(goldRewardSpill > 0 && daily is { QuestPassBought: true });
        float a = CellX(listTier.Count - 1);
        float end = rectSpillExp ? rectSpillExp!.AnchoredPosition.X : a;
        // Uses the whole remainder, claimed blocks included, so the bar stays full from the first
        // complete loop tier on: 250 of 1000 fills a quarter, 2500 is clamped to 1.
        float fill = spillExp > 0 ? Math.Clamp((float)remain / spillExp, 0, 1) : 0;
        SetBarWidth(a + (end - a) * fill);
    }

    void SetBarWidth(float width)
    {
        if (rectProgressTotalExp)
            rectProgressTotalExp!.SizeDelta = new System.Numerics.Vector2(width, rectProgressTotalExp.SizeDelta.Y);
    }

    static void SetText(Text? text, string value)
    {
        if (text)
            text!.Value = value;
    }

    // ---- Buttons ----

    public void OnRewardItemClaim(int tier, bool isFree) =>
        QuestController.Instance?.QuestPassClaimReward(currencyChangePosition, tier, isFree);

    public void OnBtnClaimAll() => QuestController.Instance?.QuestPassClaimAllRewards(currencyChangePosition);

    public void OnBtnClaimSpillReward() =>
        QuestController.Instance?.QuestPassClaimSpillReward(currencyChangePosition, true);

    public void PlayButtonClickSfx() => SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);

    /// <summary>The premium pass's buy controls open the purchase dialog over the screen.</summary>
    public void OnBtnBuyPass()
    {
        PlayButtonClickSfx();
        ViewManager.GetInstance()?.PushView(BuyPassPath, ViewLayerType.Top);
    }

    /// <summary>The next tier's buy button opens the tier purchase dialog.</summary>
    public void OnBtnBuyTier()
    {
        PlayButtonClickSfx();
        ViewManager.GetInstance()?.PushView(BuyTierPath, ViewLayerType.Top);
    }

    /// <summary>Experience worth <paramref name="tiers"/> tiers from the current one, each at its full requirement.</summary>
    public static int GetExpBuyTier(int tiers)
    {
        if (tiers < 1)
            return 0;
        var rows = SetRows(Daily?.QuestPassSetId ?? -1);
        int top = rows.Length > 0 ? rows[^1].Tier : 0;
        int i = QuestController.GetQuestPassTierStatus().Tier,
            sum = 0;
        // rows[i] is the tier after tier i, as tiers count from 1 and indexes from 0. Buying 2
        // from tier 9 of 10 adds rows[9].Exp for tier 10, then SpillTierExp for the step past the
        // top.
        for (int k = 0; k < tiers; k++, i++)
            sum += i + 1 > top || i >= rows.Length ? SpillTierExp : rows[i].Exp;
        return sum;
    }

    /// <summary>
    /// The first cell with something to claim wins; failing that, the last cell at or below the
    /// current tier. The result is -1 when neither exists, for instance at tier 0 with nothing to
    /// claim.
    /// </summary>
    public int FindCurFocusTierIndex()
    {
        for (int i = 0; i < listTier.Count; i++)
            if (listTier[i].IsClaimable)
                return i;
        int current = QuestController.GetQuestPassTierStatus().Tier;
        for (int i = listTier.Count - 1; i >= 0; i--)
            if (listTier[i].Tier <= current)
                return i;
        return -1;
    }

    IEnumerator RoutineMoveContentToMiddle()
    {
        // Waits a frame, so the sizes below are read after the one in which RefreshUI may have
        // added cells.
        yield return null;
        if (!this || scrollTier?.Content is not { } content)
            yield break;
        int f = FindCurFocusTierIndex();
        if (f < 0 || f >= listTier.Count)
            yield break;
        float w = listTier[f].Rect.Size.X,
            s = tierLayout?.Spacing ?? 0,
            p = tierLayout?.Padding.Left ?? 0,
            v = scrollTier.Viewport.Size.X;
        // Moves the focused cell's centre to the middle of the viewport. With padding 10, width
        // 100, spacing 20, index 5 and a viewport of 800, x is -660 and becomes -260. For index 0
        // it goes from -60 to 340, which Math.Min turns into 0 so that no gap opens at the left.
        float x = -p - (w + s) * f - w / 2;
        if (x < v / 2)
            x += v / 2;
        content.AnchoredPosition = new System.Numerics.Vector2(Math.Min(0, x), content.AnchoredPosition.Y);
    }

    IEnumerator RoutinePlayAnimAppearItems()
    {
        // Waits one frame longer than RoutineMoveContentToMiddle, so the cell positions read below
        // are those after the scroll.
        yield return null;
        yield return null;
        if (!this)
            yield break;
        // Unlike the scroll routine, this one goes on without a focus and uses the first cell,
        // because the cells stay invisible until they are told to appear.
        int f = Math.Max(0, FindCurFocusTierIndex());
        if (f >= listTier.Count || scrollTier is null || scrollTier.Content is null)
            yield break;
        float w = listTier[f].Rect.Size.X,
            s = tierLayout?.Spacing ?? 0;
        var corners = scrollTier.Viewport.GetWorldCorners();
        float right = corners[2].X;
        float cellX = listTier[f].SceneObject.Transform.Position.X;
        // Estimates the index after the last cell in view. With the right edge at 1000, the
        // focused cell at 400 and a step of 120, 5 more cells fit, so focus 3 gives 9. Math.Max
        // keeps a zero step from dividing by zero.
        int e = Math.Min(listTier.Count, f + (int)((right - cellX) / Math.Max(1, w + s)) + 1);
        int n = 0;
        foreach (var cell in listTier)
            cell.PlayAppearAnim(timePlayAnimAppearAll * n++);
        if (spillAppearAnim)
        {
            // When tiers remain beyond the right edge, the loop reward behind them is out of view
            // and is shown at once; otherwise it takes the last turn in the sequence.
            if (e < listTier.Count)
                spillAppearAnim!.SkipAppearAnim();
            else
                spillAppearAnim!.PlayAppearAnim(timePlayAnimAppearAll * n++);
        }
        yield return RoutineProcessAfterAnimAppear(n);
    }

    IEnumerator RoutineProcessAfterAnimAppear(int n)
    {
        // Remembers both directions before switching them off, so the restore below does not
        // enable one that was off to begin with.
        bool horizontal = scrollTier?.Horizontal ?? false,
            vertical = scrollTier?.Vertical ?? false;
        if (scrollTier)
            scrollTier!.Horizontal = scrollTier.Vertical = false;
        rectProgressTotalExp?.SceneObject.SetActive(false);
        // Lasts until the final cell has started plus a margin: 20 cells at 0.075 apart and 0.5
        // extra give 1.425 + 0.5 = 1.925 seconds. Scrolling stays off and the bar hidden
        // meanwhile.
        if (n > 0)
            yield return Wait.Seconds(timePlayAnimAppearAll * (n - 1) + timeWaitEachAnim);
        if (scrollTier)
        {
            scrollTier!.Horizontal = horizontal;
            scrollTier.Vertical = vertical;
        }
        rectProgressTotalExp?.SceneObject.SetActive(true);
    }

    // ---- Equips ----

    public void EquipReward(int tier, bool isFree)
    {
        var reward = QuestController.GetPassRewardInfo(setId, tier, isFree);
        string name = reward.ResourceName ?? "";
        if (reward.GameType == GAME_TYPE.HERO_SKIN)
            EquipHeroSkin(name);
        else if (reward.GameType == GAME_TYPE.HERO_NAME)
            EquipHero(name);
    }

    public void EquipHero(string heroName) => equip.EquipHero(heroName);

    public void EquipHeroSkin(string skinName) => equip.EquipHeroSkin(skinName);

    public void OnEquipHero(string heroName) => equip.OnEquipHero(heroName);

    public void OnEquipHeroSkin(string heroName, string skinName) => equip.OnEquipHeroSkin(heroName, skinName);

    /// <summary>Developer: adds pass experience and tells the record's listeners; saves nothing.</summary>
    public void OnBtnCheatAddExp(int amount)
    {
        if (MainGame.Instance is not { UseCheat: true } || UserData.QUEST.Value is not { } quests)
            return;
        quests.DAILY.QuestPassExp += amount;
        // Comes back through OnQuestDataUpdate, so the open screen redraws with the new
        // experience.
        quests.CallActionChangeData();
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
            switch (MainGame.GetUserEventTypeFromString(eventName))
            {
                case UI_USER_EVENTS.REFRESH_HERO_WHEN_COLLECTING
                or UI_USER_EVENTS.REFRESH_SKIN_HERO_WHEN_EQUIP_DOWNLOAD
                or UI_USER_EVENTS.REFRESH_SKIN_HERO_WHEN_EQUIP:
                    equip.CompleteWaitingEquip();
                    // Follows the completed equip, because the refresh decides the equip buttons
                    // from the hero and skin in use at that moment.
                    RefreshUI();
                    break;
                case UI_USER_EVENTS.REFRESH_HERO_WHEN_EQUIP:
                    EquipHero(UserData.SINGLE.Value?.CurSelectedHero ?? "");
                    RefreshUI();
                    break;
            }
        // Handled events go on to the base view as well, and its answer is the one returned.
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}

/// <summary>The quest pass screen's controller; it adds nothing to the framework's.</summary>
public sealed class QuestPassController : Controller;
