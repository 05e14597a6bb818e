/*
 * Checks the labels that pop up over pickups: when nearby values share one label, how long a label
 * lives, and how it grows, rises and fades. Each test spawns through the controller and looks at
 * the result through Visible, stepping the host where time matters. A label becomes free when its
 * life ends but stays visible while it fades, and in that time a nearby pickup can still revive
 * it.
 */
using System.Numerics;
using Vornex;

namespace GameTests.App.Flying;

public sealed class FlyingLabelsTests : HeadlessTest
{
    private readonly FlyingLabelsController _labels;

    public FlyingLabelsTests()
    {
        _labels = ShellSession.Open(Host).Get<FlyingLabelsController>();
    }

    [Fact]
    public void Pickups_close_to_one_another_add_up_in_one_label_and_a_far_one_takes_another()
    {
        _labels.SpawnLabel(1, new Vector3(0f, 0f, 0f), LabelKind.Coin, FlyingLabelsController.ValueMode.Add);
        Host.Step();
        _labels.SpawnLabel(1, new Vector3(0.5f, 0.2f, 3f), LabelKind.Coin, FlyingLabelsController.ValueMode.Add);
        Host.Step();
        // This pickup is about 1.08 from the first one but only 0.57 from the second. It still
        // joins, so the distance is measured from the label's latest pickup.
        _labels.SpawnLabel(1, new Vector3(0.9f, 0.6f, -2f), LabelKind.Coin, FlyingLabelsController.ValueMode.Add);
        Host.Step();
        _labels.SpawnLabel(1, new Vector3(3f, 0f, 0f), LabelKind.Coin, FlyingLabelsController.ValueMode.Add);

        var shown = Visible();
        // Order sorts the captions, so it does not matter which label comes first in the pool.
        Assert.Equal(["+1", "+3"], shown.Select(label => label.Caption).Order());
    }

    /// <summary>
    /// The distance is a straight line over x and y: 0.6 on both axes gives about 0.85 and stays
    /// apart, although each axis alone is under 0.75. A depth of 9 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0f, 0f, new[] { "+2" })]
    [InlineData(0f, -0.7f, 9f, new[] { "+2" })]
    [InlineData(0.8f, 0f, 0f, new[] { "+1", "+1" })]
    [InlineData(0.6f, 0.6f, 0f, new[] { "+1", "+1" })]
    public void Labels_merge_closer_than_three_quarters_of_a_unit_on_x_and_y_whatever_the_depth(float aX, float aY, float aZ, string[] aCaptions)
    {
        _labels.SpawnLabel(1, Vector3.Zero, LabelKind.Coin, FlyingLabelsController.ValueMode.Add);
        _labels.SpawnLabel(1, new Vector3(aX, aY, aZ), LabelKind.Coin, FlyingLabelsController.ValueMode.Add);

        Assert.Equal(aCaptions, Visible().Select(label => label.Caption).Order());
    }

    [Fact]
    public void A_label_fading_after_its_life_is_revived_by_a_pickup_nearby_for_a_full_life_more()
    {
        _labels.SpawnLabel(1, Vector3.Zero, LabelKind.Coin, FlyingLabelsController.ValueMode.Add);
        var label = Visible().Single();
        Host.StepSeconds(1.5f);
        // The life is over, so the label counts as free, yet it is still on screen fading out.
        Assert.True(label.IsFree);
        Assert.True(label.IsVisible);

        _labels.SpawnLabel(1, new Vector3(0.2f, 0f, 0f), LabelKind.Coin, FlyingLabelsController.ValueMode.Add);
        Assert.Equal(["+2"], Visible().Select(shown => shown.Caption));
        // Still alive 0.9 seconds after the revival and free at 1.4, so the pickup restarted the
        // life in full. By 2.2 seconds the fade is done as well.
        Host.StepSeconds(0.9f);
        Assert.False(label.IsFree);
        Host.StepSeconds(0.5f);
        Assert.True(label.IsFree);
        Assert.True(label.IsVisible);
        Host.StepSeconds(0.8f);
        Assert.False(label.IsVisible);
    }

    [Fact]
    public void Replace_shows_the_new_value_in_the_nearby_label()
    {
        _labels.SpawnLabel(5, Vector3.Zero, LabelKind.Coin, FlyingLabelsController.ValueMode.Add);
        _labels.SpawnLabel(2, new Vector3(0.3f, 0f, 0f), LabelKind.Coin, FlyingLabelsController.ValueMode.Replace);

        // Add would have given +7 here.
        Assert.Equal(["+2"], Visible().Select(label => label.Caption));
    }

    [Fact]
    public void A_label_rises_fades_after_its_life_and_frees_its_place()
    {
        _labels.SpawnLabel("Wow", Vector3.Zero, LabelKind.Default);
        var label = Visible().Single();
        // Taken before any step, so the rise is measured from where the label spawned.
        var startY = label.Transform.LocalPosition.Y;
        Host.StepSeconds(0.5f);

        Assert.True(label.Transform.LocalPosition.Y > startY + 50f);
        Host.StepSeconds(2f);
        Assert.Empty(Visible());
        Assert.True(label.IsFree);
    }

    [Fact]
    public void A_label_pops_from_nothing_to_full_size_in_a_quarter_second_and_fades_in_over_half_a_second()
    {
        _labels.SpawnLabel("Wow", Vector3.Zero, LabelKind.Default);
        var label = Visible().Single();
        Assert.Equal(0f, label.Transform.LocalScale.X);
        Assert.Equal(0f, label.Alpha);

        Host.StepSeconds(0.1f);
        // The upper bound lies above 1, which leaves room for the pop to overshoot its final size.
        Assert.InRange(label.Transform.LocalScale.X, 0.05f, 1.2f);
        Host.StepSeconds(0.2f);
        Assert.Equal(1f, label.Transform.LocalScale.X, 3);
        // At 0.3 seconds the size is final while the fade is still under way. At 0.55 the fade is
        // complete too.
        Assert.InRange(label.Alpha, 0.5f, 0.999f);
        Host.StepSeconds(0.25f);
        Assert.Equal(1f, label.Alpha, 3);
    }

    [Fact]
    public void A_kind_without_labels_is_reported_and_shows_nothing()
    {
        _labels.SpawnLabel(3, Vector3.Zero, "Gem", FlyingLabelsController.ValueMode.Add);

        // An unknown kind gives a warning and no label. It does not throw.
        Assert.Contains(Logged.WarningLines, message => message.Contains("Can't spawn label `Gem`", StringComparison.Ordinal));
        Assert.Empty(Visible());
    }

    /// <summary>
    /// Filters on IsVisible and not on IsFree, so labels in their closing fade are included. The
    /// list is a snapshot, to be taken again after each step.
    /// </summary>
    private List<FlyingLabel> Visible() => [.. _labels.Labels.Where(label => label.IsVisible)];
}
