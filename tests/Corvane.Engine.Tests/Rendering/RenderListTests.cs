/*
 * Checks what ends up in a frame's render list: which renderers, lights and cameras are taken, in
 * what order, and with which materials and matrices. A test builds a small scene in a
 * RenderTestWorld, runs a frame, then reads Rendering.Views, one entry for each drawn camera.
 * Views reflect the last frame, so a scene change needs another Frame before they are read again.
 * The lists of lights and cameras and the main camera are read straight after a change, without a
 * frame.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Rendering;

public class RenderListTests
{
    [Fact]
    public void TheListHoldsWhatIsInViewAndInTheMaskOnly()
    {
        var w = new RenderTestWorld();
        w.Box("ahead", new Vector3(0, 0, 10));
        w.Box("behind", new Vector3(0, 0, -10));
        w.Box("far left", new Vector3(-60, 0, 10));
        w.Box("past far clip", new Vector3(0, 0, 150));
        w.Box("edge", new Vector3(6.1f, 0, 10)); // the cube's corner pokes into the view
        var hidden = w.Box("other layer", new Vector3(0, 1, 10));
        hidden.SceneObject.Layer = 5;
        // Every layer except 5.
        w.Camera.CullingMask = ~(1 << 5);
        var off = w.Box("disabled", new Vector3(0, -1, 10));
        off.Enabled = false;
        var gone = w.Box("inactive", new Vector3(0, 2, 10));
        gone.SceneObject.SetActive(false);

        w.Frame();

        // Names are sorted because draw order is not under test here.
        Assert.Equal(["ahead", "edge"], w.DrawnNames().Order());
        // The full list also holds enabled, active renderers that no camera sees: the two drawn,
        // the three outside the view and the one on the masked layer.
        Assert.True(w.Rendering.Renderers.Count >= 6);
        Assert.Equal(2, w.Rendering.VisibleRenderers);
        // Two cubes of 12 triangles each.
        Assert.Equal(24, w.Rendering.Triangles);

        // Switching the object on must bring it into the next frame, and destroying it must take
        // it out again.
        gone.SceneObject.SetActive(true);
        w.Frame();
        Assert.Contains("inactive", w.DrawnNames());
        w.World.DestroyImmediate(gone.SceneObject);
        w.Frame();
        Assert.DoesNotContain("inactive", w.DrawnNames());
    }

    [Fact]
    public void ACopyOfAShownRendererIsListedOnItsOwnAndLeavingTakesOnlyItself()
    {
        var w = new RenderTestWorld();
        var shown = w.Box("shown", new Vector3(0, 0, 10));
        w.Box("beside", new Vector3(1, 0, 10));
        // The source is already listed when it is copied, so the copy needs an entry of its own
        // instead of sharing the source's.
        var copy = w.World.Instantiate(shown.SceneObject);
        copy.Name = "copy";
        copy.Transform.Position = new Vector3(-1, 0, 10);

        w.Frame();
        Assert.Equal(["beside", "copy", "shown"], w.DrawnNames().Order());

        // The copy leaves first and the source second; each removal must leave the other entries
        // alone.
        copy.SetActive(false);
        w.Frame();
        Assert.Equal(["beside", "shown"], w.DrawnNames().Order());
        w.World.DestroyImmediate(shown.SceneObject);
        w.Frame();
        Assert.Equal(["beside"], w.DrawnNames());

        // Lights and cameras are listed the same way.
        var lamp = new SceneObject(w.World, "Lamp").AddComponent<Light>();
        var lampCopy = w.World.Instantiate(lamp.SceneObject).GetComponent<Light>()!;
        var cameraCopy = w.World.Instantiate(w.Camera.SceneObject).GetComponent<Camera>()!;
        Assert.Contains(lampCopy, w.Rendering.Lights);
        Assert.Contains(cameraCopy, w.Rendering.Cameras);
        lampCopy.SceneObject.SetActive(false);
        cameraCopy.SceneObject.SetActive(false);
        // No frame runs in between: deactivating an object takes its light or camera off the list
        // at once.
        Assert.Equal([lamp], w.Rendering.Lights);
        Assert.Equal([w.Camera], w.Rendering.Cameras);
    }

    [Fact]
    public void OpaqueGoesByMaterialNearToFarAndTransparentFarToNear()
    {
        var w = new RenderTestWorld();
        var stone = Material.Lit(Vector4.One, name: "stone");
        var wood = Material.Lit(Vector4.One, name: "wood");
        var glass = new Material(Material.Standard, "glass") { Blend = BlendMode.Transparent };
        w.Box("glass near", new Vector3(0, 0, 5), glass);
        w.Box("stone far", new Vector3(0, 0, 30), stone);
        w.Box("wood near", new Vector3(1, 0, 6), wood);
        w.Box("glass far", new Vector3(0, 0, 40), glass);
        w.Box("stone near", new Vector3(-1, 0, 8), stone);
        var cutout = new Material(Material.Standard, "leaves") { Blend = BlendMode.Cutout };
        w.Box("leaves", new Vector3(0, 1, 3), cutout);

        w.Frame();

        // Material outranks distance among opaque items: the wood at 6 is nearer than either
        // stone, yet follows both. The cutout leaves come after them although they are nearest of
        // all. Glass runs from 40 to 5, because blending needs what lies behind to be drawn
        // already.
        Assert.Equal(["stone near", "stone far", "wood near", "leaves", "glass far", "glass near"], w.DrawnNames());
        // Index of the first transparent item; the cutout at index 3 still counts among the opaque
        // ones.
        Assert.Equal(4, w.Rendering.Views[0].TransparentStart);
    }

    [Fact]
    public void CamerasDrawByDepthAndTheMainCameraIsTheTaggedOne()
    {
        var w = new RenderTestWorld();
        var overlay = new SceneObject(w.World, "Overlay").AddComponent<Camera>();
        // The overlay is created before the back camera but has the higher depth, so creation
        // order cannot produce the expected result.
        overlay.Depth = 5;
        var back = new SceneObject(w.World, "Back").AddComponent<Camera>();
        back.Depth = -1;
        back.TargetTexture = new RenderTarget(64, 32);
        w.Frame();
        Assert.Equal([back, w.Camera, overlay], w.Rendering.Views.ToArray().Select(v => v.Camera));
        // The width comes from the camera's target, not from the 1280-pixel screen.
        Assert.Equal(64, w.Rendering.Views[0].PixelWidth);
        Assert.Same(w.Camera, w.Rendering.MainCamera);
        Assert.Same(w.Camera, Camera.Main);
        w.Camera.Enabled = false;
        // With the tagged camera off, another enabled one takes over. The back camera, lower in
        // depth and drawing into a texture, is passed over.
        Assert.Same(overlay, w.Rendering.MainCamera);
    }

    [Fact]
    public void EveryEnabledCameraDrawsHoweverManyPictureCamerasCameFirst()
    {
        // Pictures rendered from models while a screen loads, each by a camera of its own, enabled before the
        // screen's camera: the screen's camera is drawn in the same frame, not once enough of them are done.
        var w = new RenderTestWorld();
        // Turned off here and on again after the loop, so that it is the last camera to be
        // enabled.
        w.Camera.Enabled = false;
        var studios = new List<Camera>();
        for (int i = 0; i < 40; i++)
        {
            var studio = new SceneObject(w.World, $"Studio {i}").AddComponent<Camera>();
            studio.Depth = -50;
            studio.TargetTexture = new RenderTarget(16, 16);
            studios.Add(studio);
        }
        w.Camera.Enabled = true;
        w.Frame();
        var drawn = w.Rendering.Views.ToArray().Select(v => v.Camera).ToArray();
        // The studios share one depth, so this also requires ties to keep the order in which the
        // cameras were enabled.
        Assert.Equal([.. studios, w.Camera], drawn);
        Assert.Same(w.Camera, w.Rendering.MainCamera);
    }

    [Fact]
    public void EachCameraTakesTheNearestEightPointLightsItCanReach()
    {
        var w = new RenderTestWorld();
        for (int i = 0; i < 12; i++)
        {
            var o = new SceneObject(w.World, $"lamp {i}");
            // Lamps stand at z = 20 down to 9, twelve in all, four more than a view takes.
            o.Transform.Position = new Vector3(0, 0, 20 - i); // lamp 11 is nearest
            var l = o.AddComponent<Light>();
            l.Range = 3;
        }
        var behind = new SceneObject(w.World, "behind");
        // At distance 10 this lamp would rank among the nearest eight, but with range 3 its light
        // ends at z = -7, behind the camera. It must be dropped before the nearest are picked.
        behind.Transform.Position = new Vector3(0, 0, -10);
        behind.AddComponent<Light>().Range = 3;
        w.Frame();
        var names = w.Rendering.Views[0].PointLights.ToArray().Select(l => l.SceneObject.Name).ToArray();
        // Lamps 11 down to 4, nearest first, at z = 9 to 16. Lamps 0 to 3, at 17 to 20, are left
        // out.
        Assert.Equal(Enumerable.Range(4, 8).Reverse().Select(i => $"lamp {i}"), names);
    }

    [Fact]
    public void SubMeshesDrawWithTheirOwnSlotsAndSpareSubMeshesAreSkipped()
    {
        var w = new RenderTestWorld();
        var mesh = RenderTestWorld.Cube();
        // The cube's own 12 triangles stay in submesh 0; these two calls add submeshes 1 and 2
        // with one triangle each.
        mesh.SetTriangles([0, 1, 2], 1);
        mesh.SetTriangles([3, 4, 5], 2);
        var a = Material.Lit(Vector4.One, name: "a");
        var b = Material.Lit(Vector4.One, name: "b");
        var r = w.Box("multi", new Vector3(0, 0, 5), a, mesh);
        // Two slots for three submeshes, so the third has no material and is not drawn.
        r.Materials = [a, b];
        w.Frame();
        var items = w.Rendering.Views[0].Items.ToArray();
        Assert.Equal(2, items.Length);
        Assert.Equal([(a, 0), (b, 1)], items.Select(i => (i.Material, i.SubMesh)).OrderBy(x => x.SubMesh));
        // 12 from submesh 0 and 1 from submesh 1; the skipped triangle is not counted.
        Assert.Equal(13, w.Rendering.Triangles);
    }

    [Fact]
    public void SkinPaletteMapsMeshSpaceThroughBindPoseAndBones()
    {
        var w = new RenderTestWorld();
        var root = new SceneObject(w.World, "figure");
        root.Transform.Position = new Vector3(0, 0, 10);
        var bone = new SceneObject(w.World, "bone");
        bone.Transform.SetParent(root.Transform, false);
        bone.Transform.LocalPosition = new Vector3(0, 1, 0);
        var mesh = RenderTestWorld.Cube();
        mesh.BoneWeights = Enumerable.Repeat(BoneWeight.Single(0), 8).ToArray();
        // Bound with the bone one metre up in mesh space.
        mesh.BindPoses = [Matrix4x4.CreateTranslation(0, -1, 0)];
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.Bones = [bone.Transform];
        skin.Material = Material.Lit(Vector4.One);

        // Posed after the renderer is set up, so the palette has to pick up the bone's current
        // rotation during the frame.
        bone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        w.Frame();
        Assert.True(skin.IsVisible);
        // The bind pose takes (1, 1, 0) to (1, 0, 0), the quarter turn about Y makes it (0, 0,
        // -1), the bone lifts it to (0, 1, -1) and the root moves it to (0, 1, 9). The palette
        // therefore ends in world space.
        var p = Vector3.Transform(new Vector3(1, 1, 0), skin.SkinPalette[0]);
        Assert.Equal(0, p.X, 4);
        Assert.Equal(1, p.Y, 4);
        Assert.Equal(9, p.Z, 4);

        var baked = skin.BakeSkinned();
        // Baking leaves out the root's position: the corner goes to (0.5, -0.5, 0.5), turns to
        // (0.5, -0.5, -0.5) and rises to (0.5, 0.5, -0.5), with no 10 added to Z.
        var q = baked.Positions[6]; // (0.5, 0.5, 0.5) in mesh space
        Assert.Equal(0.5f, q.X, 4);
        Assert.Equal(0.5f, q.Y, 4);
        Assert.Equal(-0.5f, q.Z, 4);
    }

    [Fact]
    public void StaticBatchingMergesByMaterialAndKeepsThePicture()
    {
        var w = new RenderTestWorld();
        var street = new SceneObject(w.World, "street");
        street.Transform.Position = new Vector3(0, 0, 10);
        var brick = Material.Lit(Vector4.One, name: "brick");
        var tin = Material.Lit(Vector4.One, name: "tin");
        for (int i = 0; i < 6; i++)
        {
            // Even parts are brick and odd ones tin, three of each, so every batch has gaps where
            // the other material stands.
            var part = w.Box($"part {i}", new Vector3(i - 3, 0, 10), i % 2 == 0 ? brick : tin);
            part.Transform.SetParent(street.Transform);
        }
        // Returns the number of batches made, one for each material.
        Assert.Equal(2, StaticBatcher.Combine(street));
        w.Frame();
        var items = w.Rendering.Views[0].Items.ToArray();
        Assert.Equal(2, items.Length);
        Assert.All(items, i => Assert.Equal(StaticBatcher.BatchName, i.Renderer.SceneObject.Name));
        // Six cubes of 12 triangles: merging must neither lose a part nor draw it twice.
        Assert.Equal(72, w.Rendering.Triangles);
        // Neither batch spans the street alone: brick reaches from -3.5 to 1.5 and tin from -2.5
        // to 2.5. The union makes the check independent of which batch is listed first.
        var bounds = items[0].Renderer.WorldBounds;
        bounds.Encapsulate(items[1].Renderer.WorldBounds);
        Assert.Equal(-3.5f, bounds.Min.X, 4);
        Assert.Equal(2.5f, bounds.Max.X, 4);
        Assert.Equal(0, StaticBatcher.Combine(street)); // a second pass finds nothing new
    }

    [Fact]
    public void LevelOfDetailSwitchesByScreenHeight()
    {
        var w = new RenderTestWorld();
        var o = new SceneObject(w.World, "tree");
        var fine = w.Box("fine", Vector3.Zero);
        var coarse = w.Box("coarse", Vector3.Zero);
        fine.Transform.SetParent(o.Transform, false);
        coarse.Transform.SetParent(o.Transform, false);
        var lod = o.AddComponent<LodGroup>();
        lod.Size = 2;
        // A level holds while the object's share of the screen height is at least its threshold,
        // checked from fine to coarse. Below the last threshold the level is -1 and nothing is
        // drawn.
        lod.Levels = [new LodLevel(0.2f, [fine]), new LodLevel(0.05f, [coarse])];
        // The share falls in proportion to distance, so at 20 it is a fifth of that at 4, and at
        // 80 a twentieth.
        var cases = new (float distance, int level, string[] drawn)[]
        {
            (4, 0, ["fine"]),
            (20, 1, ["coarse"]),
            (80, -1, []),
        };
        foreach (var (distance, level, drawn) in cases)
        {
            o.Transform.Position = new Vector3(0, 0, distance);
            w.Frame();
            Assert.Equal(level, lod.CurrentLevel);
            Assert.Equal(drawn, w.DrawnNames());
        }
    }

    [Fact]
    public void ACameraCanLeaveOutTheParticlesOfALayerAndKeepItsMeshes()
    {
        var w = new RenderTestWorld();
        w.Box("street", new Vector3(0, 0, 10));
        // Fifty particles a second give about eight after the ten frames below, enough for both
        // systems to be in the list.
        ParticleSystem Air(string name, int layer)
        {
            var o = new SceneObject(w.World, name) { Layer = layer };
            o.Transform.Position = new Vector3(0, 1, 8);
            var ps = o.AddComponent<ParticleSystem>();
            ps.EmissionRate = 50;
            ps.Looping = true;
            ps.Play();
            return ps;
        }
        Air("rain", 0);
        Air("sparks", 5);
        for (int i = 0; i < 10; i++)
            w.Frame();
        // Names are made distinct because one object may appear as several items.
        Assert.Equal(["rain", "sparks", "street"], w.DrawnNames().Distinct().Order());

        w.Camera.EffectCullingMask = ~(1 << 0);
        // Layer 0 is closed to particles, so the rain goes while the box, a mesh, stays.
        w.Frame();
        Assert.Equal(["sparks", "street"], w.DrawnNames().Distinct().Order());

        // The culling mask still decides first: a layer it leaves out stays out, particles or not.
        w.Camera.CullingMask = ~(1 << 5);
        // Both masks now apply: the effect mask still drops the rain and the culling mask drops
        // the sparks.
        w.Frame();
        Assert.Equal(["street"], w.DrawnNames().Distinct().Order());
    }

    [Fact]
    public void BuildingTheListAllocatesNothingOnceWarm()
    {
        var w = new RenderTestWorld();
        var mat = Material.Lit(Vector4.One);
        for (int i = 0; i < 200; i++)
            w.Box($"box {i}", new Vector3(i % 20 - 10, i / 20, 15 + i % 7), mat);
        var fire = new SceneObject(w.World, "fire").AddComponent<ParticleSystem>();
        fire.Transform.Position = new Vector3(0, 0, 8);
        var trail = new SceneObject(w.World, "trail").AddComponent<TrailRenderer>();
        // Two seconds of warm-up let buffers and the trail reach their working size. The measured
        // loop repeats the same movement, so it should need no more room.
        for (int i = 0; i < 120; i++)
        {
            trail.Transform.Position = new Vector3(i % 10, 0, 10);
            w.Frame();
        }
        // Counts this thread's allocations across whole frames, simulation included, not just list
        // building.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            trail.Transform.Position = new Vector3(i % 10, 0, 10);
            w.Frame();
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        // Guards against passing on an empty list: the 200 boxes share a material but are not
        // batched, so they must be drawn one by one.
        Assert.True(w.Rendering.DrawCalls > 200);
    }
}
