namespace Corvane.Game.Player;

/// <summary>
/// The heroes and skins chosen for one quest pass reward set. The tier and name lists of a kind run in parallel:
/// element i of the tier list belongs to element i of the name list.
/// </summary>
public sealed class QuestPassSetSpecialRewardData
{
    public int SetId;
    public List<int> QuestPassHeroTierSelect = [];
    public List<int> QuestPassHeroSkinTierSelect = [];
    public List<string> QuestPassHeroNameSelect = [];
    public List<string> QuestPassHeroSkinNameSelect = [];
    public List<string> QuestPassHeroNameHistory = [];
    public List<string> QuestPassHeroSkinNameHistory = [];
    public List<string> QuestPassGunNameHistory = [];
    public List<int> QuestPassDroneIdNameHistory = [];
}
