using System.Numerics;
using Raylib_cs;
using Mesh = Corvane.Engine.Rendering.Mesh;

namespace Corvane.Desktop.Rendering;

sealed partial class GlRenderer
{
    RenderTexture2D blurredA,
        blurredB,
        blurredC,
        blurredD;

    /// <summary>Glow: the glowing part of the scene at half size, then blurred both ways at quarter size.</summary>
    void RenderGlow()
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.EnableFramebuffer(glowHalf.Id);
        Rlgl.Viewport(0, 0, glowHalf.Texture.Width, glowHalf.Texture.Height);
        bright.Use();
        ShaderProgram.SetTexture(bright[Uniform.Source], 0, sceneTarget.Texture.Id);
        ShaderProgram.Set(bright[Uniform.Texel], new Vector2(1f / sceneWidth, 1f / sceneHeight));
        DrawFullScreen();
        BlurInto(glowHalf, glowA, glowB, 2);
        Rlgl.DisableFramebuffer();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthTest();
    }

    /// <summary>Blurs <paramref name="source"/> into <paramref name="a"/> with <paramref name="passes"/> horizontal and vertical passes.</summary>
    void BlurInto(RenderTexture2D source, RenderTexture2D a, RenderTexture2D b, int passes)
    {
        blur.Use();
        int w = a.Texture.Width,
            h = a.Texture.Height;
        var from = source;
        for (int i = 0; i < passes; i++)
        {
            Rlgl.EnableFramebuffer(b.Id);
            Rlgl.Viewport(0, 0, w, h);
            ShaderProgram.SetTexture(blur[Uniform.Source], 0, from.Texture.Id);
            ShaderProgram.Set(blur[Uniform.Step], new Vector2(1f / w, 0));
            DrawFullScreen();
            Rlgl.EnableFramebuffer(a.Id);
            ShaderProgram.SetTexture(blur[Uniform.Source], 0, b.Texture.Id);
            ShaderProgram.Set(blur[Uniform.Step], new Vector2(0, 1f / h));
            DrawFullScreen();
            from = a;
        }
    }

    RenderTexture2D behind; // the window as drawn so far, at its own size

    /// <summary>
    /// A blurred copy of what the window shows so far (the scene and the interface under the first frosted panel),
    /// for the frosted panels of this frame.
    /// </summary>
    uint BlurredBehind()
    {
        if (behind.Id == 0 || behind.Texture.Width != screenWidth || behind.Texture.Height != screenHeight)
        {
            if (behind.Id != 0)
                Raylib.UnloadRenderTexture(behind);
            behind = MakeTarget(screenWidth, screenHeight);
        }
        Gl.CopyWindowTo(behind.Texture.Id, screenWidth, screenHeight);
        // Blurred at a quarter, then at an eighth of the window's size: wide enough that words behind a dialog no
        // longer read, in steps so that thin lines do not flicker as they shrink.
        EnsureBlurTargets(ref blurredA, ref blurredB, Math.Max(1, screenWidth / 4), Math.Max(1, screenHeight / 4));
        EnsureBlurTargets(ref blurredC, ref blurredD, Math.Max(1, screenWidth / 8), Math.Max(1, screenHeight / 8));
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        BlurInto(behind, blurredA, blurredB, 2);
        BlurInto(blurredA, blurredC, blurredD, 3);
        Rlgl.DisableFramebuffer();
        Rlgl.EnableColorBlend();
        return blurredC.Texture.Id;
    }

    static void EnsureBlurTargets(ref RenderTexture2D a, ref RenderTexture2D b, int w, int h)
    {
        if (a.Id != 0 && a.Texture.Width == w && a.Texture.Height == h)
            return;
        if (a.Id != 0)
        {
            Raylib.UnloadRenderTexture(a);
            Raylib.UnloadRenderTexture(b);
        }
        a = MakeTarget(w, h);
        b = MakeTarget(w, h);
    }
}
