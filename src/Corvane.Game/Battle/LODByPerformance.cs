using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;

namespace Corvane.Game.Battle;

/// <summary>
/// Sets the level-of-detail switch heights of an object by the device's performance tier; zombies apply it to
/// themselves when they are made.
/// </summary>
public sealed class LODByPerformance : Behaviour
{
    static LODByPerformance? instance;

    /// <summary>The last one created.</summary>
    public static LODByPerformance? Instance => instance ? instance : null;

    /// <summary>The switch heights per tier; the first entry of the device's tier applies.</summary>
    public DataLODByPerformance[] ArrDataLODByPerformance = [];

    /// <summary>Tints levels 1 and 2 (cyan, red) to inspect where they switch.</summary>
    public bool IsTestLOD;

    int colorBrute1,
        colorBrute2;

    static readonly Vector4 Level1Tint = new(0, 1, 1, 1),
        Level2Tint = new(1, 0, 0, 1);

    protected override void Awake()
    {
        colorBrute1 = ShaderProperty.ToId("Color_6302D41E");
        colorBrute2 = ShaderProperty.ToId("Color_2D14FEC1");
        instance = this;
    }

    /// <summary>Writes the tier's heights into levels 0 to 2 of the group; a tier without an entry changes nothing.</summary>
    public void SetLODValue(LodGroup? lodGroup)
    {
        if (lodGroup is null)
            return;
        DataLODByPerformance? data = null;
        foreach (var entry in ArrDataLODByPerformance)
            if (entry.Gpu_performance == SystemInstall.Performance)
            {
                data = entry;
                break;
            }
        if (data is null)
            return;
        var levels = lodGroup.Levels;
        ReadOnlySpan<float> heights = [data.LOD_0 / 100, data.LOD_1 / 100, data.LOD_2 / 100];
        for (int i = 0; i < levels.Length && i < heights.Length; i++)
            levels[i] = levels[i] with { ScreenRelativeHeight = heights[i] };
        lodGroup.Levels = levels;
        if (!IsTestLOD)
            return;
        for (int i = 1; i < levels.Length && i <= 2; i++)
            foreach (var renderer in levels[i].Renderers)
                Tint(renderer, i == 1 ? Level1Tint : Level2Tint);
    }

    void Tint(Renderer? renderer, Vector4 tint)
    {
        if (renderer?.Material is not { } shared)
            return;
        var own = shared.Copy();
        own.Color = tint;
        own.SetColor(colorBrute1, tint);
        own.SetColor(colorBrute2, tint);
        renderer.Material = own;
    }
}
