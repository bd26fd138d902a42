using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Assets;
using Corvane.Framework.Tables;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Content.Tests.Characters;

/// <summary>
/// A hero and each of its skins are told apart by their outline, not only by their colours: the shipped skin table's
/// styles are loaded as the game loads them and their looks compared by the parts that shape the body.
/// </summary>
public sealed class HeroSilhouetteTests : IDisposable
{
    // The catalogue's registrations are process-wide; later tests build their own.
    public void Dispose() => Assets.Reset();

    /// <summary>What the head, the back, the chest, the hip and the hair add to the outline.</summary>
    readonly record struct Gear(Prop Head, Prop Back, Prop Chest, Prop Hip, HairStyle? Hair);

    /// <summary>The frame the gear sits on.</summary>
    readonly record struct Frame(Sex Sex, float Height, float Build, float Brawn);

    static Gear GearOf(Look look) => new(look.Head, look.Back, look.Chest, look.Hip, look.Hair);

    static Frame FrameOf(Look look) => new(look.Sex, look.Height, look.Build, look.Brawn);

    static (string Hero, string Skin, Look Look)[] ShippedLooks()
    {
        var errors = new List<ConfigCellError>();
        var csv = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data/Tables/ConfigHeroSkinGeneral.csv"));
        var skins = ConfigHeroSkinGeneral.FromCsv(csv, "skins", errors);
        Assert.Empty(errors);
        HeroSkinLooks.Register();
        return
        [
            .. skins.dataArray.Select(s =>
            {
                var kind = Assets.Load<CharacterKind>(s.HeroStyle);
                Assert.True(kind is not null, $"{s.FragmentSkinHero}: no character at {s.HeroStyle}");
                return (s.ForHeroName, s.FragmentSkinHero, kind.Look);
            }),
        ];
    }

    [Fact]
    public void Every_hero_and_each_of_its_skins_wear_a_head_back_and_hair_of_their_own()
    {
        var looks = ShippedLooks();
        foreach (var hero in looks.GroupBy(l => l.Hero))
        {
            Assert.True(hero.Count() > 1, $"{hero.Key} has no skin besides the default");
            foreach (var same in hero.GroupBy(l => GearOf(l.Look)).Where(g => g.Count() > 1))
                Assert.Fail(
                    $"{hero.Key}: {string.Join(" and ", same.Select(l => l.Skin))} share the outline {same.Key}"
                );
        }
    }

    [Fact]
    public void The_heroes_in_their_default_skins_differ_in_frame_and_in_gear()
    {
        var defaults = ShippedLooks().GroupBy(l => l.Hero).Select(g => g.First()).ToArray();
        Assert.True(defaults.Length >= 5);
        foreach (var same in defaults.GroupBy(d => GearOf(d.Look)).Where(g => g.Count() > 1))
            Assert.Fail($"{string.Join(" and ", same.Select(d => d.Hero))} wear the same gear {same.Key}");
        foreach (var same in defaults.GroupBy(d => FrameOf(d.Look)).Where(g => g.Count() > 1))
            Assert.Fail($"{string.Join(" and ", same.Select(d => d.Hero))} have the same frame {same.Key}");
        // Near twins read as one body too: any two heroes stand 4 cm apart in height, or differ by a fifth of the
        // scale in bulk or in muscle.
        foreach (var a in defaults)
        foreach (var b in defaults.Where(b => string.CompareOrdinal(a.Hero, b.Hero) < 0))
        {
            var (x, y) = (FrameOf(a.Look), FrameOf(b.Look));
            Assert.True(
                x.Sex != y.Sex
                    || MathF.Abs(x.Height - y.Height) >= 0.04f
                    || MathF.Abs(x.Build - y.Build) >= 0.2f
                    || MathF.Abs(x.Brawn - y.Brawn) >= 0.2f,
                $"{a.Hero} ({x}) and {b.Hero} ({y}) are all but one frame"
            );
        }
    }

    [Fact]
    public void Each_hero_rests_in_an_idle_of_its_own_and_its_skins_in_the_hero_s()
    {
        var errors = new List<ConfigCellError>();
        var csv = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data/Tables/ConfigHeroSkinGeneral.csv"));
        var skins = ConfigHeroSkinGeneral.FromCsv(csv, "skins", errors);
        HeroSkinLooks.Register();
        var idles = skins
            .dataArray.Select(s => (s.ForHeroName, Idle: Assets.Load<CharacterKind>(s.HeroStyle)!.Clip("Idle")))
            .ToArray();
        foreach (var hero in idles.GroupBy(i => i.ForHeroName))
            Assert.True(hero.Select(i => i.Idle).Distinct().Count() == 1, $"{hero.Key}'s skins rest in other idles");
        foreach (var same in idles.DistinctBy(i => i.ForHeroName).GroupBy(i => i.Idle).Where(g => g.Count() > 1))
            Assert.Fail($"{string.Join(" and ", same.Select(i => i.ForHeroName))} rest in the same idle");
    }

    [Fact]
    public void Every_hero_look_with_its_gear_stays_in_the_triangle_budget()
    {
        foreach (var (_, skin, look) in ShippedLooks())
        {
            var mesh = BodyBuilder.Build(look, 0).Mesh;
            Assert.True(
                mesh.TriangleCount is >= 1200 and <= 2500,
                $"{skin}: {mesh.TriangleCount} triangles, outside 1,200 to 2,500"
            );
            Assert.InRange(mesh.Bounds.Max.Y, look.Height * 0.85f, look.Height * 1.15f);
        }
    }
}
