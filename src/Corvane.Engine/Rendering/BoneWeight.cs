namespace Corvane.Engine.Rendering;

/// <summary>Up to four bones that move one vertex, by index into the mesh's bind poses; weights sum to 1.</summary>
public struct BoneWeight
{
    public int Index0,
        Index1,
        Index2,
        Index3;
    public float Weight0,
        Weight1,
        Weight2,
        Weight3;

    public static BoneWeight Single(int bone) => new() { Index0 = bone, Weight0 = 1 };

    public static BoneWeight Two(int a, int b, float weightOfB) =>
        new()
        {
            Index0 = a,
            Index1 = b,
            Weight0 = 1 - weightOfB,
            Weight1 = weightOfB,
        };
}
