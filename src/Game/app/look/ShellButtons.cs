using System.Numerics;
using Engine;
using Engine.Rendering2D;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>The shell's two kinds of button, built with the view builder and wrapped in a <see cref="UIButtonTrigger"/>.</summary>
public static class ShellButtons
{
    /// <summary>A round button with an icon of the atlas in its middle.</summary>
    public static UIButtonTrigger Icon(ObjectParent aParent, string aName, string aIcon, float aSize, Color aColor, Vector2 aAt = default, WidgetAnchors? aAnchors = null)
    {
        var button = Button(aParent, aName, "button_round", new Vector2(aSize), aAt, aAnchors, aColor);
        var trigger = button.SceneObject.AddComponent<UIButtonTrigger>();
        trigger.icon = Sprite(button, "Icon", aIcon, new Vector2(aSize * 0.55f), new Vector2(0f, aSize * 0.03f));
        return trigger;
    }

    /// <summary>A wide button with a caption in large outlined letters, and an optional icon left of it.</summary>
    public static UIButtonTrigger Text(ObjectParent aParent, string aName, string aCaption, Vector2 aSize, Color aColor, Vector2 aAt = default, string? aIcon = null)
    {
        var button = Button(aParent, aName, "button", aSize, aAt, color: aColor);
        var trigger = button.SceneObject.AddComponent<UIButtonTrigger>();
        var fontSize = (int)(aSize.Y * 0.42f);
        var captionLeft = 0f;
        if (aIcon is not null)
        {
            var iconSize = aSize.Y * 0.5f;
            captionLeft = iconSize * 0.7f;
            trigger.icon = Sprite(button, "Icon", aIcon, new Vector2(iconSize), new Vector2((-aSize.X / 2f) + (aSize.Y * 0.55f), 4f));
        }

        trigger.label = Label(button, "Caption", aCaption, fontSize, new Vector2(aSize.X - (captionLeft * 2f) - 40f, aSize.Y * 0.7f), new Vector2(captionLeft, 4f));
        Outline(trigger.label);
        return trigger;
    }

    /// <summary>A dark outline that keeps white and gold text readable over any background.</summary>
    public static void Outline(UILabel aLabel, float aWidth = 3f)
    {
        aLabel.Effect = TextEffect.Outline;
        aLabel.EffectColor = ShellColors.Ink;
        aLabel.EffectDistance = new Vector2(aWidth);
    }
}
