using Corvane.Engine.Animation.Players;
using Corvane.Game.Tutorial.Story;

namespace Corvane.Game.Tutorial;

/// <summary>One line of a tutorial story sequence: its clip, its typewriter and how it waits at its end.</summary>
public sealed class TutorialStoryTellerPlayData
{
    public ClipPlayer? Animation;
    public float Speed = 1;
    public float WaitingAtEnd = 2; // unscaled seconds after the clip has ended, times the player's bias
    public bool TouchToNext;
    public StoryTellerShowing? StoryTellerShowing;

    /// <summary>Text key of the line.</summary>
    public string streResourceString = "";

    /// <summary>A tag of the line that the tutorial reacts to.</summary>
    public string logStepTutorial = "";
}
