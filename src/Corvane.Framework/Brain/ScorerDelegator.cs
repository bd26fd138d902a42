/*
 * Adapts a delegate to Brain.IScorer, so a function can score a context.
 */
namespace Corvane.Framework.Brain;

public sealed class ScorerDelegator(Func<IAIContext, float> score) : Brain.IScorer
{
    public float Score(IAIContext context) => score(context);
}
