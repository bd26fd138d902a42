namespace Corvane.Game.Hub;

/// <summary>Render height shares, smallest heights and frame rates per device tier; a scene may override them.</summary>
public sealed class DataReduceResolution
{
    public float ResScaleHigh = 0.89f;
    public int HHigh = 1080;
    public int TargetFrameRateHigh = 65;

    /// <summary>Also the values of an unknown tier.</summary>
    public float ResScaleMedium = 0.77f;
    public int HMid = 900;
    public int TargetFrameRateMedium = 50;

    public float ResScaleLow = 0.66f;

    /// <summary>Smallest render height of the low tier in battle.</summary>
    public int HLow = 600;

    /// <summary>Frame rate of the low tier in menus.</summary>
    public int TargetFrameRateLow = 45;
    public int TargetFrameRateLowBattle = 45;

    /// <summary>Smallest render height of the low tier in menus.</summary>
    public int HLowLobby = 720;
}
