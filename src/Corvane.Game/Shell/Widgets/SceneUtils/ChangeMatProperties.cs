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
        own.SetFloat(ShaderProperty.Variation, Stream(SceneObject.World).Value * Range);
    }

    /// <summary>
    /// The looks draw from a stream of their own, seeded from the game's without drawing from it: a body's look never
    /// moves the rolls that play the battle, so a seed still plays the same battle.
    /// </summary>
    static GameRandom Stream(World world)
    {
        if (world.GetService<LookStream>() is { } kept)
            return kept.Random;
        var state = world.RequireService<GameRandom>().State;
        var stream = new LookStream(new GameRandom(((ulong)state.S1 << 32 | state.S0) ^ 0x10C4_5EEDUL));
        world.SetService(stream);
        return stream.Random;
    }

    sealed class LookStream(GameRandom random)
    {
        public GameRandom Random { get; } = random;
    }
}
