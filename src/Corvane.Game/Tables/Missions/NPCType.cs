/*
 * Numbers the worker kinds used in ConfigNPC keys: Woman01 at level 2 is 3 + 2000 = 2003.
 */
namespace Corvane.Game.Tables.Missions;

/// <summary>Worker NPC kinds.</summary>
public enum NPCType
{
    None = 0,
    Man01 = 1,
    Man02 = 2,
    Woman01 = 3,
    Woman02 = 4,
    Scarlet = 5,
}
