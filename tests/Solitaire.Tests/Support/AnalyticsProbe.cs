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
        // A scene that already sent an event (the hub asks for its first interstitial when it is ready) holds
        // a helper made on demand: start that one again on the probe rather than adding a second.
        var helper = engine.FindObjectOfType<FirebaseHelper>() ?? engine.CreateObject("AnalyticsProbe").AddComponent<FirebaseHelper>();
        helper.HasInited = false;
        helper.Init(null);
        engine.StepFrames(1);
        return backend;
    }

    /// <summary>The events of that name, each as its text parameters by name.</summary>
    public static List<Dictionary<string, string>> Sent(this MemoryAnalyticsBackend backend, string name) =>
        backend.Events.Where(e => e.Name == name)
            .Select(e => e.Parameters.GroupBy(p => p.Name).ToDictionary(g => g.Key, g => g.Last().Text)).ToList();
}
