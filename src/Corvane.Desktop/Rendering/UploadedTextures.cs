using System.Runtime.CompilerServices;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine textures (or render targets), each kept only as long as its engine object lives. The
/// table holds the textures weakly: a texture that nothing alive holds any more (the inverted glyph of a closed
/// screen, a studio picture once read back) is taken by the collector, and the next <see cref="Sweep"/> hands its
/// GPU copy to be freed. What the game still holds (atlas and font pages, a camera's target, an asset's texture) is
/// never swept.
/// </summary>
public sealed class UploadedTextures<TTexture, TGpu>
    where TTexture : class
{
    sealed class Slot(TGpu gpu)
    {
        public TGpu Gpu = gpu;
    }

    // The look-up by texture, which keeps no texture alive; the list is what the sweep walks.
    readonly ConditionalWeakTable<TTexture, Slot> slots = new();
    readonly List<(WeakReference<TTexture> Texture, Slot Slot)> uploaded = [];

    /// <summary>GPU copies held, those of textures collected since the last sweep included.</summary>
    public int Count => uploaded.Count;

    public bool TryGet(TTexture texture, out TGpu gpu)
    {
        if (slots.TryGetValue(texture, out var slot))
        {
            gpu = slot.Gpu;
            return true;
        }
        gpu = default!;
        return false;
    }

    /// <summary>Records the GPU copy of <paramref name="texture"/>, or replaces the one it had.</summary>
    public void Set(TTexture texture, TGpu gpu)
    {
        if (slots.TryGetValue(texture, out var slot))
        {
            slot.Gpu = gpu;
            return;
        }
        slot = new Slot(gpu);
        slots.Add(texture, slot);
        uploaded.Add((new WeakReference<TTexture>(texture), slot));
    }

    /// <summary>
    /// Hands <paramref name="release"/> the GPU copy of each texture the collector has taken, and forgets it; returns
    /// how many. Call it where no draw is under way, on the thread that owns the GPU context.
    /// </summary>
    public int Sweep(Action<TGpu> release)
    {
        int kept = 0;
        for (int i = 0; i < uploaded.Count; i++)
        {
            var entry = uploaded[i];
            if (entry.Texture.TryGetTarget(out _))
                uploaded[kept++] = entry;
            else
                release(entry.Slot.Gpu);
        }
        int freed = uploaded.Count - kept;
        uploaded.RemoveRange(kept, freed);
        return freed;
    }

    /// <summary>Hands every GPU copy to <paramref name="release"/>, the living ones too, and forgets them all.</summary>
    public void ReleaseAll(Action<TGpu> release)
    {
        foreach (var (_, slot) in uploaded)
            release(slot.Gpu);
        uploaded.Clear();
        slots.Clear();
    }
}
