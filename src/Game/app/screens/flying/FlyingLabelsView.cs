using Engine;

namespace Vornex;

/// <summary>The layer flying labels rise in, with the label templates the pool is filled from.</summary>
public class FlyingLabelsView : UIElement
{
    public LabelItem[] labels = [];

    /// <summary>A label template, the kind its labels answer to, and how many are made.</summary>
    public struct LabelItem
    {
        public SceneObject? template;
        public string kind;
        public int quantity;
    }
}
