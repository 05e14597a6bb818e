namespace Tessery.Cameras;

/// <summary>What a camera shake moves.</summary>
public enum ShakeType
{
    /// <summary>The camera's view matrix; the camera object stays where it is.</summary>
    CameraMatrix = 0,

    /// <summary>The camera object's local position and rotation.</summary>
    LocalPosition = 1,
}
