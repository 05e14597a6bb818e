/*
 * Checks the shell's extension for activating children and its array helpers, on bare scene
 * objects and a small string array.
 */
using Engine;
using Vornex;

namespace GameTests.App;

public sealed class ShellHelpersTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Activate_all_switches_on_direct_children_only()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var grandChild = new SceneObject("grandChild", child.Transform);
        // Both start switched off, so the grandchild staying off shows that the call does not
        // recurse.
        child.SetActive(false);
        grandChild.SetActive(false);

        root.Transform.ActivateAll();

        Assert.True(child.ActiveSelf);
        Assert.False(grandChild.ActiveSelf);
    }

    [Fact]
    public void Array_helpers_grow_shrink_and_give_empty_values()
    {
        string[] names = ["a"];

        // Arrays have a fixed length, so the helpers take the variable by reference and replace
        // the array in it.
        ArrayEx.Add(ref names, "b");
        Assert.Equal(["a", "b"], names);
        Assert.Equal("b", ArrayEx.PopLast(ref names));
        Assert.Equal("a", ArrayEx.PopFirst(ref names));
        Assert.Empty(names);
        // On an empty array of strings the result is null, not an exception.
        Assert.Null(ArrayEx.PopRandom(ref names));
        Assert.Null(ArrayEx.Last(ref names));
        Assert.False(ArrayEx.Contains(ref names, "a"));
    }
}
