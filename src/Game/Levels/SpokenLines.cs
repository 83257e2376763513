using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>The shared parts of a two-speaker conversation: a line typed with the typing sound, its voice, its speaker's picture.</summary>
public static class SpokenLines
{
    /// <summary>
    /// Types line <paramref name="index"/> (in the chosen language when it has a reference, else as written) into
    /// <paramref name="text"/> letter by letter, each with the game manager's typing sound while sound is on.
    /// </summary>
    public static IEnumerator<Wait?> Type(Component owner, IReadOnlyList<string> lines, IReadOnlyList<LocalisedTextReference> localised, int index, RichText? text, double letterSeconds)
    {
        var line = index < lines.Count ? lines[index] : "";
        if (index < localised.Count)
        {
            var lookup = localised[index].GetText(owner.World);
            yield return Wait.For(lookup);
            line = lookup.Result ?? line;
        }
        var typing = owner.World.FindComponent<GameManager>(includeInactive: true)?.typingSound;
        var pause = Wait.Seconds(letterSeconds);
        foreach (var letter in line)
        {
            text?.Text += letter;
            if (owner.World.Store.GetInt(GameConstants.Sound, 1) == 1)
            {
                typing?.Play();
            }
            yield return pause;
        }
    }

    /// <summary>Loads and plays the voice of line <paramref name="index"/> when the list has one; otherwise nothing.</summary>
    public static IEnumerator<Wait?> PlayVoice(Component owner, IReadOnlyList<LocalisedAssetReference<SoundClip>>? clips, int index, SoundSource? source)
    {
        if (clips is null || index >= clips.Count)
        {
            yield break;
        }
        var load = clips[index].Load(owner.World);
        yield return Wait.For(load);
        if (load.Asset is { } clip && source is not null)
        {
            source.Clip = clip;
            source.Play();
        }
    }

    /// <summary>The speaker of line <paramref name="index"/>: the other speaker's picture, or one of hers drawn at random.</summary>
    public static void ShowSpeaker(World world, Image? avatar, IReadOnlyList<bool> isOther, int index, Sprite? other, IReadOnlyList<Sprite> hers)
    {
        if (avatar is null)
        {
            return;
        }
        if (index < isOther.Count && isOther[index])
        {
            avatar.Picture = other;
        }
        else if (hers.Count > 0)
        {
            avatar.Picture = hers[world.Random.Next(hers.Count)];
        }
    }
}
