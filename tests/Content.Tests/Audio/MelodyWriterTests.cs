/*
 * Checks the tunes written for each song sketch against the song's own length, key and chords, and
 * checks the triads that the harmony rests on. Songs are addressed by one index running through
 * the menu list and then the gameplay list.
 */
using NineMonths.Content.Audio.Music;

namespace NineMonths.Content.Tests.Audio;

public class MelodyWriterTests
{
    public static TheoryData<int> Songs => new(Enumerable.Range(0, SongBook.Menu.Count + SongBook.Gameplay.Count));

    [Theory]
    [MemberData(nameof(Songs))]
    public void ATuneStaysInsideItsLoopItsScaleAndAboutAnOctave(int index)
    {
        var song = SongBook.Menu.Concat(SongBook.Gameplay).ElementAt(index);

        var tune = MelodyWriter.Write(song);

        Assert.NotEmpty(tune);
        // The latest start is a quarter beat before the loop's end, which is 31.75 for 8 bars.
        Assert.All(tune, note => Assert.InRange(note.Beat, 0, song.Bars * 4 - 0.25));
        // A note outside the scale would not survive the trip to a degree and back.
        Assert.All(tune, note => Assert.Equal(note.Note, Harmony.ScaleNote(song.Key, Harmony.DegreeOf(song.Key, note.Note))));
        Assert.InRange(tune.Max(n => n.Note) - tune.Min(n => n.Note), 2, 16);
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void EveryBarOpensOnANoteOfItsChord(int index)
    {
        var song = SongBook.Menu.Concat(SongBook.Gameplay).ElementAt(index);

        var tune = MelodyWriter.Write(song);

        foreach (var note in tune.Where(n => n.Beat % 4 == 0))
        {
            var bar = (int)(note.Beat / 4);
            Assert.True(Harmony.IsChordTone(song.Key, song.DegreeOfBar(bar), note.Note), $"bar {bar} opens on {note.Note}");
        }
    }

    /// <summary>
    /// Degrees count from zero and stack every second scale note: degree 5 in key 60 takes degrees
    /// 5, 7 and 9, giving 69, 72 and 76.
    /// </summary>
    [Theory]
    [InlineData(60, 0, new[] { 60, 64, 67 })]
    [InlineData(60, 5, new[] { 69, 72, 76 })]
    [InlineData(62, 4, new[] { 69, 73, 76 })]
    [InlineData(60, 7, new[] { 72, 76, 79 })]
    public void TriadsAreBuiltOnTheMajorScale(int key, int degree, int[] expected) =>
        Assert.Equal(expected, Harmony.Triad(key, degree));
}
