/*
 * Answers the hero's touch on a rock's trigger with an effect, a sound and a crash reported to the
 * player; other colliders are ignored.
 */
using Engine;

/// <summary>An obstacle on the track that the hero crashes into, once.</summary>
public sealed class Rock : Behaviour, ITriggerHandler
{
    private ParticleEffect? _crashVFX;

    public void SetEffect(ParticleEffect? crashVFX) => _crashVFX = crashVFX;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Player.HeroTag))
        {
            return;
        }

        // Switched off first, so that touching this rock again cannot crash the hero twice.
        if (GetComponent<Collider>() is { } own)
        {
            own.Enabled = false;
        }

        _crashVFX?.Play();
        Audio.Play(RunnerSounds.Crash, 0.9f);
        Player.instance?.Crash();
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
