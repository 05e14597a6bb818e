using Engine;

/// <summary>
/// Copies of one stacked item's template, made under the cart while the level builds, so that
/// stacking an item during the run makes nothing; an empty pool makes a copy as it is taken.
/// </summary>
public sealed class StackItemPool(SceneObject template, Transform cart)
{
    private readonly Stack<SceneObject> _ready = new();

    public SceneObject Template => template;

    /// <summary>Makes <paramref name="count"/> more copies, each waiting inactive.</summary>
    public void Fill(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = SceneObject.Instantiate(template, cart);
            copy.SetActive(false);
            copy.GetComponent<Animator>()?.Rebind();
            _ready.Push(copy);
        }
    }

    /// <summary>An active copy: a waiting one if there is one, else a new one.</summary>
    public Transform Take()
    {
        if (!_ready.TryPop(out var copy))
        {
            return SceneObject.Instantiate(template, cart).Transform;
        }

        copy.SetActive(true);
        return copy.Transform;
    }
}
