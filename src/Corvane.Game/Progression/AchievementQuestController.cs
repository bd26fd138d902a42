/*
 * Builds the achievement list from the quest table and the player's quest record. Pub_Refresh does
 * all the drawing: it drops the old rows, has Fill copy the template once per achievement group,
 * then lets Order sort the copies by the states gathered in questInfoList. Start makes the first
 * draw, and any refresh asked for before it is ignored; later ones come from enabling, from a
 * claim, from a put-off redraw noticed in Update, or from the developer buttons. Each copy's
 * object name holds the quest id of its shown level, and the button handlers read the id back from
 * there.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Progression;

/// <summary>
/// The achievement tab of the quest screen: one row per achievement with its stars, its current level and a Collect
/// button once that level is reached. Rows are copies of a hidden template, rebuilt at every refresh.
/// </summary>
public sealed class AchievementQuestController : Behaviour
{
    /// <summary>
    /// Caps the shown level at index 2, so a group with three or more levels collected still shows
    /// its third.
    /// </summary>
    const int ShownLevels = 3;
    static Vector4 SettlerTint => new(1f, 235 / 255f, 4 / 255f, 1f);

    public enum QUEST_STATE
    {
        INPROGRESS = 0,
        CAN_COLLECT = 1,
        COMPLETE = 2,
    }

    public struct QuestInfo
    {
        public QUEST_STATE QuestState;
        public AchievementQuestMono achievementQuestMono;
    }

    public AchievementQuestMono? RowTemplate;
    public SceneObject? BtnCheatResetAllGO;
    public SceneObject? TxtNote;

    /// <summary>
    /// One entry per row on show, refilled by each refresh. Order reads the states from here, so a
    /// row left out would keep its table position.
    /// </summary>
    [NotCopied]
    public readonly List<QuestInfo> questInfoList = [];

    /// <summary>
    /// Set by Start. Both refresh methods do nothing until then, so a claim or an enable that comes
    /// early cannot build rows beside a template that is still visible.
    /// </summary>
    [NotCopied]
    bool started;

    /// <summary>
    /// Holds a redraw that a claim put off; OnEnable and Update ask it whether the redraw is to be
    /// made now.
    /// </summary>
    [NotCopied]
    QuestListRedraw redraw;

    static string Localize(string? key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key ?? "";

    /// <summary>
    /// With no quest record this is a new empty list, so use it only for reading: an id added to it
    /// would be lost.
    /// </summary>
    static List<int> Collected => UserData.QUEST.Value?.ACHIEVEMENT.CollectedQuestList ?? [];

    /// <summary>
    /// These achievements show their progress as 0 or 1 of 1 in place of the counter against the
    /// level's quantity.
    /// </summary>
    static bool OneShot(ACHIEVEMENT_QUEST_NAME name) =>
        name is ACHIEVEMENT_QUEST_NAME.SETTLER or ACHIEVEMENT_QUEST_NAME.UPGRADE_BANK;

    protected override void Start()
    {
        started = true;
        RowTemplate?.SceneObject.SetActive(false);
        Pub_Refresh();
    }

    /// <summary>
    /// Counts the levels whose id is in the collected list, whatever their order. Fill also uses
    /// the count as the index of the level to show, which is the next open level only while levels
    /// are collected in array order.
    /// </summary>
    public static int Pri_GetLevelCollected(QuestAchievementConfigData[] dataArray)
    {
        int n = 0;
        foreach (var level in dataArray)
            if (Collected.Contains(level.QuestID))
                n++;
        return n;
    }

    /// <summary>
    /// An empty array counts as complete, since 0 equals 0; Pub_Refresh skips such groups before
    /// they get here.
    /// </summary>
    public static bool Pri_CheckComplete(QuestAchievementConfigData[] dataArray) =>
        Pri_GetLevelCollected(dataArray) == dataArray.Length;

    /// <summary>
    /// Only the first uncollected level decides. With quantities 10 and 50 and the first collected,
    /// a counter of 30 gives false and 50 gives true. An id below 1 cannot be collected, and a
    /// group with no level left gives false.
    /// </summary>
    public static bool Pri_CheckCanCollect(QuestAchievementConfigData[] dataArray)
    {
        foreach (var level in dataArray)
        {
            if (Collected.Contains(level.QuestID))
                continue;
            return level.QuestID >= 1
                && QuestUserDataUtility.GetCurrentCountingAchievementQuest(level.CodeName) >= level.Quantity;
        }
        return false;
    }

    protected override void OnEnable()
    {
        if (redraw.Take())
            Pub_Refresh();
    }

    protected override void Update()
    {
        if (redraw.Due(SceneObject))
            Pub_Refresh();
    }

    /// <summary>
    /// Redraws the list after a claim on <paramref name="row"/>, at once or, while the pointer is over the list, once
    /// it has left it; meanwhile the claimed row offers no Collect.
    /// </summary>
    public void Pub_RefreshAfterClaim(SceneObject? row)
    {
        if (!started)
            return;
        if (redraw.AfterClaim(SceneObject))
            Pub_Refresh();
        else
            row?.GetComponent<AchievementQuestMono>()?.BtnCollectGO?.SetActive(false);
    }

    public void Pub_Refresh()
    {
        if (!started)
            return;
        // The rebuild below covers whatever a put-off redraw would have shown, so the answer is
        // ignored.
        redraw.Take();
        // Hidden now, the old rows leave their places to the new rows on this frame (they go at its end).
        foreach (var info in questInfoList)
        {
            info.achievementQuestMono.SceneObject.SetActive(false);
            SceneObject.World.Destroy(info.achievementQuestMono.SceneObject);
        }
        questInfoList.Clear();
        BtnCheatResetAllGO?.SetActive(MainGame.Instance is { UseCheat: true });
        // The old rows are gone by now, so without a template or a table the list stays empty and
        // only the note shows.
        if (RowTemplate is null || QuestAchievementConfig.Instance is not { } table)
        {
            TxtNote?.SetActive(true);
            return;
        }
        foreach (var (name, levels) in table.Group_CodeName)
            if (levels.Length > 0)
                Fill(name, levels);
        // Sorting waits until all rows exist, because it moves them among their siblings.
        Order();
        TxtNote?.SetActive(questInfoList.Count == 0);
    }

    /// <summary>
    /// Makes one row: shows the level that follows the collected ones, works out the state, binds
    /// the buttons to this copy and records it for Order. Text and bar are first set as if in
    /// progress, then overwritten when the state says otherwise.
    /// </summary>
    void Fill(ACHIEVEMENT_QUEST_NAME name, QuestAchievementConfigData[] levels)
    {
        var template = RowTemplate!;
        var copy = SceneObject.World.Instantiate(template.SceneObject, template.SceneObject.Transform.Parent);
        copy.SetActive(true);
        var view = copy.GetComponent<AchievementQuestMono>()!;
        int collected = Pri_GetLevelCollected(levels);
        view.StarController?.Pub_SetLevel(collected);
        long count = QuestUserDataUtility.GetCurrentCountingAchievementQuest(name);
        // The first level while none is collected, the third once two are; fewer levels show the last one.
        var level = levels[Math.Min(Math.Min(collected, ShownLevels - 1), levels.Length - 1)];
        copy.Name = level.QuestID.ToString(CultureInfo.InvariantCulture);
        if (view.QuestName is not null)
            view.QuestName.Value = Localize(level.TranslateNameKey);
        if (view.QuestDescription is not null)
            view.QuestDescription.Value = DailyQuestItemMono.FormatTarget(
                Localize(level.TranslateDescriptionKey),
                level.Quantity
            );
        if (view.IconQuest is not null && MainGame.GetQuestIconSprite(level.QuestIconType) is { } icon)
        {
            view.IconQuest.Sprite = icon;
            view.IconQuest.Color = name == ACHIEVEMENT_QUEST_NAME.SETTLER ? SettlerTint : Vector4.One;
        }
        if (OneShot(name))
            Progress(view, 0, "0 / 1");
        else
            Progress(
                view,
                level.Quantity > 0 ? (float)count / level.Quantity : 1,
                Format("{0} / {1}", count, level.Quantity)
            );

        // Complete is tested first; a complete row gets a full bar with no text and skips the
        // reward slots.
        var state = QUEST_STATE.INPROGRESS;
        if (Pri_CheckComplete(levels))
        {
            state = QUEST_STATE.COMPLETE;
            view.QuestCompletedGO?.SetActive(true);
            view.QuestInProgressGO?.SetActive(false);
            Progress(view, 1, "");
        }
        else
        {
            view.QuestCompletedGO?.SetActive(false);
            view.QuestInProgressGO?.SetActive(true);
            bool canCollect = Pri_CheckCanCollect(levels);
            if (canCollect)
            {
                state = QUEST_STATE.CAN_COLLECT;
                // The counter is capped, so 5 reads "1 / 1"; the last argument is not used by this
                // format.
                if (OneShot(name))
                    Progress(view, 1, Format("{0} / 1", Math.Min(count, 1), 0));
            }
            view.BtnCollectGO?.SetActive(canCollect);
            view.QuestInProgressTextGO?.SetActive(!canCollect);
            Reward(
                view.Reward1GO,
                view.IconResource1,
                view.Resouce1Value,
                level.RewardGameType1,
                level.RewardResourceName1,
                level.RewardResourceQuantity1,
                out view.RewardGameType1,
                out view.RewardExtendID1
            );
            Reward(
                view.Reward2GO,
                view.IconResource2,
                view.Resouce2Value,
                level.RewardGameType2,
                level.RewardResourceName2,
                level.RewardResourceQuantity2,
                out view.RewardGameType2,
                out view.RewardExtendID2
            );
        }
        view.BtnCheatCompleteGO?.SetActive(MainGame.Instance is { UseCheat: true });
        // The listeners hold this copy, so a press reads the id from its own row.
        view.BtnCollect?.OnClick.AddListener(() => OnBtnCollect(copy));
        view.BtnCheatComplete?.OnClick.AddListener(() => OnBtnCheatComplete(copy));
        questInfoList.Add(new QuestInfo { QuestState = state, achievementQuestMono = view });
    }

    static string Format(string format, long a, long b) => string.Format(CultureInfo.InvariantCulture, format, a, b);

    /// <summary>
    /// Only the bar is clamped: 25 of 20 fills it, while the text still reads "25 / 20".
    /// </summary>
    static void Progress(AchievementQuestMono view, float bar, string text)
    {
        if (view.Slider is not null)
            view.Slider.Value = Math.Clamp(bar, 0, 1);
        if (view.SliderValue is not null)
            view.SliderValue.Value = text;
    }

    /// <summary>
    /// The hint values are cleared first, so a reward that is not a resource, or has no known name,
    /// leaves no hint. A reward that is not a resource also leaves the slot as the template has it.
    /// </summary>
    static void Reward(
        SceneObject? slot,
        Engine.UI.Image? icon,
        Engine.UI.Text? value,
        GAME_TYPE type,
        string? name,
        int quantity,
        out GAME_TYPE hintType,
        out string hintName
    )
    {
        hintType = GAME_TYPE.UNKNOWN;
        hintName = "";
        if (type != GAME_TYPE.RESOURCE_TYPE)
            return;
        ProgressionQuestController.Reward(slot, icon, value, type, name, quantity);
        if (name is not null && name != "UNKNOWN")
            (hintType, hintName) = (GAME_TYPE.RESOURCE_TYPE, name);
    }

    // Collectable rows go to the top (ending in reverse list order), completed rows to the bottom.
    void Order()
    {
        // Each collectable row is put right after the template, pushing earlier ones down: A then
        // B ends as B, A. Completed rows keep their order, as each goes last in turn.
        foreach (var info in questInfoList)
        {
            var t = info.achievementQuestMono.SceneObject.Transform;
            if (info.QuestState == QUEST_STATE.CAN_COLLECT)
                t.SetSiblingIndex(FirstRowIndex());
            else if (info.QuestState == QUEST_STATE.COMPLETE)
                t.SetAsLastSibling();
        }
    }

    // Rows sit after the hidden template and any other children before it.
    int FirstRowIndex() => RowTemplate is null ? 0 : RowTemplate.SceneObject.Transform.GetSiblingIndex() + 1;

    public void OnBtnCollect(SceneObject achievementGO)
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_advance, false, 1, -1);
        if (QuestUIView.Instance is not { } screen)
        {
            Log.Error("[Quest-Collect]: Achivement Quest Ui khong biet sao bi null.");
            return;
        }
        // Read before the claim, so that the unlock check gets the claimed level's id whatever the
        // claim does to the row.
        string id = achievementGO.Name;
        screen.CollectQuestReward(achievementGO, QUEST_TYPE.ACHIEVEMENT_QUEST, -1, false);
        GooglePlayGameServicesController.Instance?.CheckUnlockAchievement(id);
    }

    public void OnBtnCheatComplete(SceneObject achievementGO)
    {
        if (MainGame.Instance is not { UseCheat: true })
            return;
        // Raises the counter to the level's quantity, which makes the level collectable but does
        // not collect it. A name that is no known id changes nothing.
        if (
            int.TryParse(achievementGO.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            && QuestAchievementConfig.Instance?.Index_QuestID.TryGetValue(id, out var row) == true
        )
            QuestUserDataUtility.SetCurrentCountingAchievementQuest(row.CodeName, row.Quantity);
        Pub_Refresh();
    }

    public void OnBtnCheatResetAll()
    {
        if (MainGame.Instance is not { UseCheat: true } || UserData.QUEST.Value is not { } record)
            return;
        // The setters must not add a key to this dictionary, as that would break the enumeration.
        foreach (var name in record.ACHIEVEMENT.QuestDataDic.Keys)
        {
            QuestUserDataUtility.SetCurrentCollectedAchievementQuest(name, 0);
            QuestUserDataUtility.SetCurrentCountingAchievementQuest(name, 0);
        }
        // Stars and row states come from the collected ids, not the counters, so the lists must be
        // emptied too.
        record.ACHIEVEMENT.CollectedQuestList.Clear();
        record.ACHIEVEMENT.CanCollectQuestList.Clear();
        record.CallActionChangeData();
        Pub_Refresh();
    }
}
