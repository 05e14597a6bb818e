namespace Vornex;

/// <summary>A fade of the transition screen has completed.</summary>
public delegate void TransitionControllerDelegate();
