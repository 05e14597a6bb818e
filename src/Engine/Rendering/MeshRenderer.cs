namespace Engine;

/// <summary>Draws a <see cref="PrimitiveShape"/> in one colour at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly List<MeshRenderer> _visible = [];
    [NotCloned] private int _slot = -1;

    static MeshRenderer() => ProcessState.Register(_visible.Clear);

    /// <summary>The mesh drawn, scaled by the object's transform.</summary>
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>The mesh's one colour, lit by the scene's light and ambient colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The renderers of active, enabled objects, for the host to draw; order is not meaningful.</summary>
    public static IReadOnlyList<MeshRenderer> Visible => _visible;

    /// <summary>Adds the renderer to <see cref="Visible"/>.</summary>
    protected override void OnEnable()
    {
        _slot = _visible.Count;
        _visible.Add(this);
    }

    /// <summary>Takes the renderer out of <see cref="Visible"/>.</summary>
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
