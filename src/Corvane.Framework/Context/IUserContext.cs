namespace Corvane.Framework.Context;

/// <summary>Marks the process-wide store of named, observable values.</summary>
public interface IUserContext;
