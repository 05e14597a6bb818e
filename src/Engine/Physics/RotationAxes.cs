namespace Engine;

/// <summary>World axes a rigid body may not turn about.</summary>
[Flags]
public enum RotationAxes
{
    /// <summary>The body turns freely.</summary>
    None = 0,
    /// <summary>No turning about the world x axis (pitch).</summary>
    X = 1,
    /// <summary>No turning about the world y axis (yaw).</summary>
    Y = 2,
    /// <summary>No turning about the world z axis (roll).</summary>
    Z = 4,

    /// <summary>Turning only about the vertical: a character that must stay upright.</summary>
    Upright = X | Z,
    /// <summary>No turning at all: forces move the body without rotating it.</summary>
    All = X | Y | Z,
}
