using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>The platform's in-app review flow.</summary>
public sealed class InAppReviewManager : Behaviour
{
    public static InAppReviewManager? Instance { get; private set; }

    protected override void Awake() => Instance ??= this;

    /// <summary>Prepares the review flow ahead of showing it.</summary>
    public void RequestReview() => Pending.Work();

    public void ShowInAppReview() => Pending.Work();
}
