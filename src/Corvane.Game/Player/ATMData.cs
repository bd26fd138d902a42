namespace Corvane.Game.Player;

/// <summary>One gun attachment the player owns.</summary>
public sealed class ATMData
{
    /// <summary>The attachment's own id.</summary>
    public int ID;

    /// <summary>Its kind in the attachment table.</summary>
    public int IDConfig;

    public int Level;
}
