using System.Numerics;
using Engine;

/// <summary>A spear: flies along its forward axis once thrown and sticks in the mammoth it hits.</summary>
public sealed class Spear : Behaviour, ITriggerHandler
{
    /// <summary>How far a spear flies before a miss is retired.</summary>
    public const float MaxFlight = 200f;

    /// <summary>In flight.</summary>
    public bool fly;

    /// <summary>Units per second.</summary>
    public float speed = 35f;

    private ParticleEffect? _hitVFX;
    private TrailRenderer? _trail;
    private float _flown;

    public void Wire(ParticleEffect hitVFX, TrailRenderer trail)
    {
        _hitVFX = hitVFX;
        _trail = trail;
    }

    /// <summary>Puts the spear in <paramref name="hand"/> at the given pose in its space, ready to be thrown, wherever it was.</summary>
    public void Ready(Transform hand, Vector3 localPosition, Quaternion localRotation)
    {
        ArgumentNullException.ThrowIfNull(hand);
        fly = false;
        _flown = 0f;
        Transform.SetParent(hand, false);
        Transform.LocalPosition = localPosition;
        Transform.LocalRotation = localRotation;
        SceneObject.SetActive(true);
        if (GetComponent<Collider>() is { } own)
        {
            own.Enabled = true;
        }

        _trail?.SceneObject.SetActive(true);
        _trail?.Clear();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!fly || !other.CompareTag(Mamont.Tag))
        {
            return;
        }

        if (GetComponent<Collider>() is { } own)
        {
            own.Enabled = false;
        }

        _hitVFX?.Play();
        Audio.Play(RunnerSounds.Hit, 0.8f);
        // Stuck in the body, the spear rears, roars and falls with it.
        Transform.SetParent(other.Transform.Find(MammothModel.BodyPath) ?? other.Transform);
        fly = false;
        _trail?.SceneObject.SetActive(false);
        SceneObject.FindObjectOfType<Mamont>()?.GetHit();
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void OnUpdate()
    {
        if (!fly)
        {
            return;
        }

        var step = speed * Time.DeltaTime;
        Transform.Position += Transform.Forward * step;
        _flown += step;
        if (_flown > MaxFlight)
        {
            fly = false;
            SceneObject.SetActive(false);
        }
    }
}
