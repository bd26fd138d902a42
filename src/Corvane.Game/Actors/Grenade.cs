using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>
/// A soldier's grenade: reused for every throw, it flies a ballistic arc laid out as a five-node path and then
/// asks its thrower for the blast.
/// </summary>
public sealed class Grenade : Behaviour
{
    public enum MyState
    {
        None = 0,
        Fly = 1,
        Done = 2,
    }

    /// <summary>Gravity of the arc, metres per second squared.</summary>
    const float G = 10;

    public Gunner? Gunner;

    /// <summary>Launch angle above the horizontal, degrees.</summary>
    public float Angle = 40;

    /// <summary>The path's frame: its five children are the nodes, the first at its origin.</summary>
    public Transform? Spline;

    /// <summary>Flight time, seconds.</summary>
    public float timeFly;
    public MyState MyStateRef;
    public float counter;

    SplinePath? path;
    readonly Vector3[] nodes = new Vector3[5];

    public void FlyTo(Vector3 des) => CalculateFlyTo(des);

    /// <summary>Lays the arc out from here to <paramref name="des"/> and starts the flight.</summary>
    public void CalculateFlyTo(Vector3 des)
    {
        var from = Transform.Position;
        if (Spline)
        {
            Spline!.SetParent(null, true);
            Spline.Position = from;
            var flat = des - from;
            if (flat.LengthSquared() > 1e-8f)
                Spline.Rotation = MathsUtil.LookRotation(flat);
        }
        Arc(Angle, Vector3.Distance(from, des), out float vy, out float vz, out float total);
        var frame = Spline ? Spline!.Rotation : Quaternion.Identity;
        nodes[0] = from;
        for (int i = 1; i < 4; i++)
        {
            float t = total * i / 4;
            nodes[i] = from + Vector3.Transform(new Vector3(0, vy * t - 0.5f * G * t * t, vz * t), frame);
        }
        nodes[4] = des;
        if (Spline && Spline!.ChildCount >= 5)
            for (int i = 0; i < 5; i++)
                Spline.GetChild(i).Position = nodes[i];
        path = SplinePath.Through(nodes);
        timeFly = total;
        MyStateRef = MyState.Fly;
        counter = 0;
    }

    /// <summary>
    /// The launch of a throw at <paramref name="angleDegrees"/> over a straight distance <paramref name="d"/>:
    /// vertical and forward speeds and the flight time 2 vy / g.
    /// </summary>
    public static void Arc(float angleDegrees, float d, out float vy, out float vz, out float flightTime)
    {
        float theta = angleDegrees * 0.017453292f;
        float sin2 = MathF.Sin(2 * theta);
        float v = sin2 > 1e-6f ? MathF.Sqrt(d * G / sin2) : 0;
        vy = v * MathF.Sin(theta);
        vz = v * MathF.Cos(theta);
        flightTime = vy / G + MathF.Sqrt(2 * (vy * vy / (2 * G)) / G);
    }

    protected override void Update()
    {
        switch (MyStateRef)
        {
            case MyState.Fly:
                counter += Time.DeltaTime;
                float u = timeFly > 0 ? Math.Clamp(counter / timeFly, 0, 1) : 1;
                if (path is not null)
                    Transform.Position = path.Evaluate(u * path.SegmentCount);
                Transform.Rotation *= Quaternion.CreateFromYawPitchRoll(
                    1 * MathF.PI / 180,
                    1 * MathF.PI / 180,
                    1 * MathF.PI / 180
                );
                if (counter >= timeFly)
                    MyStateRef = MyState.Done;
                break;
            case MyState.Done:
                Explosive();
                MyStateRef = MyState.None;
                break;
        }
    }

    public void Explosive() => Gunner?.GrenadeExplosive(this);
}
