using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of the player's drones.</summary>
public static class MainGameDrone
{
    public static bool IsOwnedDrone(int id)
    {
        Pending.Work();
        return false;
    }

    /// <summary>Gives the player the drone; true when it was unlocked.</summary>
    public static bool UnlockDroneByID(int id)
    {
        Pending.Work();
        return false;
    }

    /// <summary>Unlocks the drone by spending its fragments; true when it was unlocked.</summary>
    public static bool UnlockDroneByFragment(int id, bool isShowPopup, Transform? fromTrans)
    {
        Pending.Work();
        return false;
    }

    public static RARITY_TYPE GetRarity(int id)
    {
        Pending.Work();
        return RARITY_TYPE.GRAY_RARITY;
    }

    /// <summary>The drone ids equipped in the current region.</summary>
    public static List<int> DroneEquipped
    {
        get
        {
            Pending.Work();
            return [];
        }
    }
}
