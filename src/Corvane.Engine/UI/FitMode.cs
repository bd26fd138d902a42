namespace Corvane.Engine.UI;

/// <summary>Which size a <see cref="ContentSizeFitter"/> gives its element along an axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
