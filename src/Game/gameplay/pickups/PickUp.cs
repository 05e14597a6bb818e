using Engine;

/// <summary>A collectable item on the track: taken by the hero only, with its effect and sound, then hidden.</summary>
public abstract class PickUp : Behaviour, ITriggerHandler
{
    /// <summary>Each item on the cart raises the blip a little, so a long run of pick-ups climbs.</summary>
    private const float PitchPerItem = 0.025f;
    private const int PitchSteps = 24;

    private ParticleEffect? _pickVFX;

    /// <summary>The effect played where the item was taken; it is detached first so it plays on after the item is hidden.</summary>
    public void SetEffect(ParticleEffect? pickVFX) => _pickVFX = pickVFX;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Player.HeroTag) || Player.instance is not { } player)
        {
            return;
        }

        if (_pickVFX is not null)
        {
            _pickVFX.Transform.SetParent(null);
            _pickVFX.Play();
        }

        Pick(player);
        Audio.Play(RunnerSounds.Pickup, 0.5f, 1f + (PitchPerItem * Math.Min(player.ResurcesCount(), PitchSteps)));
        SceneObject.SetActive(false);
    }

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Adds this item to the hero's stack.</summary>
    protected abstract void Pick(Player player);
}
