using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Services;
using Newtonsoft.Json;

namespace Corvane.Framework.Utils;

/// <summary>
/// Engine and collection helpers. Helpers given none (a destroyed object, a missing list) return none, false or 0,
/// or do nothing, without logging.
/// </summary>
public static class StaticUtil
{
    const string DeveloperPrefix = "[dev] ";

    public static void SetActiveSceneObject(SceneObject? target, bool active)
    {
        if (target && target!.ActiveSelf != active)
            target.SetActive(active);
    }

    public static void SetActivePerformantly(SceneObject? target, bool active) => SetActiveSceneObject(target, active);

    /// <summary>Copies the source's bump map ("_BumpMap", else the misspelt "_BumMap") into the target's slot.</summary>
    public static Material? SetBumpMapTextureFromOther(Material? target, string slotName, Material? source) =>
        CopyTexture(target, slotName, source, "_BumpMap", "_BumMap");

    /// <summary>Copies the source's main texture ("_MainTex", else "_BaseMap") into the target's slot.</summary>
    public static Material? SetMainTextureFromOther(Material? target, string slotName, Material? source) =>
        CopyTexture(target, slotName, source, "_MainTex", "_BaseMap");

    static Material? CopyTexture(Material? target, string slotName, Material? source, string first, string second)
    {
        if (target is null)
            return null;
        if (source is not null)
        {
            if (source.HasProperty(first))
                target.SetTexture(slotName, source.GetTexture(first));
            else if (source.HasProperty(second))
                target.SetTexture(slotName, source.GetTexture(second));
        }
        return target;
    }

    public static LayerMask GetHitLayerMask()
    {
        int mask = 0;
        foreach (
            var name in (ReadOnlySpan<string>)
                ["Zombie", "Obstacle", "DirtyObject", "ZombieEquipment", "SceneEnvironment"]
        )
        {
            int layer = Layers.NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return new LayerMask(mask);
    }

    public static bool CompareLayer(int layer, LayerMask mask) => (uint)layer < 32 && (mask.Value & (1 << layer)) != 0;

    public static bool IsNearlyZero(float value) => MathF.Abs(value) < float.Epsilon;

    /// <summary>Below the smallest positive double: only zero qualifies.</summary>
    public static bool IsNearlyZero(double value) => Math.Abs(value) < double.Epsilon;

    public static bool IsNearlyEqual(float a, float b) => MathF.Abs(a - b) < float.Epsilon;

    /// <summary>1 or −1 from the world's seeded random.</summary>
    public static int GetRandomSign() => World.Current.RequireService<GameRandom>().Value < 0.5f ? 1 : -1;

    /// <summary>The direction turned by <paramref name="angle"/> radians about the axis; an axis shorter than 1e-5 gives zero.</summary>
    public static Vector3 RotateByAxis(Vector3 direction, Vector3 axis, float angle)
    {
        float length = axis.Length();
        Vector3 n = length < 1e-5f ? Vector3.Zero : axis / length;
        float half = angle * 0.5f;
        var q = new Quaternion(n * MathF.Sin(half), MathF.Cos(half));
        return Vector3.Transform(direction, q);
    }

    public static string CreateErrorMessage(string className, string methodName, string message) =>
        message + "\n<from " + className + "." + methodName + ">";

    public static void DebugException(Exception? exception, string className, string methodName)
    {
        if (exception is not null)
            Log.Error(DeveloperPrefix + CreateErrorMessage(className, methodName, exception.Message));
    }

    public static string DumpObject(object? value) => JsonConvert.SerializeObject(value);

    /// <summary>
    /// The size an image really covers inside its rectangle. With preserve-aspect on, the sprite's ratio is kept and
    /// the result fits inside the rectangle on both sides.
    /// </summary>
    public static void GetImageRenderedWidthHeight(Image? image, out float width, out float height)
    {
        width = 0;
        height = 0;
        if (!image)
            return;
        var rect = image!.RectTransform.Rect;
        float w = rect.Width;
        float h = rect.Height;
        if (!image.PreserveAspect || image.Sprite is not { } sprite || sprite.Size.X <= 0 || sprite.Size.Y <= 0)
        {
            width = w;
            height = h;
            return;
        }
        float sw = sprite.Size.X;
        float sh = sprite.Size.Y;
        // Fit by ratio: the side that binds is the one where the sprite is relatively larger than the rectangle.
        if (w * sh <= h * sw)
        {
            width = w;
            height = w * sh / sw;
        }
        else
        {
            height = h;
            width = h * sw / sh;
        }
    }

    public static string ToHexString(ErrorCode errorCode) =>
        errorCode == ErrorCode.Success
            ? ""
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "0x{0:X}", (int)errorCode);

