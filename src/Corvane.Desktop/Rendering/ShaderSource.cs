/*
 * Supplies the GLSL text that ShaderProgram.Load compiles, made by pasting shared pieces onto a
 * stage's own main. A vertex and a fragment text pair up only if their in and out variables agree
 * in name and type, so both ends must change together. Uniforms are found by name, "u" plus a
 * member of the Uniform enum, and a name that no longer matches is silently skipped when set. Mesh
 * programs rely on the attribute locations that GpuMesh sets up. In a frame with a final pass,
 * scene colour and its glow alpha go through BrightFragment, then BlurFragment, and FinalFragment
 * joins the result to the scene.
 */
namespace Corvane.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources, compiled at start. Matrices arrive as System.Numerics lays them out, so positions are row
/// vectors multiplied on the left (<c>p * M</c>). Colours are linear until the tone map, which writes gamma-encoded
/// colour; the alpha channel of the scene target carries how much a pixel glows.
/// </summary>
static class ShaderSource
{
    /// <summary>The most point lights a surface takes at the lowest tier: the size of its programs' light arrays.</summary>
    public const int LowPointLights = 4;

    // Shared by the lit, bare and shadow programs: skinning from a palette of 3 columns per bone.
    const string VertexInputs = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        layout(location = 4) in vec4 aBones;
        layout(location = 5) in vec4 aWeights;
        uniform mat4 uModel;
        uniform mat4 uNormalMatrix;
        uniform mat4 uViewProj;
        uniform int uSkinned;
        uniform vec4 uBones[192];

        void place(out vec3 worldPos, out vec3 worldNormal)
        {
            vec4 p = vec4(aPosition, 1.0);
        #ifndef RIGID
            if (uSkinned == 1)
            {
                vec3 sp = vec3(0.0);
                vec3 sn = vec3(0.0);
                for (int k = 0; k < 4; k++)
                {
                    float w = aWeights[k];
                    if (w <= 0.0) continue;
                    int b = int(aBones[k] + 0.5) * 3;
                    vec4 c0 = uBones[b], c1 = uBones[b + 1], c2 = uBones[b + 2];
                    sp += w * vec3(dot(p, c0), dot(p, c1), dot(p, c2));
                    sn += w * vec3(dot(aNormal, c0.xyz), dot(aNormal, c1.xyz), dot(aNormal, c2.xyz));
                }
                worldPos = sp;
                worldNormal = sn;
            }
            else
        #endif
            {
                worldPos = (p * uModel).xyz;
                worldNormal = (vec4(aNormal, 0.0) * uNormalMatrix).xyz;
            }
        }
        """;

    /// <summary>
    /// Pairs with both LitFragment and LitFragmentClip, whose shared body declares the same six
    /// inputs. vLocal passes on the position before skinning, so the body variation and dissolve
    /// noise stay fixed to a limb as it moves. vShadow keeps its w for shadowFactor to divide by.
    /// When uSkinned is 1, place ignores uModel, so the palette must take a vertex from its bind
    /// pose straight to the world. Weights are summed as they come: a total of 0.5 would pull the
    /// vertex halfway to the world's origin, and a mesh without weights, whose weights GpuMesh
    /// leaves at zero, needs uSkinned at 0.
    /// </summary>
    public const string LitVertex =
        VertexInputs
        + """

            uniform mat4 uLightViewProj;
            out vec3 vWorld;
            out vec3 vNormal;
            out vec2 vUv;
            out vec4 vColor;
            out vec4 vShadow;
            out vec3 vLocal;

            void main()
            {
                vec3 wp, wn;
                place(wp, wn);
                vWorld = wp;
                vNormal = wn;
                vUv = aUv;
                vColor = aColor;
                vLocal = aPosition;
                vShadow = vec4(wp, 1.0) * uLightViewProj;
                gl_Position = vec4(wp, 1.0) * uViewProj;
            }
            """;

    // Tone map, sky and fog, shared by the lit, sky and effect programs.
    const string Atmosphere = """
        uniform vec3 uCameraPos;
        uniform vec3 uSkyTop;
        uniform vec3 uSkyHorizon;
        uniform vec3 uSkyBottom;
        uniform vec3 uSunDir;     // the way the key light travels
        uniform vec3 uSunColor;   // colour times intensity
        uniform int uFogMode;     // 0 off, 1 linear, 2 exponential squared
        uniform vec4 uFogParams;  // start, end, density, unused
        uniform vec3 uFogColor;
        uniform float uExposure;
        uniform int uSkyFog;      // 1: fog takes the sky's colour behind it; 0: the flat fog colour
        uniform float uDirectVignette; // vignette applied here when there is no final pass
        uniform vec2 uScreen;

        vec3 skyColor(vec3 dir)
        {
            float y = dir.y;
            vec3 c = y >= 0.0 ? mix(uSkyHorizon, uSkyTop, pow(clamp(y, 0.0, 1.0), 0.55))
                              : mix(uSkyHorizon, uSkyBottom, pow(clamp(-y, 0.0, 1.0), 0.4));
            float s = max(dot(dir, -uSunDir), 0.0);
            c += uSunColor * (pow(s, 8.0) * 0.12 + pow(s, 90.0) * 0.5);
            return c;
        }

        float fogAmount(float d)
        {
            if (uFogMode == 1) return clamp((d - uFogParams.x) / max(uFogParams.y - uFogParams.x, 0.0001), 0.0, 1.0);
            if (uFogMode == 2) { float f = uFogParams.z * d; return 1.0 - exp(-f * f); }
            return 0.0;
        }

        // Fog takes on the sky behind it, so distant shapes melt into the horizon rather than into grey.
        vec3 applyFog(vec3 c, vec3 worldPos)
        {
            vec3 toP = worldPos - uCameraPos;
            float d = length(toP);
            float f = fogAmount(d);
            if (f <= 0.0) return c;
            vec3 fogC = uFogColor;
            if (uSkyFog == 1)
            {
                vec3 dir = toP / max(d, 0.0001);
                fogC = mix(uFogColor, skyColor(vec3(dir.x, max(dir.y, 0.0) * 0.3, dir.z)), 0.55);
            }
            return mix(c, fogC, f);
        }

