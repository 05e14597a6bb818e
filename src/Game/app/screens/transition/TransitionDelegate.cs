namespace Vornex;

/// <summary>A fade of the <see cref="TransitionView"/> has completed.</summary>
public delegate void TransitionDelegate();
