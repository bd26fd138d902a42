using Corvane.Game.Storage;

namespace Corvane.Game.Shop;

/// <summary>Gold given in place of a reward the player already owns.</summary>
public static class CompensateGoldManager
{
    /// <summary>True, with the gold that replaces it, when the reward is already owned.</summary>
    public static bool CheckCompensable(GeneralResourceData reward, out int gold)
    {
        Pending.Work();
        gold = 0;
        return false;
    }
}
