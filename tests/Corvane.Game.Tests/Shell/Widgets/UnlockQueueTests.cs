/*
 * Tests the queue that collects newly won resources and shows them as popups one at a time. Guns
 * are added to the queue, a show call takes out the next one, and a receiver on the global event
 * manager logs the resulting popup event. The constructor boots a hub world on a temporary folder,
 * empties the owned guns and registers the log; Dispose takes these apart in reverse.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Unlock;
using Corvane.Game.Storage;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Shell.Widgets;

public sealed class UnlockQueueTests : IDisposable
{
    sealed class PopupLog : IEventReceiver
    {
        public List<string> Shown { get; } = [];

        /// <summary>
        /// Reads the session entry while the event is being delivered, because the next popup uses
        /// the same key. An entry looks like UNLOCK_NEW_GUN:SNIPERV01.
        /// </summary>
        public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
        {
            if (eventName == nameof(UI_USER_EVENTS.SHOW_POPUP_UNLOCK_ITEM))
                Shown.Add(eventParams![0] + ":" + UISystem.Instance.GetSession().GetSession("UNLOCK_NEW_GUN"));
            return false;
        }
    }

    readonly TempFolder folder = new();
    readonly HubWorld run;
    readonly UnlockResourcePopUpController queue;
    readonly PopupLog log = new();

    public UnlockQueueTests()
    {
        run = new HubWorld(folder.Path);
        run.Boot();
        // Every gun of region one is owned from the start (only the default one is usable); these tests unlock guns
        // the profile does not own yet.
        Corvane.Game.Player.UserData.GUN.Value.guns.Clear();
        queue = new SceneObject(run.World, "Unlocks").AddComponent<UnlockResourcePopUpController>();
        EventManager.GetInstance().RegisterEventReceiver(log);
        EventManager.GetInstance().ForceUpdate();
    }

    /// <summary>
    /// The event manager is reached through a static instance, so the log has to be removed from
    /// it. The world goes before the folder it was given.
    /// </summary>
    public void Dispose()
    {
        EventManager.GetInstance().UnRegisterEventReceiver(log);
        run.Dispose();
        folder.Dispose();
    }

    static GeneralResourceData Gun(string name) => new(GAME_TYPE.GUN_NAME, name, 1);

    /// <summary>
    /// Asks for an item that is never queued, so each call takes the queue's own next one. Five
    /// calls against three entries also show that an empty queue logs nothing more.
    /// </summary>
    void ShowAll()
    {
        for (int i = 0; i < 5; i++)
            queue.ShowUnlockResourceWithHighPriorityItem(Gun("none"), 0);
    }

    [Fact]
    public void A_batch_unlocks_once_each_and_shows_lower_rarities_first()
    {
        queue.AddNewUnlockResource(Gun("SHOTGUNV01_GOLD"));
        queue.AddNewUnlockResource(Gun("SNIPERV01"));
        queue.AddNewUnlockResource(Gun("SNIPERV01"));
        queue.AddNewUnlockResource(Gun("SHOTGUNV01"));
        var hero = new GeneralResourceData(GAME_TYPE.HERO_NAME, "Marlow", 1);
        if (!MainGameHero.IsOwnedHero("Marlow"))
            MainGameHero.UnlockByUsingHero("Marlow");
        queue.AddNewUnlockResource(hero); // already owned
        queue.AddNewUnlockResource(new GeneralResourceData(GAME_TYPE.DRONE_FRAGMENT, "not a number", 1));

        // Six additions leave three entries: the repeated sniper rifle, the hero already owned and
        // the fragment whose name is not a number are dropped.
        Assert.Equal(3, queue.QueuedCount);
        Assert.False(queue.HasItemToShow(hero));
        ShowAll();
        Assert.Equal(
            ["UNLOCK_NEW_GUN:SHOTGUNV01", "UNLOCK_NEW_GUN:SNIPERV01", "UNLOCK_NEW_GUN:SHOTGUNV01_GOLD"],
            log.Shown
        );
        Assert.Equal(0, queue.QueuedCount);
    }

    [Fact]
    public void A_queued_priority_item_comes_first_and_one_not_queued_changes_nothing()
    {
        queue.AddNewUnlockResource(Gun("SHOTGUNV01_GOLD"));
        queue.AddNewUnlockResource(Gun("SHOTGUNV01"));
        // By rarity the gold gun would come last, as in the batch test, so seeing it first is due
        // to the priority request alone.
        queue.ShowUnlockResourceWithHighPriorityItem(Gun("SHOTGUNV01_GOLD"), 0);
        Assert.Equal(["UNLOCK_NEW_GUN:SHOTGUNV01_GOLD"], log.Shown);

        queue.AddNewUnlockResource(Gun("SNIPERV01"));
        // MGV01 is not in the queue, so the usual order applies and SHOTGUNV01 is shown ahead of
        // SNIPERV01.
        queue.ShowUnlockResourceWithHighPriorityItem(Gun("MGV01"), 0);
        Assert.Equal("UNLOCK_NEW_GUN:SHOTGUNV01", log.Shown[^1]);
    }

    [Fact]
    public void A_delayed_show_waits_its_real_seconds()
    {
        queue.AddNewUnlockResource(Gun("SNIPERV01"));
        queue.ShowUnlockResource(0.1f);
        // Three frames fall short of the 0.1 s delay, and nine in total are enough to pass it.
        run.Frames(3);
        Assert.Empty(log.Shown);
        run.Frames(6);
        Assert.Single(log.Shown);
    }
}
