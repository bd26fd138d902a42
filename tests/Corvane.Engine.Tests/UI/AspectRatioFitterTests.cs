using System.Numerics;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.UI;

public sealed class AspectRatioFitterTests
{
    [Theory]
    // A 16:10 picture over a 16:9 window: covering it crops top and bottom, fitting it leaves bars at the sides.
    [InlineData(AspectMode.EnvelopeParent, 1422, 800, 1422, 888.75f)]
    [InlineData(AspectMode.FitInParent, 1422, 800, 1280, 800)]
    // Over a 4:3 window: covering crops the sides, fitting leaves bars above and below.
    [InlineData(AspectMode.EnvelopeParent, 1066.67f, 800, 1280, 800)]
    [InlineData(AspectMode.FitInParent, 1280, 960, 1280, 800)]
    public void The_element_keeps_its_ratio_against_any_parent(
        AspectMode mode,
        float parentW,
        float parentH,
        float w,
        float h
    )
    {
        var size = AspectRatioFitter.Size(mode, 1.6f, new Vector2(parentW, parentH));
        Assert.Equal(w, size.X, 0.5f);
        Assert.Equal(h, size.Y, 0.5f);
    }
}
