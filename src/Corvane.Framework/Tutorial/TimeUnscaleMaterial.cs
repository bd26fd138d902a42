using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tutorial;

/// <summary>Keeps a material's "_TimeUnscale" moving on real time, so its effect runs while the game is paused.</summary>
public class TimeUnscaleMaterial : Behaviour
{
    public Material? UnscaleTimeMaterial;

    [NotCopied]
    int timeUnscaleID = -1;

    public void InitShader()
    {
        if (UnscaleTimeMaterial is not null)
            timeUnscaleID = ShaderProperty.ToId("_TimeUnscale");
    }

    protected override void Update()
    {
        if (timeUnscaleID >= 0 && UnscaleTimeMaterial is not null)
            UnscaleTimeMaterial.SetFloat(timeUnscaleID, (float)(Time.UnscaledTime / 20 % 4));
    }
}
