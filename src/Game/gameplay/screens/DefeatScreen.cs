using Engine;
using Engine.Canvas;

/// <summary>The runner's defeat screen: what ended the run, and a tip for the next try.</summary>
public sealed class DefeatScreen : Behaviour
{
    private CanvasText? _cause;
    private CanvasText? _tip;

    /// <summary>The cause the screen shows, once it has been shown.</summary>
    public DefeatCause? ShownCause { get; private set; }

    /// <summary>Gives the screen its two lines, as its builder made them.</summary>
    public void Wire(CanvasText cause, CanvasText tip)
    {
        _cause = cause;
        _tip = tip;
    }

    public void Show(DefeatCause cause)
    {
        ShownCause = cause;
        _cause?.Text = DefeatCauseText.Title(cause);
        _tip?.Text = DefeatCauseText.Tip(cause);
        SceneObject.SetActive(true);
    }
}
