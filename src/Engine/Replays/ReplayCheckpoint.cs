namespace Engine;

/// <summary>A recorded state checksum: the frame it was taken at, how many entries the state had, and the entries that changed since the one before.</summary>
internal sealed record ReplayCheckpoint(int Frame, int EntryCount, int[] ChangedIndices, uint[] ChangedHashes);
