namespace Corvane.Game.Tutorial;

/// <summary>The looks of a tutorial view's panel.</summary>
public enum TutorialViewStyle
{
    StoryTeller = 0,
    NPC = 1,
    OnlyGuideline = 2,
    PauseHelper = 3,
    NPCMiniLeft = 4,
    NPCMiniRight = 5,
    VovuzMiniLeft = 6,
}
