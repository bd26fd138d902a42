using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Loading;
using Corvane.Game.Localisation;

namespace Corvane.Game.Shell;

/// <summary>
/// The game's first screen: shown while the first scene change is prepared, it animates the loading percentage,
/// asks the loading screen for the main base from 30 % once start-up is done, and then waits for the player's
/// tap on its start button.
/// </summary>
public sealed class SplashView : BaseView
{
    public const string PercentTextKey = "UI_Loading_2";

    /// <summary>The percentage the splash asks the first scene change to start from.</summary>
    public const int FirstChangePercent = 30;

    public SplashController SplashController = new();
    public Text? TxtLoadingPercent;
    public Image? ImgLoadingFill; // a horizontally filled image: the loading bar
    public SceneObject? GoLoading;
    public SceneObject? BtnStart;

    float shownPercent;
    bool requested;

    /// <summary>True once the main base is in place.</summary>
    public bool IsLoadMainBaseDone { get; private set; }

    /// <summary>True once the player has tapped the start button.</summary>
    public bool IsStarted { get; private set; }

    public SplashView() => Controller = SplashController;

    protected override void Start()
    {
        BtnStart?.SetActive(false);
        LoadingScreen.OnInitDone += RequestMainBase;
        if (LoadingScreen.Instance is { IsReadyToLoadToScene: true })
            RequestMainBase();
        base.Start();
    }

    protected override void OnDestroy()
    {
        LoadingScreen.OnInitDone -= RequestMainBase;
        base.OnDestroy();
    }

    void RequestMainBase()
    {
        if (requested || LoadingScreen.Instance is not { } loading || loading.IsLoading)
            return;
        requested = true;
        LoadingScreen.OnInitDone -= RequestMainBase;
        loading.LoadToMainBaseFromSplash(LoadMainBaseDone, FirstChangePercent);
    }

    /// <summary>The first change's callback: the start button replaces the percentage.</summary>
    public void LoadMainBaseDone() => IsLoadMainBaseDone = true;

    /// <summary>The start button.</summary>
    public void OnStart() => IsStarted = true;

    protected override void Update()
    {
        base.Update();
        if (!requested && LoadingScreen.Instance is { IsReadyToLoadToScene: true })
            RequestMainBase();
        float speed = LoadingScreen.Instance?.LoadingPctIncSpeed ?? 100f;
        float dt = (float)SceneObject.World.Clock.DeltaTime;
        shownPercent = MathF.Min(shownPercent + dt * speed, LoadingScreen.PercentLoad);
        if (ImgLoadingFill is not null)
            ImgLoadingFill.FillAmount = shownPercent / 100f;
        if (TxtLoadingPercent is not null)
        {
            string format = LocalizationManager.Instance?.GetLocalizedValue(PercentTextKey) ?? "{0}";
            TxtLoadingPercent.Value = string.Format(CultureInfo.InvariantCulture, format, (int)shownPercent);
        }
        // The start button replaces the bar once the bar has shown the whole way.
        if (IsLoadMainBaseDone && shownPercent >= 100f && BtnStart is { ActiveSelf: false })
        {
            GoLoading?.SetActive(false);
            BtnStart.SetActive(true);
        }
    }
}
