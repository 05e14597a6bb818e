namespace Engine;

/// <summary>World axes a rigid body may not turn about.</summary>
[Flags]
public enum RotationAxes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,

    /// <summary>Turning only about the vertical: a character that must stay upright.</summary>
    Upright = X | Z,
    All = X | Y | Z,
}
