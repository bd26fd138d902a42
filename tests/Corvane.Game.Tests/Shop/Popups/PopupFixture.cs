/*
 * Sets up and tears down what the popup tests share: a dialog world, fresh popup user data, small
 * default tables and builders for popup rows. The constructor clears the static state of
 * PopupManager and PopupBlocker before it fills the tables; a test then swaps in its own tables,
 * enters a placement and reads the queue through Waiting. Dispose clears the same static state
 * again, so one fixture leaves nothing queued for the next.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shop;
using Corvane.Game.Shop.Popups;
using Corvane.Game.Tables.Popups;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Shop.Popups;

/// <summary>
/// A world with the view manager and fresh popup tables, without the scheduler's host, so a test runs each round. The quest pass offer stands for a
/// dialog that opens: its asset carries the popup info of its row. The other popup dialogs have their real templates.
/// </summary>
sealed class PopupFixture : IDisposable
{
    /// <summary>
    /// Seconds the scheduler waits between two popups, passed on through the single-parameter
    /// table. Tests wait it out as 60 frames a second plus a few spare.
    /// </summary>
    public const int Delay = 2;

    public readonly DialogWorld World = new();

    public PopupFixture()
    {
        PopupManager.ResetProcessState();
        PopupBlocker.ResetProcessState();
        UserData.POPUP_USER_DATA.Value = new PopupUserData();
        UserData.SINGLE.Value = new SingleUserData();
        UserData.QUEST.Value = new QuestUserData();
        // The smaller Priority goes first, so an offer is tried before an advertisement. Each type
        // may show three times per visit, enough not to disturb tests about other rules.
        Types(
            new PopupTypeConfigData
            {
                Type = POPUP_TYPE.Offer,
                Priority = 1,
                MaximumShownAtAPlacement = 3,
            },
            new PopupTypeConfigData
            {
                Type = POPUP_TYPE.Advertisement,
                Priority = 2,
                MaximumShownAtAPlacement = 3,
            }
        );
        PopupSingleParamConfig
            .FromRows([
                new PopupSingleParamConfigData { Type = PopupManager.DELAY_BETWEEN_TWO_POPUPS, ValueFloat = Delay },
            ])
            .Singleton();
        // Empty tables mean no queue limit and no interval for any name; a test that needs such a
        // rule replaces the table.
        PopupNameConfig.FromRows([]).Singleton();
        PopupIntervalConfig.FromRows([]).Singleton();
        PopupConditionConfig.FromRows([]).Singleton();
        PopupParamConfig.FromRows([]).Singleton();
        // Assets are registered by path outside this instance, so the check avoids registering the
        // same path twice.
        if (!Assets.IsRegistered(DialogQuestPassOfferView.Path))
            Assets.Register(
                DialogQuestPassOfferView.Path,
                () =>
                    new Template(
                        "DialogQuestPassOffer",
                        static root =>
                        {
                            Corvane.Engine.UI.RectTransform.Of(root);
                            root.AddComponent<DialogQuestPassOfferView>();
                            var info = root.AddComponent<PopupUIInfo>();
                            // Type and name must equal those of the QuestPass rows, since they
                            // link the open dialog to its row.
                            info.myType = POPUP_TYPE.Advertisement;
                            info.myName = "DialogQuestPassOffer";
                        }
                    )
            );
    }

    /// <summary>Creates the host of the placement loops.</summary>
    public PopupManagerMono AddHost() => new SceneObject(World.World, "Popups").AddComponent<PopupManagerMono>();

    /// <summary>
    /// Replaces the whole table, so a type not passed in no longer has a row.
    /// </summary>
    public static void Types(params PopupTypeConfigData[] rows)
    {
        PopupTypeConfig.FromRows(rows).Singleton();
    }

    /// <summary>
    /// The two priorities run in opposite directions: a smaller byType is shown earlier, while a
    /// larger byName wins when a name's queue is limited. With loop false a popup is shown once and
    /// not queued again; lifetime is in seconds spent waiting.
    /// </summary>
    public static PopupGeneralConfigData Row(
        int id,
        POPUP_TYPE type,
        string name,
        POPUP_PLACEMENT placement = POPUP_PLACEMENT.MainbaseUI,
        int byType = 1,
        int byName = 1,
        bool loop = true,
        string groups = "",
        int lifetime = 600
    ) =>
        new()
        {
            ID = id,
            Type = type,
            PopupName = name,
            Placement = placement,
            ConditionGroups = groups,
            TriggerPoint = POPUP_TRIGGER_POINT.AT_PLACEMENT,
            TriggerPointParam = "",
            PriorityByType = byType,
            PriorityByNameInQueue = byName,
            LifetimeInQueue = lifetime,
            IsLoop = loop,
            Note = "",
        };

    public static PopupGeneralConfigData QuestPass(int id = 10, int byType = 1) =>
        Row(id, POPUP_TYPE.Advertisement, "DialogQuestPassOffer", byType: byType);

    public static void SetPopups(params PopupGeneralConfigData[] rows) => PopupGeneralConfig.FromRows(rows).Singleton();

    /// <summary>The scheduler's view of the popups waiting at the main base, by id.</summary>
    public static int[] Waiting(POPUP_PLACEMENT placement = POPUP_PLACEMENT.MainbaseUI) =>
        [.. PopupManager.QueueOf(placement).Select(e => e.PopupGeneralConfigData.ID)];

    /// <summary>
    /// Null when the top layer is empty.
    /// </summary>
    public View? TopView() => World.Manager.GetCurrentView(ViewLayerType.Top) as View;

    /// <summary>Moves the game clock by whole seconds (the clock reads once a frame).</summary>
    public void PassSeconds(long seconds)
    {
        // Adds to the offset, so repeated calls build up: 299 and then 1 make 300.
        TimeController.TimestampCheat += seconds;
        World.Frames(1);
    }

    public void Dispose()
    {
        TimeController.TimestampCheat = 0;
        PopupManager.ResetProcessState();
        PopupBlocker.ResetProcessState();
        // Takes the path out again, so the next fixture registers its own template.
        Assets.Unload(DialogQuestPassOfferView.Path);
        World.Dispose();
    }
}
