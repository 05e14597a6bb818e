namespace Engine;

/// <summary>A mark of a recording: what happened, its text, and the frame (counted from 1) at whose end it was made.</summary>
public readonly record struct ReplayMark(ReplayMarkKind Kind, string Text, int Frame);
