namespace Vornex;

/// <summary>A begin, progress or finish report of a <see cref="LevelLoader"/>.</summary>
public delegate void LevelLoaderDelegate(string aSceneName, float aProgress);
