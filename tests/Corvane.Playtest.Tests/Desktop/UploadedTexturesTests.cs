using System.Runtime.CompilerServices;
using Corvane.Desktop.Rendering;
using Corvane.Engine.Rendering;

namespace Corvane.Playtest.Tests.Desktop;

public class UploadedTexturesTests
{
    /// <summary>Uploads a texture that nothing else holds, as a closed screen's inverted glyph is left.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void UploadDropped<T>(UploadedTextures<T, uint> table, Func<T> make, uint id)
        where T : class => table.Set(make(), id);

    static void CollectEverything()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Fact]
    public void A_dropped_texture_is_freed_at_the_next_sweep_and_a_held_one_stays()
    {
        var table = new UploadedTextures<Texture2D, uint>();
        var held = new Texture2D(4, 4, "held");
        table.Set(held, 7);
        UploadDropped(table, () => new Texture2D(4, 4, "dropped"), 8);
        Assert.Equal(2, table.Count);

        CollectEverything();
        var freed = new List<uint>();
        Assert.Equal(1, table.Sweep(freed.Add));
        Assert.Equal([8u], freed);
        Assert.Equal(1, table.Count);
        Assert.True(table.TryGet(held, out uint id));
        Assert.Equal(7u, id);

        // A copy uploaded again replaces its id without a second entry; nothing more is swept while it is held.
        table.Set(held, 9);
        CollectEverything();
        Assert.Equal(0, table.Sweep(freed.Add));
        Assert.Equal(1, table.Count);
        Assert.True(table.TryGet(held, out id));
        Assert.Equal(9u, id);
        GC.KeepAlive(held);

        table.ReleaseAll(freed.Add);
        Assert.Equal([8u, 9u], freed);
        Assert.Equal(0, table.Count);
    }
}
