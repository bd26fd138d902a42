namespace Corvane.Game.Tables.Missions;

/// <summary>Kinds of interactive battle object.</summary>
public enum InteractiveObjectType
{
    ExplosiveBarrel = 0,
    Nitrogen = 1,
    Cocoon = 2,
}
