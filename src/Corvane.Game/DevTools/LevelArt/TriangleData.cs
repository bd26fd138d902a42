namespace Corvane.Game.DevTools.LevelArt;

/// <summary>Three indices into the owning record's vertex list, in output winding order.</summary>
public struct TriangleData
{
    public int i0;
    public int i1;
    public int i2;

    public TriangleData(int i0, int i1, int i2)
    {
        this.i0 = i0;
        this.i1 = i1;
        this.i2 = i2;
    }
}
