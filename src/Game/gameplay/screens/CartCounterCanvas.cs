using System.Numerics;
using Engine;
using Engine.Canvas;

/// <summary>
/// Builds the cart counter on a canvas of its own, so that it shows whichever screens a level is
/// played with: a dark badge in the upper left, under the progress strip, with a pile of logs and the number.
/// </summary>
public static class CartCounterCanvas
{
    public const string ObjectName = "Cart Counter";
    public const string BadgeName = "Cart Badge";

    private static readonly Vector2 _topLeft = new(0f, 1f);
    private static readonly Vector2 _centre = new(0.5f, 0.5f);
    private static readonly Color _badge = new(0.16f, 0.1f, 0.06f, 0.72f);

    public static CartCounter Build(Transform stage)
    {
        var canvasObject = new SceneObject(ObjectName, stage);
        canvasObject.AddComponent<CanvasRect>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceHeight = RunnerScreens.ReferenceHeight;
        canvas.SortOrder = CartCounter.SortOrder;

        var badge = CanvasPiece.Rect(BadgeName, canvasObject.Transform, _topLeft, new Vector2(100f, -150f), new Vector2(164f, 72f));
        CanvasPiece.Image(badge, "button", _badge, sliced: true);
        CanvasPiece.Image(CanvasPiece.Rect("Icon", badge.Transform, _centre, new Vector2(-40f, 1f), new Vector2(56f, 56f)), RunnerSprites.Logs, Color.White);
        var count = CanvasPiece.Text(CanvasPiece.Rect("Count", badge.Transform, _centre, new Vector2(30f, 0f), new Vector2(90f, 62f)), "0", 48f, Color.White, RunnerScreenColors.Ink);
        var counter = canvasObject.AddComponent<CartCounter>();
        counter.Wire(badge.Transform, count);
        return counter;
    }
}
