using Engine;
using Engine.Canvas;
using Engine.Rendering2D.Atlas;

/// <summary>
/// The Runner scene's change of level: the old level fades into its sky before it is taken down,
/// and the new one fades in from it once its scene is in, so no frame shows the empty screen
/// between them. Follows the game master's change, whatever the build takes; game time.
/// </summary>
public sealed class LevelFade : Behaviour
{
    public const string CoverName = "Level Fade";

    /// <summary>Done before the loader lets the old level go.</summary>
    public const float FadeInSeconds = 0.1f;

    public const float FadeOutSeconds = 0.25f;

    /// <summary>Over the level's screens and the pause, under the sound switch.</summary>
    private const int SortOrder = 30;

    private CanvasImage? _cover;
    private Color _sky;
    private float _alpha;
    private bool _isNewLevelIn;
    private Action<Scene>? _sceneLoaded;

    /// <summary>How much of the screen the cover hides, 0 to 1.</summary>
    public float Alpha => _alpha;

    /// <summary>The fade on a canvas of its own in <paramref name="scene"/>, the start-up scene, so that it outlives the levels.</summary>
    public static LevelFade Build(Scene scene)
    {
        var canvasObject = new SceneObject("Level Fade Canvas", scene);
        canvasObject.AddComponent<CanvasRect>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceHeight = RunnerScreens.ReferenceHeight;
        canvas.SortOrder = SortOrder;
        var fade = canvasObject.AddComponent<LevelFade>();
        fade._cover = CanvasPiece.Image(CanvasPiece.Fill(CoverName, canvasObject.Transform), SpriteAtlas.WhiteSpriteName, Color.Clear);
        fade._cover.SceneObject.SetActive(false);
        return fade;
    }

    protected override void OnEnable()
    {
        _sceneLoaded ??= _ => _isNewLevelIn = GameMaster.instance is { IsChangingLevel: true };
        SceneManager.SceneLoaded += _sceneLoaded;
    }

    protected override void OnDisable() => SceneManager.SceneLoaded -= _sceneLoaded;

    protected override void OnUpdate()
    {
        var isChanging = GameMaster.instance is { IsChangingLevel: true };
        _isNewLevelIn &= isChanging;
        var isCovering = isChanging && !_isNewLevelIn;
        var sky = Camera.Main?.BackgroundColor;
        if (isCovering && _alpha <= 0f)
        {
            _sky = sky ?? _sky;
        }

        _alpha = isCovering
            ? MathF.Min(1f, _alpha + (Time.DeltaTime / FadeInSeconds))
            : MathF.Max(0f, _alpha - (Time.DeltaTime / FadeOutSeconds));

        // Fading out, the cover turns from the old level's sky to the new one's, so no colour jumps.
        var colour = isCovering || sky is null ? _sky : Color.Lerp(_sky, sky.Value, 1f - _alpha);
        _cover!.Color = colour with { a = _alpha };
        _cover.SceneObject.SetActive(_alpha > 0f);
    }
}
