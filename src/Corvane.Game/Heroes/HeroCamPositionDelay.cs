using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>Lets a camera rig point trail its target, in real time.</summary>
public class HeroCamPositionDelay : Behaviour
{
    /// <summary>Share of the gap closed per second.</summary>
    public float SpeedReset = 10;

    public Transform? GoCamFollow;

    Vector3 positionTemp;

    protected override void Awake() => positionTemp = Transform.Position;

    public void UpdateDelay()
    {
        if (!GoCamFollow)
            return;
        float k = Math.Clamp(SpeedReset * Time.UnscaledDeltaTime, 0, 1);
        positionTemp += (GoCamFollow!.Position - positionTemp) * k;
        Transform.Position = positionTemp;
    }
}
