namespace Corvane.Content.Kit.Interface;

/// <summary>The one spacing scale, in reference units; padding and gaps take a step from it, never a bare number.</summary>
public static class Spacing
{
    public const float Xs = 4;
    public const float S = 8;
    public const float M = 12;
    public const float L = 16;
    public const float Xl = 24;
    public const float Xxl = 36;
}
