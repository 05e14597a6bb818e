namespace Engine;

/// <summary>How a particle is drawn: a square facing the camera, or a small solid.</summary>
public enum ParticleShape
{
    Billboard,
    Cube,
    Sphere,
}
