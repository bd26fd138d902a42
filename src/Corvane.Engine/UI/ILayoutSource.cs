namespace Corvane.Engine.UI;

/// <summary>Something whose content gives an element a minimum, preferred and flexible size along an axis.</summary>
public interface ILayoutSource
{
    /// <summary>Axis 0 is horizontal, 1 vertical. Negative values mean "no opinion".</summary>
    void GetLayoutSizes(int axis, out float min, out float preferred, out float flexible);
}
