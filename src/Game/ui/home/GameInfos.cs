using System.Text.Json;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;

namespace Solitaire.UI.Home;

/// <summary>The packaged list of every game the home screen offers, read from <see cref="PATH"/> under the assets.</summary>
public sealed class GameInfos
{
    public const string PATH = "Home/AllGames.json";

    public List<GameInfo> games = [];

    /// <summary>
    /// The packaged list. An entry that cannot be read is left out with a log line; a missing or unreadable file
    /// gives an empty list, also logged, so the home screen still opens.
    /// </summary>
    public static GameInfos Load(ResourceStore resources, EngineLog log) => Read(resources.LoadText(PATH), log);

    /// <summary>
    /// Reads the packaged list under the assets folder once and drops it, on the calling thread (a worker while
    /// the window opens), so that the home screen's own reading runs code already compiled. It logs nothing.
    /// </summary>
    public static void WarmUp(string assetsFolder)
    {
        try
        {
            _ = Read(File.ReadAllText(Path.Combine(assetsFolder, PATH)), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The home screen's reading reports it.
        }
    }

    private static GameInfos Read(string? text, EngineLog? log)
    {
        if (text is null)
        {
            log?.Error($"The all-games list {PATH} is missing; the home screen shows no games.");
            return new GameInfos();
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (!document.RootElement.TryGetProperty(nameof(games), out var list) || list.ValueKind != JsonValueKind.Array)
                throw new JsonException("it holds no \"games\" list");
            var result = new GameInfos();
            foreach (var entry in list.EnumerateArray())
            {
                try
                {
                    result.games.Add(GameInfoJson.Read(entry));
                }
                catch (JsonException ex)
                {
                    log?.Error($"An entry of the all-games list {PATH} is left out: {ex.Message}.");
                }
            }
            return result;
        }
        catch (JsonException ex)
        {
            log?.Error($"The all-games list {PATH} cannot be read ({ex.Message}); the home screen shows no games.");
            return new GameInfos();
        }
    }
}