    /// <summary>The largest key value; the lowest float for no curve or no keys.</summary>
    public static float GetMaxValue(AnimationCurve? curve)
    {
        float max = float.MinValue;
        if (curve is null)
            return max;
        foreach (var key in curve.Keys)
            if (key.Value > max)
                max = key.Value;
        return max;
    }

    /// <summary>Empties the list, then appends every part that parses as a 32-bit integer; other parts are skipped.</summary>
    public static void ParseNumbersByDelimiter(string? text, string? delimiter, List<int>? list)
    {
        if (list is null)
            return;
        list.Clear();
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(delimiter))
            return;
        foreach (var part in text.Split(delimiter))
            if (
                int.TryParse(
                    part,
                    System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out int value
                )
            )
                list.Add(value);
    }

    /// <summary>
    /// A new texture of the same size whose pixels can be read. A render target gives what was last read back from
    /// it, and asks for a fresh read-back.
    /// </summary>
    public static Texture2D? ToReadableTexture(Texture? texture)
    {
        if (texture is null)
            return null;
        var copy = new Texture2D(texture.Width, texture.Height);
        Texture2D? source = texture switch
        {
            Texture2D t => t,
            RenderTarget rt => rt.ReadBack,
            _ => null,
        };
        if (texture is RenderTarget target)
            target.ReadBackRequested = true;
        if (source is not null && source.Pixels.Length == copy.Pixels.Length)
            source.Pixels.CopyTo(copy.Pixels, 0);
        copy.Apply();
        return copy;
    }

    public static string? GetStringValue(Dropdown? dropdown)
    {
        if (!dropdown || dropdown!.Options is null)
            return null;
        int index = dropdown.Value;
        return index >= 0 && index < dropdown.Options.Count ? dropdown.Options[index] : null;
    }

    /// <summary>Scrolls so that the item becomes visible, on each enabled axis.</summary>
    public static void MoveScrollRectToItem(ScrollRect? scrollView, RectTransform? item)
    {
        if (!scrollView || !item || scrollView!.Content is not { } content || !content)
            return;
        Span<Vector3> itemCorners = stackalloc Vector3[4];
        Span<Vector3> viewCorners = stackalloc Vector3[4];
        Span<Vector3> contentCorners = stackalloc Vector3[4];
        item!.GetWorldCorners(itemCorners);
        scrollView.Viewport.GetWorldCorners(viewCorners);
        content.GetWorldCorners(contentCorners);
        // Corners: 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
        if (scrollView.Horizontal)
        {
            float e = content.SceneObject.GetComponent<HorizontalLayoutGroup>() is { } h ? h.Spacing / 2 : 0;
            float span = (contentCorners[2].X - contentCorners[0].X) - (viewCorners[2].X - viewCorners[0].X);
            if (span > 0)
            {
                if (itemCorners[0].X < viewCorners[0].X)
                    scrollView.HorizontalNormalizedPosition -= e + (viewCorners[0].X - itemCorners[0].X) / span;
                else if (itemCorners[2].X > viewCorners[2].X)
                    scrollView.HorizontalNormalizedPosition += e + (itemCorners[2].X - viewCorners[2].X) / span;
            }
        }
        if (scrollView.Vertical)
        {
            float e = content.SceneObject.GetComponent<VerticalLayoutGroup>() is { } v ? v.Spacing / 2 : 0;
            float span = (contentCorners[1].Y - contentCorners[0].Y) - (viewCorners[1].Y - viewCorners[0].Y);
            if (span > 0)
            {
                if (itemCorners[1].Y > viewCorners[1].Y)
                    scrollView.VerticalNormalizedPosition += e + (itemCorners[1].Y - viewCorners[1].Y) / span;
                else if (itemCorners[0].Y < viewCorners[0].Y)
                    scrollView.VerticalNormalizedPosition -= e + (viewCorners[0].Y - itemCorners[0].Y) / span;
            }
        }
    }

    public static string? WrapWithEngineColor(string? text, string? colourCode) =>
        string.IsNullOrEmpty(text) || string.IsNullOrEmpty(colourCode)
            ? text
            : "<color=#" + colourCode + ">" + text + "</color>";

    /// <summary>
    /// At most <paramref name="maxCharacters"/> characters, the last three "..." when cut. Below 3 the text is cut to
    /// the maximum with no dots.
    /// </summary>
    public static string? GetEllipsisString(string? text, int maxCharacters)
    {
        if (text is null || text.Length <= maxCharacters)
            return text;
        if (maxCharacters < 3)
            return text[..Math.Max(0, maxCharacters)];
        return string.Concat(text.AsSpan(0, maxCharacters - 3), "...");
    }

    /// <summary>The point at the same fractional place in <paramref name="to"/> as it has in <paramref name="from"/>.</summary>
    public static Vector3 MapPointBetweenRects(Vector3 point, RectTransform from, RectTransform to)
    {
        Span<Vector3> a = stackalloc Vector3[4];
        Span<Vector3> b = stackalloc Vector3[4];
        from.GetWorldCorners(a);
        to.GetWorldCorners(b);
        float u = (point.X - a[0].X) / (a[3].X - a[0].X);
        float w = (point.Y - a[0].Y) / (a[1].Y - a[0].Y);
        return b[0] + u * (b[3] - b[0]) + w * (b[1] - b[0]);
    }

    public static bool IsInsideRectTransform(Vector2 point, RectTransform? rectangle)
    {
        if (!rectangle)
            return false;
        Span<Vector3> c = stackalloc Vector3[4];
        rectangle!.GetWorldCorners(c);
        return c[0].X <= point.X && point.X <= c[2].X && c[0].Y <= point.Y && point.Y <= c[2].Y;
    }

    /// <summary>The folded-angle projectile formula; see <see cref="SimulationUtil"/> for the plain one.</summary>
    public static void SimulateProjectileMotion(float s, float angle, float t, float gravity, out float x, out float y)
    {
        if (angle < 0)
            angle += 360;
        if (angle > 90 && angle <= 180)
            angle = 180 - angle;
        else if (angle > 180 && angle <= 270)
            angle -= 180;
        else if (angle > 270 && angle < 360)
            angle = 360 - angle;
        float a = angle * SimulationUtil.Deg2Rad;
        x = MathF.Cos(a) * s * t;
        float apex = MathF.Sin(a) * s / gravity;
        y = t <= apex ? MathF.Sin(a) * s - 0.5f * gravity * t * t : 0.5f * gravity * t * t;
    }

    /// <summary>A deep copy through JSON.</summary>
    public static T? Clone<T>(T? source) =>
        source is null ? default : JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(source));

    public static void CopyFrom<T>(List<T>? destination, List<T>? source)
    {
        if (destination is null || source is null)
            return;
        destination.Clear();
        destination.AddRange(source);
    }

    public static void DeepClear<K, V>(Dictionary<K, List<V>>? dictionary)
        where K : notnull
    {
        if (dictionary is null)
            return;
        foreach (var list in dictionary.Values)
            list?.Clear();
        dictionary.Clear();
    }

    public static void DeepClear<K1, K2, V>(Dictionary<K1, Dictionary<K2, List<V>>>? dictionary)
        where K1 : notnull
        where K2 : notnull
    {
        if (dictionary is null)
            return;
        foreach (var inner in dictionary.Values)
            if (inner is not null)
                DeepClear(inner);
        dictionary.Clear();
    }

    /// <summary>Each element once, at its first occurrence, in order.</summary>
    public static List<T>? Distinct<T>(List<T>? list)
    {
        if (list is null)
            return null;
        var seen = new HashSet<T>();
        var result = new List<T>(list.Count);
        bool sawNull = false;
        foreach (var item in list)
        {
            if (item is null)
            {
                if (!sawNull)
                    result.Add(item);
                sawNull = true;
            }
            else if (seen.Add(item))
                result.Add(item);
        }
        return result;
    }

    public static void ForEach<T>(T[]? array, Action<T>? action)
    {
        if (array is null || action is null)
            return;
        foreach (var item in array)
            if (item is not null)
                action(item);
    }

    /// <summary>Adds a T to the object when it has none.</summary>
    public static void GetComponentFrom<T>(T? component, SceneObject? target)
        where T : Component, new()
    {
        if (target && target!.GetComponent<T>() is null)
            target.AddComponent<T>();
    }

    /// <summary>
    /// Swaps each position with one drawn from the whole list. This simple all-positions swap does not make every
    /// order equally likely; it is kept because seeded runs depend on the draws it makes.
    /// </summary>
    public static void Shuffle<T>(List<T>? list)
    {
        if (list is null)
            return;
        var random = World.Current.RequireService<GameRandom>();
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            int j = random.Range(0, count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static IEnumerable<T> ToEnumerable<T>(IEnumerator<T>? enumerator)
    {
        if (enumerator is null)
            yield break;
        while (enumerator.MoveNext())
            yield return enumerator.Current;
    }

    public static bool TryAdd<T>(List<T>? list, T item)
    {
        if (list is null || list.Contains(item))
            return false;
        list.Add(item);
        return true;
    }

    public static bool TryRemove<T>(List<T>? list, T item) => list is not null && list.Remove(item);

    public static bool TryRemove<K, V>(Dictionary<K, V>? dictionary, K key)
        where K : notnull => dictionary is not null && dictionary.Remove(key);
}
