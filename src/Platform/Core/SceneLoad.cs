namespace Solitaire.Platform.Core;

/// <summary>A scene load in progress: it builds the new scene over the next frames.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; internal set; }

    /// <summary>0 when requested, 0.9 when ready to build, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>Raised once the new scene is built and running.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }
}
