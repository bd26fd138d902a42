using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Services;

namespace Corvane.Game.Online;

/// <summary>
/// Asks the platform's review flow for its sheet when the player gives five stars, and opens the game's store page
/// whenever the sheet cannot be had. The rating dialog prepares the flow when it opens; one preparation serves one
/// launch, so a second show without a new preparation goes to the store page.
/// </summary>
public sealed class InAppReviewManager : Behaviour
{
    /// <summary>The game's page in the store, where a review can be left.</summary>
    public const string URL_RATING_GAME = "https://store.corvane.invalid/corvane";

    public static InAppReviewManager? Instance { get; private set; }

    IReviewPrompt? reviewManager;
    ReviewInfo? playReviewInfo;
    bool isRequesting;
    bool isLaunching;

    protected override void Awake()
    {
        if (Instance is { } first && first && !first.IsDestroyed && first.SceneObject.World == SceneObject.World)
            return;
        Instance = this;
        reviewManager = SceneObject.World.GetService<IReviewPrompt>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Prepares the review flow ahead of showing it.</summary>
    public void RequestReview()
    {
        if (!isRequesting)
            StartRoutine(RequestReviews());
    }

    public void ShowInAppReview()
    {
        if (!isLaunching)
            StartRoutine(ShowReview());
    }

    public void GoToStore()
    {
        if (SceneObject.World.GetService<HostContext>()?.Device.OpenUrl(URL_RATING_GAME) != true)
            Log.Warning("The store page could not be opened.");
    }

    /// <summary>Creates the platform's manager when missing; false (and the error line) when there is none.</summary>
    public bool RequestReviewManager()
    {
        reviewManager ??= SceneObject.World.GetService<IReviewPrompt>();
        if (reviewManager is null)
            LogError("this.reviewManager == null");
        return reviewManager is not null;
    }

    public static void LogError(string message) => Log.Error("[In App Review error]: " + message);

    /// <summary>The answer of a task that has completed; the routines only ask once it has, so nothing waits.</summary>
    static T? Completed<T>(Task<T> task) => task.IsCompletedSuccessfully ? task.GetAwaiter().GetResult() : default;

    IEnumerator RequestReviews()
    {
        isRequesting = true;
        if (RequestReviewManager())
        {
            var preparation = reviewManager!.RequestReviewFlowAsync();
            while (!preparation.IsCompleted)
                yield return null;
            if (Completed(preparation) is { Error: ReviewErrorCode.NoError, Info: { } info })
                playReviewInfo = info;
        }
        isRequesting = false;
    }

    IEnumerator ShowReview()
    {
        isLaunching = true;
        while (isRequesting)
            yield return null;
        if (playReviewInfo is not null)
            yield return StartRoutine(LaunchReview());
        else
        {
            GoToStore();
            LogError("no review information is at hand; opening the store page");
        }
        isLaunching = false;
    }

    IEnumerator LaunchReview()
    {
        if (!RequestReviewManager())
        {
            GoToStore();
            yield break;
        }
        var launch = reviewManager!.LaunchReviewFlowAsync(playReviewInfo!);
        while (!launch.IsCompleted)
            yield return null;
        playReviewInfo = null;
        var error = launch.IsCompletedSuccessfully ? Completed(launch) : ReviewErrorCode.ErrorLaunchingFlow;
        if (error != ReviewErrorCode.NoError)
        {
            LogError("requestFlowOperation.Error.ToString(): " + error);
            GoToStore();
        }
    }
}
