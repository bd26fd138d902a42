using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Tests.Characters;

public class HeroStanceTests
{
    // The hero camp's cards show each hero turned this far off the lens, which looks along +Z.
    const float CardTurn = MathF.PI - 0.7f;

    /// <summary>
    /// Every hero's idle holds the gun clear of the face as the camp's card shows it: the gun's line, butt to muzzle,
    /// keeps 30 cm off the middle of the face in the picture, well clear of the head. Held upright before the right shoulder, the
    /// foundry's rifle stood across the welder's face.
    /// </summary>
    [Fact]
    public void EveryIdleHoldsTheGunClearOfTheFaceOnTheCampCard()
    {
        var card = Quaternion.CreateFromAxisAngle(Vector3.UnitY, CardTurn);
        var close = new List<string>();
        // The two first heroes stand in the low ready and at the hip; the region heroes in stances of their own.
        var stances = new[] { HeroStance.LowReady, HeroStance.Hip }.Concat(RegionHeroLooks.All.Select(h => h.Stance));
        foreach (var stance in stances.Distinct())
        {
            // At rest, and halfway through the idle's glance aside.
            foreach (
                var (body, grip, gun) in new[]
                {
                    (stance.Body, stance.Grip, stance.Gun),
                    (stance.Body.With(stance.Glance), stance.Grip + stance.GlanceGrip, stance.Gun + stance.GlanceGun),
                }
            )
            {
                float clear = FaceClearance(card, stance, body, grip, gun);
                if (clear <= 0.3f)
                    close.Add($"{stance.Name}: the gun passes {clear:0.00} m from the face on the card");
            }
        }
        Assert.Empty(close);
    }

    static float FaceClearance(Quaternion card, HeroStance stance, Pose body, Vector3 gripAt, Vector3 gun)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(
            gun.X * MathF.PI / 180,
            gun.Y * MathF.PI / 180,
            gun.Z * MathF.PI / 180
        );
        var pose = Stances.Hold(body, gripAt, turn).With(new Pose().Hips(stance.Hips.X, stance.Hips.Y, stance.Hips.Z));
        var (handTurn, grip) = Reach.World(pose, HumanBone.RightHand);
        var barrel = Vector3.Transform(Vector3.UnitZ, handTurn * Quaternion.Inverse(Stances.GripRotation));
        var (headTurn, head) = Reach.World(pose, HumanBone.Head);
        var face = head + Vector3.Transform(new Vector3(0, 0.09f, 0.05f), headTurn);
        // On the card: the figure turned by the stand, seen along +Z, so depth drops out.
        Vector2 OnCard(Vector3 p)
        {
            var v = Vector3.Transform(p, card);
            return new Vector2(v.X, v.Y);
        }
        return DistanceToSegment(OnCard(face), OnCard(grip - 0.25f * barrel), OnCard(grip + 0.65f * barrel));
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }
}
