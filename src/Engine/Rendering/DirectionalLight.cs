namespace Engine;

/// <summary>A light shining along its object's forward axis.</summary>
public sealed class DirectionalLight : Behaviour
{
    private static readonly List<DirectionalLight> _enabled = [];

    static DirectionalLight() => ProcessState.Register(_enabled.Clear);

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The most recently enabled light, the one the host draws with.</summary>
    public static DirectionalLight? Main => _enabled.Count > 0 ? _enabled[^1] : null;

    protected override void OnEnable() => _enabled.Add(this);

    protected override void OnDisable() => _enabled.Remove(this);
}
