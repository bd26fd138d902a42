using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>Fires the hero's gun.</summary>
public class GunFireController : Behaviour
{
    /// <summary>The crosshair shake controller; may be null.</summary>
    public CrossHairShakeController? CrossHairShakeController;

    /// <summary>Frames between two hit-reaction checks of a zombie.</summary>
    public static int CountFrameDelayFireDone = 5;

    /// <summary>Id of the current shot: bullets plus projectiles fired.</summary>
    public int CurIdBullet;

    /// <summary>The hero moves between waves.</summary>
    public void MoveByWaving() => Pending.Work();

    /// <summary>Kind of the gun in hand.</summary>
    public GUN_TYPE GunType;

    /// <summary>Magazine size of the gun in hand.</summary>
    public int Bullets = 30;

    /// <summary>Full cone angle of the pellet spread, degrees.</summary>
    public float BulletSpread;

    /// <summary>Shots left in the current burst.</summary>
    public int CurBust = 3;

    /// <summary>The fire control was released.</summary>
    public bool IsFireInputUp;

    /// <summary>Bullets left in the magazine of the gun in hand.</summary>
    public int CurBullets
    {
        get
        {
            Pending.Work();
            return 0;
        }
        set => Pending.Work();
    }

    /// <summary>The fire control is held.</summary>
    public bool IsFireInputDown
    {
        get
        {
            Pending.Work();
            return false;
        }
        set => Pending.Work();
    }

    /// <summary>True asks for a reload.</summary>
    public bool IsReloadInputDown
    {
        set => Pending.Work();
    }
}
