namespace Corvane.Game.Tables.Missions;

/// <summary>Item-box kinds carried by workers.</summary>
public enum NPCItemBoxType
{
    WoodenBox = 0,
    MetalBox = 1,
}
