using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Rendering;

public class MaterialInstanceTests
{
    // A renderer's own material: one copy of the first slot, kept while other materials come and go in the slot,
    // the later slots still shared; a copied object makes its own again from what its slot holds.
    [Fact]
    public void ARendererKeepsOneOwnCopyOfItsFirstMaterial()
    {
        var t = new RenderTestWorld();
        Material body = new(name: "Body"),
            eyes = new(name: "Eyes"),
            dead = new(name: "Dead");
        body.SetFloat(ShaderProperty.Smoothness, 0.3f);
        var o = new SceneObject(t.World, "Figure");
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Materials = [body, eyes];

        var own = renderer.InstanceMaterial!;
        Assert.NotSame(body, own);
        Assert.Equal(0.3f, own.GetFloat(ShaderProperty.Smoothness));
        Assert.Equal([own, eyes], renderer.Materials);
        renderer.Materials = [dead, eyes];
        Assert.Same(own, renderer.InstanceMaterial);
        Assert.Same(dead, renderer.Materials[0]);

        renderer.Materials = [own, eyes];
        own.SetFloat(ShaderProperty.Variation, 4);
        var copy = t.World.Instantiate(o).GetComponent<MeshRenderer>()!;
        var theirs = copy.InstanceMaterial!;
        Assert.NotSame(own, theirs);
        Assert.Equal(4, theirs.GetFloat(ShaderProperty.Variation));
        Assert.Same(own, renderer.Materials[0]);
        Assert.Null(new SceneObject(t.World, "Bare").AddComponent<MeshRenderer>().InstanceMaterial);
    }
}
