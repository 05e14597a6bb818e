/*
 * Scans the concrete component types in SolutionTypes and fails with a list of the fields that
 * CloneRules judges unsafe to clone.
 */
using Engine;

namespace MammothRun.Tests.Scans;

public sealed class CloneSafetyScanTests
{
    [Fact]
    public void Every_component_type_of_the_game_can_be_cloned_without_sharing_state_by_accident()
    {
        var unsafeFields = SolutionTypes.All
            .Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsAbstract)
            .SelectMany(type => CloneRules.UnsafeFields(type).Select(field => $"{type.FullName}: {field.DeclaringType!.Name}.{field.Name} ({field.FieldType.Name})"))
            .Distinct();

        // A failure prints one line per type and field, with the declaring class named because the
        // field may be inherited.
        Assert.True(!unsafeFields.Any(), string.Join("\n", unsafeFields));
    }
}
