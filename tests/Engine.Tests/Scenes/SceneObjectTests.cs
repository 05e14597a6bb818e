/*
 * Checks how scene objects and components are looked up and what counts as active in a search. The
 * first two tests build a small hierarchy, switch part of it off and compare the results with the
 * instances they kept. The last one builds inside a registered scene, to look at the moment when
 * only some of its objects have woken.
 */
namespace Engine.Tests.Scenes;

public sealed class SceneObjectTests : HeadlessTest
{
    [Fact]
    public void Find_returns_only_active_objects_by_name_depth_first()
    {
        var root = new SceneObject("root");
        // The inactive namesake comes first in the hierarchy, so a search that ignored the active
        // state would return it.
        var hidden = new SceneObject("target", root.Transform);
        hidden.SetActive(false);
        var shown = new SceneObject("holder", root.Transform);
        var target = new SceneObject("target", shown.Transform) { Tag = "Hero", Layer = 8 };

        Assert.Same(target, SceneObject.Find("target"));
        Assert.Same(target, SceneObject.FindWithTag("Hero"));
        Assert.Equal(8, target.Layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => target.Layer = 32);
        // target itself stays switched on; an inactive parent is enough to hide it from Find.
        shown.SetActive(false);
        Assert.Null(SceneObject.Find("target"));
    }

    [Fact]
    public void Component_look_ups_cover_self_children_and_parents_with_and_without_inactive_objects()
    {
        var top = new SceneObject("top");
        var topProbe = top.AddComponent<Probe>();
        var middle = new SceneObject("middle", top.Transform);
        var bottom = new SceneObject("bottom", middle.Transform);
        var bottomProbe = bottom.AddComponent<Probe>();
        // Switching off middle makes bottom inactive too, which leaves top as the only active
        // object of the chain.
        middle.SetActive(false);

        Assert.Same(topProbe, top.GetComponent<Behaviour>());
        Assert.Same(topProbe, top.GetComponentInChildren<Probe>());
        var below = new List<Probe>();
        top.GetComponentsInChildren(below);
        Assert.Equal([topProbe], below);
        below.Clear();
        top.GetComponentsInChildren(below, includeInactive: true);
        Assert.Equal([topProbe, bottomProbe], below);

        Assert.Same(topProbe, bottom.GetComponentInParent<Probe>());
        Assert.Same(bottomProbe, bottom.GetComponentInParent<Probe>(includeInactive: true));
        var above = new List<Probe>();
        bottom.GetComponentsInParent(above, includeInactive: true);
        // Parents are listed from the object itself upwards, so the nearest component comes first.
        Assert.Equal([bottomProbe, topProbe], above);

        Assert.Same(topProbe, SceneObject.FindObjectOfType<Probe>());
        Assert.Null(middle.GetComponentInChildren<Probe>());
        Assert.Same(bottomProbe, middle.GetComponentInChildren<Probe>(includeInactive: true));
    }

    [Fact]
    public void Creation_callbacks_see_objects_the_activation_has_not_reached_yet()
    {
        SceneObject? foundLater = null;
        Probe? foundChild = null;
        SceneCatalogue.Register("Shell", _ =>
        {
            var game = new SceneObject("Game").AddComponent<Probe>();
            new SceneObject("View", game.Transform).AddComponent<Probe>();
            new SceneObject("UIRoot");
            // Set after AddComponent has returned, which is early enough because nothing wakes
            // until the builder has finished.
            game.WhenAwake = () =>
            {
                foundLater = SceneObject.Find("UIRoot");
                foundChild = game.Transform.GetChild(0).SceneObject.GetComponentInChildren<Probe>();
            };
        });

        SceneManager.LoadScene("Shell");

        Assert.NotNull(foundLater);
        Assert.Same(SceneObject.Find("View")!.GetComponent<Probe>(), foundChild);
        // No frame is stepped, so the journal stops before any Start or Update entry.
        Assert.Equal(["Game.Awake", "Game.Enable", "View.Awake", "View.Enable"], Probe.Journal);
    }
}
