namespace Corvane.Game.Battle;

/// <summary>Kinds of battle buff. Values are fixed.</summary>
public enum BUFF_IN_GAMEPLAY_TYPE
{
    DRONE_INVICIBLE = 0,
    GUN_SEPARATOR = 1000,
    ANY_GUN_BUFF_HERE = 1001,
}
