/*
 * Counts the colliders inside its trigger volume and colours the mesh renderers beneath it to
 * match. Enter and exit callbacks change the count and repaint; OnStart gathers the renderers
 * first.
 */
using Engine;

namespace Demos;

/// <summary>Logs whatever enters or leaves its trigger volume and lights its frame up while something is inside.</summary>
public sealed class TriggerGate : Behaviour, ITriggerHandler
{
    private readonly List<MeshRenderer> _frame = [];
    /// <summary>
    /// A count, not a flag: when one of two visitors leaves, 1 remains and the frame stays lit.
    /// </summary>
    private int _inside;

    public Color IdleColor { get; set; } = new(0.3f, 0.35f, 0.45f);

    public Color OccupiedColor { get; set; } = new(1f, 0.85f, 0.2f);

    public void OnTriggerEnter(Collider other)
    {
        _inside++;
        Log.Info($"[Gate] {other.Name} entered {Name}");
        Paint();
    }

    public void OnTriggerExit(Collider other)
    {
        _inside--;
        Log.Info($"[Gate] {other.Name} left {Name}");
        Paint();
    }

    protected override void OnStart()
    {
        SceneObject.GetComponentsInChildren(_frame);
        Paint();
    }

    private void Paint()
    {
        foreach (var part in _frame)
        {
            part.Color = _inside > 0 ? OccupiedColor : IdleColor;
        }
    }
}
