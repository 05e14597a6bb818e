namespace Vornex;

/// <summary>A level of the <see cref="LevelManager"/> is in, or out.</summary>
public delegate void LevelManagerDelegate();
