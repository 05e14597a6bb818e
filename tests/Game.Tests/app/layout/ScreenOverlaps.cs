using System.Numerics;
using Engine;
using Engine.Rendering2D;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.Layout;

/// <summary>
/// Finds what a player would see collide on a screen: two texts, or a text and a button, whose
/// drawn areas overlap. Texts are measured as printed, not by their boxes; what is clipped away,
/// switched off or all but transparent is not seen and not counted.
/// </summary>
internal static class ScreenOverlaps
{
    private const float SeenAlpha = 0.1f;

    /// <summary>One line per overlapping pair among the texts and buttons under <paramref name="aScreens"/>.</summary>
    public static List<string> Find(params SceneObject?[] aScreens) => Find([], aScreens);

    /// <summary>As <see cref="Find(SceneObject?[])"/>, with <paramref name="aPictures"/> held to the texts as buttons are.</summary>
    public static List<string> Find(UIWidget[] aPictures, params SceneObject?[] aScreens)
    {
        var texts = new List<(UILabel Label, Rect Area)>();
        var buttons = new List<(string Name, UIButtonTrigger? Button, Rect Area)>();
        foreach (var screen in aScreens)
        {
            if (screen is null || !screen.ActiveInHierarchy)
            {
                continue;
            }

            var labels = new List<UILabel>();
            screen.GetComponentsInChildren(labels);
            foreach (var label in labels)
            {
                if (label.Text.Trim().Length > 0 && label.FinalAlpha >= SeenAlpha && Seen(label, PrintedArea(label)) is { } area)
                {
                    texts.Add((label, area));
                }
            }

            var triggers = new List<UIButtonTrigger>();
            screen.GetComponentsInChildren(triggers);
            foreach (var button in triggers)
            {
                // A trigger without a face of its own is a touch surface (the board's drag area), not a button.
                if (button.Widget is UISprite face && face.FinalAlpha >= SeenAlpha && Seen(face, AreaOf(face, face.LocalRect)) is { } area)
                {
                    buttons.Add((button.Name, button, area));
                }
            }
        }

        foreach (var picture in aPictures)
        {
            if (picture.SceneObject.ActiveInHierarchy && picture.FinalAlpha >= SeenAlpha && Seen(picture, AreaOf(picture, picture.LocalRect)) is { } area)
            {
                buttons.Add((picture.Name, null, area));
            }
        }

        var found = new List<string>();
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                if (ButtonOf(texts[i].Label) is var owner && (owner is null || owner != ButtonOf(texts[j].Label)) && texts[i].Area.Overlaps(texts[j].Area))
                {
                    found.Add($"text \"{texts[i].Label.Text}\" {texts[i].Area} over text \"{texts[j].Label.Text}\" {texts[j].Area}");
                }
            }

            foreach (var (name, button, area) in buttons)
            {
                if ((button is null || ButtonOf(texts[i].Label) != button) && texts[i].Area.Overlaps(area))
                {
                    found.Add($"text \"{texts[i].Label.Text}\" {texts[i].Area} over {name} {area}");
                }
            }
        }

        return found;
    }

    /// <summary>The part of <paramref name="aArea"/> left by every clipping panel above <paramref name="aWidget"/>, or null when nothing is left.</summary>
    private static Rect? Seen(UIWidget aWidget, Rect aArea)
    {
        Rect? seen = aArea;
        for (var parent = aWidget.Transform.Parent; parent is not null && seen is { } area; parent = parent.Parent)
        {
            if (parent.GetComponent<UIPanel>() is { Clipping: true } panel)
            {
                seen = area.Intersect(AreaOf(panel, panel.LocalRect));
            }
        }

        return seen;
    }

    private static UIButtonTrigger? ButtonOf(UILabel aLabel) => aLabel.GetComponentInParent<UIButtonTrigger>();

    /// <summary>Where the text's glyphs stand: its printed size, shrunk to fit its box as the label shrinks it, aligned in the box.</summary>
    private static Rect PrintedArea(UILabel aLabel)
    {
        var box = aLabel.LocalRect;
        var printed = aLabel.PrintedSize;
        var fit = aLabel.Overflow == UILabelOverflow.ShrinkContent
            ? Math.Min(1f, Math.Min(aLabel.Width / Math.Max(printed.X, 1e-3f), aLabel.Height / Math.Max(printed.Y, 1e-3f)))
            : 1f;
        var width = Math.Min(printed.X * fit, box.Z - box.X);
        var height = Math.Min(printed.Y * fit, box.W - box.Y);
        var left = aLabel.Alignment switch
        {
            TextAlignment.Left => box.X,
            TextAlignment.Right => box.Z - width,
            _ => (box.X + box.Z - width) / 2f,
        };
        var bottom = (box.Y + box.W - height) / 2f;
        return AreaOf(aLabel, new Vector4(left, bottom, left + width, bottom + height));
    }

    /// <summary>A rectangle of the widget's own space (left, bottom, right, top) in the space of its root.</summary>
    private static Rect AreaOf(UIWidget aWidget, Vector4 aLocal)
    {
        var root = aWidget.GetComponentInParent<UIRoot>();
        var toRoot = root is null ? aWidget.Transform.LocalToWorldMatrix : aWidget.Transform.LocalToWorldMatrix * root.Transform.WorldToLocalMatrix;
        var a = Vector3.Transform(new Vector3(aLocal.X, aLocal.Y, 0f), toRoot);
        var b = Vector3.Transform(new Vector3(aLocal.Z, aLocal.W, 0f), toRoot);
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    internal readonly record struct Rect(float Left, float Bottom, float Right, float Top)
    {
        // Touching edges and a pixel of anti-aliasing are not an overlap.
        private const float Slack = 1f;

        public bool Overlaps(Rect aOther) =>
            Left < aOther.Right - Slack && aOther.Left < Right - Slack && Bottom < aOther.Top - Slack && aOther.Bottom < Top - Slack;

        public Rect? Intersect(Rect aOther)
        {
            var area = new Rect(Math.Max(Left, aOther.Left), Math.Max(Bottom, aOther.Bottom), Math.Min(Right, aOther.Right), Math.Min(Top, aOther.Top));
            return area.Left < area.Right && area.Bottom < area.Top ? area : null;
        }

        public override string ToString() => $"[{Left:0},{Bottom:0} to {Right:0},{Top:0}]";
    }
}
