using System.Globalization;
using System.Numerics;
using System.Reflection;
using Corvane.Engine.Device;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Bundles;

namespace Corvane.Framework.Utils;

/// <summary>
/// Helpers that the whole game calls: time and percentage texts, layers, a JSON sniff, big-endian bytes, typed
/// preference wrappers, version comparison, a swept-box test and a component copier. The helpers that read game
/// data are added to this class by the game.
/// </summary>
public static class GUtils
{
    public const int SECONDS_PER_DAY = 86400;
    public const int TEMP_ARR_MAX_LENGTH = 10;

    static readonly int[] tempIntArr = new int[TEMP_ARR_MAX_LENGTH];
    static readonly Collider[] overlapBuffer = new Collider[1];

    /// <summary>The scratch array shared by the hit-point number renderers, which fill it in place.</summary>
    public static int[] GetTempIntArray() => tempIntArr;

    /// <summary>"mm:ss"; below 1 gives "00:00", and 100 minutes and more take three or more digits.</summary>
    public static string GetStringMinuteAndSec(int seconds)
    {
        if (seconds < 1)
            return "00:00";
        int minutes = seconds / 60;
        int rest = seconds % 60;
        return (seconds < 600 ? "0" : "")
            + minutes.ToString(CultureInfo.InvariantCulture)
            + ":"
            + (rest < 10 ? "0" : "")
            + rest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sets the layer of the object and every descendant, inactive ones included.</summary>
    public static void SetLayer(SceneObject? target, int layer)
    {
        if (!target)
            return;
        target!.Layer = layer;
        var transform = target.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            SetLayer(transform.GetChild(i).SceneObject, layer);
    }

    /// <summary>True when the trimmed text is wrapped in braces or in brackets.</summary>
    public static bool IsJsonValid(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        var trimmed = text.AsSpan().Trim();
        if (trimmed.Length < 2)
            return false;
        return (trimmed[0] == '{' && trimmed[^1] == '}') || (trimmed[0] == '[' && trimmed[^1] == ']');
    }

    /// <summary>A world position placed on an interface rectangle as the camera sees it; unchanged with no camera or rectangle.</summary>
    public static Vector3 WorldToCanvasPosition(RectTransform? rectangle, Vector3 position, Camera? camera = null)
    {
        camera ??= Camera.Main;
        if (camera is null || !camera || !rectangle)
            return position;
        var screen = camera.WorldToScreenPoint(position);
        var size = camera.PixelSize;
        var viewport = camera.Viewport;
        float offsetX = viewport.Z > 0 ? viewport.X * size.X / viewport.Z : 0;
        float offsetY = viewport.W > 0 ? viewport.Y * size.Y / viewport.W : 0;
        float vx = (screen.X - offsetX) / size.X;
        float vy = (screen.Y - offsetY) / size.Y;
        var delta = rectangle!.SizeDelta;
        var pivot = rectangle.Pivot;
        var local = new Vector3(vx * delta.X - delta.X * pivot.X, vy * delta.Y - delta.Y * pivot.Y, screen.Z);
        return rectangle.Transform.TransformPoint(local);
    }

    /// <summary>Four bytes, most significant first.</summary>
    public static byte[] IntToBytes(int value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    /// <summary>The platform name the server commands send; a desktop build speaks as the default platform.</summary>
    public static string CurrentPlatformToString() => "ANDROID";

    /// <summary>A new dictionary of texts in the source's key order; floating values take the given culture.</summary>
    public static Dictionary<string, string> ConvertObjectToStringDictionary(
        IDictionary<string, object?>? values,
        CultureInfo culture
    )
    {
        var result = new Dictionary<string, string>();
        if (values is null)
            return result;
        foreach (var (key, value) in values)
            result[key] = value switch
            {
                null => "null",
                double d => d.ToString(culture),
                float f => f.ToString(culture),
                decimal m => m.ToString(culture),
                _ => value.ToString() ?? "null",
            };
        return result;
    }

    /// <summary>"25%" for a whole percent, else two decimals with "." as the point ("12.50%").</summary>
    public static string StringFormatPercentage(float percent) =>
        percent == MathF.Truncate(percent)
            ? string.Format(CultureInfo.InvariantCulture, "{0}%", MathF.Truncate(percent))
            : string.Format(CultureInfo.InvariantCulture, "{0:F2}%", percent);

    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value);

    static Preferences Prefs => World.Current.RequireService<Preferences>();

    public static bool TryGetPrefsString(string key, out string value)
    {
        value = "";
        if (!Prefs.HasKey(key))
            return false;
        value = Prefs.GetString(key) ?? "";
        return true;
    }

    public static void SetPrefsString(string key, string? value) => Prefs.SetString(key, value ?? "");

    public static bool TryGetPrefsInt(string key, out int value)
    {
        value = 0;
        if (!Prefs.HasKey(key))
            return false;
        value = Prefs.GetInt(key);
        return true;
    }

    public static void SetPrefsInt(string key, int value) => Prefs.SetInt(key, value);

    public static void DeletePrefsKey(string? key)
    {
        if (!string.IsNullOrEmpty(key) && Prefs.HasKey(key))
            Prefs.DeleteKey(key);
    }

    /// <summary>
    /// Positive when <paramref name="versionA"/> is newer, negative when older, 0 when equal or when either is not three
    /// dot-separated integers (empty parts are dropped).
    /// </summary>
    public static int CompareVersion(string? versionA, string? versionB)
    {
        if (versionA is null || versionB is null)
            return 0;
        var a = versionA.Trim().Split('.', StringSplitOptions.RemoveEmptyEntries);
        var b = versionB.Trim().Split('.', StringSplitOptions.RemoveEmptyEntries);
        if (a.Length != 3 || b.Length != 3)
            return 0;
        Span<int> parts = stackalloc int[6];
        for (int i = 0; i < 3; i++)
        {
            if (!int.TryParse(a[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out parts[i * 2]))
                return 0;
            if (!int.TryParse(b[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out parts[i * 2 + 1]))
                return 0;
        }
        for (int i = 0; i < 3; i++)
        {
            // The difference, widened so that parts far apart cannot overflow into the wrong sign.
            long difference = (long)parts[i * 2] - parts[i * 2 + 1];
            if (difference != 0)
                return (int)Math.Clamp(difference, int.MinValue, int.MaxValue);
        }
        return 0;
    }

    public static string GetCurAppVersion() => BuildInfo.BuildVersion;

    /// <summary>Whether anything on the layers overlaps the box swept from start to end with the given cross-section.</summary>
    public static bool CheckBox(Vector3 start, Vector3 end, Vector3 size, int layerMask)
    {
        var physics = World.Current.GetService<PhysicsWorld>();
        if (physics is null)
            return false;
        Vector3 d = end - start;
        float length = d.Length();
        Vector3 direction = length > 1e-5f ? d / length : Vector3.Zero;
        Quaternion rotation = direction == Vector3.Zero ? Quaternion.Identity : MathsUtil.LookRotation(direction);
        var half = new Vector3(size.X / 2, size.Y / 2, length / 2);
        return physics.OverlapBox((start + end) / 2, half, overlapBuffer, rotation, layerMask) > 0;
    }

    /// <summary>Debug lines of a box show only in the editor; this build has none to draw.</summary>
    public static void DebugDrawCude(Vector3 centre, Vector3 size, float duration, Vector4 colour) { }

    /// <summary>
    /// Adds to the destination a component of the source's own class and copies the writable properties, then the
    /// fields, that the class itself declares. A property that fails to copy is skipped.
    /// </summary>
    public static T? CopyComponent<T>(Component? source, SceneObject? destination)
        where T : class
    {
        if (!source || !destination)
            return null;
        var type = source!.GetType();
        var copy = destination!.AddComponent(type);
        const BindingFlags Declared =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var property in type.GetProperties(Declared))
        {
            if (!property.CanWrite || !property.CanRead || property.GetIndexParameters().Length > 0)
                continue;
            try
            {
                property.SetValue(copy, property.GetValue(source));
            }
            catch (Exception e) when (e is TargetInvocationException or ArgumentException or MethodAccessException)
            {
                // a property that refuses the copy is skipped
            }
        }
        foreach (var field in type.GetFields(Declared))
            field.SetValue(copy, field.GetValue(source));
        return copy as T;
    }
}
