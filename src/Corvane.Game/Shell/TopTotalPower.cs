namespace Corvane.Game.Shell;

/// <summary>The top bar's total-power widget.</summary>
public static class TopTotalPower
{
    /// <summary>Makes the widget recompute the player's power, when it exists.</summary>
    public static void CallUpdate() => Pending.Work();
}
