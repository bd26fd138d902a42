namespace Corvane.Game.Hub.Rules;

/// <summary>The kind of source a gun buff comes from.</summary>
public enum BuffFrom
{
    UNKNOW = 0,
    HERO = 1,
    SKIN = 2,
    DRONE = 3,
}
