namespace Engine;

/// <summary>
/// Thrown by a strict <see cref="HeadlessHost"/> at the end of a frame in which an error was
/// logged that the run did not declare expected with <see cref="HeadlessHost.ExpectError"/>.
/// </summary>
public sealed class UnexpectedErrorException(string message) : Exception(message);
