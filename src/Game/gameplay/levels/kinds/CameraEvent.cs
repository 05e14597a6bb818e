/// <summary>A moment the camera blends to another view: at <see cref="Z"/>, blamed on <see cref="Field"/> of its entry ("" for the entry itself), <see cref="What"/> in words.</summary>
public readonly record struct CameraEvent(float Z, string Field, string What);
