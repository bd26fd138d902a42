namespace Corvane.Game.Online;

/// <summary>The kinds of system alert.</summary>
public enum ANDROID_DIALOG_TYPE
{
    UNKNOWN = 0,
    OUT_OF_MEMORY = 1,
    FORCE_UPDATE = 2,
    Total = 3,
}
