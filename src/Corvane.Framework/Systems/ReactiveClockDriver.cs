using Corvane.Engine.Scenes;

namespace Corvane.Framework.Systems;

/// <summary>Advances the reactive providers once a frame, at the update step.</summary>
internal sealed class ReactiveClockDriver : Behaviour
{
    public EngineFrameProvider? Frames { get; set; }

    public EngineTimeProvider? Time { get; set; }

    protected override void Update()
    {
        Frames?.Run(Engine.Scenes.Time.FrameCount);
        Time?.Run();
    }
}
