namespace Corvane.Game.Hub;

/// <summary>The kind of hero picture asked for.</summary>
public enum HERO_SPRITE_TYPE
{
    AVATAR = 0,
    CARD = 1,
    FULL = 2,
    PLAYERAVATAR = 3,
    SKINFRAG = 4,
}
