namespace Corvane.Game.Tables.Missions;

/// <summary>The type of a soldier; only Special ones have a skill.</summary>
public enum GunnerType
{
    Normal = 1,
    Elite = 2,
    Special = 3,
}
