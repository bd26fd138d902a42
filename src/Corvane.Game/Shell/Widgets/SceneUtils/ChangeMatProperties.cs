using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>Gives its renderer's own material a random value of the variation property each time it is shown.</summary>
public sealed class ChangeMatProperties : Behaviour
{
    public const string VariationProperty = "Vector1_64DE846E";
    const float Range = 10;

    public SkinnedMeshRenderer? Renderer;

    protected override void OnEnable()
    {
        if (Renderer?.Material is not { } shared)
            return;
        // The renderer's own copy, so that copies of one template differ.
        var own = shared.Copy();
        Renderer.Material = own;
        own.SetFloat(VariationProperty, SceneObject.World.RequireService<GameRandom>().Value * Range);
    }
}
