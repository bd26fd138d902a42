namespace Corvane.Framework.Events;

/// <summary>Marks whatever posts a UI event: views, widgets and action commands.</summary>
public interface IEventSender;
