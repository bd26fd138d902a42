namespace Corvane.Game.Loading;

/// <summary>Which way a scene change goes.</summary>
public enum LOADING_DIRECTION
{
    UNKNOWN = 0,
    TO_MAINBASE_FROM_SPLASH = 1,
    TO_MAINBASE_FROM_BATTLE = 2,
    TO_BATTLE_FROM_MAINBASE = 3,
    TO_BATTLE_FROM_BATTLE = 4,
    Total = 5,
}
