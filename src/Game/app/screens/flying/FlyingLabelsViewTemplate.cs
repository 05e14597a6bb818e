/*
 * Registers builders for two label templates and for the view that lists them. When the view is
 * built it loads both label templates and pairs each with a kind and a quantity, from which
 * FlyingLabelsController fills its pool. Each label carries a TesEntity beside its FlyingLabel,
 * since the controller adds that entity to the engine to have the label moved and timed.
 */
using Engine;
using Engine.Widgets;
using Tessery.Core;

namespace Vornex;

/// <summary>Lays out "UI/FlyingLabelsView/FlyingLabelsView": white labels for plain texts and gold "+N" labels for coins.</summary>
public static class FlyingLabelsViewTemplate
{
    public const string Path = "UI/FlyingLabelsView/FlyingLabelsView";
    public const string DefaultLabelPath = "UI/FlyingLabelsView/DefaultLabel";
    public const string CoinLabelPath = "UI/FlyingLabelsView/CoinLabel";

    /// <summary>Labels of each kind: more than ever show at once.</summary>
    public const int PooledLabels = 8;

    public static void Register()
    {
        Resources.RegisterTemplate(DefaultLabelPath, label => BuildLabel(label, ShellColors.Text, string.Empty, 56));
        Resources.RegisterTemplate(CoinLabelPath, label => BuildLabel(label, ShellColors.Gold, "+", 72));
        Resources.RegisterTemplate(Path, Build);
    }

    private static void Build(SceneObject aView)
    {
        ShellLayout.ViewWidget(aView);
        var view = aView.AddComponent<FlyingLabelsView>();
        view.labels =
        [
            new FlyingLabelsView.LabelItem { template = Resources.LoadTemplate(DefaultLabelPath), kind = nameof(LabelKind.Default), quantity = PooledLabels },
            new FlyingLabelsView.LabelItem { template = Resources.LoadTemplate(CoinLabelPath), kind = nameof(LabelKind.Coin), quantity = PooledLabels },
        ];
    }

    private static void BuildLabel(SceneObject aLabel, Color aColor, string aPrefix, int aFontSize)
    {
        var text = aLabel.AddComponent<UILabel>();
        text.Width = 400f;
        // The height follows the font: size 56 gives 78.4, size 72 gives 100.8.
        text.Height = aFontSize * 1.4f;
        text.FontSize = aFontSize;
        text.Color = aColor;
        ShellButtons.Outline(text, 4f);
        aLabel.AddComponent<TesEntity>();
        var label = aLabel.AddComponent<FlyingLabel>();
        // Only the Value setter adds the prefix; a text written to Caption shows without it.
        label.prefix = aPrefix;
        label.flyingSpeed = 140f;
        label.initialLifeTime = 1f;
    }
}
