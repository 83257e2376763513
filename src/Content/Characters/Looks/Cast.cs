using NineMonths.Content.Characters.Clothes;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Looks;

/// <summary>The people of the town, each told apart by build, hair and clothes.</summary>
public static class Cast
{
    /// <summary>The player character: expecting, with her hair in a bun.</summary>
    public static CharacterLook PregnantWoman { get; } = new("Her", new BodyBuild(1.65f, 0.95f, 1.08f, 1.0f, 1.0f), Outfits.HerSkin,
        Color.FromHex("#6B3F2A"), HairStyle.Bun, Outfits.Designs[0]);

    /// <summary>The player character in the pool: the same woman in her swimsuit, hair in a ponytail.</summary>
    public static CharacterLook Swimmer { get; } = PregnantWoman with { Name = "Her (swimming)", HairStyle = HairStyle.Ponytail, Clothes = Outfits.Swimsuit };

    /// <summary>Her partner: tall, short dark hair, a beard, a green shirt and jeans.</summary>
    public static CharacterLook Partner { get; } = new("Partner", new BodyBuild(1.82f, 1.12f, 0.96f, 1.05f, 0, Feminine: false), Color.FromHex("#C98E68"),
        Color.FromHex("#2E2420"), HairStyle.Short,
        new ClothesDesign("Partner", Color.FromHex("#5E9E6E"), Color.FromHex("#3D4F73"), Color.FromHex("#6B4A35"), Sleeves.Long, Legwear.Trousers, Pattern.Check, Color.FromHex("#7FBF8E")),
        Beard: true);

    /// <summary>The courier: a brown uniform with shorts, a badge and a peaked cap.</summary>
    public static CharacterLook Courier { get; } = new("Courier", new BodyBuild(1.74f, 1.05f, 1.0f, 1.1f, 0, Feminine: false), Color.FromHex("#8D5A3B"),
        Color.FromHex("#1F1A17"), HairStyle.Cap,
        new ClothesDesign("Courier", Color.FromHex("#B5793C"), Color.FromHex("#7A4F2A"), Color.FromHex("#3B2A20"), Sleeves.Short, Legwear.Shorts, Badge: Color.FromHex("#FFD23F"), Belt: true),
        CapColor: Color.FromHex("#7A4F2A"));

    /// <summary>The gym trainer: broad and athletic in a red vest and black shorts.</summary>
    public static CharacterLook Trainer { get; } = new("Trainer", new BodyBuild(1.78f, 1.22f, 0.95f, 1.0f, 0, Feminine: false), Color.FromHex("#B97A56"),
        Color.FromHex("#141414"), HairStyle.Bald,
        new ClothesDesign("Trainer", Color.FromHex("#E63946"), Color.FromHex("#1D1D24"), Color.FromHex("#F1FAEE"), Sleeves.None, Legwear.Shorts, SideStripes: true, TopAccent: Color.FromHex("#F1FAEE")));

    /// <summary>The swimming instructor: a lifeguard's red top and yellow shorts, short fair hair.</summary>
    public static CharacterLook SwimmingInstructor { get; } = new("Swimming instructor", new BodyBuild(1.70f, 1.05f, 1.0f, 0.95f), Color.FromHex("#F1C6A6"),
        Color.FromHex("#E3C26E"), HairStyle.Short,
        new ClothesDesign("Instructor", Color.FromHex("#D62828"), Color.FromHex("#FFC300"), Color.FromHex("#F2F2F2"), Sleeves.Short, Legwear.Shorts, Badge: Color.FromHex("#FFFFFF")));

    /// <summary>The doctor: grey curls, glasses and a white coat over a blue shirt.</summary>
    public static CharacterLook Doctor { get; } = new("Doctor", new BodyBuild(1.68f, 1.0f, 1.02f, 1.05f), Color.FromHex("#D9A07E"),
        Color.FromHex("#B8B5B0"), HairStyle.Curly,
        new ClothesDesign("Doctor", Color.FromHex("#8EC5E8"), Color.FromHex("#4A5568"), Color.FromHex("#2D3748"), Sleeves.Long, Legwear.Trousers, Coat: Color.FromHex("#F7F9FB"), Badge: Color.FromHex("#2B6CB0")),
        Glasses: true);

