using Corvane.Game.Battle;
using Corvane.Game.Utils;

namespace Corvane.Game.Player;

/// <summary>The guns the player owns and the loadouts. Saved as JSON by field name.</summary>
public sealed class GunUserData
{
    /// <summary>Owned guns by name.</summary>
    public Dictionary<string, Gun> guns = [];

    /// <summary>Loadouts by weapon region.</summary>
    public Dictionary<int, GunUserEquippedData> regionGunUserEquippedData = [];

    /// <summary>Names of the usable guns, in the order they became usable.</summary>
    public List<string> gunsCanUse = [];

    /// <summary>Advertised premium guns whose card the player has opened.</summary>
    public List<string> listAdvertiseGunsClicked = [];

    /// <summary>Loop positions of repeating mission lists by weapon region.</summary>
    public Dictionary<int, LoopMissionIndexByUIType> dicLoopMissionIndexByUIType = [];

    /// <summary>The gun used last in a battle of a kind and a loadout kind.</summary>
    public Dictionary<
        BattleType,
        Dictionary<LoadoutMissionType, string>
    > DicBattleType_dicMissionType_GunNameInBattle = [];

    /// <summary>Overdrive level by weapon region; a missing region is level 0.</summary>
    public Dictionary<int, int> DicOverdriveLevel = [];
}
