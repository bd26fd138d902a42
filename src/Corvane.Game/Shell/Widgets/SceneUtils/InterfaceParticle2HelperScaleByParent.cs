namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>The second version of the particle sizer: it also resizes each time it is enabled.</summary>
public sealed class InterfaceParticle2HelperScaleByParent : InterfaceParticleHelperScaleByParent
{
    public bool IsActiveOnEnable;

    public InterfaceParticle2HelperScaleByParent()
    {
        ScaleX = true;
        IsActiveStart = true;
    }

    protected override void OnEnable()
    {
        if (IsActiveOnEnable)
            Resize();
    }
}
