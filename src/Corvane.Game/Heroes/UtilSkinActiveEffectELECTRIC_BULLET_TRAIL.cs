/*
 * Turns a chain of target positions into a jagged line and hands it to the line renderer. Play has
 * GenerateLightningPoints fill the shared TempVectorDic segment by segment, and DrawingLightning
 * then sends that list to the line.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>
/// Draws the chain's lightning: each segment between two targets is split by midpoint displacement, about
/// log2(<see cref="Displace"/>) times, each level's random offset half the one before.
/// </summary>
public sealed class UtilSkinActiveEffectELECTRIC_BULLET_TRAIL : Behaviour
{
    /// <summary>The first offset scale and the depth of the splitting.</summary>
    public int Displace = 8;
    public LineRenderer? LightningLine;
    public Vector2 RndX = new(-0.12f, 0.12f);
    public Vector2 RndY = new(-0.12f, 0.12f);
    public Vector2 RndZ = new(-0.12f, 0.12f);
    /// <summary>
    /// Cleared and refilled by each generation, which also returns this same list; copy it to keep
    /// a result.
    /// </summary>
    public readonly List<Vector3> TempVectorDic = [];

    GameRandom? random;

    /// <summary>
    /// Resolved on first use and then kept: the world's generator, or a fixed-seed one when the
    /// world has none.
    /// </summary>
    GameRandom Random => random ??= SceneObject.World.GetService<GameRandom>() ?? new GameRandom(0xB0175UL);

    public void Play(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 1)
            return;
        DrawingLightning(LightningLine, GenerateLightningPoints(points, Displace));
    }

    public List<Vector3> GenerateLightningPoints(IReadOnlyList<Vector3> points, int displace)
    {
        TempVectorDic.Clear();
        for (int i = 0; i + 1 < points.Count; i++)
        {
            GenerateLightningPointsRecursive(points[i], points[i + 1], displace);
            TempVectorDic.Add(points[i + 1]);
        }
        if (points.Count == 1)
            TempVectorDic.Add(points[0]);
        return TempVectorDic;
    }

    public void GenerateLightningPointsRecursive(Vector3 start, Vector3 end, int displace)
    {
        while (displace > 1)
        {
            var offset = new Vector3(
                Random.Range(RndX.X, RndX.Y),
                Random.Range(RndY.X, RndY.Y),
                Random.Range(RndZ.X, RndZ.Y)
            );
            // Uses the scale before halving: with 8 and a range of 0.12, the offsets reach 0.96,
            // then 0.48, then 0.24 per axis.
            var mid = (start + end) / 2 + offset * displace;
            displace /= 2;
            GenerateLightningPointsRecursive(start, mid, displace);
            start = mid;
        }
        // Adds only the start, so the caller appends the end. A scale of 8 yields 8 points per
        // segment; 1 or less yields a straight line.
        TempVectorDic.Add(start);
    }

    public static void DrawingLightning(LineRenderer? line, List<Vector3> points)
    {
        if (line is null || !line)
            return;
        line.UseWorldSpace = true;
        line.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points));
    }
}
