namespace Corvane.Services;

/// <summary>
/// The platform's in-app review flow, in two steps: prepare it (its information, or why not), then launch it with
/// that information; a launch that reports no error means the sheet ran, whether or not a review was left.
/// </summary>
public interface IReviewPrompt
{
    Task<ReviewFlowPreparation> RequestReviewFlowAsync();

    Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info);
}

/// <summary>The platform's answers of the review flow.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    ErrorRequestingFlow = 1,
    ErrorLaunchingFlow = 2,
    PlayStoreNotFound = 3,
}

/// <summary>What one preparation gave: usable by one launch.</summary>
public sealed record ReviewInfo(string Token);

/// <summary>The prepared information, or the error that kept the platform from preparing it.</summary>
public sealed record ReviewFlowPreparation(ReviewInfo? Info, ReviewErrorCode Error);
