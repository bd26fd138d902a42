namespace Corvane.Engine.Animation.Players;

public enum QueueMode
{
    /// <summary>Starts when everything playing now has finished.</summary>
    CompleteOthers,

    /// <summary>Starts at once, stopping the others.</summary>
    PlayNow,
}
