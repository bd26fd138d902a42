/*
 * Adapts a delegate to Brain.ISelector; a null result from it passes through unchanged.
 */
namespace Corvane.Framework.Brain;

public sealed class SelectorByAction(Func<Selector, IAIContext, int, Qualifier?> select) : Brain.ISelector
{
    public Qualifier? Select(Selector selector, IAIContext context, int level) => select(selector, context, level);
}
