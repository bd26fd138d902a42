namespace Corvane.Game.Analytics;

/// <summary>The shots of one wave: times on the shot clock (-1 until set), counts and damage.</summary>
public sealed class DataShootInWave
{
    public int Wave;
    public float TimeFirstShot = -1;
    public float TimeLastShot = -1;
    public int Shot;
    public int ShotHit;
    public double DamgeByGun;
    public double DamgeOnZombie;
}
