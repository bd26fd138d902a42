namespace Corvane.Game.Online;

/// <summary>The kinds of system alert, as the other platform's alerts name them.</summary>
public enum IOS_DIALOG_TYPE
{
    UNKNOWN = 0,
    OUT_OF_MEMORY = 1,
    FORCE_UPDATE = 2,
    Total = 3,
}
