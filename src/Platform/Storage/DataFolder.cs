namespace Solitaire.Platform.Storage;

/// <summary>Where the player's files live: a folder given by the caller, else $XDG_DATA_HOME, else ~/.local/share.</summary>
public static class DataFolder
{
    public const string FolderName = "patience-collection";
    public const string EnvironmentVariable = "SOLITAIRE_DATA_DIR";

    /// <summary>The data folder for an explicit choice (command line), the environment, or the XDG default.</summary>
    public static string Resolve(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder))
            return Path.GetFullPath(explicitFolder);
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return Path.GetFullPath(fromEnvironment);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseFolder = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseFolder, FolderName);
    }

    /// <summary>
    /// Creates the folder and checks that a file can be written there, and that each named file of it is, where
    /// it exists, a file that can be written (not a folder, not read-only); returns the reason when not.
    /// </summary>
    public static string? CheckWritable(string folder, params string[] fileNames)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            foreach (var name in fileNames)
            {
                if (FolderInPlaceOf(folder, name) is { } folderInPlace)
                    return folderInPlace;
                var path = Path.Combine(folder, name);
                if (File.Exists(path))
                    using (new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) { }
            }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return ex.Message;
        }
    }

    /// <summary>"NAME is a folder, not a file" when a folder stands where the folder's file of that name belongs; else null.</summary>
    public static string? FolderInPlaceOf(string folder, string fileName) =>
        Directory.Exists(Path.Combine(folder, fileName)) ? $"{fileName} is a folder, not a file" : null;
}
