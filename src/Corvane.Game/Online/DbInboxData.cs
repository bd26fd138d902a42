namespace Corvane.Game.Online;

/// <summary>One fetched mail.</summary>
public sealed class DbInboxData { }
