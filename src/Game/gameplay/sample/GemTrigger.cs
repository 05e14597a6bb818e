using Engine;
using Tessery.Core;
using Vornex;

/// <summary>A gem to pick up: the player touching it sends a "+1" coin label up from where it touched, and the gem is gone.</summary>
public sealed class GemTrigger : Behaviour, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        // The swinging blocks pass through gems too; only the player picks them up.
        if (other.GetComponentInParent<PlayerMovement>() is null)
        {
            return;
        }

        TesEngine.Get<Menu>()?.Get<FlyingLabelsController>()?.SpawnLabel(1, other.Transform.Position, LabelKind.Coin, FlyingLabelsController.ValueMode.Add);
        SceneObject.SetActive(false);
    }
}
