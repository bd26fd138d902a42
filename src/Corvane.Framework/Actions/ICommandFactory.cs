namespace Corvane.Framework.Actions;

/// <summary>Hands out the command object for a command name, or null.</summary>
public interface ICommandFactory
{
    ICommand? GetCommand(string name);
}
