using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Content.Zombies;

/// <summary>
/// The pictures of the zombies that screens show by name (the loading tips), rendered from the real models and
/// carried in a zombie picture bundle that the main base takes over.
/// </summary>
public static class ZombiePictures
{
    public const string Bundle = "ui_zombie_pictures";
    public const string Path = "UI/Zombies/" + Bundle;

    /// <summary>Pixels of a picture: head and shoulders.</summary>
    public static readonly (int Width, int Height) Size = (200, 250);

    /// <summary>The names screens ask for, and the kind each shows.</summary>
    static readonly (string Name, string Kind)[] Pictures = [("zombiebrute_01", BruteAssets.BrutePath)];

    public static void Register()
    {
        if (!Assets.IsRegistered(Path))
            Assets.Register(Path, Build);
    }

    /// <summary>The tag of the atlas the pictures are packed in.</summary>
    public const string AtlasTag = "zombie_pictures";

    /// <summary>Pixels a side of the atlas page: room for four pictures.</summary>
    const int AtlasSize = 512;

    static Resource2DZombieBundle Build()
    {
        var bundle = new Resource2DZombieBundle();
        if (World.CurrentOrNull is not { } world)
            return bundle;
        Cast.Register();
        BruteAssets.RegisterCast();
        // Every picture is one cell of the bundle's atlas, so the tips draw them from a single texture; each
        // record's sprite is the cell, named like the record.
        var atlas = new SpriteAtlas(AtlasSize, Bundle, AtlasTag);
        bundle.SpriteAtlas = atlas;
        foreach (var (name, path) in Pictures)
            if (Assets.Load<CharacterKind>(path) is { } kind)
                bundle.ListZombieNameAndResourceCDNs.Add(
                    new ZombieNameAndResourceCDN
                    {
                        Name = name,
                        Sprite = ModelPortrait.CharacterPicture(world, kind, 7, name, Size.Width, Size.Height, atlas),
                    }
                );
        return bundle;
    }
}
