namespace Solitaire.Platform.Storage;

/// <summary>
/// Holds the data folder for one running program: an exclusive lock on the file ".lock" in it. A second
/// program on the same folder cannot take it, so it never silently overwrites what the first one stores. The
/// operating system releases the lock when the holder ends in any way (quit, crash or kill).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the folder's lock; null with the reason when another program holds it or it cannot be made.</summary>
    public static DataFolderLock? TryAcquire(string folder, out string? reason)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            reason = null;
            return new DataFolderLock(stream);
        }
        catch (IOException)
        {
            reason = "another running copy of the program is using it";
            return null;
        }
        catch (UnauthorizedAccessException ex)
        {
            reason = ex.Message;
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
