using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Screens.Samples;

/// <summary>
/// A stand-in rifle for the sample gun cards (receiver, barrel, stock, grip, magazine and sight as bevelled boxes),
/// until the guns kit registers its own models; the card code takes any mesh.
/// </summary>
public static class SampleGunModel
{
    public static Mesh Build(Vector4 finish, float barrel = 0.45f, float magazine = 0.2f)
    {
        var b = new MeshBuilder();
        var dark = new Vector4(0.13f, 0.14f, 0.16f, 1);
        b.Box(new Vector3(0, 0, 0), new Vector3(0.42f, 0.11f, 0.07f), 0.012f, finish); // receiver
        b.Box(new Vector3(0.21f + barrel / 2, 0.015f, 0), new Vector3(barrel, 0.035f, 0.035f), 0.006f, dark); // barrel
        b.Box(new Vector3(0.17f, 0.0f, 0), new Vector3(0.2f, 0.07f, 0.065f), 0.01f, dark); // handguard
        b.Box(new Vector3(-0.32f, -0.02f, 0), new Vector3(0.26f, 0.09f, 0.05f), 0.012f, finish); // stock
        b.Box(new Vector3(-0.09f, -0.11f, 0), new Vector3(0.06f, 0.13f, 0.045f), 0.01f, dark); // grip
        b.Box(new Vector3(0.05f, -0.06f - magazine / 2, 0), new Vector3(0.07f, magazine, 0.04f), 0.01f, dark); // magazine
        b.Box(new Vector3(0, 0.085f, 0), new Vector3(0.14f, 0.05f, 0.04f), 0.008f, dark); // sight
        b.Box(
            new Vector3(0.03f, 0.085f, -0.021f),
            new Vector3(0.02f, 0.02f, 0.004f),
            0,
            new Vector4(1f, 0.3f, 0.1f, 1)
        ); // lens
        return b.ToMesh("Sample rifle");
    }
}
