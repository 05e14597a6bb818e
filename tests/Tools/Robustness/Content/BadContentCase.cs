using Robustness.Flows;

namespace Robustness.Content;

/// <summary>
/// One kind of broken content: what is broken, in which flow, how the data folder is spoiled
/// before the start (<see cref="Prepare"/>) or which asset is replaced once the game's content is
/// registered (<see cref="Replace"/>), and a fragment of the message that must tell of it.
/// </summary>
internal sealed record BadContentCase(string Kind, string Name, GameFlow Flow, string Expected, Action<string>? Prepare = null, Action? Replace = null);
