using Corvane.Game.Progression;

namespace Corvane.Game.Player;

/// <summary>One daily quest of the player: its id, state and progress counter.</summary>
public sealed class QuestStateData
{
    public int Id;
    public DAILY_QUEST_STATE State;
    public int Counter;
}
