namespace Tessery.Core;

/// <summary>The plain scenario that concrete scenarios (and the engine's root) derive from.</summary>
public class TesScenario(string aName) : TesBaseScenario(aName);
