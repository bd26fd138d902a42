/*
 * Checks that a Template builds a whole object tree before any of its hooks run, and that a build
 * that throws leaves no object behind. The Recorder components write each hook to the shared
 * journal, which Take reads and empties, so every Take covers only what happened since the one
 * before.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using AssetStore = Corvane.Engine.Assets.Assets;

namespace Corvane.Engine.Tests.Scenes;

public class TemplateTests : SceneTest
{
    /// <summary>
    /// Shared by the tests, each with its own World, so the builder captures nothing and takes the
    /// world from the root it is given.
    /// </summary>
    static readonly Template Guard = new(
        "guard",
        static root =>
        {
            root.AddComponent<Recorder>().Value = 3;
            var hand = new SceneObject(root.World, "hand");
            hand.Transform.SetParent(root.Transform, false);
            hand.Transform.LocalPosition = new Vector3(0.5f, 1, 0);
            hand.AddComponent<Recorder>();
        }
    );

    [Fact]
    public void AnInstanceWakesWholeInsideTheCallAndStartsBeforeItsFirstUpdate()
    {
        bool handAtAwake = false;
        // Registered before the instance exists, because Awake runs inside Instantiate.
        When("guard", "Awake", r => handAtAwake = r.Transform.Find("hand") is not null);
        var a = Guard.Instantiate(World, new Vector3(10, 0, 0), Quaternion.Identity);
        Assert.Equal("guard.Awake guard.OnEnable hand.Awake hand.OnEnable", Take());
        Assert.True(handAtAwake); // the whole instance stood before its first hook
        Assert.Equal(new Vector3(10.5f, 1, 0), a.Transform.Find("hand")!.Position);

        var b = Guard.Instantiate(World, a.Transform);
        // Discards the wake-up entries of b so that the next Take begins with the tick.
        Take();
        Assert.NotSame(a.GetComponent<Recorder>(), b.GetComponent<Recorder>());
        Assert.Equal(3, b.GetComponent<Recorder>()!.Value);
        Assert.Same(a.Transform, b.Transform.Parent);

        World.Tick(Frame);
        // Only the beginning is compared, since the same tick goes on to write update hooks after
        // the four Start calls.
        Assert.StartsWith("guard.Start hand.Start guard.Start hand.Start", Take());
    }

    [Fact]
    public void ARegisteredTemplateLoadsOnceAndAFailedBuildLeavesNothing()
    {
        // The store is static, so it is emptied before the test and again in the finally block,
        // even when an assertion fails.
        AssetStore.Reset();
        try
        {
            AssetStore.Register("Templates/guard", () => Guard);
            Assert.Same(AssetStore.Load<Template>("Templates/guard"), AssetStore.Load<Template>("Templates/guard"));

            var broken = new Template(
                "broken",
                static root =>
                {
                    // Added before the throw so that there is a component whose hooks would reach
                    // the journal if the half-built object woke.
                    root.AddComponent<Recorder>();
                    throw new InvalidOperationException("bad part");
                }
            );
            Assert.Throws<InvalidOperationException>(() => broken.Instantiate(World));
            Assert.Equal("", Take()); // no hook ran on the half-built instance
            Assert.Null(World.Find("broken"));
        }
        finally
        {
            AssetStore.Reset();
        }
    }
}
