namespace Corvane.Framework.Brain;

/// <summary>What the agent does while its qualifier leads.</summary>
public sealed class Action : BrainItem
{
    public enum Phase
    {
        Start = 0,
        Stop = 1,
        Update = 2,
    }

    public Brain.IAction? Value;
}
