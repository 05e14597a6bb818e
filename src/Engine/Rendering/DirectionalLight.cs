namespace Engine;

/// <summary>A light shining along its object's forward axis.</summary>
public sealed class DirectionalLight : Behaviour
{
    private static readonly List<DirectionalLight> _enabled = [];

    static DirectionalLight() => ProcessState.Register(_enabled.Clear);

    /// <summary>The light's colour, which multiplies the lit surfaces' colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>: 1 for full strength, 0 for none.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The most recently enabled light, the one the host draws with.</summary>
    public static DirectionalLight? Main => _enabled.Count > 0 ? _enabled[^1] : null;

    /// <summary>Makes this the <see cref="Main"/> light.</summary>
    protected override void OnEnable() => _enabled.Add(this);

    /// <summary>Stops the light shining; the previously enabled light, if any, becomes <see cref="Main"/>.</summary>
    protected override void OnDisable() => _enabled.Remove(this);
}
