using System.Reflection;

namespace Framework.Core;

/// <summary>
/// Base of the plain (non-scene) services: one instance per type, made by its argument-free constructor on
/// first use and kept for the process. Main thread only: there is no lock.
/// </summary>
public class Singleton<T> where T : class, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                try
                {
                    _instance = new T();
                }
                catch (Exception ex)
                {
                    // A failed constructor caches nothing, so the next request tries again.
                    var cause = ex is TargetInvocationException { InnerException: { } inner } ? inner : ex;
                    throw new InvalidOperationException("Failed to create Singleton instance.", cause);
                }
            }
            return _instance;
        }
    }

    public static bool InstanceExists => _instance is not null;

    /// <summary>Forgets the instance, so that the next request makes a fresh one (tests start clean with it).</summary>
    internal static void ResetInstance() => _instance = null;
}
