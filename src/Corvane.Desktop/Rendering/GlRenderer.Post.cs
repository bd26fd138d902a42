using System.Numerics;
using Raylib_cs;
using Mesh = Corvane.Engine.Rendering.Mesh;

namespace Corvane.Desktop.Rendering;

sealed partial class GlRenderer
{
    RenderTexture2D blurredA,
        blurredB;
    bool blurredValid;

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

    /// <summary>A blurred copy of the drawn scene for the interface's frosted panels, made once per frame on demand.</summary>
    uint BlurredScene()
    {
        if (sceneWidth == 0)
            return whiteTexture;
        if (blurredValid)
            return blurredA.Texture.Id;
        int w = Math.Max(1, sceneWidth / 4),
            h = Math.Max(1, sceneHeight / 4);
        if (blurredA.Id == 0 || blurredA.Texture.Width != w || blurredA.Texture.Height != h)
        {
            if (blurredA.Id != 0)
            {
                Raylib.UnloadRenderTexture(blurredA);
                Raylib.UnloadRenderTexture(blurredB);
            }
            blurredA = MakeTarget(w, h);
            blurredB = MakeTarget(w, h);
        }
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        BlurInto(sceneTarget, blurredA, blurredB, 3);
        Rlgl.DisableFramebuffer();
        Rlgl.EnableColorBlend();
        blurredValid = true;
        return blurredA.Texture.Id;
    }
}
