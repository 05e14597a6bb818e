namespace Vornex;

/// <summary>A notification of a <see cref="UIButtonTrigger"/>.</summary>
public delegate void TriggerDelegate();
