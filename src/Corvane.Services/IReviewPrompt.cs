namespace Corvane.Services;

/// <summary>The platform's in-app review flow; completes when the flow closes, whether or not a review was left.</summary>
public interface IReviewPrompt
{
    Task RequestReviewAsync();
}
