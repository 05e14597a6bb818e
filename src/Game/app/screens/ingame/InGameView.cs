using System.Numerics;
using Engine.Widgets;
using Tessery.Inject;

namespace Vornex;

/// <summary>The overlay shown during a run: level progress, the coin counter and the restart button along the top.</summary>
public class InGameView : UIElement
{
    public UIWidget? top;
    public CashBar? cashBar;
    public ButtonsBar? buttonsBar;
    public LevelProgress? levelProgress;

    [Inject]
    public ResizeScreenHandler? ResizeScreenHandler { get; set; }

    /// <summary>Puts the top row 10 units above the view's upper edge; the arguments are not used.</summary>
    public void UpdateVisual(Vector2 aScreenSize, float aScale)
    {
        if (top is not null)
        {
            top.Transform.LocalPosition = new Vector3(0f, (Widget!.Height / 2f) - (top.Height / 2f) + 10f, 0f);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        TesInject.InjectMono(this);
        cashBar?.SceneObject.SetActive(false);
        levelProgress?.SceneObject.SetActive(false);
        ResizeScreenHandler?.OnResizeEvent(UpdateVisual);
        UpdateVisual(Vector2.Zero, 1f);
    }
}
