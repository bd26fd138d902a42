namespace Corvane.Game.Shell;

/// <summary>The top bar's total-power widget.</summary>
public sealed class TopTotalPower
{
    /// <summary>Makes the widget, when it exists, recompute the player's power.</summary>
    public static void CallUpdate() => Pending.Work();
}
