using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>Frames between two saves.</summary>
    public const int SaveThrottleFrames = 10;

    public const string SaveFailedTitleKey = "SAVE_FAILED_TITLE";
    public const string SaveFailedMessageKey = "SAVE_FAILED_DES";
    public const string SaveDamagedTitleKey = "SAVE_DAMAGED_TITLE";
    public const string SaveDamagedMessageKey = "SAVE_DAMAGED_DES";

    /// <summary>The message dialog of general use, on the Topmost layer.</summary>
    const string SaveFailedDialogPath = "UI/DialogMessage/DialogMessage";

    bool saveFailureShown;
    bool saveFailurePending; // a failed save whose dialog waits for the interface to be up
    int countFrameSaveAll = SaveThrottleFrames; // first frame at which the next save may run
    double realtimeSinceStartup; // process seconds of the last online-time update
    bool savePending; // a save asked for inside the throttle, written when it ends
    bool savePendingAsync = true;

    /// <summary>
    /// The save call of every feature. Nothing is saved while the main tutorial is unfinished. At most one save runs
    /// in any 10 frames; a request inside that window is kept and written when it ends, never lost.
    /// </summary>
    public static void SaveAllWrap(bool isAsync) => Instance?.RequestSave(isAsync, bypassThrottle: false);

    /// <summary>A tutorial checkpoint: writes everything now, whatever the tutorial state and the throttle.</summary>
    public static void TutorialSaveAllWrap()
    {
        LiveResourceStore.Instance.SavingData();
        if (LocalSaveSystem.Instance is { } save)
            Instance?.OnSaveWritten(save.SaveAll());
        SaveAllWrap(false);
    }

    /// <summary>
    /// A purchase's save: writes everything now, whatever the tutorial state and the throttle, and answers whether
    /// the disk took it, so that the store transaction is confirmed only over a written grant.
    /// </summary>
    public static bool SaveAllNow()
    {
        LiveResourceStore.Instance.SavingData();
        if (LocalSaveSystem.Instance is not { } save)
            return false;
        bool written = save.SaveAll();
        Instance?.OnSaveWritten(written);
        return written;
    }

    /// <summary>The quit path of the quit dialog (and of closing the window).</summary>
    public void PrepareApplicationQuit()
    {
        if (!isAlreadyInit)
            return;
        LocalNotificationController.Instance?.Public_ApplicationQuit();
        TimeController.Instance.SaveLastTimer();
        // A won battle still in its end (the kill cam, its end story) is paid now, so that the quit's save holds
        // the win with its reward.
        Screens.Battle.InGameUIView.GrantWonRewardsBeforeQuit();
        RequestSave(isAsync: false, bypassThrottle: true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || !isAlreadyInit)
            return;
        TimeController.Instance.SaveLastTimer();
        RequestSave(isAsync: false, bypassThrottle: true);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus || !isAlreadyInit)
            return;
        TimeController.Instance.SaveLastTimer();
        RequestSave(isAsync: false, bypassThrottle: true);
    }

    protected override void OnApplicationQuit() => PrepareApplicationQuit();

    static int saveHolds;

    /// <summary>
    /// Keeps every save request of a grant and its record for one write, so that the disk never holds the one
    /// without the other; the caller writes them with <see cref="SaveAllNow"/> once the hold ends.
    /// </summary>
    public static IDisposable HoldSaves()
    {
        saveHolds++;
        return new SaveHold();
    }

    sealed class SaveHold : IDisposable
    {
        bool released;

        public void Dispose()
        {
            if (released)
                return;
            released = true;
            saveHolds--;
        }
    }

    void RequestSave(bool isAsync, bool bypassThrottle)
    {
        if (QlTutorialManager.Instance is { } tutorial && tutorial.IsTutorialNotComplete)
            return;
        if (saveHolds > 0)
        {
            savePending = true; // written after the hold, at the latest by the deferred save
            savePendingAsync = false;
            return;
        }
        int frame = Time.FrameCount;
        if (!bypassThrottle && frame < countFrameSaveAll)
        {
            // Kept for the end of the window; a synchronous request wins over an asynchronous one.
            savePendingAsync = savePending ? savePendingAsync && isAsync : isAsync;
            savePending = true;
            return;
        }
        savePending = false;
        countFrameSaveAll = frame + SaveThrottleFrames;

        UpdateTimestampOnlineInDay();
        LiveResourceStore.Instance.SavingData();
        if (LocalSaveSystem.Instance is not { } save)
            return;
        if (isAsync)
            _ = SaveAllAsyncAndReport(save);
        else
            OnSaveWritten(save.SaveAll());
    }

    /// <summary>
    /// The save spread over frames. Nothing waits for it, so whatever ends it short is logged and shown here as a
    /// save that did not work.
    /// </summary>
    async Task SaveAllAsyncAndReport(LocalSaveSystem save)
    {
        bool written;
        try
        {
            written = await save.SaveAllAsync();
        }
        catch (Exception e)
        {
            Log.Error($"The game could not be saved ({e.Message}). The last save is kept.");
            written = false;
        }
        OnSaveWritten(written);
    }

    /// <summary>
    /// A save that could not be written (a full or read-only disk) left the last save whole; the player is told once,
    /// and again only after a save has worked in between. A failure during start-up or a scene change waits for the
    /// screen that follows: a dialog pushed then would be covered or cleared before anyone saw it.
    /// </summary>
    void OnSaveWritten(bool saved)
    {
        if (saved)
        {
            saveFailureShown = false;
            saveFailurePending = false;
            return;
        }
        if (saveFailureShown)
            return;
        saveFailurePending = true;
        ShowPendingSaveFailure();
    }

    /// <summary>Shows a waiting save-failed dialog once a screen that takes input is up; called each frame.</summary>
    void ShowPendingSaveFailure()
    {
        if (!saveFailurePending || !IsInterfaceUp())
            return;
        var dialog = ViewManager
            .GetInstance()
            ?.PushMessageWithTitle(
                Localize(SaveFailedMessageKey),
                Localize(SaveFailedTitleKey).ToUpperInvariant(),
                ViewLayerType.Topmost,
                SaveFailedDialogPath
            );
        if (dialog is null)
            return;
        saveFailurePending = false;
        saveFailureShown = true;
    }

    /// <summary>
    /// Part of the save read from neither the current file nor the last good one and started anew: the player is
    /// told once, over the first screen that the start-up opens.
    /// </summary>
    void TellSaveLostOnLoad()
    {
        if (LocalSaveSystem.Instance?.TakeLostOnLoad() != true)
            return;
        MonoUtils.DelayAction(
            static () =>
                ViewManager
                    .GetInstance()
                    ?.PushMessageWithTitle(
                        Localize(SaveDamagedMessageKey),
                        Localize(SaveDamagedTitleKey).ToUpperInvariant(),
                        ViewLayerType.Topmost,
                        SaveFailedDialogPath
                    ),
            IsInterfaceUp
        );
    }

    /// <summary>
    /// Start-up is over, neither the boot logo, a loading first screen (it puts its overlays up when its loading is
    /// done) nor the loading view shows, and no scene change runs: a dialog pushed now stays on top of what the
    /// player sees.
    /// </summary>
    bool IsInterfaceUp() =>
        isAlreadyInit
        && !Engine.Device.Screen.Of(SceneObject.World).IsLoading
        && Loading.LoadingScreen.Instance is not { IsLoading: true }
        && Loading.InGameLoading.InGameLoadingView.Instance is not { SceneObject.ActiveInHierarchy: true }
        && ViewManager.GetInstance() is { } views
        && views.GetCurrentView(ViewLayerType.Main)
            is not (Loading.Logo.LogoQRNView or Shell.SplashView { IsLoadingDone: false });

    /// <summary>Adds the real seconds since the last save to today's online time.</summary>
    public void UpdateTimestampOnlineInDay()
    {
        if (UserData.SINGLE.Value is not { } single)
            return;
        double now = Time.RealtimeSinceStartup;
        single.TimestampOnlineInDay += (int)(now - realtimeSinceStartup);
        realtimeSinceStartup = now;
    }

    bool saveAtFrameEnd;
    FrameEndSave? frameEndSave;

    /// <summary>
    /// The save of a grant or a spend, whatever the throttle, so that the disk has it before any screen shows it as
    /// done. It is written at the end of the frame, after everything else the frame changed: a price, what it buys
    /// and the record that it was bought reach the disk in one write, or none of them does. The storage operations
    /// ask for it on every change, so no spend or grant of an amount waits for a later save. As for every save,
    /// nothing is written while the main tutorial is unfinished or a hold is on.
    /// </summary>
    public static void SaveAllBeforeShown()
    {
        if (Instance is not { } game)
            return;
        if (game.frameEndSave is null)
        {
            game.frameEndSave = new FrameEndSave(game);
            game.SceneObject.World.AddSystem(FramePhase.EndFrame, game.frameEndSave);
        }
        game.saveAtFrameEnd = true;
    }

    sealed class FrameEndSave(MainGame game) : IFrameSystem
    {
        public void Run(World world)
        {
            if (!game || !game.saveAtFrameEnd)
                return;
            game.saveAtFrameEnd = false;
            game.RequestSave(isAsync: false, bypassThrottle: true);
        }
    }

    void RunDeferredSave()
    {
        if (savePending && Time.FrameCount >= countFrameSaveAll)
            RequestSave(savePendingAsync, bypassThrottle: false);
    }
}
