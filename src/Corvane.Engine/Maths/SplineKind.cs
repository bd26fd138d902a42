namespace Corvane.Engine.Maths;

public enum SplineKind
{
    /// <summary>Passes through every point; each segment is shaped by its neighbours (uniform parameter).</summary>
    CatmullRom,

    /// <summary>Cubic segments of four points sharing ends: p0 c0 c1 p1 c2 c3 p2 ...</summary>
    Bezier,
}
