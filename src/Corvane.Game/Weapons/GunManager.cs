namespace Corvane.Game.Weapons;

/// <summary>The player's guns.</summary>
public static class GunManager
{
    /// <summary>Adds the guns every player owns from the start.</summary>
    public static void CreateAllDefaultGuns() => Pending.Work();
}
