/*
 * Adapts a delegate to Brain.IQualifier, so a function can score a qualifier directly.
 */
namespace Corvane.Framework.Brain;

public sealed class QualifierByAction(Func<Qualifier, IAIContext, int, float> score) : Brain.IQualifier
{
    public float Score(Qualifier qualifier, IAIContext context, int level) => score(qualifier, context, level);
}
