using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// The jolt of running into a rock, on the camera: a shake that dies away while the game runs in
/// slow motion for a moment. A pause meanwhile holds both where they are.
/// </summary>
public sealed class CrashJolt : Behaviour
{
    public const float SlowMotionScale = 0.3f;

    /// <summary>How long the slow motion lasts, in real seconds.</summary>
    public const float SlowMotionTime = 0.6f;

    // In game seconds, so the shake plays out within the slow motion.
    private const float ShakeTime = 0.16f;
    private const float ShakeDegrees = 2.5f;
    private const float ShakeFrequency = 170f;

    // The turn the shake last added, taken off again before the next, so that the shake rides on whatever else turns the camera.
    private Quaternion _offset = Quaternion.Identity;
    private bool _isSlowed;
    private bool _isShaking;

    /// <summary>Whether the slow motion is on.</summary>
    public bool IsSlowed => _isSlowed;

    /// <summary>Whether the camera is shaking.</summary>
    public bool IsShaking => _isShaking;

    /// <summary>The jolt on the camera of <paramref name="camera"/>, made the first time it is needed.</summary>
    public static CrashJolt On(Behaviour camera) => camera.GetComponent<CrashJolt>() ?? camera.SceneObject.AddComponent<CrashJolt>();

    public void Play()
    {
        if (_isShaking || _isSlowed)
        {
            return;
        }

        StartRoutine(Shake());
        StartRoutine(SlowMotion());
    }

    // A level left during the slow motion must not leave the next one slowed down.
    protected override void OnDestroy() => EndSlowMotion();

    private IEnumerator Shake()
    {
        _isShaking = true;
        for (var elapsed = 0f; elapsed < ShakeTime; elapsed += Time.DeltaTime)
        {
            var amplitude = ShakeDegrees * (1f - (elapsed / ShakeTime)) * (MathF.PI / 180f);
            var pitch = amplitude * MathF.Sin(elapsed * ShakeFrequency);
            var yaw = amplitude * 0.6f * MathF.Sin((elapsed * ShakeFrequency * 0.77f) + 1f);
            Turn(Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f));
            yield return null;
        }

        Turn(Quaternion.Identity);
        _isShaking = false;
    }

    private void Turn(Quaternion offset)
    {
        Transform.LocalRotation = Transform.LocalRotation * Quaternion.Inverse(_offset) * offset;
        _offset = offset;
    }

    private IEnumerator SlowMotion()
    {
        _isSlowed = true;
        Time.TimeScale = SlowMotionScale;
        // Scaled seconds, so that a pause meanwhile holds the slow motion where it is.
        yield return new WaitSeconds(SlowMotionTime * SlowMotionScale);
        EndSlowMotion();
    }

    private void EndSlowMotion()
    {
        // Only the slow motion is undone: a pause that began meanwhile keeps its hold.
        if (_isSlowed && Time.TimeScale == SlowMotionScale)
        {
            Time.TimeScale = 1f;
        }

        _isSlowed = false;
    }
}
