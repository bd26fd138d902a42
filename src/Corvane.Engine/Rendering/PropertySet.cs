/*
 * Keeps values by integer id in the first Count slots of one array, one entry per id. Sets go
 * through Put, which overwrites or appends, and the string overloads first turn the name into an
 * id with ShaderProperty.ToId. Reads scan with IndexOf and give the fallback, or null for a
 * texture, when the id is absent. Put, Remove and Clear raise Version, so a reader that remembers
 * the number can tell whether a write came since.
 */
using System.Numerics;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Properties by id in a small array (materials hold a handful, so a linear scan beats hashing). Shared by
/// <see cref="Material"/> and <see cref="MaterialPropertyBlock"/>.
/// </summary>
public abstract class PropertySet
{
    MaterialValue[] values = new MaterialValue[8];

    public int Count { get; private set; }

    /// <summary>Changes on every write, so a renderer can skip unchanged state.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// A view of the live array: fetch it again after a write, since growing replaces the array and
    /// Remove moves entries.
    /// </summary>
    public ReadOnlySpan<MaterialValue> Values => values.AsSpan(0, Count);

    int IndexOf(int id)
    {
        for (int i = 0; i < Count; i++)
            if (values[i].Id == id)
                return i;
        return -1;
    }

    void Put(int id, MaterialValueKind kind, Vector4 v, Texture? t)
    {
        int i = IndexOf(id);
        if (i < 0)
        {
            // The ninth distinct id grows the array from 8 to 16.
            if (Count == values.Length)
                Array.Resize(ref values, Count * 2);
            i = Count++;
        }
        // Replaces the whole entry, so an id set as a float and then as a texture keeps no trace
        // of the float.
        values[i] = new MaterialValue
        {
            Id = id,
            Kind = kind,
            Vector = v,
            Texture = t,
        };
        // Counts up even when the value written equals the old one.
        Version++;
    }

    public bool HasProperty(int id) => IndexOf(id) >= 0;

    public bool HasProperty(string name) => HasProperty(ShaderProperty.ToId(name));

    public void SetFloat(int id, float value) => Put(id, MaterialValueKind.Float, new Vector4(value, 0, 0, 0), null);

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.ToId(name), value);

    /// <summary>Sets a colour (linear RGBA) or any four-vector.</summary>
    public void SetVector(int id, Vector4 value) => Put(id, MaterialValueKind.Vector, value, null);

    public void SetVector(string name, Vector4 value) => SetVector(ShaderProperty.ToId(name), value);

    public void SetColor(int id, Vector4 rgba) => SetVector(id, rgba);

    public void SetColor(string name, Vector4 rgba) => SetVector(name, rgba);

    public void SetTexture(int id, Texture? texture) => Put(id, MaterialValueKind.Texture, default, texture);

    public void SetTexture(string name, Texture? texture) => SetTexture(ShaderProperty.ToId(name), texture);

    public bool TryGetFloat(int id, out float value)
    {
        int i = IndexOf(id);
        // Kind is not checked: an entry stored as the vector (3, 4, 5, 6) reads as 3.
        value = i >= 0 ? values[i].Vector.X : 0;
        return i >= 0;
    }

    public bool TryGetVector(int id, out Vector4 value)
    {
        int i = IndexOf(id);
        value = i >= 0 ? values[i].Vector : default;
        return i >= 0;
    }

    public bool TryGetTexture(int id, out Texture? value)
    {
        int i = IndexOf(id);
        value = i >= 0 ? values[i].Texture : null;
        // A texture stored as null still counts as found; an entry of another kind does not.
        return i >= 0 && values[i].Kind == MaterialValueKind.Texture;
    }

    public float GetFloat(int id, float fallback = 0) => TryGetFloat(id, out var v) ? v : fallback;

    public float GetFloat(string name, float fallback = 0) => GetFloat(ShaderProperty.ToId(name), fallback);

    public Vector4 GetVector(int id, Vector4 fallback = default) => TryGetVector(id, out var v) ? v : fallback;

    public Vector4 GetVector(string name, Vector4 fallback = default) => GetVector(ShaderProperty.ToId(name), fallback);

    public Vector4 GetColor(int id, Vector4 fallback = default) => GetVector(id, fallback);

    public Vector4 GetColor(string name, Vector4 fallback = default) => GetVector(name, fallback);

    public Texture? GetTexture(int id) => TryGetTexture(id, out var t) ? t : null;

    public Texture? GetTexture(string name) => GetTexture(ShaderProperty.ToId(name));

    public void Remove(int id)
    {
        int i = IndexOf(id);
        if (i < 0)
            return;
        // The last entry fills the gap, so order is not kept: removing slot 1 of 5 moves slot 4
        // there.
        values[i] = values[--Count];
        // Drops the vacated slot's texture reference.
        values[Count] = default;
        Version++;
    }

    public void Clear()
    {
        Array.Clear(values, 0, Count);
        Count = 0;
        Version++;
    }

    protected void CopyFrom(PropertySet other)
    {
        // Empties this set first, so other must be a different set.
        Clear();
        foreach (var v in other.Values)
            Put(v.Id, v.Kind, v.Vector, v.Texture);
    }
}
