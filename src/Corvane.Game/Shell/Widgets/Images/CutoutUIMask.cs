using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Images;

/// <summary>
/// An interface image that draws only outside the mask above it, so that it punches a hole where the mask lies:
/// the dark cover around a highlighted button. Touches inside the hole pass through to what lies below.
/// </summary>
public sealed class CutoutUIMask : Image
{
    protected override bool DrawsOutsideMask => true;
}
