using Engine;

/// <summary>A damaging volume: every contact takes 25 health from the player, and the contact that empties it ends the run.</summary>
public sealed class GameOverTrigger : Behaviour, ITriggerHandler
{
    public const float Damage = 25f;

    public void OnTriggerEnter(Collider other)
    {
        var player = other.GetComponentInParent<PlayerMovement>();
        if (player is null || player.IsRunOver)
        {
            return;
        }

        player.Health -= Damage;
        if (player.Health > 0f || !player.EndRun())
        {
            return;
        }

        SampleSequences.GameOver();
    }
}
