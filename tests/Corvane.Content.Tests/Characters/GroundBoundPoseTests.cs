using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Tests.Characters;

/// <summary>
/// A walker that lost a leg, as a player meets it at his feet: held up on its arms with its head raised, not lying
/// like the dead in the street, its head near the place its reach is measured from, and rearing up to bite.
/// </summary>
public class GroundBoundPoseTests
{
    /// <summary>The body frozen at a time of one of its clips, facing +Z from the origin: where its bones stand.</summary>
    static (Vector3 Chest, Vector3 Head) Posed(string clipName, float share)
    {
        var world = new World();
        world.MakeCurrent();
        AnimationModule.Install(world);
        var clip = ZombieClips.Build(ZombieClips.Walker)[clipName];
        var body = BodyBuilder.Build(Looks.Walker, 3).Spawn(world, "Walker");
        var player = body.SceneObject.AddComponent<ClipPlayer>();
        var state = player.AddClip(clip);
        player.Play(state.Name);
        state.Speed = 0;
        state.Time = clip.Length * share;
        world.Tick(1 / 60.0);
        world.Tick(1 / 60.0);
        return (body.Bone(HumanBone.Chest)!.Position, body.Bone(HumanBone.Head)!.Position);
    }

    static readonly float[] Shares = [0, 0.2f, 0.4f, 0.6f, 0.8f];

    [Fact]
    public void ItCrawlsHeldUpOnItsArmsWithItsHeadRaisedAboveTheDeadsPose()
    {
        var (deadChest, deadHead) = Posed("DeathForward", 1);
        foreach (float share in Shares)
        {
            var (chest, head) = Posed("Crawl", share);
            Assert.True(
                chest.Y >= deadChest.Y + 0.12f,
                $"chest {chest.Y:0.00} m up at {share}, the dead's {deadChest.Y:0.00}"
            );
            Assert.True(
                head.Y >= deadHead.Y + 0.2f,
                $"head {head.Y:0.00} m up at {share}, the dead's {deadHead.Y:0.00}"
            );
            Assert.True(head.Y > chest.Y + 0.1f, "its head is raised over its chest, to the front");
            // Raised, its head stays near the place its reach is measured from, not in under the hero's boots.
            Assert.InRange(head.Z, -0.2f, 0.35f);
            Assert.True(chest.Z < head.Z);
        }
    }

    [Fact]
    public void ItsBiteRearsUpBeforeTheHeadDartsIn()
    {
        float crawlHead = Posed("Crawl", 0).Head.Y;
        var clip = ZombieClips.Build(ZombieClips.Walker)["CrawlBite"];
        float hitShare = clip.Events.Single(e => e.FunctionName == Kit.Clips.ClipEvents.AttackHit).Time / clip.Length;
        Assert.Equal(ZombieClips.CrawlBiteStrike, hitShare, 3);
        var reared = Posed("CrawlBite", 0.42f).Head;
        var strike = Posed("CrawlBite", hitShare);
        Assert.True(reared.Y >= crawlHead + 0.08f, $"reared head {reared.Y:0.00} m, crawling {crawlHead:0.00}");
        Assert.True(strike.Head.Y < reared.Y - 0.1f, "the head comes down at the strike");
        Assert.True(strike.Head.Z > reared.Z + 0.15f, "and forward, at the legs");
    }
}
