using Corvane.Content.Kit.Shared;

namespace Corvane.Content.Kit.Guns;

/// <summary>
/// The meshes a gun's parts draw into while it is assembled, one per finish, and the magazine's own mesh. Gun
/// space: +Z along the barrel, +Y up, the origin at the rear of the receiver on its bottom edge.
/// </summary>
public sealed class GunFrame
{
    readonly Dictionary<GunFinish, MeshBuilder> body = [];
    readonly Dictionary<GunFinish, MeshBuilder> magazine = [];

    public IReadOnlyDictionary<GunFinish, MeshBuilder> Body => body;

    public IReadOnlyDictionary<GunFinish, MeshBuilder> MagazineParts => magazine;

    /// <summary>The builder for fixed parts in <paramref name="finish"/>, tinted by it.</summary>
    public MeshBuilder For(GunFinish finish) => Get(body, finish);

    /// <summary>The builder for the detachable magazine, in its own space (origin at the socket).</summary>
    public MeshBuilder Magazine(GunFinish finish) => Get(magazine, finish);

    public int TriangleCount
    {
        get
        {
            int n = 0;
            foreach (var b in body.Values)
                n += b.TriangleCount;
            foreach (var b in magazine.Values)
                n += b.TriangleCount;
            return n;
        }
    }

    static MeshBuilder Get(Dictionary<GunFinish, MeshBuilder> map, GunFinish finish)
    {
        if (!map.TryGetValue(finish, out var b))
        {
            b = new MeshBuilder { Colour = finish.Colour };
            map[finish] = b;
        }
        return b;
    }
}
