/*
 * Checks the extensions on scene objects, transforms and components against small hierarchies
 * built in a fresh headless host. The private Marker behaviour is the probe: its presence answers
 * the lookup questions, its fields show what a copy carried over, and its Awoken flag shows
 * whether waking took place. Dispose ends the host, so objects built by one test are not left for
 * the next.
 */
using System.Numerics;
using Engine;
using Tessery.Extensions;

namespace Tessery.Tests.Services.Utils.Extensions;

public sealed class HostObjectExtensionTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Transform_setters_change_one_component()
    {
        var parent = new SceneObject("parent");
        // The offset of 10 makes world and local X differ, so setting world X to 12 must show up
        // as local X 2.
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("child", parent.Transform).Transform;

        child.SetX(12f);
        child.SetLocalY(3f);
        // Sets all three scale components, so it has to come before SetLocalScaleZ, which would
        // otherwise be overwritten.
        child.SetLocalScale(2f);
        child.SetLocalScaleZ(5f);

        Assert.Equal(new Vector3(2f, 3f, 0f), child.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 5f), child.LocalScale);
    }

    [Fact]
    public void Ancestor_questions_look_above_or_at_the_object()
    {
        // Only the root carries the tag and the marker. The child must find them above itself,
        // while the root, with no parent, tells the "child of" questions from the "has or is child
        // of" ones.
        var root = new SceneObject("root") { Tag = "Stage" };
        root.AddComponent<Marker>();
        var child = new SceneObject("child", root.Transform);

        Assert.True(child.IsChildOfTag("Stage"));
        Assert.False(root.IsChildOfTag("Stage"));
        Assert.True(root.HasOrIsChildOfTag("Stage"));
        Assert.True(child.IsChildOfComponent<Marker>());
        Assert.False(root.IsChildOfComponent<Marker>());
        Assert.True(root.HasOrIsChildOfComponent<Marker>());
    }

    [Fact]
    public void Parent_lookup_skips_inactive_objects_unless_asked()
    {
        var root = new SceneObject("root");
        var marker = root.AddComponent<Marker>();
        var middle = new SceneObject("middle", root.Transform);
        var middleMarker = middle.AddComponent<Marker>();
        var leaf = new SceneObject("leaf", middle.Transform);
        // With the middle object inactive, the default search passes over its nearer marker and
        // returns the root's; passing true brings the nearer one back.
        middle.SetActive(false);

        Assert.Same(marker, leaf.GetComponentInParentExtended<Marker>());
        Assert.Same(middleMarker, leaf.GetComponentInParentExtended<Marker>(true));
        Assert.Null(new SceneObject("alone").GetComponentInParentExtended<Marker>());
    }

    [Fact]
    public void Children_lookup_leaves_out_the_object_itself()
    {
        var root = new SceneObject("root");
        root.AddComponent<Marker>();
        var below = new SceneObject("below", root.Transform).AddComponent<Marker>();

        Assert.Same(below, root.GetOnlyComponentInChildren<Marker>());
        Assert.Equal([below], root.GetOnlyComponentsInChildren<Marker>());
        // The object has a marker of its own but no children, so null shows that its own component
        // is not counted.
        Assert.Null(below.GetOnlyComponentInChildren<Marker>());
    }

    [Fact]
    public void Awake_and_deactivate_creates_the_object_and_leaves_it_inactive()
    {
        var sceneObject = new SceneObject("dormant");
        // Switched off before Marker is added, so the test starts from a dormant object;
        // afterwards OnAwake must have run and the object must be inactive again.
        sceneObject.SetActive(false);
        var marker = sceneObject.AddComponent<Marker>();

        sceneObject.AwakeAndDeactivate();

        Assert.True(marker.Awoken);
        Assert.False(sceneObject.ActiveSelf);
    }

    [Fact]
    public void Copy_to_copies_every_own_field_and_can_reuse_or_remove()
    {
        var source = new SceneObject("source").AddComponent<Marker>();
        // Both values differ from the field defaults of 0 and the empty string, so a field left
        // out of the copy would show.
        source.Configure(4, "named");
        var target = new SceneObject("target");
        var existing = target.AddComponent<Marker>();

        var reused = source.CopyTo(target, ComponentExtension.CopyMode.AddIfMissing);
        // Add creates a second Marker although the target already has one, and true removes the
        // source; a frame is stepped before that removal is checked.
        var added = source.CopyTo(target, ComponentExtension.CopyMode.Add, true);
        _host.Step();

        Assert.Same(existing, reused);
        Assert.NotSame(existing, added);
        Assert.Equal((4, "named"), (added.count, added.Label));
        Assert.Same(target, added.SceneObject);
        Assert.True(source.IsDestroyed);
    }

    private sealed class Marker : Behaviour
    {
        public int count;

        /// <summary>
        /// Private, so a copy that reads only public fields would miss it; Label exposes it for the
        /// assertion.
        /// </summary>
        private string _label = string.Empty;

        public string Label => _label;

        public bool Awoken { get; private set; }

        public void Configure(int aCount, string aLabel)
        {
            count = aCount;
            _label = aLabel;
        }

        protected override void OnAwake() => Awoken = true;
    }
}
