namespace Corvane.Framework.Brain;

/// <summary>Marks the context of one agent that the brain's behaviours read.</summary>
public interface IAIContext { }