        // Characters (the materials that carry a rim) take a soft fill from the eye that grows with distance, and
        // half the fog: a figure at 30 m reads by its skin and clothes against the street, not as a dark cut-out.
        vec3 characterFill(vec3 n, vec3 v, float d)
        {
            float facing = 0.35 + 0.65 * clamp(dot(n, v), 0.0, 1.0);
            return vec3(0.15, 0.16, 0.19) * facing * (1.0 + 1.6 * smoothstep(6.0, 32.0, d));
        }

        vec3 characterFog(vec3 c, vec3 worldPos) { return mix(c, applyFog(c, worldPos), 0.5); }

        // A character's rim grows with distance, and past 12 m it spreads over more of the body: a figure 20 to 40 m
        // down the street is a few dozen pixels tall, and its edge light is what lifts it out of the fog and the
        // glare behind it.
        float characterRim(float facing, float power, float d)
        {
            float far = smoothstep(12.0, 34.0, d);
            return pow(1.0 - clamp(facing, 0.0, 1.0), mix(max(power, 0.5), 1.4, far)) * (1.0 + 1.8 * far);
        }

        vec3 toneMap(vec3 c)
        {
            c *= uExposure;
            // A filmic curve (after Narkowicz): soft shoulder, deep but readable blacks.
            c = clamp((c * (2.51 * c + 0.03)) / (c * (2.43 * c + 0.59) + 0.14), 0.0, 1.0);
            c = pow(c, vec3(1.0 / 2.2));
            if (uDirectVignette > 0.0)
            {
                vec2 d = gl_FragCoord.xy / uScreen - 0.5;
                c *= 1.0 - uDirectVignette * smoothstep(0.25, 0.75, dot(d, d) * 2.0);
            }
            return c;
        }
        """;

    // A body's own grime, bruises and dried blood, laid over its bind pose so that they ride with the limbs, and a
    // small lean of its colours: the variation moves all of them, so copies of one model differ. The lowest tier
    // works it out at the vertices, the others at each pixel.
    const string BodyVariation = """

