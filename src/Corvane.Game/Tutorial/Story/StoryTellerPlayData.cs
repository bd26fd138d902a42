using Corvane.Engine.Animation.Players;

namespace Corvane.Game.Tutorial.Story;

/// <summary>One line of a story: the clip that shows it and drives its typewriter, and how it waits at its end.</summary>
public sealed class StoryTellerPlayData
{
    public ClipPlayer? Animation;
    public float Speed = 1;
    public float WaitingAtEnd = 2; // unscaled seconds after the clip has ended
    public bool TouchToNext;
    public StoryTellerShowing? StoryTellerShowing;

    /// <summary>Text key of the line, or the text itself.</summary>
    public string streResourceString = "";
}
