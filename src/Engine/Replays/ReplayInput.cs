namespace Engine;

/// <summary>One recorded piece of a frame's input: a pointer or key event, the window's state or its size.</summary>
internal readonly record struct ReplayInput(ReplayRecordKind Kind, int Code, float X, float Y, int Width, int Height);
