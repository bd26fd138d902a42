namespace Corvane.Engine.Rendering;

/// <summary>
/// Material property names as small integers, so per-frame code never compares strings. Ids are process-wide and
/// stable for a run; look a name up once and keep the id.
/// </summary>
public static class ShaderProperty
{
    static readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    static readonly List<string> names = [];

    public static int ToId(string name)
    {
        if (!ids.TryGetValue(name, out int id))
        {
            id = names.Count;
            names.Add(name);
            ids[name] = id;
        }
        return id;
    }

    public static string NameOf(int id) => (uint)id < (uint)names.Count ? names[id] : $"#{id}";

    // The standard shader's properties.

    /// <summary>Colour, multiplied with the texture and vertex colours.</summary>
    public static readonly int BaseColor = ToId("BaseColor");

    /// <summary>Texture.</summary>
    public static readonly int BaseMap = ToId("BaseMap");

    /// <summary>Colour (linear, may exceed 1); adds light and feeds the glow.</summary>
    public static readonly int EmissionColor = ToId("EmissionColor");

    /// <summary>Colour of the rim light on silhouettes; alpha scales it. Unset, skinned meshes get a cool rim.</summary>
    public static readonly int RimColor = ToId("RimColor");

    /// <summary>Float exponent; higher is a thinner rim.</summary>
    public static readonly int RimPower = ToId("RimPower");

    /// <summary>Float 0..1; 0 is whole, 1 is gone.</summary>
    public static readonly int DissolveAmount = ToId("DissolveAmount");

    public static readonly int DissolveEdgeColor = ToId("DissolveEdgeColor");

    /// <summary>Float, in noise units (0..1) of the glowing band at the dissolve front.</summary>
    public static readonly int DissolveEdgeWidth = ToId("DissolveEdgeWidth");

    /// <summary>
    /// Float 0..1, the share of a figure's pixels left out in a fine screen-door pattern, so that what stands behind
    /// it shows through; 0 is solid.
    /// </summary>
    public static readonly int ScreenFade = ToId("ScreenFade");

    /// <summary>Float 0..1 of mixing towards <see cref="HitFlashColor"/>.</summary>
    public static readonly int HitFlashAmount = ToId("HitFlashAmount");

    public static readonly int HitFlashColor = ToId("HitFlashColor");

    /// <summary>Float; 0 turns fog off for this material (interface in the world, the sky).</summary>
    public static readonly int Fog = ToId("Fog");

    /// <summary>Float alpha threshold of cutout materials.</summary>
    public static readonly int Cutoff = ToId("Cutoff");

    /// <summary>Float 0..1 of specular strength.</summary>
    public static readonly int Smoothness = ToId("Smoothness");

    /// <summary>
    /// Float 0..10, a body's own variation: it places the grime, the bruises and the dried blood over the surface and
    /// leans the colours a little, so that copies of one model differ. Unset (or negative), the surface is plain.
    /// The name is the one the character art was authored with.
    /// </summary>
    public static readonly int Variation = ToId("Vector1_64DE846E");
}
