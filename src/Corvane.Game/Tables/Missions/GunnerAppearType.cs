namespace Corvane.Game.Tables.Missions;

/// <summary>How a soldier behaves on appearing.</summary>
public enum GunnerAppearType
{
    Wander = 0,
    RespondToGunfire = 1,
    RespondToGunfirePatrol = 2,
}
