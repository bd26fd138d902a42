namespace Corvane.Game.Tables.Missions;

/// <summary>Mission kinds; the suffix is the gun kind the mission is built for. There is no 9.</summary>
public enum MissionType
{
    Unknown = 0,
    SpecOps_AR = 1,
    SpecOps_SG = 2,
    Main_AR = 3,
    Main_SG = 4,
    Premium_SR = 5,
    Premium_MG = 6,
    Farm_AR = 7,
    Farm_SG = 8,
    Trial_MG = 10,
    Trial_SR = 11,
    Count = 12,
}
