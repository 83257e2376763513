using NineMonths.Content.Characters.Looks;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Portraits;

/// <summary>The avatar pictures of the story screens' speakers, each painted once a run.</summary>
public static class Portraits
{
    /// <summary>The speakers with a portrait, by the name the story screens use for them.</summary>
    public static IReadOnlyDictionary<string, CharacterLook> Speakers { get; } = new Dictionary<string, CharacterLook>(StringComparer.Ordinal)
    {
        ["Her"] = Cast.PregnantWoman,
        ["Partner"] = Cast.Partner,
        ["Courier"] = Cast.Courier,
        ["Trainer"] = Cast.Trainer,
        ["SwimmingInstructor"] = Cast.SwimmingInstructor,
        ["Doctor"] = Cast.Doctor,
        ["Waiter"] = Cast.Waiter,
    };

    /// <summary>The portrait of a speaker as a picture for an interface image; an unknown name gives her portrait, so a story screen never shows an empty frame.</summary>
    public static Sprite Of(string speaker, int size = 256)
    {
        var look = Speakers.TryGetValue(speaker, out var known) ? known : Cast.PregnantWoman;
        var texture = PortraitPainter.Paint(look, size);
        return Sprite.Whole(texture, $"{speaker} portrait");
    }
}
