using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial;

/// <summary>Turns a decoration about its axis on real time.</summary>
public sealed class TutorialLineCycle : Behaviour
{
    public float SpeedRot = 10; // degrees per unscaled s

    protected override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(0, 0, e.Z + SpeedRot * Time.UnscaledDeltaTime);
    }
}
