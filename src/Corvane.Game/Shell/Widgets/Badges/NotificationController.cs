/*
 * Turns a list of watched kinds into one yes-or-no answer and passes it to the badge's look. Awake
 * resolves the kinds to logic objects and pushes the first answer; Update then repeats the
 * question. The logic objects live in a static dictionary, so badges that watch the same kind
 * share one instance, and a logic must not hold the state of a single badge.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Badges;

/// <summary>
/// A red-dot badge on a button: asks the shared logic of each watched kind every frame whether something waits, and
/// tells its look only when the answer changes (and once at creation).
/// </summary>
public sealed class NotificationController : Behaviour
{
    static readonly Dictionary<NOTIFICATION_TYPE, INotificationTypeLogic?> dicType_Logic = [];

    /// <summary>The kinds watched; read only at creation.</summary>
    public List<NOTIFICATION_TYPE> listIncludeNotificationTypes = [];

    public NotificationUIController? notificationUIController;

    [NotCopied]
    readonly List<INotificationTypeLogic> listLogics = [];

    [NotCopied]
    bool isHaveNotification;

    public bool IsHaveNotification => isHaveNotification;

    public IReadOnlyList<INotificationTypeLogic> Logics => listLogics;

    public static INotificationTypeLogic? GetNotificationTypeLogic(NOTIFICATION_TYPE notificationType)
    {
        // A stored null does not count as found, so a kind without logic goes through creation
        // again at the next request.
        if (dicType_Logic.TryGetValue(notificationType, out var logic) && logic is not null)
            return logic;
        logic = CreateNotificationTypeLogic(notificationType);
        dicType_Logic[notificationType] = logic;
        return logic;
    }

    public static INotificationTypeLogic? CreateNotificationTypeLogic(NOTIFICATION_TYPE notificationType) =>
        notificationType switch
        {
            NOTIFICATION_TYPE.QUEST_DAILY => new NotificationTypeLogicQUEST_DAILY(),
            NOTIFICATION_TYPE.QUEST_LOGIN => new NotificationTypeLogicQUEST_LOGIN(),
            NOTIFICATION_TYPE.QUEST_PASS => new NotificationTypeLogicQUEST_PASS(),
            NOTIFICATION_TYPE.MAILBOX => new NotificationTypeLogicMAILBOX(),
            _ => null,
        };

    protected override void Awake()
    {
        InitListLogics();
        CheckUpdateUI(true);
    }

    protected override void Update() => CheckUpdateUI(false);

    public void InitListLogics()
    {
        listLogics.Clear();
        // Kinds without logic, such as UNKNOWN, are skipped, and a kind listed twice yields the
        // same shared instance and is added once.
        foreach (var kind in listIncludeNotificationTypes)
            if (GetNotificationTypeLogic(kind) is { } logic && !listLogics.Contains(logic))
                listLogics.Add(logic);
    }

    public void CheckUpdateUI(bool forceUpdate)
    {
        bool answer = false;
        // Stops at the first logic that says yes; an empty list gives no.
        for (int i = 0; i < listLogics.Count && !answer; i++)
            answer = listLogics[i].IsHaveNotification();
        // The field starts false, so a first answer of no reaches the look only through
        // forceUpdate.
        if (answer == isHaveNotification && !forceUpdate)
            return;
        if (notificationUIController != null)
            notificationUIController.SetNotification(answer);
        isHaveNotification = answer;
    }
}
