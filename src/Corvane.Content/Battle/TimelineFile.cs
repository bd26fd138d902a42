/*
 * Turns the YAML text of a scripted scene into a timeline asset and the hero's arrival time. Parse
 * reads the first document's root mapping and hands each entry under "tracks" to Track, which
 * makes one transform track with a key per list entry. Child, Scalar, Vector and Number do the
 * lookups beneath: an absent key comes back as null, so the caller decides whether it is optional,
 * while a value of the wrong shape throws through Fault with the file and line.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Timeline;
using Corvane.Engine.Maths;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Corvane.Content.Battle;

/// <summary>
/// A scripted scene's timeline as authored in Data/Timelines: its length, the moment the hero arrives, and tracks that
/// move named objects through keys (a time, a position, a point looked at). Faults throw naming the file and line.
/// </summary>
public sealed class TimelineFile
{
    public required TimelineAsset Asset { get; init; }

    /// <summary>Timeline seconds at which the hero arrives.</summary>
    public float HeroAt { get; init; }

    public static TimelineFile Parse(string yaml, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yaml));
        }
        catch (YamlException e)
        {
            // Syntax errors are rethrown as FormatException, the type the shape checks throw too,
            // so a caller has one exception to catch; the parser's own stays as the inner one.
            throw new FormatException($"{file}: line {e.Start.Line}: {e.Message}", e);
        }
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
            throw new FormatException(file + ": the file is not a mapping");

        var asset = new TimelineAsset();
        // Optional: without "duration" the asset keeps the length it was created with.
        if (Scalar(root, "duration", file) is { } duration)
            asset.Duration = Number(duration, file);
        float heroAt = Scalar(root, "hero", file) is { } hero ? (float)Number(hero, file) : 0;
        if (Child(root, "tracks") is YamlSequenceNode tracks)
            foreach (var node in tracks)
                asset.Add(Track(node, file));
        return new TimelineFile { Asset = asset, HeroAt = heroAt };
    }

    static TransformTrack Track(YamlNode node, string file)
    {
        if (node is not YamlMappingNode map || Scalar(map, "track", file) is not { } name)
            throw Fault(node, file, "a track needs a name (track:)");
        var track = new TransformTrack(name.Value!);
        // Only the exact word "inout" sets a curve here; any other value, or none, leaves the
        // track's own ease.
        if (Scalar(map, "ease", file) is { Value: "inout" })
            track.Ease = AnimationCurve.EaseInOut(0, 0, 1, 1);
        if (Child(map, "keys") is not YamlSequenceNode keys || keys.Children.Count == 0)
            throw Fault(node, file, $"the track {name.Value} has no keys");
        foreach (var key in keys)
        {
            if (key is not YamlMappingNode k || Scalar(k, "at", file) is not { } at)
                throw Fault(key, file, "a key needs a time (at:)");
            var from = Vector(k, "from", file) ?? throw Fault(key, file, "a key needs a position (from:)");
            var look = Vector(k, "look", file) ?? throw Fault(key, file, "a key needs a point to look at (look:)");
            var forward = look - from;
            // A figure's key looks level; a camera's may look up or down.
            if (from.Y == look.Y)
                forward.Y = 0;
            // The limit is on the squared length, so points less than 0.0001 apart give no usable
            // direction and the key gets no rotation. From [0, 1, 0] looking at [0, 1, 5] the
            // forward is (0, 0, 5).
            var rotation = forward.LengthSquared() > 1e-8f ? MathsUtil.LookRotation(forward) : Quaternion.Identity;
            track.Key(Number(at, file), from, rotation);
        }
        return track;
    }

    /// <summary>
    /// A freshly made scalar works as the lookup key because YAML nodes compare by content, not by
    /// reference.
    /// </summary>
    static YamlNode? Child(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    static YamlScalarNode? Scalar(YamlMappingNode map, string key, string file) =>
        Child(map, key) switch
        {
            null => null,
            YamlScalarNode s => s,
            var other => throw Fault(other, file, $"{key} must be a single value"),
        };

    /// <summary>
    /// Null means the key is absent; a list without exactly three scalars throws at the list's
    /// line, and a component that is no number throws at its own.
    /// </summary>
    static Vector3? Vector(YamlMappingNode map, string key, string file)
    {
        if (Child(map, key) is not { } node)
            return null;
        if (node is not YamlSequenceNode list || list.Children.Count != 3)
            throw Fault(node, file, $"{key} must be [x, y, z]");
        var v = new float[3];
        for (int i = 0; i < 3; i++)
            v[i] = list.Children[i] is YamlScalarNode s
                ? (float)Number(s, file)
                : throw Fault(node, file, $"{key} must be [x, y, z]");
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>
    /// The invariant culture keeps "0.5" the same number on a machine whose decimal sign is a
    /// comma.
    /// </summary>
    static double Number(YamlScalarNode node, string file) =>
        double.TryParse(node.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            ? value
            : throw Fault(node, file, $"\"{node.Value}\" is not a number");

    static FormatException Fault(YamlNode node, string file, string message) =>
        new($"{file}: line {node.Start.Line}: {message}");
}
