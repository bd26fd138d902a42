namespace Corvane.Game.Online;

/// <summary>What the version gate decided about this build.</summary>
public enum StatusUpdateGame
{
    Unknow = 0,
    Recommend = 1,
    Force = 2,
    Notify = 3,
    UpdateHigherEvent = 4,
}
