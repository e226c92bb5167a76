using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Art;

/// <summary>
/// Deck sheets made ready for an engine's next table while another screen shows (the home screen): read from the
/// card art cache, or painted and kept there first, on workers, with the texture's smaller copies made there too
/// (<see cref="IBackend.PrepareTexture"/>); then made a texture on the main thread, between that screen's frames.
/// The table that loads the design takes the sheet once: ready, its first frame draws the cards at no cost; still
/// being made, the table's own making waits for it instead of reading or painting the deck a second time.
/// </summary>
internal static class DecksAhead
{
    private static readonly ConditionalWeakTable<Engine, ConcurrentDictionary<string, Deck>> Prepared = new();

    /// <summary>One deck made ahead: its picture on the way, and its sheet once the picture became a texture.</summary>
    private sealed class Deck(Task<Image?> picture)
    {
        public Task<Image?> Picture { get; } = picture;
        public SpriteSheet? Sheet { get; set; }
    }

    /// <summary>
    /// Once <paramref name="after"/> has ended, makes the deck design's sheet kept in <paramref name="file"/> ready
    /// for the engine's table (see the class summary); a second call for the same file gives the first's answer.
    /// Painting, where the cache holds no sheet yet, runs on at most <paramref name="threads"/> cores. The answer is
    /// the sheet's picture, or null when it could not be made (the table then makes its own).
    /// </summary>
    public static Task<Image?> Prepare(Engine engine, CardArtCache cache, string file, int designId, int threads, Task after)
    {
        var decks = Prepared.GetOrCreateValue(engine);
        if (decks.TryGetValue(file, out var deck))
            return deck.Picture;
        var keepsPainted = !engine.Backend.TexturesKeepPixels;
        var backend = engine.Backend;
        deck = new Deck(after.ContinueWith(_ =>
        {
            try
            {
                var painted = !File.Exists(file);
                var picture = DeckSheet.Make(cache, designId, keepsPainted, threads);
                backend.PrepareTexture(picture);
                // Painting leaves the cards painted for the sheet (some 15 MB) as garbage, and the screen shown
                // meanwhile rests and allocates little: without a collection they would stay for minutes. A
                // background one, so that the screen's frames do not wait for it.
                if (painted)
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
                return picture;
            }
            catch (Exception ex)
            {
                engine.MainThread.Post(() => engine.Log.Exception(ex, "The card pictures could not be made ahead; the table makes them"));
                return null;
            }
        }, TaskScheduler.Default));
        decks[file] = deck;
        deck.Picture.ContinueWith(_ => engine.MainThread.Post(() => MakeTexture(engine, decks, file, deck)), TaskScheduler.Default);
        return deck.Picture;
    }

    /// <summary>
    /// Takes the deck made ahead for the engine's table from <paramref name="file"/>: its sheet when it became a
    /// texture, else its picture on the way; null when none was made ahead. Decks made ahead of other designs go:
    /// the player's table shows another.
    /// </summary>
    public static (SpriteSheet? Sheet, Task<Image?>? Picture) Take(Engine engine, string? file)
    {
        if (file is null || !Prepared.TryGetValue(engine, out var decks))
            return (null, null);
        decks.TryRemove(file, out var deck);
        foreach (var other in decks.Keys)
            if (decks.TryRemove(other, out var unused))
                unused.Sheet?.Dispose();
        return deck is null ? (null, null) : (deck.Sheet, deck.Sheet is null ? deck.Picture : null);
    }

    /// <summary>On the main thread, between frames: the picture made ahead becomes a texture, unless a table took it meanwhile.</summary>
    private static void MakeTexture(Engine engine, ConcurrentDictionary<string, Deck> decks, string file, Deck deck)
    {
        if (deck.Picture.Result is not { } picture || !decks.TryGetValue(file, out var waiting) || !ReferenceEquals(waiting, deck))
            return;
        var sheet = new SpriteSheet(picture);
        _ = sheet.GetTexture(engine.Backend);
        deck.Sheet = sheet;
    }
}
