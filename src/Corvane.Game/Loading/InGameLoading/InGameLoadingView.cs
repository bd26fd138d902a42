using System.Collections;
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Logging;
using Corvane.Framework.Views;
using Corvane.Game.Analytics;
using Corvane.Game.Localisation;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Loading.InGameLoading;

/// <summary>
/// The screen shown while the loading screen changes scenes after start-up: a background, a percent that rises
/// towards <see cref="LoadingScreen.PercentLoad"/>, and at 100 the done action the change left behind.
/// </summary>
public sealed class InGameLoadingView : BaseView
{
    public const string PercentTextKey = "UI_Loading_2";
    public const string CloseAction = "CloseLoadingView";

    static InGameLoadingView? instance;

    /// <summary>The loading view that started last; none once it is gone.</summary>
    public static InGameLoadingView? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>Set by the battle start before a battle load; cleared when a loading view starts.</summary>
    public static bool IsWaitLoadingBattle;

    /// <summary>Seconds of the last scene change, without the time a story held it.</summary>
    public static float TimeLoadingScene;

    public InGameLoadingController InGameLoadingController = new();
    public Text? TxtLoadingPercent;
    public RectTransform? UILoading;
    public Image? ImageLoading;
    public AspectRatioFitter? AspectRatioFitter; // on the picture, keeping its shape
    public Image? ImgLoadingFill; // a horizontally filled image: the loading bar
    public NewLoadingR11? NewLoadingR11;

    float curLoadingPct;

    public InGameLoadingView() => Controller = InGameLoadingController;

    /// <summary>Runs the animated background of the loading view on the Navigation layer to its end; ends at once without one.</summary>
    public static IEnumerator WaitForNewLoadingR11()
    {
        var manager = Framework.Views.UISystem.Instance.GetViewManager();
        if (
            manager?.GetView(typeof(InGameLoadingView), ViewLayerType.Navigation) is InGameLoadingView
            {
                NewLoadingR11: { } background
            }
        )
            yield return background.PlayLoadingAnim();
    }

    // While the view is up the scene change's steps may run faster than the window shows frames; not while a story
    // holds the change, when there is nothing to run ahead.
    protected override void OnEnable() => Screen.Of(SceneObject.World).IsLoading = !StoryTellerManager.StoryIsPlaying;

    protected override void OnDisable()
    {
        Screen.Of(SceneObject.World).IsLoading = false;
        // A view taken down before it reached its end (a change to the main base that had nothing left to load)
        // still ends the wait for the backgrounds, once they are fetched: their lock must not outlive it.
        if (BGLoadingManager.Instance is { isReady: true } backgrounds)
            backgrounds.FreeUILockForLoading();
    }

    protected override void Start()
    {
        instance = this;
        IsWaitLoadingBattle = false;
        UpdateLoadingPercent();
        if (LoadingScreen.Instance is not null)
        {
            var backgrounds = BGLoadingManager.Instance;
            var picture = backgrounds?.TryPickASprite();
            var animated = backgrounds?.TryPickANewLoadingR11Data();
            ImageLoading?.SceneObject.SetActive(true);
            NewLoadingR11?.SceneObject.SetActive(false);
            if (picture is not null && ImageLoading is not null)
            {
                ImageLoading.Sprite = picture;
                ImageLoading.Color = System.Numerics.Vector4.One; // clear until a picture comes
                ImageLoading.PreserveAspect = true; // the fitter's ratio: the picture's own
            }
            else if (animated is not null && NewLoadingR11 is not null)
            {
                ImageLoading?.SceneObject.SetActive(false);
                NewLoadingR11.SceneObject.SetActive(true);
                NewLoadingR11.InitUIFrom(animated);
            }
        }
        base.Start();
    }

    protected override void Update()
    {
        base.Update();
        Screen.Of(SceneObject.World).IsLoading = !StoryTellerManager.StoryIsPlaying;
        UpdateLoadingPercent();
        if (LoadingScreen.Instance is not { } loading || curLoadingPct != 100f || loading.ActionUIWhenDone.Length == 0)
            return;
        if (UILoading is not null)
            UILoading.AnchoredPosition = new Vector2(80, 80);
        string action = loading.ActionUIWhenDone;
        Action(action);
        if (action == LoadingScreen.ActionLoadToBattle)
            StartRoutine(CloseLoadingView());
        else
        {
            BGLoadingManager.Instance?.OnCloseLoadingView("");
            LoggingTimeLoading.ShowLog();
        }
        loading.ActionUIWhenDone = "";
    }

    /// <summary>Lets the shown percent rise towards the loading screen's at its speed, never past it.</summary>
    public void UpdateLoadingPercent()
    {
        if (LoadingScreen.Instance is not { } loading)
            return;
        if (UILoading is not null)
            UILoading.AnchoredPosition = new Vector2(-80, 80);
        float dt = (float)SceneObject.World.Clock.DeltaTime;
        curLoadingPct = MathF.Min(curLoadingPct + dt * loading.LoadingPctIncSpeed, LoadingScreen.PercentLoad);
        if (ImgLoadingFill is not null)
            ImgLoadingFill.FillAmount = curLoadingPct / 100f;
        if (TxtLoadingPercent is null)
            return;
        string format = LocalizationManager.Instance?.GetLocalizedValue(PercentTextKey) ?? "{0}";
        TxtLoadingPercent.Value = string.Format(CultureInfo.InvariantCulture, format, (int)curLoadingPct);
        if (!TxtLoadingPercent.SceneObject.ActiveSelf)
            TxtLoadingPercent.SceneObject.SetActive(true);
    }

    /// <summary>Seconds of real time the loading view waits for the battle's opening after the battle screen came.</summary>
    public const float MostWaitForOpening = 5;

    /// <summary>
    /// After a battle load: waits for the battle screen and for the battle's opening, then closes and lets the battle
    /// screen begin.
    /// </summary>
    public IEnumerator CloseLoadingView()
    {
        while (InGameUIView.Instance is null)
            yield return Wait.EndOfFrame;
        // The battle places its hero some frames after its screen comes up, or first plays its opening scene: the view
        // stays until one of them shows, so the street is never seen empty, with the hero popping in later.
        double since = Time.RealtimeSinceStartup;
        while (!OpeningShown() && Time.RealtimeSinceStartup - since < MostWaitForOpening)
            yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        Action(CloseAction);
        if (ImageLoading is not null)
            ImageLoading.Sprite = null;
        TrackingManager.TrackingMissionStart();
        BGLoadingManager.Instance?.OnCloseLoadingView("");
        InGameUIView.Instance?.CheckStartUI();
    }

    /// <summary>The battle's hero is placed, or its opening scene plays; true too for a scene with no battle flow.</summary>
    public static bool OpeningShown() =>
        Battle.GameStateGraphScript.Instance is null
        || Heroes.HeroInGameInputRef.Instance is not null
        || Battle.TimelineInSceneManager.IsPlayingStart;
}
