namespace Engine;

/// <summary>Draws a <see cref="PrimitiveShape"/> in one colour at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly List<MeshRenderer> _visible = [];
    [NotCloned] private int _slot = -1;

    static MeshRenderer() => ProcessState.Register(_visible.Clear);

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    public Color Color { get; set; } = Color.White;

    /// <summary>The renderers of active, enabled objects, for the host to draw; order is not meaningful.</summary>
    public static IReadOnlyList<MeshRenderer> Visible => _visible;

    protected override void OnEnable()
    {
        _slot = _visible.Count;
        _visible.Add(this);
    }

    protected override void OnDisable()
    {
        // Swap-remove keeps enabling and disabling constant-time.
        var last = _visible[^1];
        _visible[_slot] = last;
        last._slot = _slot;
        _visible.RemoveAt(_visible.Count - 1);
        _slot = -1;
    }
}
