namespace Corvane.Engine.UI;

/// <summary>Space kept clear inside a layout group's rectangle, in units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public UiPadding(float all)
        : this(all, all, all, all) { }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
