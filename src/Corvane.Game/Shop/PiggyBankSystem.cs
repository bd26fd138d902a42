namespace Corvane.Game.Shop;

/// <summary>The piggy bank offer.</summary>
public static class PiggyBankSystem
{
    /// <summary>Re-evaluates the piggy bank after a purchase.</summary>
    public static void UpdateState() => Pending.Work();
}
