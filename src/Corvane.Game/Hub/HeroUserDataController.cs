namespace Corvane.Game.Hub;

/// <summary>Creates and changes the hero records of the player.</summary>
public static class HeroUserDataController
{
    public static bool IsOwnedHero(string heroName)
    {
        Pending.Work();
        return true;
    }

    public static void Pub_CreateHero(string heroName) => Pending.Work();

    /// <summary>The hero the player takes into battle.</summary>
    public static string CurrentBattleHero
    {
        get
        {
            Pending.Work();
            return "";
        }
    }
}
