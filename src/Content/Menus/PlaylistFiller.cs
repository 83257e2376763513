using NineMonths.Content.Audio;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Content.Menus;

/// <summary>Fills a sound player's playlists on the first frame the music loops are made, then takes itself away.</summary>
public sealed class PlaylistFiller : Component
{
    /// <summary>The player whose playlists are filled.</summary>
    public SoundAndMusicController? Player;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Player is null || !GameSounds.MusicIsMade)
        {
            return;
        }
        SoundPlayerBuilder.FillPlaylists(Player);
        IsEnabled = false;
    }
}
