using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial;

/// <summary>The story teller.</summary>
public sealed class StoryTellerManager : Behaviour
{
    static StoryTellerManager? instance;

    public static StoryTellerManager? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    /// <summary>True while a story is told; scene changes and fades hold meanwhile.</summary>
    public static bool StoryIsPlaying { get; set; }

    /// <summary>Plays the start (or end) story of a campaign mission when it has one not yet seen.</summary>
    public void CheckAndPlayStoryCampaign(int missionId, bool isStart, Action? onDone) => Pending.Work();

    /// <summary>Ends the story at once: its player object goes, the showing and preparing flags and the overlay clear.</summary>
    public void SkipStory() => Pending.Work();

    public void CheckAndPlayStoryMidBattleCampaign(string nameStory, float timeDelay, bool playOnce, Action? onDone) =>
        Pending.Work();
}
