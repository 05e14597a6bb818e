namespace Engine;

/// <summary>How a particle is drawn: a square facing the camera, or a small solid.</summary>
public enum ParticleShape
{
    /// <summary>A flat square that always faces the camera.</summary>
    Billboard,
    /// <summary>A small cube that tumbles as it flies.</summary>
    Cube,
    /// <summary>A small sphere.</summary>
    Sphere,
}
