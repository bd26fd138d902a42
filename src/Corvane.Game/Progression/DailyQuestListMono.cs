using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Game.Player;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Progression;

/// <summary>The rows of today's daily quests, ordered: to claim, claimed once, in progress, done.</summary>
public sealed class DailyQuestListMono : Behaviour
{
    public const string TutorialClaimName = "QuestCollectFirstReward";
    const int TutorialDailyQuestId = 1;

    /// <summary>The row views; the first is also the template of new rows.</summary>
    public List<DailyQuestItemMono> DailyQuestItems = [];
    public Transform? TFContent;
    public float DelayTimeAnimEachItem = 0.2f;

    [NotCopied]
    readonly List<QuestStateData> shown = [];

    // Once the rows stand in order, a refresh (a claim) while the pointer is over the list leaves them where they
    // stand: a claimed row would move below the rows still to claim, and the next row's CLAIM would come up under the
    // pointer for a quick second click. The order catches up once the pointer is off the list.
    [NotCopied]
    QuestListRedraw order;

    [NotCopied]
    bool ordered;

    static bool IsCompleteAll(int questId) =>
        QuestDailyConfig.Instance?.Index_QuestID.TryGetValue(questId, out var row) == true
        && row.CodeName == DAILY_QUEST_NAME.COMPLETE_ALL;

    // Today's records, the complete-all quest left out (it has its own row).
    List<QuestStateData> Records()
    {
        shown.Clear();
        foreach (var slot in UserData.QUEST.Value?.DAILY.Quests ?? [])
            if (slot is not null && !IsCompleteAll(slot.Id))
                shown.Add(slot);
        return shown;
    }

    protected override void Start() => EnsureRows(Records().Count);

    // Clones the first row until there is one per record; a longer list on a later day gets its rows too.
    void EnsureRows(int count)
    {
        if (DailyQuestItems.Count == 0 || TFContent is null)
            return;
        while (DailyQuestItems.Count < count)
        {
            var copy = SceneObject.World.Instantiate(DailyQuestItems[0].SceneObject, TFContent);
            DailyQuestItems.Add(copy.GetComponent<DailyQuestItemMono>()!);
        }
    }

    public void LoadingDailyQuest()
    {
        var records = Records();
        EnsureRows(records.Count);
        bool tutorial = QlTutorialManager.Instance is { IsAnyTutorialRunning: true };
        for (int i = 0; i < DailyQuestItems.Count; i++)
            DailyQuestItems[i].SceneObject.SetActive(i < records.Count);
        for (int i = 0; i < records.Count && i < DailyQuestItems.Count; i++)
        {
            if (records[i].State == DAILY_QUEST_STATE.NEW)
                records[i].State = DAILY_QUEST_STATE.IN_PROGRESS;
            string name = records[i].Id == TutorialDailyQuestId && tutorial ? TutorialClaimName : "";
            DailyQuestItems[i].Init(records[i].Id, name);
        }
        if (ordered && !order.AfterClaim(SceneObject))
            return;
        Order(records);
    }

    void Order(List<QuestStateData> records)
    {
        ordered = true;
        int position = 0;
        foreach (var group in Groups)
            for (int i = 0; i < records.Count && i < DailyQuestItems.Count; i++)
                if (Array.IndexOf(group, records[i].State) >= 0)
                    DailyQuestItems[i].SceneObject.Transform.SetSiblingIndex(position++);
    }

    protected override void Update()
    {
        if (order.Due(SceneObject))
            Order(Records());
        MoveOnFromAClaimThatCannotCome();
    }

    /// <summary>
    /// The quests lesson points at the first quest's CLAIM and takes every other click. When the row has nothing to
    /// claim (a new day drew a new set in which the first battle is not yet played, or a restart came after the claim
    /// was paid and resumed the lesson before it), that CLAIM never shows and the lesson would hold the screen for
    /// good: it moves on to its next step, the back arrow, instead. Once the step has found its CLAIM, the claim's own
    /// press ends it.
    /// </summary>
    static void MoveOnFromAClaimThatCannotCome()
    {
        if (
            QlTutorialManager.Instance?.GetCurITutorial()
                is not ClickButtonTutorial { PresenterName: TutorialClaimName } step
            || !step.IsRun()
            || step.IsForceFinish()
            || step.Presenter is not null
        )
            return;
        var slot = UserData.QUEST.Value?.DAILY.Quests.Find(s => s is not null && s.Id == TutorialDailyQuestId);
        if (slot is { State: DAILY_QUEST_STATE.COMPLETED })
            return;
        Log.Info("The quests lesson moves on: the first quest has nothing to claim today");
        step.ForceFinish();
    }

    // Shown again, the list stands in order at once.
    protected override void OnDisable()
    {
        ordered = false;
        order.Take();
    }

    static readonly DAILY_QUEST_STATE[][] Groups =
    [
        [DAILY_QUEST_STATE.COMPLETED],
        [DAILY_QUEST_STATE.REWARDED],
        [DAILY_QUEST_STATE.IN_PROGRESS, DAILY_QUEST_STATE.UNKNOWN, DAILY_QUEST_STATE.NEW],
        [DAILY_QUEST_STATE.COOLDOWN],
    ];
}
