namespace Corvane.Framework.Actions;

/// <summary>A control keyword (If, Switch, assignment), created fresh for each keyword line it runs.</summary>
public interface ICodeKeyword
{
    void Reset();

    bool CheckKeyword(string line);

    /// <summary>One step; true when done. <paramref name="entry"/> is the keyword line's address.</summary>
    bool Execute(IReadOnlyList<string> codes, int entry, IProcedure proc, IProcedure root);

    bool IsError();

    /// <summary>Where execution continues once the keyword is done.</summary>
    int GetAddress();
}
