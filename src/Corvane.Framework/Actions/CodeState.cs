namespace Corvane.Framework.Actions;

/// <summary>What a procedure does at its next step.</summary>
public enum CodeState
{
    Build = 0,
    RunCommand = 1,
    RunKeyword = 2,
}
