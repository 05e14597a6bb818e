namespace GameTests.Gameplay;

/// <summary>Level entries that end a run early, one way each.</summary>
public static class DefeatCauseLevels
{
    /// <summary>Logs off the hero's line only, so the hero comes to the bridge with nothing to lay.</summary>
    public const string BridgeWithNothingCarried = """
        { "kind": "wood", "z": 5, "x": 1.9, "count": 4, "spacing": 1 },
        { "kind": "bridge", "z": 14, "blocks": 4, "blockLength": 2 }
        """;

    public const string RockOnTheLine = """{ "kind": "rock", "z": 12, "x": 0 }""";
}
