namespace Corvane.Engine.Maths;

public enum SplineKind
{
    /// <summary>Passes through every point; each segment is shaped by its neighbours (centripetal knots, so no loops or overshoot).</summary>
    CatmullRom,

    /// <summary>Cubic segments of four points sharing ends: p0 c0 c1 p1 c2 c3 p2 ...</summary>
    Bezier,
}
