/*
 * Rewrites the tile's texts for a given language and shows the last-played label only when a
 * stored game of the tile's type supplies a time.
 */
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Home;

/// <summary>A continue-playing tile: a <see cref="GameCard"/> that also tells how long ago its stored game was last played.</summary>
public sealed class PlayedGameCard : GameCard
{
    public RichTextLabel lastPlayedTimeText = null!;

    public override void ChangeLocalization(BaseLocalization localization)
    {
        base.ChangeLocalization(localization);
        var shown = false;
        if (Singletons.Instance?.SaveLoadManager is { } saveLoad)
        {
            try
            {
                // The first match in the returned order supplies the time; no match gives null and
                // skips the block.
                if (saveLoad.GetSavedGames("time", false).FirstOrDefault(g => g.gameType == gameInfo.type) is { } saved)
                {
                    lastPlayedTimeText.Text = localization.ConvertEpochToTimeAgo(saved.timestamp);
                    // Set last, so an ArgumentException from the lookup or the conversion leaves
                    // the label hidden.
                    shown = true;
                }
            }
            catch (ArgumentException ex)
            {
                Engine.Log.Warning($"The stored games could not be read for the last-played time: {ex.Message}");
            }
        }
        lastPlayedTimeText.GameObject.SetActive(shown);
    }
}
