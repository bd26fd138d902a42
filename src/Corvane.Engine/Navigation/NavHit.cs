using System.Numerics;

namespace Corvane.Engine.Navigation;

/// <summary>The answer of a sample or a trace on a navigation mesh.</summary>
public struct NavHit
{
    /// <summary>The point found on the mesh (a sample), or where the trace stopped.</summary>
    public Vector3 Position;

    /// <summary>For a trace that hit: the horizontal normal of the edge it hit.</summary>
    public Vector3 Normal;

    /// <summary>Metres from the query point (a sample) or along the trace.</summary>
    public float Distance;

    /// <summary>The area mask bit of the cell at <see cref="Position"/>.</summary>
    public int Mask;

    /// <summary>A sample found a point; a trace was stopped by an edge.</summary>
    public bool Hit;
}
