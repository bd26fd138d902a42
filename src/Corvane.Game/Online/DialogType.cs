namespace Corvane.Game.Online;

/// <summary>The kinds of native dialog.</summary>
public enum DialogType
{
    NONE = 0,
    OUT_OF_MEMORY = 1,
    FORCE_UPDATE = 2,
}
