namespace Corvane.Game.Hub;

/// <summary>The name of one controller template to create at start-up.</summary>
public sealed class GONameStructure
{
    public string GOName = "";
}
