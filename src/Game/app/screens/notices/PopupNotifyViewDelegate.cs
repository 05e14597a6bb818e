namespace Vornex;

/// <summary>A notice has left the screen.</summary>
public delegate void PopupNotifyViewDelegate();
