using NineMonths.Content.Characters.Clothes;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Looks;

/// <summary>Everything that tells one person apart: build, skin, hair, face details and clothes.</summary>
public sealed record CharacterLook(
    string Name,
    BodyBuild Build,
    Color Skin,
    Color Hair,
    HairStyle HairStyle,
    ClothesDesign Clothes,
    bool Glasses = false,
    bool Beard = false,
    Color? CapColor = null);
