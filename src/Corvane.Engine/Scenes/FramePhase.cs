namespace Corvane.Engine.Scenes;

/// <summary>
/// Where an engine system runs within a frame. The order of a frame: input, fixed steps (behaviours' fixed
/// updates, then <see cref="FixedStep"/> systems), start and update, routines, <see cref="Animation"/>, late
/// update, <see cref="Layout"/>, <see cref="Draw"/>, end-of-frame waits, deferred destruction, <see cref="EndFrame"/>.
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

/// <summary>An engine system that runs once per frame (or per fixed step) in one phase.</summary>
public interface IFrameSystem
{
    void Run(World world);
}
