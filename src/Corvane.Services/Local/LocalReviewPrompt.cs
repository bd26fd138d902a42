using Corvane.Engine.Device;

namespace Corvane.Services.Local;

/// <summary>
/// The review flow of a desktop, which has no review sheet: the place to review the game is its store page, so the
/// launch opens that page in the system's browser, and answers that the flow ran.
/// </summary>
public sealed class LocalReviewPrompt(IDeviceServices device, string storePage) : IReviewPrompt
{
    int prepared;

    /// <summary>How many times the flow was launched (the store page opened) in this run.</summary>
    public int Launches { get; private set; }

    public Task<ReviewFlowPreparation> RequestReviewFlowAsync() =>
        Task.FromResult(new ReviewFlowPreparation(new ReviewInfo("local-" + ++prepared), ReviewErrorCode.NoError));

    public Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info)
    {
        if (!device.OpenUrl(storePage))
            return Task.FromResult(ReviewErrorCode.PlayStoreNotFound);
        Launches++;
        return Task.FromResult(ReviewErrorCode.NoError);
    }
}
