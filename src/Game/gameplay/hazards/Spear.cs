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
    private SceneObject? _trail;
    private float _flown;

    public void Wire(ParticleEffect hitVFX, SceneObject trail)
    {
        _hitVFX = hitVFX;
        _trail = trail;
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
        _trail?.SetActive(false);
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
            SceneObject.Destroy(SceneObject);
        }
    }
}
