namespace Tessery.Scene;

/// <summary>A scene operation of a <see cref="SceneLoader"/> moved on, 0 to 1.</summary>
public delegate void ProgressSceneLoaderDelegate(string aSceneName, float aProgress);
