namespace Corvane.Game.Heroes;

/// <summary>Kinds of weather effect carried on the hero's view.</summary>
public enum ENVIRONMENT_OBJECT_WITH_HERO_TYPE
{
    NONE = 0,
    RAIN = 1,
}
