namespace CornerStore.Platform.Scenes;

/// <summary>A scene load in progress. Progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
