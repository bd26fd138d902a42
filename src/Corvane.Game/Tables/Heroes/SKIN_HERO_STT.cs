namespace Corvane.Game.Tables.Heroes;

/// <summary>Status of a hero skin.</summary>
public enum SKIN_HERO_STT
{
    DISABLE = 0,
    ACTIVE = 1,
    DEFAULT = 2,
}
