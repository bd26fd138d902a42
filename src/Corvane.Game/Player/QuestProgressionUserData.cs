namespace Corvane.Game.Player;

/// <summary>
/// The progression quest lists of the quest record. An id in progress or new is never also collectable or collected;
/// a pre-collected id waits there until it is unlocked and rechecked.
/// </summary>
public sealed class QuestProgressionUserData
{
    public List<int> InProgressQuestList = [];
    public List<int> NewQuestList = [];
    public List<int> CanCollectQuestList = [];
    public List<int> CollectedQuestList = [];
    public List<int> PreCollectedQuestList = [];
    public int Version;
}
