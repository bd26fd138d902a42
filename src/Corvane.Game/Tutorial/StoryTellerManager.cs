using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial;

/// <summary>The story teller.</summary>
public sealed class StoryTellerManager : Behaviour
{
    static StoryTellerManager? instance;

    public static StoryTellerManager? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    public void CheckAndPlayStoryMidBattleCampaign(string nameStory, float timeDelay, bool playOnce, Action? onDone) =>
        Pending.Work();
}
