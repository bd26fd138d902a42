namespace Corvane.Engine.Scenes;

/// <summary>
/// Where an engine system runs within a frame. The order of a frame (<see cref="World.Tick"/>): <see cref="Input"/>;
/// starts; fixed steps, each the behaviours' fixed updates then the <see cref="FixedStep"/> systems (none at time
/// scale 0); starts of behaviours enabled meanwhile; update; routines; posted work and await continuations;
/// <see cref="Animation"/>; late update; <see cref="Layout"/>; <see cref="Draw"/>; end-of-frame routines;
/// deferred destruction; <see cref="EndFrame"/>.
/// </summary>
public enum FramePhase
{
    Input,
    FixedStep,
    Animation,
    Layout,
    Draw,
    EndFrame,
}
