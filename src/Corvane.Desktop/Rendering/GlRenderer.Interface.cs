using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.UI;
using Raylib_cs;
using Material = Corvane.Engine.Rendering.Material;

namespace Corvane.Desktop.Rendering;

sealed unsafe partial class GlRenderer
{
    const int UiVertexStride = 20;
    readonly DynamicBuffer uiBuffer;

    static void DefineUiAttributes()
    {
        Rlgl.SetVertexAttribute(0, 2, Gl.Float, false, UiVertexStride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Gl.Float, false, UiVertexStride, 8);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(2, 4, Gl.UnsignedByte, true, UiVertexStride, 16);
        Rlgl.EnableVertexAttribute(2);
    }

    static readonly int TimeControlId = ShaderProperty.ToId("_timeControl");
    static readonly int RadiusId = ShaderProperty.ToId("_radius");
    static readonly int ColorId = ShaderProperty.ToId("_Color");
    static readonly int TimeUnscaleId = ShaderProperty.ToId("_TimeUnscale");

    /// <summary>The interface shader's effect number of a material's shader; 0 draws it plainly.</summary>
    static int UiEffectOf(string shader) =>
        shader switch
        {
            Material.InterfaceRays => 1,
            Material.InterfaceScope => 2,
            Material.InterfaceBound => 3,
            _ => 0,
        };

    /// <summary>The window as the target of the interface: no depth or culling, alpha blending, the interface shader with the screen's size.</summary>
    void SetUpInterfaceDraw()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactorsSeparate(
            Gl.SrcAlpha,
            Gl.OneMinusSrcAlpha,
            Gl.One,
            Gl.OneMinusSrcAlpha,
            Gl.FuncAdd,
            Gl.FuncAdd
        );
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        ui.Use();
        ShaderProgram.Set(ui[Uniform.Screen], new Vector2(screenWidth, screenHeight));
    }

    /// <summary>The interface over everything, at full resolution: one upload, one draw per batch.</summary>
    void DrawInterface(UiDrawList list, RenderingWorld? rw)
    {
        var batches = list.Batches;
        uiBuffer.Upload<UiVertex>(list.Vertices, list.Indices);
        SetUpInterfaceDraw();
        int shadingLoc = ui[Uniform.Shading];
        int textureLoc = ui[Uniform.Texture];
        int flipLoc = ui[Uniform.FlipV];
        int effectLoc = ui[Uniform.Effect];
        int accentLoc = ui[Uniform.Accent];
        int timeLoc = ui[Uniform.Time];
        int radiusLoc = ui[Uniform.Radius];
        uint blurred = 0;
        bool scissor = false;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.IndexCount == 0)
                continue;
            if (b.Shading == UiShading.Blur && blurred == 0)
            {
                // A frosted panel blurs what is drawn behind it: the scene and the interface drawn so far, taken
                // once, at the first such panel (panels above it share that picture). The low tier shows them as
                // plain tinted ones: six passes saved, the text on them as legible.
                if (scissor)
                    Rlgl.DisableScissorTest();
                scissor = false;
                blurred = rw is { Bare: false, Tier: > RenderTier.Low } ? BlurredBehind() : backdropTexture;
                SetUpInterfaceDraw();
            }
            if (!b.Clip.IsEmpty)
            {
                if (!scissor)
                    Rlgl.EnableScissorTest();
                scissor = true;
                // Scissor is in framebuffer pixels from the bottom left, as the clip is.
                Rlgl.Scissor(
                    (int)b.Clip.X,
                    (int)b.Clip.Y,
                    (int)MathF.Ceiling(b.Clip.Width),
                    (int)MathF.Ceiling(b.Clip.Height)
                );
            }
            else if (scissor)
            {
                Rlgl.DisableScissorTest();
                scissor = false;
            }
            ShaderProgram.Set(shadingLoc, (int)b.Shading);
            if (b.Material is { } material)
            {
                int effect = UiEffectOf(material.ShaderName);
                ShaderProgram.Set(effectLoc, effect);
                // A frame's effect takes its colour and its clock from its own properties.
                bool bound = effect == 3;
                ShaderProgram.Set(accentLoc, bound ? material.GetColor(ColorId, Vector4.One) : material.Color);
                ShaderProgram.Set(timeLoc, material.GetFloat(bound ? TimeUnscaleId : TimeControlId));
                ShaderProgram.Set(radiusLoc, material.GetFloat(RadiusId, 0.9f));
            }
            // A camera's target has its first row at the bottom; interface coordinates put v = 0 at the top.
            ShaderProgram.Set(flipLoc, b.Target is null ? 0f : 1f);
            ShaderProgram.SetTexture(
                textureLoc,
                0,
                    // A frosted panel reads its blurred picture through the batch's own texture unit, by window position.
                    b.Shading == UiShading.Blur
                        ? blurred
                    : b.Target is { } target ? TargetFor(target).Texture.Id
                    : TextureId(b.Texture, whiteTexture)
            );
            uiBuffer.Bind();
            Gl.DrawIndexed(b.FirstIndex, b.IndexCount);
            DrawCalls++;
            Triangles += b.IndexCount / 3;
        }
        if (scissor)
            Rlgl.DisableScissorTest();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }
}
