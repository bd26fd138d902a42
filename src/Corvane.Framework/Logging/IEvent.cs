namespace Corvane.Framework.Logging;

/// <summary>Marks an event of the framework's channels.</summary>
public interface IEvent;
