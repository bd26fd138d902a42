namespace Corvane.Game.Player;

/// <summary>The stories already shown, so that each plays once per player. Saved as JSON by field name.</summary>
public sealed class StoryTellerUserData
{
    /// <summary>Missions whose start story was shown.</summary>
    public List<int> ListBattleIDStart = [];

    /// <summary>Missions whose end story was shown.</summary>
    public List<int> ListBattleIDEnd = [];

    /// <summary>Mid-battle stories shown, by name.</summary>
    public List<string> ListNameStoryMidBattle = [];
}
