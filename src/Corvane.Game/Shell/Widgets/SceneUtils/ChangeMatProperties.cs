using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>Gives its renderer's own material a random value of the variation property each time it is shown.</summary>
public sealed class ChangeMatProperties : Behaviour
{
    /// <summary>The lit shader's per-body variation, 0..10: where its grime and wounds lie and how its skin leans.</summary>
    public const string VariationProperty = "Vector1_64DE846E";
    const float Range = 10;

    public SkinnedMeshRenderer? Renderer;

    protected override void OnEnable()
    {
        // The renderer's own copy, so that copies of one template differ; the eyes' slot stays shared.
        if (Renderer?.InstanceMaterial is not { } own)
            return;
        own.SetFloat(ShaderProperty.Variation, SceneObject.World.RequireService<GameRandom>().Value * Range);
    }
}
