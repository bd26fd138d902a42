using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial;

/// <summary>The story teller: plays the stories of the campaign.</summary>
public sealed class StoryTellerManager : Behaviour
{
    public static StoryTellerManager? Instance { get; private set; }

    /// <summary>True while a story is told; scene changes and fades hold meanwhile.</summary>
    public static bool StoryIsPlaying { get; set; }

    protected override void Awake() => Instance = this;

    /// <summary>Plays the start (or end) story of a campaign mission when it has one not yet seen.</summary>
    public void CheckAndPlayStoryCampaign(int missionId, bool isStart, Action? onDone) => Pending.Work();

    /// <summary>Ends the story at once: its player object goes, the showing and preparing flags and the overlay clear.</summary>
    public void SkipStory() => Pending.Work();

    /// <summary>Plays a named mid-battle story after a delay; with playOnce a seen story is skipped.</summary>
    public void CheckAndPlayStoryMidBattleCampaign(string nameStory, float timeDelay, bool playOnce, Action? onDone) =>
        Pending.Work();
}
