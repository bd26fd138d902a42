using System.Numerics;
using Corvane.Content.Kit.Characters;

namespace Corvane.Content.Workers;

/// <summary>
/// The five workers: living people in work clothes, each kind told apart by its colours and outline. Their rim
/// light is the hero's warm one, so they read as on the hero's side against the cold-lit dead.
/// </summary>
public static class WorkerLooks
{
    static readonly Vector4 AllyRim = new(1f, 0.75f, 0.45f, 0.4f);
    static readonly Vector4 HiVis = new(0.85f, 0.62f, 0.08f, 1);

    /// <summary>The foreman: broad, in a high-visibility vest over a grey shirt and a cap.</summary>
    public static readonly Look Foreman = new()
    {
        Sex = Sex.Male,
        Height = 1.8f,
        HeightSpread = 0.03f,
        Build = 0.75f,
        BuildSpread = 0.1f,
        Outfit = Outfit.Casual(new Vector4(0.32f, 0.34f, 0.36f, 1), Palette.Khaki) with
        {
            Vest = HiVis,
            Sleeves = Sleeves.Long,
            Gloves = Palette.Leather,
        },
        Head = Prop.Cap,
        Hair = HairStyle.Short,
        Layer = "NPC",
        Rim = AllyRim,
    };

    /// <summary>The mechanic: lean, in oil-stained blue overalls, bare-headed with a buzz cut.</summary>
    public static readonly Look Mechanic = Foreman with
    {
        Height = 1.76f,
        Build = 0.35f,
        Outfit = Outfit.Suit(new Vector4(0.12f, 0.2f, 0.38f, 1)) with { Torn = 0.15f },
        Head = Prop.None,
        Hair = HairStyle.Buzz,
    };

    /// <summary>The clerk: a white shirt and dark trousers, hair in a bun.</summary>
    public static readonly Look Clerk = Foreman with
    {
        Sex = Sex.Female,
        Height = 1.66f,
        Build = 0.4f,
        Outfit = Outfit.Office(new Vector4(0.78f, 0.8f, 0.82f, 1)),
        Head = Prop.None,
        Hair = HairStyle.Bun,
    };

    /// <summary>The nurse: pale scrubs and long hair.</summary>
    public static readonly Look Nurse = Clerk with
    {
        Height = 1.7f,
        Outfit = Outfit.Casual(new Vector4(0.42f, 0.62f, 0.62f, 1), new Vector4(0.38f, 0.56f, 0.56f, 1)) with
        {
            Sleeves = Sleeves.Short,
            Collar = true,
            Shoes = Palette.Medic,
        },
        Hair = HairStyle.Long,
    };

    /// <summary>Scarlet: tall, in a red jacket with the sleeves rolled and a red ponytail.</summary>
    public static readonly Look Scarlet = Clerk with
    {
        Height = 1.74f,
        HeightSpread = 0,
        Build = 0.45f,
        BuildSpread = 0,
        Outfit = Outfit.Casual(new Vector4(0.62f, 0.08f, 0.07f, 1), Palette.Charcoal) with
        {
            Sleeves = Sleeves.Long,
            Collar = true,
            Shoes = Palette.Leather,
        },
        Hair = HairStyle.Ponytail,
        HairColour = new Vector4(0.55f, 0.16f, 0.08f, 1),
        Skin = Palette.SkinTones[0],
    };
}
