namespace Tessery.Cameras;

/// <summary>A shake of <paramref name="aCameraShake"/> started, ended, or is about to start or end on one camera.</summary>
public delegate void ShakeDelegate(TesCameraShake aCameraShake);
