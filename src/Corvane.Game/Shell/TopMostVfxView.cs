/*
 * Draws rewards and spends as icons flying over the interface and keeps the top bar's counters in
 * step with them. The PlayEffectCollectReward overloads fill in what a caller leaves out, a sprite
 * from the resource name and a start from a rectangle, counter or last touch, and end in one of
 * two methods. Fly creates the icons and reports their landings. FlyToTop first holds the
 * currency's counter in TopView, waits a few frames, then runs Fly with callbacks that release the
 * hold. UserStorage is only read here, so a grant or spend has to be stored by the caller before
 * the flight starts.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell.Widgets.Flight;
using Corvane.Game.Storage;

namespace Corvane.Game.Shell;

/// <summary>
/// The Topmost overlay in which collected rewards fly as small icons to where they are counted. A currency flies to
/// its top-bar counter, which holds still until the icons land and then counts up; other rewards fly to a given
/// rectangle or simply rise. An amount is split over at most five icons, started a moment apart.
/// </summary>
public class TopMostVfxView : BaseView
{
    public const string Path = "UI/TopMostVfx/TopMostVfx";

    /// <summary>How far an icon with nowhere to go rises (or a spend falls), in reference units.</summary>
    public const float RiseDistance = 400;

    public const int MaxIcons = 5;

    /// <summary>
    /// Set by Awake as well as by the Instance getter, so an overlay that comes up by another route
    /// is found too. Read it through Instance, which also checks that the view is active.
    /// </summary>
    static TopMostVfxView? _instance;

    /// <summary>Every icon object created; an icon leaves the list when it is destroyed.</summary>
    public static readonly List<SceneObject> VfxItems = [];

    public TopMostVfxController TopMostVfxController;
    /// <summary>
    /// Fly needs both this and EffectContainer; with either one null it creates no icon and runs no
    /// callback.
    /// </summary>
    public SceneObject? EffectResourceTemplate;
    public RectTransform? EffectContainer;
    /// <summary>
    /// Icon i is given i times this delay, so with 0.1 five icons get 0, 0.1, 0.2, 0.3 and 0.4.
    /// </summary>
    public float MoveItemDelayTime = 0.1f;

    /// <summary>
    /// Written only while a touch is down, so it keeps the last position after the finger lifts; it
    /// is zero until the first touch. It is the start point when a caller gives no rectangle or
    /// transform.
    /// </summary>
    Vector3 lastTouch;

    public TopMostVfxView()
    {
        TopMostVfxController = new TopMostVfxController();
        Controller = TopMostVfxController;
    }

    public RectTransform? RTEffectContainer => EffectContainer;

    /// <summary>The overlay, pushed on the Topmost layer when it is missing or hidden.</summary>
    public static TopMostVfxView? Instance
    {
        get
        {
            var manager = ViewManager.GetInstance();
            // Reading this property can push a view, so it is more than a query. If the pushed
            // view is not a TopMostVfxView the cast gives null, and callers then skip the effect.
            if ((!_instance || !_instance!.SceneObject.ActiveInHierarchy) && manager is not null)
                _instance = manager.PushView(Path, ViewLayerType.Topmost) as TopMostVfxView;
            return _instance ? _instance : null;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
    }

    public override void StartView()
    {
        base.StartView();
        SetDestroyOnPopView(false);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // With several fingers down, the last entry of the touch list is the one kept.
        if (SceneObject.World.GetService<InputDevice>() is { TouchCount: > 0 } input)
            lastTouch = new Vector3(input.Touches[input.TouchCount - 1].Position, 0);
    }

    /// <summary>How many icons carry <paramref name="quantity"/>: five at most, one for a spend, none below one unit.</summary>
    public static int IconCount(double quantity)
    {
        // Zero gives no icon, and callers treat a count of 0 as nothing to play.
        if (quantity == 0)
            return 0;
        if (quantity > MaxIcons)
            return MaxIcons;
        if (quantity < 0)
            return 1;
        // Only amounts above 0 and up to 5 get here: 3.7 gives 3 icons, 5 gives 5 and 0.4 gives 0.
        return (int)Math.Floor(quantity);
    }

    /// <summary>The amount icon <paramref name="i"/> of <paramref name="n"/> carries; the last carries the remainder.</summary>
    public static double IconShare(double quantity, int n, int i)
    {
        // For 12 over five icons the share is 2.4: icons 0 to 3 carry 2.4 each and the last
        // carries 12 - 4 × 2 = 4. With a single icon nothing is subtracted, so a spend of -30
        // travels whole.
        double share = quantity / n;
        if (i < n - 1)
            return share;
        return quantity - (n - 1) * Math.Round(share, MidpointRounding.ToEven);
    }

    /// <summary>The basic flight between two points.</summary>
    public static void PlayEffectCollectReward(
        Sprite? sprite,
        double quantity,
        bool forceShowNumber,
        Vector3 fromPosition,
        Vector3 toPosition,
        Action<double>? onItemMoveComplete,
        Action<double>? onAllItemMoveComplete
    ) =>
        Instance?.Fly(
            sprite,
            quantity,
            forceShowNumber,
            fromPosition,
            toPosition,
            onItemMoveComplete,
            onAllItemMoveComplete
        );

    /// <summary>
    /// The common end of every flight. onItem runs at each landing with that icon's share; onAll
    /// runs once, with the whole quantity.
    /// </summary>
    void Fly(
        Sprite? sprite,
        double quantity,
        bool forceShowNumber,
        Vector3 from,
        Vector3 to,
        Action<double>? onItem,
        Action<double>? onAll
    )
    {
        int n = IconCount(quantity);
        // Neither callback runs on this path, so a caller must not wait for onAll when the count
        // may be 0.
        if (n == 0 || EffectResourceTemplate is null || EffectContainer is null)
            return;
        for (int i = 0; i < n; i++)
        {
            var icon = SceneObject.World.Instantiate(EffectResourceTemplate, EffectContainer.Transform);
            icon.SetActive(true);
            VfxItems.Add(icon);
            if (icon.GetComponent<EffectCollectResourceController>() is not { } controller)
                continue;
            double amount = IconShare(quantity, n, i);
            // Declared inside the loop, so each landing callback captures its own value. onAll
            // hangs on the icon with the longest delay and not on a count of landings, so it
            // relies on the icons landing in the order they start.
            bool last = i == n - 1;
            controller.Pub_Initiation(
                sprite,
                from,
                to,
                MoveItemDelayTime * i,
                amount,
                false,
                forceShowNumber,
                landed =>
                {
                    onItem?.Invoke(landed);
                    if (last)
                        onAll?.Invoke(quantity);
                }
            );
            icon.Transform.Position = from;
        }
    }

    /// <summary>The basic flight; gold and cash icons always show their number.</summary>
    public static void PlayEffectCollectReward(
        Sprite? sprite,
        GAME_TYPE gameType,
        string resourceName,
        double resourceQuantity,
        Vector3 fromPosition,
        Vector3 toPosition,
        Action<double>? onItemMoveComplete,
        Action<double>? onAllItemMoveComplete
    )
    {
        // Tested before Instance is read, so a zero amount does not push the overlay.
        if (resourceQuantity == 0)
            return;
        bool force = resourceName is "GOLD" or "CASH";
        PlayEffectCollectReward(
            sprite,
            resourceQuantity,
            force,
            fromPosition,
            toPosition,
            onItemMoveComplete,
            onAllItemMoveComplete
        );
    }

    /// <summary>The flight to the top bar from a point: a currency's counter holds still until the icons land.</summary>
    public static void PlayEffectCollectReward(
        Sprite? sprite,
        GAME_TYPE gameType,
        string resourceName,
        double resourceQuantity,
        Vector3 fromPosition,
        Action<double>? onItemMoveComplete,
        Action<double>? onAllItemMoveComplete
    ) =>
        Instance?.FlyToTop(
            sprite,
            gameType,
            resourceName,
            resourceQuantity,
            fromPosition,
            onItemMoveComplete,
            onAllItemMoveComplete
        );

    /// <summary>
    /// Picks the end point, then ties the flight to the counter. The order matters: the hold is
    /// placed before the frames are waited out, because TopView would otherwise refresh the counter
    /// from storage before the first icon lands.
    /// </summary>
    void FlyToTop(
        Sprite? sprite,
        GAME_TYPE gameType,
        string resourceName,
        double quantity,
        Vector3 start,
        Action<double>? onItem,
        Action<double>? onAll
    )
    {
        // Nothing flies, so nothing may hold a counter that no landing would release.
        if (IconCount(quantity) == 0)
            return;
        // Null for a reward that is no currency, for a currency without a counter, or when there
        // is no top bar. The icons then rise from the start point and no counter is held.
        var target = GetTopTargetRectTransform(gameType, resourceName);
        if (target is null)
        {
            PlayEffectCollectReward(
                sprite,
                GAME_TYPE.UNKNOWN,
                resourceName,
                quantity,
                start,
                start + new Vector3(0, RiseDistance, 0),
                onItem,
                onAll
            );
            return;
        }
        Vector3 end;
        // A spend leaves the counter instead of heading for it, and moves towards the other half
        // of the screen. With a height of 1000, a start at y 300 ends at 700 and a start at 900
        // ends at 500.
        if (quantity < 0)
            end =
                start.Y < ScreenHeight() / 2
                    ? start + new Vector3(0, RiseDistance, 0)
                    : start - new Vector3(0, RiseDistance, 0);
        else
            end = CentreOf(target);

        var flight = new Flight
        {
            Resource = MainGame.GetResourceTypeFromString(resourceName),
            CurValue = gameType == GAME_TYPE.RESOURCE_TYPE ? UserStorage.Get(resourceName) : 0,
        };
        var top = TopView.CurrentTop;
        // A hidden bar would ignore the hold, since DelayResourceUpdateUntil returns at once when
        // inactive, so the icons fly with the caller's callbacks alone.
        if (top is null || !top.SceneObject.ActiveInHierarchy)
        {
            PlayEffectCollectReward(sprite, GAME_TYPE.UNKNOWN, resourceName, quantity, start, end, onItem, onAll);
            return;
        }
        // TopView asks this condition every frame and, once it is true, refreshes the counter from
        // storage. A second flight of the same currency replaces the hold, and the first flight's
        // Finished is then no longer asked.
        if (flight.Resource is RESOURCE_TYPE.GOLD or RESOURCE_TYPE.CASH or RESOURCE_TYPE.SKIP_ADS)
            top.DelayResourceUpdateUntil(flight.Resource, () => flight.Finished);
        int frame = Time.FrameCount;
        if (quantity > 0)
        {
            // Takes the grant back off the stored amount, which must already include it. With 150
            // stored after a grant of 50, CurValue starts at 100 and five landings of 10 bring it
            // back to 150.
            flight.CurValue -= (long)Math.Floor(quantity);
            StartRoutine(
                AfterFrames(
                    frame,
                    () =>
                        Fly(
                            sprite,
                            quantity,
                            resourceName is "GOLD" or "CASH",
                            start,
                            end,
                            landed =>
                            {
                                flight.CurValue += (long)Math.Floor(landed);
                                // The bar can be replaced while icons are in the air; the captured
                                // one is then left alone, but the caller still gets its callback.
                                // PlayResourceEffect counts towards the amount in UserStorage, not
                                // towards the CurValue passed in.
                                if (ReferenceEquals(TopView.CurrentTop, top))
                                    top.PlayResourceEffect(flight.Resource, flight.CurValue, true);
                                onItem?.Invoke(landed);
                            },
                            all =>
                            {
                                // Set before the caller's callback, so an exception thrown there
                                // cannot leave the counter held. For the last icon this runs after
                                // the landing callback above.
                                flight.Finished = true;
                                onAll?.Invoke(all);
                            }
                        )
                )
            );
        }
        else
        {
            // A spend runs the counter down at once, before its icon appears. The hold does not
            // stop this, because it blocks only TopView's refresh from storage.
            top.PlayResourceEffect(flight.Resource, flight.CurValue, true);
            StartRoutine(
                AfterFrames(
                    frame,
                    () =>
                        Fly(
                            sprite,
                            quantity,
                            resourceName is "GOLD" or "CASH",
                            start,
                            end,
                            onItem,
                            all =>
                            {
                                flight.Finished = true;
                                onAll?.Invoke(all);
                            }
                        )
                )
            );
        }
    }

    // Icons start in the first frame whose number exceeds the start frame + 2.
    static System.Collections.IEnumerator AfterFrames(int frame, Action start)
    {
        // Called in frame 100, this waits through 100, 101 and 102 and starts the icons in 103.
        while (Time.FrameCount <= frame + 2)
            yield return null;
        start();
    }

    /// <summary>
    /// The state of one flight, shared by the hold's condition and the landing callbacks; each
    /// FlyToTop call that reaches the counter step makes its own.
    /// </summary>
    sealed class Flight
    {
        public RESOURCE_TYPE Resource;
        /// <summary>
        /// The stored amount less what is still in the air, in whole units because each landed
        /// share is floored.
        /// </summary>
        public long CurValue;
        public bool Finished;
    }

    /// <summary>The flight to the top bar from a rectangle, the touch, or (for a spend) the counter itself.</summary>
    public static void PlayEffectCollectReward(
        Sprite? sprite,
        GAME_TYPE gameType,
        string resourceName,
        double resourceQuantity,
        RectTransform? fromTransform,
        Action<double>? onItemMoveComplete,
        Action<double>? onAllItemMoveComplete
    )
    {
        // Without an overlay nothing plays and neither callback runs, so callers must not hang the
        // grant itself on them.
        if (Instance is not { } view)
            return;
        PlayEffectCollectReward(
            sprite,
            gameType,
            resourceName,
            resourceQuantity,
            view.StartPoint(gameType, resourceName, resourceQuantity, fromTransform),
            onItemMoveComplete,
            onAllItemMoveComplete
        );
    }

    /// <summary>
    /// Flies to a given rectangle, or to the top bar when toTransform is null. Only the top-bar
    /// route holds a counter.
    /// </summary>
    public static void PlayEffectCollectReward(
        Sprite? sprite,
        GAME_TYPE gameType,
        string resourceName,
        double resourceQuantity,
        RectTransform? fromTransform,
        RectTransform? toTransform,
        Action<double>? onItemMoveComplete,
        Action<double>? onAllItemMoveComplete
    )
    {
        if (toTransform is null)
        {
            PlayEffectCollectReward(
                sprite,
                gameType,
                resourceName,
                resourceQuantity,
                fromTransform,
                onItemMoveComplete,
                onAllItemMoveComplete
            );
            return;
        }
        if (Instance is not { } view)
            return;
        // The real gameType is used here so that a spend can start at its counter; the flight
        // itself is then passed on as UNKNOWN.
        var start = view.StartPoint(gameType, resourceName, resourceQuantity, fromTransform);
        PlayEffectCollectReward(
            sprite,
            GAME_TYPE.UNKNOWN,
            resourceName,
            resourceQuantity,
            start,
            CentreOf(toTransform),
            onItemMoveComplete,
            onAllItemMoveComplete
        );
    }

    /// <summary>
    /// Looks the sprite up from the type and name, then takes the top-bar route.
    /// </summary>
    public static void PlayEffectCollectReward(
        GAME_TYPE gameType,
        string resourceName,
        double resourceQuantity,
        RectTransform? fromTransform,
        Action<double>? onItemMoveComplete,
        Action<double>? onAllItemMoveComplete
    ) =>
        PlayEffectCollectReward(
            MainGame.GetResourceSpriteGeneral(gameType, resourceName),
            gameType,
            resourceName,
            resourceQuantity,
            fromTransform,
            onItemMoveComplete,
            onAllItemMoveComplete
        );

    public static void PlayEffectCollectReward(
        GAME_TYPE gameType,
        string resourceName,
        double resourceQuantity,
        RectTransform? fromTransform,
        RectTransform? toTransform,
        Action<double>? onItemMoveComplete,
        Action<double>? onAllItemMoveComplete
    ) =>
        PlayEffectCollectReward(
            MainGame.GetResourceSpriteGeneral(gameType, resourceName),
            gameType,
            resourceName,
            resourceQuantity,
            fromTransform,
            toTransform,
            onItemMoveComplete,
            onAllItemMoveComplete
        );

    /// <summary>The live store's grant or spend with its effect, from a transform of the screen that made it.</summary>
    public static void PlayEffectCollectReward(
        GAME_TYPE gameType,
        string resourceName,
        long quantity,
        Transform? fromTrans
    ) =>
        PlayEffectCollectReward(
            gameType,
            resourceName,
            quantity,
            fromTrans?.SceneObject.GetComponent<RectTransform>(),
            null,
            null
        );

    /// <summary>A named picture with its number forced, between two transforms (collected quest items).</summary>
    public static void PlayEffectCollectReward(string spriteName, long quantity, Transform? from, Transform? to)
    {
        if (Instance is not { } view)
            return;
        // Without a source the icons start at the last touch. The target is the rectangle's centre
        // if it has one, else the transform's position, and without a target they rise by
        // RiseDistance.
        var start = from is null ? view.lastTouch : from.Position;
        var end = to?.SceneObject.GetComponent<RectTransform>() is { } rect
            ? CentreOf(rect)
            : to?.Position ?? start + new Vector3(0, RiseDistance, 0);
        PlayEffectCollectReward(
            MainGame.GetResourceSpriteGeneral(GAME_TYPE.UNKNOWN, spriteName),
            quantity,
            true,
            start,
            end,
            null,
            null
        );
    }

    /// <summary>
    /// The given rectangle wins, then the currency's counter for a spend, then the last touch. A
    /// grant without a rectangle therefore starts at the touch even when its currency has a
    /// counter.
    /// </summary>
    Vector3 StartPoint(GAME_TYPE gameType, string resourceName, double quantity, RectTransform? fromTransform)
    {
        if (EffectContainer is not null)
            LayoutRebuilder.ForceRebuild(EffectContainer);
        var start = lastTouch;
        if (quantity < 0 && GetTopTargetRectTransform(gameType, resourceName) is { } counter)
            start = counter.Transform.Position;
        if (fromTransform is not null)
            start = fromTransform.Transform.Position;
        return start;
    }

    /// <summary>The top bar's counter of a currency; null for any other reward or when there is no top bar.</summary>
    public static RectTransform? GetTopTargetRectTransform(GAME_TYPE gameType, string resourceName)
    {
        if (gameType != GAME_TYPE.RESOURCE_TYPE || TopView.CurrentTop is not { } top)
            return null;
        // TopView.CounterOf knows gold, cash and tickets; other names, or a bar whose counter is
        // not set, give null.
        return top.CounterOf(MainGame.GetResourceTypeFromString(resourceName))
            ?.SceneObject.GetComponent<RectTransform>();
    }

    static Vector3 CentreOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Averages two opposite corners, so the result does not depend on the pivot: (100, 200)
        // and (300, 260) give (200, 230). Z is set to 0 to keep the flight flat.
        var c = (corners[0] + corners[2]) / 2;
        return new Vector3(c.X, c.Y, 0);
    }

    /// <summary>
    /// Falls back to the reference height when the world has no Screen service; FlyToTop uses it to
    /// choose a spend's direction.
    /// </summary>
    float ScreenHeight() => SceneObject.World.GetService<Screen>()?.Height ?? Screen.ReferenceHeight;
}
