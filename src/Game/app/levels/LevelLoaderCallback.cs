namespace Vornex;

/// <summary>A one-shot callback of a <see cref="LevelLoader"/> step.</summary>
public delegate void LevelLoaderCallback();
