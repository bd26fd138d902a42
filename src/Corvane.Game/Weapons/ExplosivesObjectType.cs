namespace Corvane.Game.Weapons;

/// <summary>The kinds of effect object a battle spawns at a point.</summary>
public enum ExplosivesObjectType
{
    Unknow = 0,
    GrenadeSphere = 1,
    GrenadeIceSphere = 2,
    GrenadeFireSphere = 3,
    ChemistryBarrel = 4,
    NitrogenGasCylinderTank = 5,
    NitrogenGasCylinderTankPhase2 = 6,
    CocoonSphere = 7,
    GrenadeSonicSphere = 8,
}
