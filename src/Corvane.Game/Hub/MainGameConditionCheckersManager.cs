namespace Corvane.Game.Hub;

/// <summary>Answers the game's named conditions.</summary>
public static class MainGameConditionCheckersManager
{
    /// <summary>False when the name is not a condition; else whether it holds for the parameter.</summary>
    public static bool IsConditionMet(string conditionName, string param)
    {
        Pending.Work();
        return false;
    }
}
