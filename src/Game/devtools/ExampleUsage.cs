/*
 * Walks through a recorder's life on a component: two recorders are made on creation, fed during
 * the start step and disposed with the object. The start step calls MethodA, which calls MethodB,
 * so the recorded calls come from different stack depths. The methods named FromMenu print or
 * clear the first recorder's calls, or print those of all live recorders, on request.
 */
using Solitaire.Platform.Core;

namespace Solitaire.DevTools;

/// <summary>Shows how <see cref="CallHistoryRecorder"/> is used: two recorders, a few recorded calls, their printing.</summary>
public sealed class ExampleUsage : Component
{
    private CallHistoryRecorder? _recorder;
    private CallHistoryRecorder? _another;

    public CallHistoryRecorder? Recorder => _recorder;

    public CallHistoryRecorder? Another => _another;

    protected override void OnCreated()
    {
        _recorder = new CallHistoryRecorder(GameObject.Name);
        _another = new CallHistoryRecorder("AnotherInstance");
    }

    protected override void OnStarted()
    {
        _recorder?.RecordMethodCall();
        Engine.Log.Info("ExampleUsage: the start step is running.");
        MethodA();
        // This runs after MethodA has returned, so the second recorder gets its call from MethodB
        // first and this one second. By now the first recorder has been called three times: from
        // here, MethodA and MethodB.
        _another?.RecordMethodCall();
    }

    public void MethodA()
    {
        _recorder?.RecordMethodCall();
        Engine.Log.Info("Executing MethodA. Calling MethodB().");
        MethodB();
    }

    public void MethodB()
    {
        _recorder?.RecordMethodCall();
        Engine.Log.Info("Executing MethodB.");
        _another?.RecordMethodCall();
    }

    public void PrintHistoryFromMenu()
    {
        if (_recorder is null)
            Engine.Log.Warning("ExampleUsage has no recorder.");
        else
            _recorder.PrintHistory();
    }

    /// <summary>
    /// The call is static, so it needs neither of this component's recorders and no null check.
    /// </summary>
    public void PrintAllFromMenu() => CallHistoryRecorder.PrintAllHistories();

    public void ClearHistoryFromMenu()
    {
        if (_recorder is null)
            Engine.Log.Warning("ExampleUsage has no recorder.");
        else
            _recorder.ClearHistory();
    }

    public void ShowInstructions() => Engine.Log.Info(string.Join("\n",
        "ExampleUsage: how to use the call history recorder",
        "1. Make a CallHistoryRecorder with a name for each object to watch.",
        "2. Call RecordMethodCall() at the start of each method of interest.",
        "3. PrintHistory() writes one recorder's calls with their call stacks.",
        "4. CallHistoryRecorder.PrintAllHistories() writes every live recorder's calls.",
        "5. ClearHistory() forgets one recorder's calls.",
        "6. Dispose() a recorder when its object goes."));

    protected override void OnDestroyed()
    {
        // Both fields are null until OnCreated has run, hence the conditional calls.
        _recorder?.Dispose();
        _another?.Dispose();
    }
}
