namespace Corvane.Engine.Scenes;

/// <summary>An engine system that runs once per frame (or per fixed step) in one phase.</summary>
public interface IFrameSystem
{
    void Run(World world);
}