    /// <summary>The waiter: a white shirt, black trousers and a long black apron, hair combed back.</summary>
    public static CharacterLook Waiter { get; } = new("Waiter", new BodyBuild(1.76f, 1.0f, 0.95f, 0.9f, 0, Feminine: false), Color.FromHex("#E0AC84"),
        Color.FromHex("#3A2A22"), HairStyle.Short,
        new ClothesDesign("Waiter", Color.FromHex("#FAFAFA"), Color.FromHex("#22222A"), Color.FromHex("#111111"), Sleeves.Long, Legwear.Trousers, Apron: Color.FromHex("#2B2B33"), Belt: true));

    /// <summary>The supermarket's cashier, in the shop's teal tabard over a white shirt.</summary>
    public static CharacterLook Cashier { get; } = new("Cashier", new BodyBuild(1.64f, 0.96f, 1.0f, 0.95f), Color.FromHex("#C68B67"),
        Color.FromHex("#2E1F18"), HairStyle.Bun,
        new ClothesDesign("Cashier", Color.FromHex("#5DAFA8"), Color.FromHex("#3A3F58"), Color.FromHex("#2B2B33"), Sleeves.Short, Legwear.Trousers, Apron: Color.FromHex("#4A938D")));

    /// <summary>The passers-by of the park and the streets.</summary>
    public static IReadOnlyList<CharacterLook> Walkers { get; } =
    [
        new("Walker: jogger", new BodyBuild(1.68f, 0.95f, 1.0f, 0.9f), Color.FromHex("#6E4530"), Color.FromHex("#1B1B1B"), HairStyle.Ponytail,
            new ClothesDesign("Jogger", Color.FromHex("#FF8FAB"), Color.FromHex("#3A3F58"), Color.FromHex("#FFFFFF"), Sleeves.None, Legwear.Trousers, SideStripes: true, TopAccent: Color.FromHex("#FFFFFF"))),
        new("Walker: grandpa", new BodyBuild(1.70f, 1.0f, 1.05f, 1.2f, 0, Feminine: false), Color.FromHex("#E6B99A"), Color.FromHex("#E8E8E8"), HairStyle.Bald,
            new ClothesDesign("Cardigan", Color.FromHex("#9C6644"), Color.FromHex("#8A8D91"), Color.FromHex("#4A3B31"), Sleeves.Long, Legwear.Trousers, Pattern.Check, Color.FromHex("#B08968")),
            Glasses: true, Beard: true),
        new("Walker: student", new BodyBuild(1.60f, 0.92f, 0.98f, 0.88f), Color.FromHex("#F0C8A8"), Color.FromHex("#C0392B"), HairStyle.Long,
            new ClothesDesign("Student", Color.FromHex("#5DADE2"), Color.FromHex("#F4D03F"), Color.FromHex("#E74C3C"), Sleeves.Short, Legwear.Skirt, Pattern.Stripes, Color.FromHex("#FFFFFF"))),
        new("Walker: neighbour", new BodyBuild(1.86f, 1.1f, 1.0f, 1.0f, 0, Feminine: false), Color.FromHex("#4B2E20"), Color.FromHex("#111111"), HairStyle.Curly,
            new ClothesDesign("Hoodie", Color.FromHex("#F4A261"), Color.FromHex("#264653"), Color.FromHex("#E9ECEF"), Sleeves.Long, Legwear.Trousers)),
        new("Walker: grandma", new BodyBuild(1.56f, 0.95f, 1.1f, 1.15f), Color.FromHex("#EFC7A9"), Color.FromHex("#DADADA"), HairStyle.Bun,
            new ClothesDesign("Grandma", Color.FromHex("#6A994E"), Color.FromHex("#6A994E"), Color.FromHex("#5C4033"), Sleeves.Long, Legwear.Skirt, Pattern.Flowers, Color.FromHex("#F2E8CF"), Pattern.Flowers, Color.FromHex("#F2E8CF")),
            Glasses: true),
    ];

    /// <summary>Every named speaker and extra, for tools that show them all.</summary>
    public static IEnumerable<CharacterLook> Everyone =>
        new[] { PregnantWoman, Swimmer, Partner, Courier, Trainer, SwimmingInstructor, Doctor, Waiter, Cashier }.Concat(Walkers);
}
