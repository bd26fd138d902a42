namespace Corvane.Framework.Brain;

/// <summary>Calls one function with the phase it is in.</summary>
public sealed class ActionDelegator(System.Action<IAIContext, Action.Phase> run) : Brain.IAction
{
    public void Start(IAIContext context) => run(context, Action.Phase.Start);

    public void Update(IAIContext context) => run(context, Action.Phase.Update);

    public void Stop(IAIContext context) => run(context, Action.Phase.Stop);
}
