using System.Numerics;
using Engine;
using Tessery.Cameras;

/// <summary>
/// How the view shakes when a spear strikes the mammoth: a short jolt for a wound, a longer and
/// heavier one for a roar or its fall, through the framework's camera shake on the main camera.
/// </summary>
public static class FightShakes
{
    public static readonly TesCameraShakePreset Wound = new()
    {
        Name = "Wound",
        numShakes = 2,
        shakeAmount = new Vector3(1f, 1f, 0.3f),
        rotationAmount = new Vector3(0.5f, 0.5f, 0.8f),
        distance = 0.08f,
        speed = 55f,
        decay = 0.4f,
    };

    public static readonly TesCameraShakePreset Roar = new()
    {
        Name = "Roar",
        numShakes = 6,
        shakeAmount = new Vector3(1f, 1f, 0.4f),
        rotationAmount = new Vector3(1.2f, 1.2f, 2f),
        distance = 0.22f,
        speed = 45f,
        decay = 0.2f,
    };

    public static TesCameraShakePreset For(MammothHit hit) => hit == MammothHit.Wound ? Wound : Roar;

    /// <summary>Shakes the main camera for <paramref name="hit"/>, giving it the shake component on first use.</summary>
    public static void Shake(MammothHit hit)
    {
        if (Camera.Main is { } camera)
        {
            ShakeOf(camera).Shake(For(hit));
        }
    }

    /// <summary>Gives the main camera its shake component ahead of the fight, so that the first hit adds none.</summary>
    public static void Prepare()
    {
        if (Camera.Main is { } camera)
        {
            ShakeOf(camera);
        }
    }

    private static TesCameraShake ShakeOf(Camera camera) => camera.GetComponent<TesCameraShake>() ?? camera.SceneObject.AddComponent<TesCameraShake>();
}
