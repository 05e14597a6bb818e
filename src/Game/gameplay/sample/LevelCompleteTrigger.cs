using Engine;

/// <summary>The sample level's goal: the player reaching it completes the level, once.</summary>
public sealed class LevelCompleteTrigger : Behaviour, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        // Only the player completes the level; anything else rolling in does not.
        if (other.GetComponentInParent<PlayerMovement>() is { } player && player.EndRun())
        {
            SampleSequences.Complete();
        }
    }
}
