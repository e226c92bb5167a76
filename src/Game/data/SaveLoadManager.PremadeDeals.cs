using System.Globalization;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Core;

namespace Solitaire.Data;

/// <summary>
/// The premade deal reader: hands out records of the packaged deal files as deal strings. One file is held in
/// memory at a time, with the record size of the game type that was current when it was opened; it stays
/// until a read names another file or <see cref="ResetSolvableFile"/> drops it. A record that cannot be read
/// is no deal (null, never an empty string), and the caller deals a shuffled deck instead.
/// </summary>
public partial class SaveLoadManager
{
    /// <summary>Random premade deals are drawn from the first 19999 records.</summary>
    public const int RANDOM_PREMADE_RECORD_COUNT = 19999;

    /// <summary>Record 0 of every daily file is the deal of this day number, 19 May 2018.</summary>
    public const int FIRST_DAILY_DEAL_DAY = 2458257;

    private BinaryReader? _binarySolvableGamesStreamReader;
    private string? _openSolvableFileName;
    private int _solvableGameRecordByteLength;

    /// <summary>
    /// Where the record size of the current game type comes from: the hub points it at the catalogue row of
    /// the type it deals. Unset, every read fails as a record size of 0 does.
    /// </summary>
    public Func<int>? CurrentGameRecordByteLength { get; set; }

    /// <summary>
    /// Built-in deal 0 or 1 for the first two games of the types that have them; otherwise a random record.
    /// </summary>
    public string? LoadEasySolvableGame(string fileName, SolitaireType solitaireType, int gameNumber)
    {
        if (gameNumber < 2 && PremadeEasyDeals.For(solitaireType) is { } deals)
            return gameNumber == 0 ? deals.First : deals.Second;
        return LoadRandomSolvableGame(fileName);
    }

    public string? LoadRandomSolvableGame(string fileName) =>
        LoadSolvableGame(fileName, GameHost.Engine.Random.Range(0, RANDOM_PREMADE_RECORD_COUNT));

    /// <summary>Record <paramref name="gameNumber"/> (from 0) of the file with this base name, or null.</summary>
    public string? LoadSolvableGame(string fileName, int gameNumber) =>
        LoadBinarySolvableGame(fileName + PREMADE_FILE_SUFFIX, gameNumber);

    /// <summary>Reads one record of the named resource file (its name already ends in "_bin").</summary>
    public string? LoadBinarySolvableGame(string fileName, int gameNumber)
    {
        try
        {
            if (_binarySolvableGamesStreamReader is null || _openSolvableFileName != fileName)
                OpenSolvableFile(fileName);
            var deal = ReadRecord(_binarySolvableGamesStreamReader!, _solvableGameRecordByteLength, gameNumber);
            if (GameHost.Engine.Build.IsDeveloperBuild)
                Log.Debug("loaded deck: " + deal);
            return deal;
        }
        catch (Exception ex) when (ex is PremadeDealException or IOException or ArgumentException)
        {
            ReportUnreadableRecord(fileName, gameNumber, ex);
            return null;
        }
    }

    /// <summary>
    /// The deals of <paramref name="numberOfDailyChallengesToLoad"/> consecutive records from
    /// <paramref name="gameNumber"/> on. Always that many entries: a record that cannot be read is a null entry,
    /// and should the list itself fail, every entry is null, so each day's game starts from a shuffled deck.
    /// </summary>
    public List<string?> LoadDailyChallenges(string fileName, int gameNumber, int numberOfDailyChallengesToLoad)
    {
        var count = Math.Max(0, numberOfDailyChallengesToLoad);
        var deals = new List<string?>(count);
        try
        {
            for (var i = 0; i < count; i++)
                deals.Add(LoadSolvableGame(fileName, checked(gameNumber + i)));
            return deals;
        }
        catch (Exception ex)
        {
            GameHost.Engine.Log.Error($"The daily deals of '{fileName}' from record {gameNumber} could not be listed: {ex.Message}");
            // TODO: show the internal-error pop-up once the UI manager offers its message pop-up.
            return Enumerable.Repeat<string?>(null, count).ToList();
        }
    }

    /// <summary>The record size of the current game type's catalogue row, 0 when none is known.</summary>
    public int GetSolvableGameRecordByteLength() => CurrentGameRecordByteLength?.Invoke() ?? 0;

    /// <summary>Drops the open file, so the next read opens its file with the then current record size.</summary>
    public void ResetSolvableFile()
    {
        _binarySolvableGamesStreamReader?.Dispose();
        _binarySolvableGamesStreamReader = null;
        _openSolvableFileName = null;
        _solvableGameRecordByteLength = 0;
    }

    private void ClearPremadeReader() => ResetSolvableFile();

    private const string PREMADE_FILE_SUFFIX = "_bin";
    private const string PREMADE_GAMES_DB_PATH_IN_RESOURSES = "PremadeGamesDB";

    private void OpenSolvableFile(string fileName)
    {
        // A file that fails to open leaves the one already open in place. The file stays open and only the
        // records asked for are read: a file of 32,000 deals is megabytes that a game never needs at once.
        var stream = GameHost.Engine.Resources.OpenRead(PREMADE_GAMES_DB_PATH_IN_RESOURSES + "/" + fileName)
            ?? throw new PremadeDealException("the file is missing");
        _binarySolvableGamesStreamReader?.Dispose();
        _binarySolvableGamesStreamReader = new BinaryReader(stream);
        _openSolvableFileName = fileName;
        _solvableGameRecordByteLength = GetSolvableGameRecordByteLength();
    }

    private static string ReadRecord(BinaryReader reader, int length, int gameNumber)
    {
        if (length <= 0)
            throw new PremadeDealException("the game type has no record size");
        var fileLength = reader.BaseStream.Length;
        if (fileLength % length != 0)
            throw new PremadeDealException($"its size of {fileLength} bytes is not a whole number of {length}-byte records");
        if (gameNumber < 0)
            throw new PremadeDealException("the record number is negative");
        var position = (long)gameNumber * length;
        if (position >= fileLength)
            throw new PremadeDealException($"the file holds only {fileLength / length} records");
        reader.BaseStream.Seek(position, SeekOrigin.Begin);
        var record = reader.ReadBytes(length);
        if (record.Length < length)
            throw new PremadeDealException("the record is cut short by the end of the file");
        if (PremadeDealCodes.Problem(record) is { } problem)
            throw new PremadeDealException($"the record is not a whole deal: {problem}");
        return string.Join(",", record);
    }

    private static void ReportUnreadableRecord(string fileName, int gameNumber, Exception ex)
    {
        Common.LogException(ExceptionSource.LOAD_SOLVABLE_GAME_FROM_FILE, ex, fileName + gameNumber.ToString(CultureInfo.InvariantCulture));
        GameHost.Engine.Log.Write(LogLevel.Warning,
            $"Premade deal {gameNumber} of '{fileName}' cannot be read ({ex.Message}); a shuffled deck is dealt instead.");
    }
}
