using System.Numerics;
using Engine;

/// <summary>
/// The items stacked on the hero's cart, bottom to top, in two columns filled in pairs: item n
/// goes on column 1 when n is even and column 2 when it is odd, and every second item starts a
/// new layer <see cref="CartModel.LayerHeight"/> above the last, the first lying on the cart's
/// bed at <see cref="CartModel.FirstLayer"/>. Taking from the top lowers the layer again once a
/// pair is whole, so the next item lands where the taken one was.
/// </summary>
public sealed class CartStack : Behaviour, IChecksummedState
{
    /// <summary>
    /// Layers drawn on the cart. The stack stands between the running camera and the hero, so a
    /// taller pile would hide the hero and the track just ahead; the items above it are carried
    /// and counted but not drawn.
    /// </summary>
    public const int ShownLayers = 4;

    private readonly List<Transform> _items = [];
    // Copies made for the level this stack was built in; a clone makes its own.
    [NotCloned] private readonly List<StackItemPool> _pools = [];
    private readonly float _spaceBetweenObjects = CartModel.LayerHeight;
    private readonly float _objectScale = 1f;
    private Transform? _cart;
    private Transform? _stackPoint1;
    private Transform? _stackPoint2;
    private float _yPosition = CartModel.FirstLayer;
    private int _prepared;

    /// <summary>The stacked items, bottom to top.</summary>
    public IReadOnlyList<Transform> Items => _items;

    public int Count => _items.Count;

    /// <summary>The cart's load, for a recording's checksum (the items' own poses are in it already).</summary>
    public long ChecksummedState => _items.Count;

    /// <summary>The local z of the current top layer, in cart units.</summary>
    public float TopLayer => _yPosition;

    /// <summary>Stacks on <paramref name="cart"/>'s two columns.</summary>
    public void Wire(CartParts cart)
    {
        ArgumentNullException.ThrowIfNull(cart);
        _cart = cart.Cart;
        _stackPoint1 = cart.StackPoint1;
        _stackPoint2 = cart.StackPoint2;
    }

    /// <summary>Makes <paramref name="count"/> copies of <paramref name="template"/> ready, and room for them in the stack, so that pushing them later makes nothing.</summary>
    public void Prepare(SceneObject? template, int count)
    {
        if (template is not null && _cart is not null)
        {
            PoolOf(template).Fill(count);
            _prepared += count;
            _items.EnsureCapacity(_prepared);
        }
    }

    /// <summary>Adds a copy of <paramref name="template"/> on top of the stack, on the column whose turn it is.</summary>
    public void Push(SceneObject? template)
    {
        if (template is null || _cart is null || _stackPoint1 is null || _stackPoint2 is null)
        {
            return;
        }

        var n = _items.Count;
        var item = PoolOf(template).Take();
        var column = n % 2 == 1 ? _stackPoint2 : _stackPoint1;
        if (n % 2 == 0 && n != 0)
        {
            _yPosition += _spaceBetweenObjects;
        }

        item.LocalPosition = new Vector3(column.LocalPosition.X, column.LocalPosition.Y, _yPosition);
        item.LocalRotation = _stackPoint1.LocalRotation;
        item.LocalScale = new Vector3(_objectScale);
        item.SceneObject.SetActive(IsShown(n));
        _items.Add(item);
    }

    /// <summary>Takes the top item off: it plays its destack and stays in the scene. Nothing when the stack is empty.</summary>
    public void Pop()
    {
        if (_items.Count == 0)
        {
            return;
        }

        var top = _items[^1];
        if (!IsShown(_items.Count - 1))
        {
            // An item carried out of sight leaves from the top of the pile as drawn.
            top.LocalPosition = top.LocalPosition with { Z = CartModel.FirstLayer + (ShownLayers * _spaceBetweenObjects) };
            top.SceneObject.SetActive(true);
        }

        top.SceneObject.GetComponent<Animator>()?.Play(StackItemModels.DestackState);
        _items.RemoveAt(_items.Count - 1);
        var m = _items.Count;
        if (m > 0 && m % 2 == 0 && _yPosition > CartModel.FirstLayer)
        {
            _yPosition -= _spaceBetweenObjects;
        }
    }

    private StackItemPool PoolOf(SceneObject template)
    {
        foreach (var pool in _pools)
        {
            if (pool.Template == template)
            {
                return pool;
            }
        }

        var added = new StackItemPool(template, _cart!);
        _pools.Add(added);
        return added;
    }

    private static bool IsShown(int index) => index / 2 < ShownLayers;
}
