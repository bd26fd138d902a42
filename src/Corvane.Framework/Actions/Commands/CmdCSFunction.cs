namespace Corvane.Framework.Actions.Commands;

/// <summary>"C#Function|type=t;function=f": calls a registered game function; what it reports becomes the value.</summary>
public class CmdCSFunction(Action runner) : CmdBaseReturn(runner)
{
    public override bool Execute()
    {
        var type = Param("type");
        var name = Param("function");
        if (!isError)
            BaseGraphFunction.InvokeStaticFunction(type!, name!, this);
        return true;
    }
}
