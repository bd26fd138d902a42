namespace Corvane.Game.Hub;

/// <summary>The mission view kinds of the campaign screens.</summary>
public enum MissionUIType
{
    Unknown = -1,
    Main = 0,
    SpecOps = 1,
    Farm = 2,
    Premium_SR = 3,
    Premium_MG = 4,
    Count = 5,
}
