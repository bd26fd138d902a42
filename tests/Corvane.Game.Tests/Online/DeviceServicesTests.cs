/*
 * Checks how the game treats two services of the device: the store's review flow and the system's
 * alert boxes. Each test puts a fake or local service into the world, adds the component that uses
 * it to a new scene object, and runs frames so that the component can notice finished tasks, key
 * presses and button choices. The review tests also read the list of opened addresses, since the
 * store page is the fallback when no review can be shown. The alert tests watch the back key and
 * whether the game was asked to quit.
 */
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Online;
using Corvane.Game.Tests.Hub;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Game.Tests.Online;

/// <summary>The review flow and the system alerts.</summary>
public sealed class DeviceServicesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public DeviceServicesTests() => run = new HubWorld(folder.Path);

    /// <summary>
    /// xUnit creates a new instance for each test, so this runs after each one. The world is
    /// disposed before the folder it was built on, and the error count is static, so it is reset to
    /// keep one test's errors out of the next.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
        Engine.Log.ResetErrorCount();
    }

    /// <summary>
    /// Works because HubWorld's host device is a recording one that lists addresses instead of
    /// opening them.
    /// </summary>
    List<string> Opened => ((RecordingDeviceServices)run.World.RequireService<HostContext>().Device).OpenedUrls;

    sealed class Review : IReviewPrompt
    {
        /// <summary>
        /// Left open until the test sets a result, which makes it possible to call the manager
        /// while the preparation is still running.
        /// </summary>
        public TaskCompletionSource<ReviewFlowPreparation> Preparation = new();
        public ReviewErrorCode LaunchAnswer = ReviewErrorCode.NoError;
        public int Launches;

        public Task<ReviewFlowPreparation> RequestReviewFlowAsync() => Preparation.Task;

        public Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info)
        {
            // Counted whatever the answer is, so a failed launch still shows up as one launch.
            Launches++;
            return Task.FromResult(LaunchAnswer);
        }
    }

    /// <summary>
    /// The prompt is registered before the component is added, so the manager finds this one
    /// however early it looks.
    /// </summary>
    InAppReviewManager ReviewManager(Review review)
    {
        run.World.SetService<IReviewPrompt>(review);
        return new SceneObject(run.World, "Review").AddComponent<InAppReviewManager>();
    }

    [Fact]
    public void AShowDuringThePreparationWaitsForItAndOneInformationServesOneLaunch()
    {
        var review = new Review();
        var manager = ReviewManager(review);
        manager.RequestReview();
        manager.RequestReview(); // ignored while one runs
        manager.ShowInAppReview();
        run.Frames(3);
        // The show was requested but must not launch yet, as there is no review information to
        // launch with.
        Assert.Equal(0, review.Launches);
        review.Preparation.SetResult(new(new ReviewInfo("x"), ReviewErrorCode.NoError));
        run.Frames(3);
        Assert.Equal(1, review.Launches);
        // The delayed show must end in the review alone and not open the store page as well.
        Assert.Empty(Opened);

        manager.ShowInAppReview(); // the information is spent: the store page instead
        run.Frames(2);
        Assert.Equal(1, review.Launches);
        Assert.Equal([InAppReviewManager.URL_RATING_GAME], Opened);
    }

    /// <summary>
    /// The two rows fail at different stages. A failed preparation yields no information, so
    /// nothing is launched; a failed launch has already been tried once. Both must open the store
    /// page exactly once.
    /// </summary>
    [Theory]
    [InlineData(ReviewErrorCode.ErrorRequestingFlow, ReviewErrorCode.NoError, 0)]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.ErrorLaunchingFlow, 1)]
    public void AFailedPreparationOrLaunchOpensTheStorePage(
        ReviewErrorCode prepared,
        ReviewErrorCode launched,
        int launches
    )
    {
        var review = new Review { LaunchAnswer = launched };
        // The result is set before the request, so the preparation is complete as soon as the
        // manager asks for it.
        review.Preparation.SetResult(new(prepared == ReviewErrorCode.NoError ? new ReviewInfo("x") : null, prepared));
        var manager = ReviewManager(review);
        manager.RequestReview();
        run.Frames(2);
        manager.ShowInAppReview();
        run.Frames(3);
        Assert.Equal(launches, review.Launches);
        Assert.Equal([InAppReviewManager.URL_RATING_GAME], Opened);
    }

    [Fact]
    public void TheDesktopReviewOpensTheStorePageAsItsSheet()
    {
        var review = new LocalReviewPrompt(run.World.RequireService<HostContext>().Device, "https://example.test/game");
        run.World.SetService<IReviewPrompt>(review);
        var manager = new SceneObject(run.World, "Review").AddComponent<InAppReviewManager>();
        manager.RequestReview();
        run.Frames(2);
        manager.ShowInAppReview();
        run.Frames(3);
        Assert.Equal(1, review.Launches);
        // This address was given to the local prompt and differs from the manager's own rating
        // address. Finding it alone proves that the prompt opened it and that the manager did not
        // add its fallback.
        Assert.Equal(["https://example.test/game"], Opened);
        Assert.Equal(0, Engine.Log.ErrorCount);
    }

    sealed class Alerts : INativeDialogs
    {
        public readonly List<(string? Title, string Message, string Positive, string? Negative)> Shown = [];
        /// <summary>
        /// The same alert object is returned for each call, so a test can press its button by
        /// setting Choice and see afterwards whether it was dismissed.
        /// </summary>
        public readonly Alert Last = new();

        public sealed class Alert : INativeAlert
        {
            public NativeAlertChoice Choice { get; set; }
            public bool Dismissed;

            public void Dismiss() => Dismissed = true;
        }

        public INativeAlert ShowAlert(string? title, string message, string positive, string? negative, bool cancelable)
        {
            Shown.Add((title, message, positive, negative));
            return Last;
        }
    }

    [Fact]
    public void TheUpdateAlertShowsTheDefaultsAndItsBackKeyActsAsLater()
    {
        var alerts = new Alerts();
        run.World.SetService<INativeDialogs>(alerts);
        var dialog = new SceneObject(run.World, "AndroidDialog").AddComponent<AndroidDialog>();
        int later = 0;
        dialog.SetDialogType(ANDROID_DIALOG_TYPE.FORCE_UPDATE);
        // No texts are set, so the ones shown below are the defaults that belong to the
        // FORCE_UPDATE type. The callback stands for the "Later!" button.
        dialog.callbackNo = () => later++;
        dialog.ShowDialog();
        Assert.Equal(
            (
                "NEW UPDATE AVAILABLE",
                "A new version is available. Please update to get the best new features.",
                "Update",
                "Later!"
            ),
            alerts.Shown.Single()
        );
        // Escape is the back key here. It must run the "no" callback once even though two frames
        // pass with the key down, close the alert, and leave the game running.
        run.World.RequireService<InputDevice>().SetKey(Key.Escape, true);
        run.Frames(2);
        Assert.Equal(1, later);
        Assert.True(alerts.Last.Dismissed);
        Assert.False(dialog.isShowingDialog);
        Assert.False(run.World.IsQuitRequested);
    }

    [Fact]
    public void TheStorageAlertHasOneExitButtonThatEndsTheGameAndNoBackKey()
    {
        var alerts = new Alerts();
        run.World.SetService<INativeDialogs>(alerts);
        var dialog = new SceneObject(run.World, "AndroidDialog").AddComponent<AndroidDialog>();
        dialog.SetDialogType(ANDROID_DIALOG_TYPE.OUT_OF_MEMORY);
        dialog.ShowDialog();
        // The null negative text is what makes this a one-button alert; the title is null as well.
        Assert.Equal((null, AndroidDialog.OutOfMemoryMessage, "Exit", null), alerts.Shown.Single());
        run.World.RequireService<InputDevice>().SetKey(Key.Escape, true);
        run.Frames(2);
        // There is no "no" answer for the back key to stand for, so the alert has to stay up until
        // its button is pressed.
        Assert.True(dialog.isShowingDialog);
        // Setting the choice does nothing by itself; the dialog picks it up in the following frame
        // and then asks the world to quit.
        alerts.Last.Choice = NativeAlertChoice.Positive;
        run.Frames(1);
        Assert.True(run.World.IsQuitRequested);
        Assert.Empty(Opened); // only the update alert goes to the store
    }
}
