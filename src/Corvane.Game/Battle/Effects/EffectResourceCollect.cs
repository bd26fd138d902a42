using System.Numerics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Battle.Effects;

/// <summary>The burst shown when a reward is collected, coloured after the reward and carrying its icon.</summary>
public sealed class EffectResourceCollect : Behaviour
{
    static readonly int MainTexST = Engine.Rendering.ShaderProperty.ToId("_MainTex_ST");

    /// <summary>Systems whose start colour follows the reward.</summary>
    public ParticleSystem[] ArrParticleSystemColor = [];

    /// <summary>The template of the particle renderer that shows the icon.</summary>
    public Template? ParticleSystemIcon;

    [NotCopied]
    ParticleSystem[] ArrParticleSystem = [];

    [NotCopied]
    readonly Dictionary<Sprite, ParticleSystem> dicSpritePSR = [];

    protected override void Start()
    {
        var all = SceneObject.GetComponentsInChildren<ParticleSystem>();
        ArrParticleSystem = all;
    }

    /// <summary>Plays the burst with the icon and colour; nothing without an icon or its texture.</summary>
    public void Play(Sprite? icon, Vector4 color)
    {
        if (icon?.Texture is not { } texture)
            return;
        foreach (var ps in ArrParticleSystemColor)
            if (ps)
                ps.StartColor = color;
        if (!dicSpritePSR.TryGetValue(icon, out var iconSystem) && ParticleSystemIcon is not null)
        {
            var o = ParticleSystemIcon.Instantiate(SceneObject.World, Transform);
            o.Name = icon.Name;
            iconSystem = o.GetComponentInChildren<ParticleSystem>(includeInactive: true);
            if (iconSystem is not null)
            {
                var rect = icon.PixelRect;
                float w = Math.Max(1, texture.Width),
                    h = Math.Max(1, texture.Height);
                var material = (
                    iconSystem.Material ?? new Engine.Rendering.Material(Engine.Rendering.Material.Particle)
                ).Copy(icon.Name);
                material.MainTexture = texture;
                // Scale then offset of the icon's rectangle in its texture.
                material.SetVector(MainTexST, new Vector4(rect.Width / w, rect.Height / h, rect.X / w, rect.Y / h));
                iconSystem.Material = material;
                o.Transform.LocalScale = new Vector3(rect.Width * 0.5f / Math.Max(1, rect.Height), 0.5f, 0.5f);
                o.SetActive(true);
                dicSpritePSR[icon] = iconSystem;
            }
        }
        iconSystem?.Play();
        foreach (var ps in ArrParticleSystem)
            if (ps)
            {
                ps.Stop(withChildren: false);
                ps.Play(withChildren: false);
            }
    }
}
