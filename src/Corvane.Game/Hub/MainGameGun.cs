namespace Corvane.Game.Hub;

/// <summary>The hub's facade of the player's guns.</summary>
public static class MainGameGun
{
    /// <summary>The gun whose fragment resource has this name; empty when none.</summary>
    public static string GetGunNameFromFragmentName(string fragmentName)
    {
        Pending.Work();
        return "";
    }

    /// <summary>Unlocks the gun by spending its fragments.</summary>
    public static void UnlockByUsingFragment(string gunName) => Pending.Work();
}
