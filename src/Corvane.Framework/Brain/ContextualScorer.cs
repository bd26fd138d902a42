using Corvane.Engine.Maths;

namespace Corvane.Framework.Brain;

/// <summary>Scores the agent's context; the raw score goes through the response curve of the level.</summary>
public sealed class ContextualScorer : BrainItem
{
    public AnimationCurve?[] mappings = [];
    public Brain.IScorer? Value;
}
