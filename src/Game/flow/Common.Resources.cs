using Solitaire.Services;

namespace Solitaire.Flow;

public static partial class Common
{
    /// <summary>
    /// A packaged text resource by its path, or null when there is none or the asset there is not text. A failing
    /// load is logged and reads as none.
    /// </summary>
    public static string? LoadFileFromResources(string fileName)
    {
        try
        {
            var resources = GameHost.Engine.Resources;
            // An asset made in code under that path wins over a file, as it does for every other load.
            if (resources.Load<object>(fileName) is { } asset)
                return asset as string;
            return resources.LoadText(fileName);
        }
        catch (Exception exception)
        {
            Log.Debug("LoadFileFromResources failed, exception: " + exception + " for file " + fileName);
            return null;
        }
    }
}
