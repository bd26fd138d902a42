namespace Corvane.Game.Online;

/// <summary>Which base address the attribution-info client uses.</summary>
public enum SERVER_TYPE
{
    DEFAULT = 0,
    LOCAL = 1,
    DEV = 2,
    BETA = 3,
    LIVE = 4,
    CUSTOM = 5,
}
