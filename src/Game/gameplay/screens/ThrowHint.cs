using System.Numerics;
using Engine;
using Engine.Canvas;

/// <summary>
/// "Tap to throw!" with a tapping hand, from the end of crafting until the first spear leaves the
/// hand: a player who waits for the mammoth would otherwise lose without knowing why.
/// </summary>
public sealed class ThrowHint : Behaviour
{
    public const string ObjectName = "Throw Hint";
    public const string Text = "Tap to throw!";

    private const float TapPeriod = 0.8f;
    private const float TapDepth = 0.12f;

    private CanvasRect? _hand;
    private SpearThrower? _thrower;

    public void Wire(CanvasRect hand) => _hand = hand;

    /// <summary>Shows the hint, unless a spear has been thrown already.</summary>
    public void Show() => SceneObject.SetActive(!HasThrown);

    public void Hide() => SceneObject.SetActive(false);

    private bool HasThrown => (_thrower ??= SceneObject.FindObjectOfType<SpearThrower>(includeInactive: true)) is { HasThrown: true };

    protected override void OnUpdate()
    {
        if (HasThrown)
        {
            Hide();
            return;
        }

        // The hand dips as a finger tapping the screen would.
        _hand?.Transform.LocalScale = new Vector3(1f - (TapDepth * (0.5f + (0.5f * Turn.Wave(Time.TimeSinceStart, TapPeriod)))));
    }
}
