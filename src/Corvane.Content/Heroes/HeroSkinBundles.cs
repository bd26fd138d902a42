using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Content.Heroes;

/// <summary>
/// The skin record in each hero skin's bundle, registered as "HeroSkins/" + the bundle's name. A skin's body is its
/// hero style's own (its build differs from skin to skin, so it is not laid over another skeleton): the record
/// gives the skin's gender, a rank chevron on the left sleeve once the skin is at its last evolution, and the
/// pennant the hero plants beside him while the victory plays.
/// </summary>
public static class HeroSkinBundles
{
    public const string Folder = "HeroSkins/";

    /// <summary>The evolution at which a skin wears its rank chevron: the last one a skin reaches.</summary>
    public const int RankEvolution = 2;

    public const string RankChevron = "RankChevron";
    public const string VictoryPennant = "VictoryPennant";

    // The bundle of every skin, with its hero's gender.
    static readonly (string Bundle, Gender Gender)[] Skins =
    [
        ("hero_marlow", Gender.Male),
        ("hero_marlow_ranger", Gender.Male),
        ("hero_marlow_nightwatch", Gender.Male),
        ("hero_marlow_demolition", Gender.Male),
        ("hero_marlow_inferno", Gender.Male),
        ("hero_marlow_woodsman", Gender.Male),
        ("hero_marlow_prism", Gender.Male),
        ("hero_hale", Gender.Female),
        ("hero_hale_frostline", Gender.Female),
        ("hero_hale_echo", Gender.Female),
        ("hero_hale_medic", Gender.Female),
        ("hero_hale_stormcall", Gender.Female),
        ("hero_brandt", Gender.Male),
        ("hero_brandt_whiteout", Gender.Male),
        ("hero_brandt_ironclad", Gender.Male),
        ("hero_sable", Gender.Female),
        ("hero_sable_ember", Gender.Female),
        ("hero_sable_forgeguard", Gender.Female),
        ("hero_reyes", Gender.Male),
        ("hero_reyes_tidebreaker", Gender.Male),
        ("hero_reyes_stormfront", Gender.Male),
    ];

    public static void Register()
    {
        foreach (var (bundle, gender) in Skins)
            if (!Assets.IsRegistered(Folder + bundle))
                Assets.Register(Folder + bundle, () => Build(gender));
    }

    static HeroSkinBundle Build(Gender gender)
    {
        // Under the body model, so that it stands at the side the hero faces.
        HeroSkinBundleWinObject[] victory = [new() { NameParent = "Face/FullModel", Go = pennant.Value }];
        var bundle = new HeroSkinBundle { Gender = gender };
        for (int evolution = 0; evolution <= RankEvolution; evolution++)
            bundle.EvolveData.Add(
                new HeroSkinBundleEvolve
                {
                    Evolve = evolution,
                    ArrHeroSkinBundleObject =
                        evolution == RankEvolution
                            ? [new() { NameParent = BonePath(HumanBone.LeftUpperArm), Go = chevron.Value }]
                            : [],
                    ArrHeroSkinBundleWinObject = victory,
                }
            );
        return bundle;
    }

    /// <summary>The path of a bone under the hero's root: the facing, the body model, its skeleton, then the bone chain.</summary>
    static string BonePath(HumanBone bone)
    {
        var chain = new List<string>();
        for (var b = bone; HumanBones.IsValid(b); b = HumanBones.Parent(b))
            chain.Add(HumanBones.Name(b));
        chain.Reverse();
        return "Face/FullModel/Body/" + HumanoidRig.RootName + "/" + string.Join('/', chain);
    }

    // Two gold chevrons on a dark patch, on the outside of the upper arm a hand's width below the shoulder.
    static readonly Lazy<Template> chevron = new(() =>
        new Template(
            RankChevron,
            root =>
            {
                var m = new MeshBuilder();
                var patch = new Vector4(0.1f, 0.11f, 0.13f, 1);
                var gold = new Vector4(0.93f, 0.72f, 0.22f, 1);
                m.Box(Vector3.Zero, new(0.012f, 0.075f, 0.07f), 0.003f, patch);
                foreach (float y in (ReadOnlySpan<float>)[0.012f, -0.016f])
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    m.With(
                        Matrix4x4.CreateRotationX(side * 0.6f) * Matrix4x4.CreateTranslation(-0.004f, y, side * 0.016f),
                        b => b.Box(Vector3.Zero, new(0.008f, 0.011f, 0.04f), 0, gold)
                    );
                var model = new SceneObject(root.World, "Model");
                model.Transform.SetParent(root.Transform, false);
                // Outwards of the left arm and down it, where a sleeve carries its rank.
                model.Transform.LocalPosition = new Vector3(-0.055f, -0.09f, 0);
                MeshRenderer.Create(
                    model,
                    m.ToMesh(RankChevron),
                    Material.Lit(Vector4.One, new Vector4(0.25f, 0.18f, 0.04f, 1), RankChevron)
                );
            }
        )
    );

    // A short pole with a pennant in the accent orange, planted at the hero's right and a little ahead of him.
    static readonly Lazy<Template> pennant = new(() =>
        new Template(
            VictoryPennant,
            root =>
            {
                var m = new MeshBuilder();
                var pole = new Vector4(0.2f, 0.2f, 0.22f, 1);
                var cloth = new Vector4(0.96f, 0.45f, 0.1f, 1);
                var band = new Vector4(0.95f, 0.93f, 0.88f, 1);
                m.Box(new(0, 0.8f, 0), new(0.035f, 1.6f, 0.035f), 0.01f, pole);
                m.Box(new(0, 1.62f, 0), new(0.06f, 0.05f, 0.06f), 0.015f, pole);
                m.Box(new(0, 1.38f, 0.24f), new(0.012f, 0.34f, 0.46f), 0.004f, cloth);
                m.Box(new(0.001f, 1.38f, 0.24f), new(0.014f, 0.07f, 0.46f), 0, band);
                CornerShading.Bake(m, 0, 1.7f, 0.5f);
                var model = new SceneObject(root.World, "Model");
                model.Transform.SetParent(root.Transform, false);
                model.Transform.LocalPosition = new Vector3(0.7f, 0, 1.1f);
                MeshRenderer
                    .Create(model, m.ToMesh(VictoryPennant), Material.Lit(Vector4.One, name: VictoryPennant))
                    .CastShadows = true;
            }
        )
    );
}
