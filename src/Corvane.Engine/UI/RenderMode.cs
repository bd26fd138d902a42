namespace Corvane.Engine.UI;

/// <summary>Where a canvas draws.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Laid out like an overlay, drawn for a camera at a plane distance.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle placed in the world (bars over heads), projected by a camera.</summary>
    WorldSpace,
}
