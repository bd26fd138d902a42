using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Shell.Widgets.Visibility;

/// <summary>Switches the glow of its renderer's material off on low-tier devices and keeps it elsewhere.</summary>
public sealed class AutoDetectEmissionByPerformenceDevice : Behaviour
{
    // The glow this material had before a low tier put it out; a medium or high tier gives it back.
    [NotCopied]
    Vector4? keptEmission;

    protected override void Start()
    {
        if (SystemInstall.Instance == null || GetComponent<Renderer>()?.Material is not { } material)
            return;
        switch (SystemInstall.Performance)
        {
            case GPU_PERFORMANCE.LOW:
                keptEmission ??= material.GetVector(ShaderProperty.EmissionColor);
                material.SetColor(ShaderProperty.EmissionColor, Vector4.Zero);
                break;
            case GPU_PERFORMANCE.MEDIUM or GPU_PERFORMANCE.HIGH:
                if (keptEmission is { } glow)
                    material.SetColor(ShaderProperty.EmissionColor, glow);
                break;
        }
    }
}
