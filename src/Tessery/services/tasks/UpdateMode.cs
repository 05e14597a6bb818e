namespace Tessery.Tasks;

/// <summary>Who drives a task manager.</summary>
public enum UpdateMode
{
    /// <summary>The service scenario, every frame.</summary>
    Auto = 0,

    /// <summary>The owner, by calling <see cref="TesTaskManager.Execute"/>.</summary>
    Manual = 1,
}
