namespace Engine;

/// <summary>
/// An asynchronous scene load or unload. Progress runs from 0 to 0.9 over a few frames; a load
/// holds there until <see cref="AllowSceneActivation"/> is true, then completes in a later frame.
/// </summary>
public sealed class SceneOperation
{
    /// <summary>How far progress moves per frame while the operation runs.</summary>
    internal const float ProgressPerFrame = 0.3f;

    internal const float ActivationThreshold = 0.9f;

    internal SceneOperation(string sceneName, bool isLoad, Scene? scene)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
        Scene = scene;
    }

    /// <summary>The name of the scene loaded or unloaded.</summary>
    public string SceneName { get; }

    /// <summary>True for a load, false for an unload.</summary>
    public bool IsLoad { get; }

    /// <summary>0 to 1; 1 only once <see cref="IsDone"/>.</summary>
    public float Progress { get; private set; }

    /// <summary>Whether the operation has completed, loaded or failed; <see cref="Completed"/> has been raised.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Whether a done load failed: its scene could not be built, and nothing of it was loaded.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>While false, the operation waits at 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Higher-priority operations waiting in the queue are carried out first.</summary>
    public int Priority { get; set; }

    /// <summary>Raised once, when the operation completes.</summary>
    public event Action<SceneOperation>? Completed;

    internal Scene? Scene { get; }

    /// <summary>Advances one frame; returns true when the operation is ready to complete.</summary>
    internal bool Advance()
    {
        if (Progress < ActivationThreshold)
        {
            Progress = Math.Min(ActivationThreshold, Progress + ProgressPerFrame);
            return false;
        }

        return AllowSceneActivation;
    }

    internal void Fail()
    {
        HasFailed = true;
        Complete();
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        var completed = Completed;
        Completed = null;
        try
        {
            completed?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
