namespace Tessery.Scene;

/// <summary>A scene operation of a <see cref="SceneLoader"/> began or finished.</summary>
public delegate void SceneLoaderDelegate(string aSceneName);
