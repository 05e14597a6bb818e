using Engine;

/// <summary>
/// Makes every spear hit felt: the mammoth's fur flashes pale and fades back, and the view shakes,
/// harder on a roar and on the fall.
/// </summary>
public sealed class MammothFeedback : Behaviour
{
    public const float FlashTime = 0.18f;

    /// <summary>How far towards the flash colour the fur goes at the moment of the hit.</summary>
    private const float FlashStrength = 0.7f;

    private static readonly Color _flashColor = new(1f, 0.93f, 0.86f);

    private MeshRenderer[] _renderers = [];
    private Color[] _colors = [];
    private Mamont? _mamont;
    private float _flashLeft;

    /// <summary>How strongly the fur shows the last hit now, from 1 at the hit to 0 once it has faded.</summary>
    public float Flash => _flashLeft / FlashTime;

    protected override void OnStart()
    {
        var found = new List<MeshRenderer>();
        SceneObject.GetComponentsInChildren(found);
        _renderers = [.. found];
        _colors = [.. found.Select(static renderer => renderer.Color)];
        _mamont = GetComponent<Mamont>();
        _mamont?.EventHit += OnHit;
        FightShakes.Prepare();
    }

    protected override void OnDestroy() => _mamont?.EventHit -= OnHit;

    protected override void OnUpdate()
    {
        if (_flashLeft <= 0f)
        {
            return;
        }

        _flashLeft = Math.Max(0f, _flashLeft - Time.DeltaTime);
        Paint(FlashStrength * Flash);
    }

    private void OnHit(MammothHit hit)
    {
        _flashLeft = FlashTime;
        Paint(FlashStrength);
        FightShakes.Shake(hit);
    }

    private void Paint(float strength)
    {
        for (var i = 0; i < _renderers.Length; i++)
        {
            _renderers[i].Color = Color.Lerp(_colors[i], _flashColor, strength);
        }
    }
}
