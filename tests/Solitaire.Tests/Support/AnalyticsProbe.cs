using Solitaire.Platform.Core;
using Solitaire.Services;

namespace Solitaire.Tests.Support;

/// <summary>Routes the analytics service of a running engine into memory, so a test reads the events sent.</summary>
public static class AnalyticsProbe
{
    public static MemoryAnalyticsBackend Attach(Engine engine)
    {
        var backend = new MemoryAnalyticsBackend();
        FirebaseHelper.ResetForTests();
        FirebaseHelper.Backend = backend;
        engine.CreateObject("AnalyticsProbe").AddComponent<FirebaseHelper>().Init(null);
        engine.StepFrames(1);
        return backend;
    }

    /// <summary>The events of that name, each as its text parameters by name.</summary>
    public static List<Dictionary<string, string>> Sent(this MemoryAnalyticsBackend backend, string name) =>
        backend.Events.Where(e => e.Name == name)
            .Select(e => e.Parameters.GroupBy(p => p.Name).ToDictionary(g => g.Key, g => g.Last().Text)).ToList();
}