        float bodyHash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float bodyNoise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(bodyHash(i), bodyHash(i + vec3(1, 0, 0)), f.x), mix(bodyHash(i + vec3(0, 1, 0)), bodyHash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(bodyHash(i + vec3(0, 0, 1)), bodyHash(i + vec3(1, 0, 1)), f.x), mix(bodyHash(i + vec3(0, 1, 1)), bodyHash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }

        vec3 varyBody(vec3 c, vec3 p, float v)
        {
            vec3 offset = vec3(v * 7.31, v * 3.17, v * 5.53);
            float grime = bodyNoise(p * 3.2 + offset);
            float bruise = bodyNoise(p * 4.7 + offset.yzx);
            float blood = bodyNoise(p * 7.5 + offset.zxy) * 0.7 + bodyNoise(p * 19.0 + offset) * 0.3;
            c *= mix(vec3(0.9, 1.05, 0.88), vec3(1.07, 0.93, 1.0), fract(v * 0.618));
            c *= 1.0 - 0.5 * smoothstep(0.55, 0.78, grime);
            c = mix(c, c * vec3(0.75, 0.6, 0.95), smoothstep(0.6, 0.8, bruise));
            return mix(c, vec3(0.2, 0.025, 0.02), 0.85 * smoothstep(0.6, 0.7, blood));
        }

        """;

    // The lit program comes in two: one for cutout and dissolving materials, which may discard a pixel, and one for
    // everything else, which never does, so that the depth test can reject a hidden pixel before it is shaded.
    public const string LitFragment = "#version 330\n" + LitFragmentBody;

    /// <summary>
    /// The define has to follow the #version line, which GLSL wants first, and precede the body
    /// that tests it. The cutoff works on the product of base colour, texture and vertex alpha: 0.8
    /// * 0.5 * 1 = 0.4 is dropped at a cutoff of 0.5, while a cutoff of 0 drops nothing. Dissolve
    /// noise is weighted 0.65 + 0.35, so it stays within 0..1 and uDissolve reads as a threshold on
    /// that scale. At 0.4, pixels under 0.4 vanish and those just above glow at up to four times
    /// uDissolveEdge, fading out over uDissolveWidth.
    /// </summary>
    public const string LitFragmentClip = "#version 330\n#define CLIP\n" + LitFragmentBody;

    /// <summary>
    /// Has no #version line, because the two constants that use it put one in front. Order matters
    /// in main: emission is added after the light so that it shows in the dark, the hit flash
    /// covers both, fog covers the flash, and the tone map comes last since it leaves linear
    /// colour. uRim.a above 0 also switches on the character fill and the halved fog. A point light
    /// at half its range gives (1 - 0.25)^2 = 0.5625, and reaches exactly 0 at the range. A pixel
    /// outside the shadow map counts as lit. White emission of 1 gives a glow of 0.8.
    /// </summary>
    const string LitFragmentBody =
        """
            in vec3 vWorld;
            in vec3 vNormal;
            in vec2 vUv;
            in vec4 vColor;
            in vec4 vShadow;
            in vec3 vLocal;
            out vec4 fragColor;

            uniform vec4 uBaseColor;
            uniform sampler2D uBaseMap;
            uniform vec3 uEmission;
            uniform vec4 uRim;
            uniform float uRimPower;
            uniform float uDissolve;
            uniform vec3 uDissolveEdge;
            uniform float uDissolveWidth;
            uniform float uFade;      // how far a see-through figure has faded, 0..1: its colour's share is 1 - uFade
            uniform float uHitFlash;
            uniform vec3 uHitColor;
            uniform float uVariation;  // a body's own variation, 0..10; negative: a plain surface
            uniform float uFogOn;
            uniform float uCutoff;
            uniform float uSmoothness;
            uniform int uUnlit;
            uniform int uAlphaOut;    // 0: alpha is glow (opaque), 1: alpha is coverage (blended)
            uniform float uFlipV;     // 1 when the base map is a camera's target, whose rows run bottom up

            uniform vec3 uAmbientSky;
            uniform vec3 uAmbientGround;
            uniform int uPointCount;
            uniform vec4 uPointPos[8];    // xyz, range
            uniform vec3 uPointColor[8];  // colour times intensity

            uniform sampler2D uShadowMap;
            uniform int uShadowOn;
            uniform float uShadowStrength;
            uniform float uShadowTexel;
            uniform int uShadowTaps;      // 1: one tap, 2: 3x3 filter
            """
        + "\n"
        + Atmosphere
        + BodyVariation
        + """

            float hash(vec3 p)
            {
                p = fract(p * 0.3183099 + 0.1);
                p *= 17.0;
                return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
            }

            float noise(vec3 x)
            {
                vec3 i = floor(x);
                vec3 f = fract(x);
                f = f * f * (3.0 - 2.0 * f);
                return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                           mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
            }

            float shadowFactor(vec3 n)
            {
                if (uShadowOn == 0) return 1.0;
                vec3 p = vShadow.xyz / vShadow.w * 0.5 + 0.5;
                if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
                float bias = uShadowTexel * 1.5 + 0.0015 * (1.0 - clamp(dot(n, -uSunDir), 0.0, 1.0));
                float lit = 0.0;
                if (uShadowTaps == 1)
                    lit = p.z - bias > texture(uShadowMap, p.xy).r ? 0.0 : 1.0;
                else
                {
                    for (int x = -1; x <= 1; x++)
                        for (int y = -1; y <= 1; y++)
                            lit += p.z - bias > texture(uShadowMap, p.xy + vec2(x, y) * uShadowTexel).r ? 0.0 : 1.0;
                    lit /= 9.0;
                }
                return mix(1.0, lit, uShadowStrength);
            }

            vec3 srgbToLinear(vec3 c) { return pow(c, vec3(2.2)); }

            void main()
            {
                vec4 tex = texture(uBaseMap, vec2(vUv.x, mix(vUv.y, 1.0 - vUv.y, uFlipV)));
                vec4 albedo = uBaseColor * vec4(srgbToLinear(tex.rgb), tex.a) * vColor;
                if (uVariation >= 0.0) albedo.rgb = varyBody(albedo.rgb, vLocal, uVariation);
                vec3 emission = uEmission;
            #ifdef CLIP
                if (albedo.a < uCutoff) discard;
                if (uDissolve > 0.0)
                {
                    float n = noise(vLocal * 5.0) * 0.65 + noise(vLocal * 13.0) * 0.35;
                    if (n < uDissolve) discard;
                    float edge = 1.0 - smoothstep(uDissolve, uDissolve + max(uDissolveWidth, 0.001), n);
                    emission += uDissolveEdge * edge * 4.0;
                }
            #endif

                vec3 color;
                vec3 n = normalize(vNormal);
                // Our front faces wind clockwise, which GL calls back faces; only a double-sided back face flips.
                if (gl_FrontFacing) n = -n;
                vec3 v = normalize(uCameraPos - vWorld);
                if (uUnlit == 1)
                    color = albedo.rgb;
                else
                {
                    vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
                    vec3 l = -uSunDir;
                    float wrap = clamp((dot(n, l) + 0.2) / 1.2, 0.0, 1.0);
                    float sh = shadowFactor(n);
                    vec3 h = normalize(l + v);
                    float shine = pow(max(dot(n, h), 0.0), 8.0 + 56.0 * uSmoothness) * uSmoothness * 0.6;
                    vec3 light = ambient + uSunColor * wrap * sh;
                    vec3 specular = uSunColor * shine * sh;
                    for (int i = 0; i < 8; i++)
                    {
                        if (i >= uPointCount) break;
                        vec3 d = uPointPos[i].xyz - vWorld;
                        float dist = length(d);
                        float r = dist / uPointPos[i].w;
                        if (r >= 1.0) continue;
                        float att = (1.0 - r * r);
                        att *= att;
                        vec3 pl = d / max(dist, 0.0001);
                        float ndl = clamp((dot(n, pl) + 0.3) / 1.3, 0.0, 1.0);
                        light += uPointColor[i] * ndl * att;
                        specular += uPointColor[i] * pow(max(dot(n, normalize(pl + v)), 0.0), 24.0) * uSmoothness * att * 0.5;
                    }
                    if (uRim.a > 0.0) light += characterFill(n, v, length(uCameraPos - vWorld));
                    color = albedo.rgb * light + specular;
                    float rim = characterRim(dot(n, v), uRimPower, length(uCameraPos - vWorld));
                    color += uRim.rgb * uRim.a * rim;
                }
                color += emission;
                color = mix(color, uHitColor * 1.6, clamp(uHitFlash, 0.0, 1.0));
                if (uFogOn > 0.5) color = uRim.a > 0.0 ? characterFog(color, vWorld) : applyFog(color, vWorld);
                float glow = clamp(dot(emission, vec3(0.3, 0.5, 0.2)) * 0.8 + uHitFlash * 0.4, 0.0, 1.0);
                fragColor = vec4(toneMap(color), uAlphaOut == 1 ? albedo.a * (1.0 - uFade) : glow);
            }
            """;

    // The lowest tier's tone map: the same filmic curve, and its gamma (x to the 1/2.2) as a rational function of
    // the square root, within half a step of 255 everywhere in 0..1: a square root and a division for three
    // logarithms and three powers.
    const string ToneMapLow = """
        vec3 filmicLow(vec3 c)
        {
            c = clamp((c * (2.51 * c + 0.03)) / (c * (2.43 * c + 0.59) + 0.14), 0.0, 1.0);
            vec3 s = sqrt(c);
            return min(s * (1.3742906 + 3.6665698 * s) / (1.0 + 4.0348430 * s), vec3(1.0));
        }
        """;

    // The lowest tier's lit program for solid materials: the light, the rim and the fog are worked out at the
    // vertices and blended across each triangle, so a pixel costs one texture read, a multiply and the tone map;
    // without a base map, the tone map too is worked out at the vertices.
    // No specular highlights; point lights light by their diffuse part only.
    public const string LitVertexLow =
        VertexInputs
        + """

            uniform vec3 uCameraPos;
            uniform vec3 uSunDir;
            uniform vec3 uSunColor;
            uniform vec3 uAmbientSky;
            uniform vec3 uAmbientGround;
            uniform int uPointCount;
            uniform vec4 uPointPos[4];  // the lowest tier's most, LowPointLights
            uniform vec3 uPointColor[4];
            uniform vec4 uRim;
            uniform float uRimPower;
            uniform int uUnlit;
            uniform int uFogMode;
            uniform vec4 uFogParams;
            uniform float uFogOn;
            uniform vec3 uFogColor;
            uniform float uExposure;
            uniform vec4 uBaseColor;
            uniform vec3 uEmission;
            uniform float uHitFlash;
            uniform vec3 uHitColor;
            uniform int uTextured;
            uniform float uVariation;  // a body's own variation, 0..10; negative: a plain surface
            #ifdef FLAT
            // Without a base map, one colour leaves for the pixel: the rest are working values of this stage.
            uniform int uAlphaOut;
            out vec4 vFlat;
            vec2 vUv;
            vec4 vColor;
            vec3 vLight;
            vec3 vRim;
            float vFog;
            vec3 vFinal;
            #else
            out vec2 vUv;
            out vec4 vColor;
            out vec3 vLight;
            out vec3 vRim;
            out float vFog;
            out vec3 vFinal;
            #endif
            """
        + "\n"
        + ToneMapLow
        + BodyVariation
        + "\n"
        + """

            void main()
            {
                vec3 wp, n;
                place(wp, n);
                n = normalize(n);
                vec3 toEye = uCameraPos - wp;
                float d = length(toEye);
                vec3 v = toEye / max(d, 0.0001);
                if (uUnlit == 1)
                {
                    vLight = vec3(1.0);
                    vRim = vec3(0.0);
                }
                else
                {
                    vec3 light = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
                    light += uSunColor * clamp((dot(n, -uSunDir) + 0.2) / 1.2, 0.0, 1.0);
                    for (int i = 0; i < 4; i++)
                    {
                        if (i >= uPointCount) break;
                        // The same fall-off as the per-pixel program, (1 - (d / range)^2)^2, from the squared
                        // distance: one inverse square root a light and no branch.
                        vec3 pd = uPointPos[i].xyz - wp;
                        float d2 = max(dot(pd, pd), 1e-8);
                        float range = uPointPos[i].w;
                        float att = max(1.0 - d2 / (range * range), 0.0);
                        att *= att;
                        float ndl = clamp((dot(n, pd) * inversesqrt(d2) + 0.3) / 1.3, 0.0, 1.0);
                        light += uPointColor[i] * (ndl * att);
                    }
                    // Only characters carry a rim: the rest skip its power (the test is the same for every vertex).
                    // They also take the higher tiers' fill from the eye, so the lowest tier keeps them as legible.
                    vRim = vec3(0.0);
                    #ifndef RIGID
                    if (uRim.a > 0.0)
                    {
                        // The higher tiers' rim, grown and spread with distance (see characterRim).
                        float far = smoothstep(12.0, 34.0, d);
                        vRim = uRim.rgb * uRim.a * (1.0 + 1.8 * far)
                            * pow(1.0 - clamp(abs(dot(n, v)), 0.0, 1.0), mix(max(uRimPower, 0.5), 1.4, far));
                        light += vec3(0.15, 0.16, 0.19) * (0.35 + 0.65 * clamp(abs(dot(n, v)), 0.0, 1.0))
                            * (1.0 + 1.6 * smoothstep(6.0, 32.0, d));
                    }
                    #endif
                    vLight = light;
                }
                float f = 0.0;
                if (uFogOn > 0.5)
                {
                    if (uFogMode == 1) f = clamp((d - uFogParams.x) / max(uFogParams.y - uFogParams.x, 0.0001), 0.0, 1.0);
                    else if (uFogMode == 2) { float k = uFogParams.z * d; f = 1.0 - exp(-k * k); }
                    #ifndef RIGID
                    if (uRim.a > 0.0) f *= 0.5; // characters take half the fog, as on the higher tiers
                    #endif
                }
                vFog = f;
                vUv = aUv;
                vColor = aColor;
                if (uVariation >= 0.0) vColor.rgb = varyBody(aColor.rgb, aPosition, uVariation);
                // Without a base map the colour is the same everywhere but for the light: the whole of it, tone
                // map included, is worked out here, and a pixel only takes its share.
                vFinal = vec3(0.0);
                if (uTextured == 0)
                {
                    vec3 c = (uBaseColor * vColor).rgb * vLight + vRim + uEmission;
                    c = mix(c, uHitColor * 1.6, clamp(uHitFlash, 0.0, 1.0));
                    vFinal = filmicLow(mix(c, uFogColor, f) * uExposure);
                }
                #ifdef FLAT
                float glow = clamp(dot(uEmission, vec3(0.3, 0.5, 0.2)) * 0.8 + uHitFlash * 0.4, 0.0, 1.0);
                vFlat = vec4(vFinal, uAlphaOut == 1 ? uBaseColor.a * aColor.a : glow);
                #endif
                gl_Position = vec4(wp, 1.0) * uViewProj;
            }
            """;

    /// <summary>The lowest tier's program for surfaces without a base map: the colour is worked out at the vertices
    /// and a pixel only takes its share, with the vignette when it draws straight into the window.</summary>
    public static readonly string LitVertexLowFlat = LitVertexLow.Replace(
        "#version 330\n",
        "#version 330\n#define FLAT\n",
        StringComparison.Ordinal
    );

    /// <summary>The same for meshes without bones or a rim: no skinning and no rim at all, where the shared one
    /// pays for a pass over the bone palette and a power even when they are not used.</summary>
    public static readonly string LitVertexLowFlatRigid = LitVertexLow.Replace(
        "#version 330\n",
        "#version 330\n#define FLAT\n#define RIGID\n",
        StringComparison.Ordinal
    );

    /// <summary>
    /// Goes with LitVertexLowFlat or LitVertexLowFlatRigid, since only their FLAT define makes the
    /// vertex stage write vFlat. That define is put in by replacing the exact text "#version 330"
    /// and a line feed at the head of VertexInputs; if that text changed, the define would be lost
    /// and the pair would not link. The vertex stage fills the colour only when uTextured is 0, so
    /// with any other value the surface comes out black. The vignette stays per pixel because it
    /// follows the window and not the triangle: nothing at the centre, half strength at the middle
    /// of an edge, full strength in a corner.
    /// </summary>
    public const string LitFragmentLowFlat = """
        #version 330
        in vec4 vFlat;
        out vec4 fragColor;
        uniform float uDirectVignette;
        uniform vec2 uScreen;
        void main()
        {
            vec3 c = vFlat.rgb;
            if (uDirectVignette > 0.0)
            {
                vec2 d = gl_FragCoord.xy / uScreen - 0.5;
                c *= 1.0 - uDirectVignette * smoothstep(0.25, 0.75, dot(d, d) * 2.0);
            }
            fragColor = vec4(c, vFlat.a);
        }
        """;

    /// <summary>
    /// Pairs with LitVertexLow as it stands, without FLAT. When uTextured is 0 it returns early
    /// with vFinal, which is already fogged and tone mapped, and so skips the texture read. With a
    /// base map the tone map has to run here: its curve is not linear, so it cannot be applied to
    /// the light first and multiplied by the texture afterwards. Flash, fog and tone map keep the
    /// order used at the vertices, so that both paths agree. vColor already holds the body
    /// variation. uFlipV at 1 turns a v of 0.2 into 0.8. Texture alpha counts towards coverage only
    /// on the textured path.
    /// </summary>
    public const string LitFragmentLow =
        """
            #version 330
            in vec2 vUv;
            in vec4 vColor;
            in vec3 vLight;
            in vec3 vRim;
            in float vFog;
            in vec3 vFinal;
            out vec4 fragColor;

            uniform vec4 uBaseColor;
            uniform sampler2D uBaseMap;
            uniform vec3 uEmission;
            uniform float uHitFlash;
            uniform vec3 uHitColor;
            uniform int uAlphaOut;
            uniform float uFlipV;
            uniform int uTextured;    // 0: no base map, the colours alone
            uniform vec3 uFogColor;
            uniform float uExposure;
            uniform float uDirectVignette;
            uniform vec2 uScreen;
            """
        + "\n"
        + ToneMapLow
        + "\n"
        + """

            void main()
            {
                float glow = clamp(dot(uEmission, vec3(0.3, 0.5, 0.2)) * 0.8 + uHitFlash * 0.4, 0.0, 1.0);
                vec4 albedo = uBaseColor * vColor;
                if (uTextured == 0)
                {
                    vec3 c = vFinal;
                    if (uDirectVignette > 0.0)
                    {
                        vec2 d = gl_FragCoord.xy / uScreen - 0.5;
                        c *= 1.0 - uDirectVignette * smoothstep(0.25, 0.75, dot(d, d) * 2.0);
                    }
                    fragColor = vec4(c, uAlphaOut == 1 ? albedo.a : glow);
                    return;
                }
                vec4 tex = texture(uBaseMap, vec2(vUv.x, mix(vUv.y, 1.0 - vUv.y, uFlipV)));
                albedo *= vec4(pow(tex.rgb, vec3(2.2)), tex.a);
                vec3 color = albedo.rgb * vLight + vRim + uEmission;
                color = mix(color, uHitColor * 1.6, clamp(uHitFlash, 0.0, 1.0));
                color = filmicLow(mix(color, uFogColor, vFog) * uExposure);
                if (uDirectVignette > 0.0)
                {
                    vec2 d = gl_FragCoord.xy / uScreen - 0.5;
                    color *= 1.0 - uDirectVignette * smoothstep(0.25, 0.75, dot(d, d) * 2.0);
                }
                fragColor = vec4(color, uAlphaOut == 1 ? albedo.a : glow);
            }
            """;

    // The floor of the frame: the same triangles, one light and ambient, nothing else.
    public const string BareVertex =
        VertexInputs
        + """

            out vec3 vNormal;
            out vec4 vColor;
            void main()
            {
                vec3 wp, wn;
                place(wp, wn);
                vNormal = wn;
                vColor = aColor;
                gl_Position = vec4(wp, 1.0) * uViewProj;
            }
            """;

    /// <summary>
    /// Light runs from 0.35 on a surface turned side-on or away from the sun to 1.0 on one that
    /// faces it; at ndl 0.5 it is 0.35 + 0.325 = 0.675. The normal is normalised here because place
    /// does not do so and blending across a triangle shortens it. A mesh without normals gets an
    /// upward one from GpuMesh, so there is a length to divide by. Colour leaves without exposure,
    /// fog or tone map, which is why none of their uniforms are declared, and alpha is 1 whatever
    /// the base colour holds.
    /// </summary>
    public const string BareFragment = """
        #version 330
        in vec3 vNormal;
        in vec4 vColor;
        out vec4 fragColor;
        uniform vec4 uBaseColor;
        uniform vec3 uSunDir;
        void main()
        {
            float ndl = max(dot(normalize(vNormal), -uSunDir), 0.0);
            fragColor = vec4(uBaseColor.rgb * vColor.rgb * (0.35 + 0.65 * ndl), 1.0);
        }
        """;

    /// <summary>
    /// Uses the same place function as the lit program, so a skinned caster's shadow follows its
    /// pose. The matrix in uViewProj must here be the light's, the same one LitVertex receives as
    /// uLightViewProj; otherwise shadowFactor would look up and compare depths from two different
    /// spaces. wn is required by the signature of place and goes no further. No uv or colour is
    /// passed on, so whole triangles are written to the map. A change to how place moves vertices
    /// reaches the shadow and the surface together, which keeps them from drifting apart.
    /// </summary>
    public const string ShadowVertex =
        VertexInputs
        + """

            void main()
            {
                vec3 wp, wn;
                place(wp, wn);
                gl_Position = vec4(wp, 1.0) * uViewProj;
            }
            """;

    /// <summary>
    /// The depth that rasterising writes is the useful result; the colour is only a constant.
    /// shadowFactor reads the red channel of uShadowMap as a depth, so the sampler has to be given
    /// the depth texture. Reading this white output instead would give 1 everywhere, the farthest
    /// depth, and nothing would be in shadow. There is no discard and no write to gl_FragDepth, so
    /// the depth test can run before this stage.
    /// </summary>
    public const string ShadowFragment = """
        #version 330
        out vec4 fragColor;
        void main() { fragColor = vec4(1.0); }
        """;

    // A triangle over the whole view; the sky reconstructs each pixel's view ray.
    public const string FullScreenVertex = """
        #version 330
        out vec2 vUv;
        void main()
        {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            vUv = p;
            gl_Position = vec4(p * 2.0 - 1.0, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Drawn with FullScreenVertex, whose vUv runs 0..1 over the view. Each pixel is taken back to
    /// the world at the near plane (z -1) and the far plane (z 1), and the difference between the
    /// two points is the view ray, so the camera's position cancels out. Both points need their
    /// division by w before the subtraction. uInverseViewProj must be the inverse of the matrix the
    /// scene is drawn with, or the sky slides against it. Alpha marks the sun for the glow pass:
    /// 0.6 at its centre, about 0.43 at 5 degrees off and 0.15 at 10.
    /// </summary>
    public const string SkyFragment =
        """
            #version 330
            in vec2 vUv;
            out vec4 fragColor;
            uniform mat4 uInverseViewProj;
            """
        + "\n"
        + Atmosphere
        + """

            void main()
            {
                vec4 a = vec4(vUv * 2.0 - 1.0, -1.0, 1.0) * uInverseViewProj;
                vec4 b = vec4(vUv * 2.0 - 1.0, 1.0, 1.0) * uInverseViewProj;
                vec3 dir = normalize(b.xyz / b.w - a.xyz / a.w);
                vec3 c = skyColor(dir);
                float sun = pow(max(dot(dir, -uSunDir), 0.0), 90.0);
                fragColor = vec4(toneMap(c), clamp(sun * 0.6, 0.0, 1.0));
            }
            """;

    // The lowest tier's sky: the same gradient and sun, the sun's two powers by repeated squaring (exact) and the
    // tone map of the lowest tier; the vignette too when it draws straight into the window.
    public const string SkyFragmentLow =
        """
            #version 330
            in vec2 vUv;
            out vec4 fragColor;
            uniform mat4 uInverseViewProj;
            uniform vec3 uSkyTop;
            uniform vec3 uSkyHorizon;
            uniform vec3 uSkyBottom;
            uniform vec3 uSunDir;
            uniform vec3 uSunColor;
            uniform float uExposure;
            uniform float uDirectVignette;
            uniform vec2 uScreen;
            """
        + "\n"
        + ToneMapLow
        + "\n"
        + """
            void main()
            {
                vec4 a = vec4(vUv * 2.0 - 1.0, -1.0, 1.0) * uInverseViewProj;
                vec4 b = vec4(vUv * 2.0 - 1.0, 1.0, 1.0) * uInverseViewProj;
                vec3 dir = normalize(b.xyz / b.w - a.xyz / a.w);
                float y = dir.y;
                vec3 c = y >= 0.0 ? mix(uSkyHorizon, uSkyTop, pow(clamp(y, 0.0, 1.0), 0.55))
                                  : mix(uSkyHorizon, uSkyBottom, pow(clamp(-y, 0.0, 1.0), 0.4));
                float s = max(dot(dir, -uSunDir), 0.0);
                float s2 = s * s, s4 = s2 * s2, s8 = s4 * s4, s16 = s8 * s8, s64 = s16 * s16 * s16 * s16;
                float s90 = s64 * s16 * s8 * s2;
                c += uSunColor * (s8 * 0.12 + s90 * 0.5);
                c = filmicLow(c * uExposure);
                if (uDirectVignette > 0.0)
                {
                    vec2 d = gl_FragCoord.xy / uScreen - 0.5;
                    c *= 1.0 - uDirectVignette * smoothstep(0.25, 0.75, dot(d, d) * 2.0);
                }
                fragColor = vec4(c, clamp(s90 * 0.6, 0.0, 1.0));
            }
            """;

    /// <summary>
    /// There is no model matrix: positions must already be in world space, with each quad turned
    /// and sized before it is uploaded. The attribute layout differs from that of meshes, with uv
    /// at location 1 and colour at 2, so a vertex array made by GpuMesh cannot feed this program.
    /// vWorld is passed on because EffectFragment measures fog distance at each pixel, which keeps
    /// it right across a large quad close to the camera.
    /// </summary>
    public const string EffectVertex = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        uniform mat4 uViewProj;
        out vec2 vUv;
        out vec4 vColor;
        out vec3 vWorld;
        void main()
        {
            vUv = aUv;
            vColor = aColor;
            vWorld = aPosition;
            gl_Position = vec4(aPosition, 1.0) * uViewProj;
        }
        """;

    /// <summary>
    /// The two blend modes need different output. Additive colour is doubled, and fog fades it
    /// towards black, because mixing in the fog colour would add that light to the scene a second
    /// time: 0.5 doubles to 1.0 and at a fog amount of 0.25 becomes 0.75. It is multiplied by alpha
    /// after the tone map, so the blend must add it without applying alpha again, and 0.6 of that
    /// alpha goes out as glow: 0.3 for an alpha of 0.5. The other mode writes plain colour and
    /// coverage, and the blend has to do the multiplying.
    /// </summary>
    public const string EffectFragment =
        """
            #version 330
            in vec2 vUv;
            in vec4 vColor;
            in vec3 vWorld;
            out vec4 fragColor;
            uniform sampler2D uBaseMap;
            uniform vec4 uBaseColor;
            uniform int uAdditive;
            uniform float uFogOn;
            """
        + "\n"
        + Atmosphere
        + """

            void main()
            {
                vec4 t = texture(uBaseMap, vUv);
                vec4 c = t * vColor * uBaseColor;
                vec3 rgb = c.rgb * (uAdditive == 1 ? 2.0 : 1.0);
                if (uFogOn > 0.5)
                {
                    float f = fogAmount(length(vWorld - uCameraPos));
                    rgb = uAdditive == 1 ? rgb * (1.0 - f) : applyFog(rgb, vWorld);
                }
                vec3 mapped = toneMap(rgb);
                if (uAdditive == 1)
                    fragColor = vec4(mapped * c.a, c.a * 0.6); // premultiplied; alpha adds glow
                else
                    fragColor = vec4(mapped, c.a);
            }
            """;

    // The lowest tier's effect program: fog and the tone map are worked out at the corners of each quad, and a
    // pixel only takes the texture's share. A white texture (the soft dot, smoke) gives the same colour as the full
    // program; a coloured one is scaled by the square root of its colour, close to what the tone map's gamma does.
    public const string EffectVertexLow =
        """
            #version 330
            layout(location = 0) in vec3 aPosition;
            layout(location = 1) in vec2 aUv;
            layout(location = 2) in vec4 aColor;
            uniform mat4 uViewProj;
            uniform vec4 uBaseColor;
            uniform int uAdditive;
            uniform float uFogOn;
            uniform vec3 uCameraPos;
            uniform int uFogMode;
            uniform vec4 uFogParams;
            uniform vec3 uFogColor;
            uniform float uExposure;
            out vec2 vUv;
            out vec4 vMapped;
            """
        + "\n"
        + ToneMapLow
        + "\n"
        + """
            void main()
            {
                vec3 rgb = aColor.rgb * uBaseColor.rgb * (uAdditive == 1 ? 2.0 : 1.0);
                if (uFogOn > 0.5)
                {
                    float d = length(aPosition - uCameraPos);
                    float f = 0.0;
                    if (uFogMode == 1) f = clamp((d - uFogParams.x) / max(uFogParams.y - uFogParams.x, 0.0001), 0.0, 1.0);
                    else if (uFogMode == 2) { float k = uFogParams.z * d; f = 1.0 - exp(-k * k); }
                    rgb = uAdditive == 1 ? rgb * (1.0 - f) : mix(rgb, uFogColor, f);
                }
                vMapped = vec4(filmicLow(rgb * uExposure), aColor.a * uBaseColor.a);
                vUv = aUv;
                gl_Position = vec4(aPosition, 1.0) * uViewProj;
            }
            """;

    /// <summary>
    /// vMapped arrives from EffectVertexLow already doubled for additive effects, fogged and tone
    /// mapped, so the texture scales gamma-encoded colour. That is why its square root is taken: a
    /// texel of 0.25 scales by 0.5, where a true 1/2.2 power would give about 0.53, and a white
    /// texel changes nothing. The output follows the same contract as EffectFragment, multiplied by
    /// alpha with 0.6 of it as glow when additive and plain colour with coverage otherwise, so one
    /// blend state suits both tiers. Keep the two in step when either changes.
    /// </summary>
    public const string EffectFragmentLow = """
        #version 330
        in vec2 vUv;
        in vec4 vMapped;
        out vec4 fragColor;
        uniform sampler2D uBaseMap;
        uniform int uAdditive;
        uniform float uDirectVignette;
        uniform vec2 uScreen;
        void main()
        {
            vec4 t = texture(uBaseMap, vUv);
            vec3 c = vMapped.rgb * sqrt(t.rgb);
            if (uDirectVignette > 0.0)
            {
                vec2 d = gl_FragCoord.xy / uScreen - 0.5;
                c *= 1.0 - uDirectVignette * smoothstep(0.25, 0.75, dot(d, d) * 2.0);
            }
            float a = t.a * vMapped.a;
            fragColor = uAdditive == 1 ? vec4(c * a, a * 0.6) : vec4(c, a);
        }
        """;

    // Glow: keep what glows, then blur it in two directions.
    public const string BrightFragment = """
        #version 330
        in vec2 vUv;
        out vec4 fragColor;
        uniform sampler2D uSource;
        uniform vec2 uTexel;
        void main()
        {
            vec4 s = vec4(0.0);
            for (int x = 0; x < 2; x++)
                for (int y = 0; y < 2; y++)
                {
                    vec4 c = texture(uSource, vUv + (vec2(x, y) - 0.5) * uTexel);
                    s += vec4(c.rgb * c.a, 1.0);
                }
            fragColor = vec4(s.rgb / 4.0, 1.0);
        }
        """;

    /// <summary>
    /// One pass blurs along uStep only, so a full blur takes two, the second reading what the first
    /// wrote: on a source 640 wide, uStep is (1/640, 0) for the horizontal one. Five reads stand in
    /// for nine texels: an offset of 1.384615 falls between the first and second neighbour, and
    /// linear filtering blends them about 0.615 to 0.385. The source therefore has to be filtered
    /// linearly. The weights, 0.227027 + 2 * 0.316216 + 2 * 0.070270, add up to 1, so brightness is
    /// kept; change one and the others must make up for it.
    /// </summary>
    public const string BlurFragment = """
        #version 330
        in vec2 vUv;
        out vec4 fragColor;
        uniform sampler2D uSource;
        uniform vec2 uStep;   // one texel along the blur's direction
        void main()
        {
            vec3 c = texture(uSource, vUv).rgb * 0.227027;
            c += (texture(uSource, vUv + uStep * 1.384615).rgb + texture(uSource, vUv - uStep * 1.384615).rgb) * 0.316216;
            c += (texture(uSource, vUv + uStep * 3.230769).rgb + texture(uSource, vUv - uStep * 3.230769).rgb) * 0.070270;
            fragColor = vec4(c, 1.0);
        }
        """;

    /// <summary>
    /// Edges are smoothed first, on the scene alone, then glow is added and the vignette darkens
    /// both. The scene is already gamma encoded, so no conversion follows. smoothEdges leaves a
    /// pixel alone when contrast is below an eighth of the brightest neighbour, or 0.04 in dark
    /// areas. Across a level edge with 0.8 above and 0.2 below, dir is -0.6 / 0.03 = -20 texels
    /// along x, clamped to -2; the 0.03 also prevents a division by zero. The wider blend b is
    /// dropped for a when its luma leaves the local range, a sign that it reached past the edge.
    /// </summary>
    public const string FinalFragment = """
        #version 330
        in vec2 vUv;
        out vec4 fragColor;
        uniform sampler2D uScene;
        uniform sampler2D uGlow;
        uniform float uGlowStrength;
        uniform float uVignette;
        uniform vec2 uTexel;      // one scene texel
        uniform int uSmoothEdges; // 1: soften stair-stepped edges (the scene target is not multisampled)

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        // Edge smoothing after the idea of fast approximate anti-aliasing: find the edge's direction from the
        // luma around the pixel and blend along it, more where the contrast is high.
        vec3 smoothEdges(vec2 uv)
        {
            vec3 m = texture(uScene, uv).rgb;
            float lm = luma(m);
            float ln = luma(texture(uScene, uv + vec2(0.0, uTexel.y)).rgb);
            float ls = luma(texture(uScene, uv - vec2(0.0, uTexel.y)).rgb);
            float le = luma(texture(uScene, uv + vec2(uTexel.x, 0.0)).rgb);
            float lw = luma(texture(uScene, uv - vec2(uTexel.x, 0.0)).rgb);
            float lo = min(lm, min(min(ln, ls), min(le, lw)));
            float hi = max(lm, max(max(ln, ls), max(le, lw)));
            float range = hi - lo;
            if (range < max(0.04, hi * 0.125)) return m;
            vec2 dir = vec2(-(ln - ls), le - lw);
            dir = dir / (min(abs(dir.x), abs(dir.y)) + 0.03) * uTexel;
            dir = clamp(dir, -2.0 * uTexel, 2.0 * uTexel);
            vec3 a = 0.5 * (texture(uScene, uv - dir * 0.17).rgb + texture(uScene, uv + dir * 0.17).rgb);
            vec3 b = 0.5 * a + 0.25 * (texture(uScene, uv - dir * 0.5).rgb + texture(uScene, uv + dir * 0.5).rgb);
            float lb = luma(b);
            return (lb < lo || lb > hi) ? a : b;
        }

        void main()
        {
            vec3 c = uSmoothEdges == 1 ? smoothEdges(vUv) : texture(uScene, vUv).rgb;
            if (uGlowStrength > 0.0)
            {
                vec3 g = texture(uGlow, vUv).rgb * uGlowStrength;
                c = 1.0 - (1.0 - c) * (1.0 - g); // screen blend: bright but never past white
            }
            vec2 d = vUv - 0.5;
            c *= 1.0 - uVignette * smoothstep(0.25, 0.75, dot(d, d) * 2.0);
            fragColor = vec4(c, 1.0);
        }
        """;

    /// <summary>
    /// Takes positions in pixels and maps them to clip space: in a 1920 by 1080 window (960, 540)
    /// lands at the centre, and (0, 0) at (-1, -1), the lower left corner. y is not turned over
    /// here, so positions have to be given with y growing upwards. uScreen must be the size of the
    /// target being drawn to and not zero. UiFragment declares the same uniform and divides
    /// gl_FragCoord by it, so both stages share one value and one type.
    /// </summary>
    public const string UiVertex = """
        #version 330
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        uniform vec2 uScreen;
        out vec2 vUv;
        out vec4 vColor;
        void main()
        {
            vUv = aUv;
            vColor = aColor;
            gl_Position = vec4(aPosition / uScreen * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// uShading picks the path, and uEffect counts only when it is 4; an effect of 0 then draws as
    /// normal. Text puts the glyph's outline at an alpha of 0.5 and uses fwidth to keep its soft
    /// edge about a pixel wide at any scale. Grey is taken after the tint, so the tint's hue goes
    /// too. Rays and scope replace the texture, while bound tints it. The ray counts 9 and 4 must
    /// stay whole numbers, or a seam shows where atan jumps from pi to -pi. The scope measures in
    /// half heights: radius 0.8 at 1080 high is 432 pixels.
    /// </summary>
    public const string UiFragment = """
        #version 330
        in vec2 vUv;
        in vec4 vColor;
        out vec4 fragColor;
        uniform sampler2D uTexture;
        uniform vec2 uScreen;
        uniform int uShading;  // 0 normal, 1 grey, 2 distance-field text, 3 blurred backdrop (uTexture read by window position), 4 material
        uniform float uFlipV;  // 1 for a camera's target, whose rows run bottom up
        uniform int uEffect;   // a material's effect: 0 none, 1 rays, 2 scope, 3 bound
        uniform float uRadius; // a material's _radius
        uniform vec4 uAccent;  // a material's colour
        uniform float uTime;   // a material's _timeControl, in seconds (bound: its _TimeUnscale)
        void main()
        {
            vec4 t = texture(uTexture, vec2(vUv.x, mix(vUv.y, 1.0 - vUv.y, uFlipV)));
            vec4 c;
            if (uShading == 3)
                c = vec4(texture(uTexture, gl_FragCoord.xy / uScreen).rgb * vColor.rgb, vColor.a);
            else if (uShading == 2)
            {
                float w = fwidth(t.a) * 0.75;
                c = vec4(vColor.rgb, vColor.a * smoothstep(0.5 - w, 0.5 + w, t.a));
            }
            else
            {
                c = t * vColor;
                if (uShading == 1) c.rgb = vec3(dot(c.rgb, vec3(0.3, 0.59, 0.11)));
                if (uShading == 4 && uEffect == 1)
                {
                    // Rays turning slowly about the centre and a glow that breathes, fading out to the edges.
                    vec2 p = (vUv - 0.5) * vec2(1.6, 1.0);
                    float r = length(p);
                    float a = atan(p.y, p.x);
                    float rays = pow(0.5 + 0.5 * sin(a * 9.0 + uTime * 0.35), 4.0);
                    rays *= 0.6 + 0.4 * sin(a * 4.0 - uTime * 0.2);
                    float fall = smoothstep(0.8, 0.08, r);
                    float glow = smoothstep(0.55, 0.0, r) * (0.8 + 0.2 * sin(uTime * 1.2));
                    float light = (rays * 0.5 * fall + glow * 0.6) * uAccent.a;
                    c = vec4(uAccent.rgb * vColor.rgb, light * vColor.a);
                }
                else if (uShading == 4 && uEffect == 2)
                {
                    // Clear within the circle, dark beyond, a thin dark rim and a soft shade just inside it.
                    float r = length(gl_FragCoord.xy - uScreen * 0.5) / (uScreen.y * 0.5);
                    float px = 1.0 / (uScreen.y * 0.5);
                    float outside = smoothstep(uRadius - px, uRadius + px, r);
                    float shade = smoothstep(uRadius * 0.7, uRadius, r) * 0.45;
                    c = vec4(vColor.rgb, max(outside, shade) * vColor.a);
                }
                else if (uShading == 4 && uEffect == 3)
                {
                    // A band of light running across the frame, on the seconds its clock gives back.
                    float s = uTime * 20.0;
                    float band = pow(0.5 + 0.5 * sin((gl_FragCoord.x + gl_FragCoord.y) * 0.015 - s * 3.0), 6.0);
                    c = vec4(mix(c.rgb, vec3(1.0), band * 0.6) * uAccent.rgb, c.a * uAccent.a);
                }
            }
            fragColor = c;
        }
        """;
}
