/*
 * Scans the assemblies of GameContent and of these tests, and fails on a namespace with Game as a
 * whole dotted segment; GameTests is allowed.
 */
using Content;

namespace GameTests;

public sealed class NamespaceTests
{
    [Fact]
    public void No_namespace_is_called_Game_so_the_shell_s_Game_class_stays_reachable()
    {
        Type[] anchors = [typeof(GameContent), typeof(NamespaceTests)];
        var named = anchors
            .SelectMany(anchor => anchor.Assembly.GetTypes())
            .Select(type => type.Namespace)
            .Where(name => name is not null && name.Split('.').Contains("Game"))
            .Distinct();

        Assert.Empty(named);
    }
}
