namespace GameTests.Layers;

/// <summary>
/// One layer of the game: the folder of src/Game its files lie in, the namespace they declare
/// (null for the global one, "*" for any), the other layers it may use and whether it may use only
/// what they make public.
/// </summary>
internal sealed record Layer(string Name, string Folder, string? Namespace, string[] MayUse, bool PublicOnly = true)
{
    public const string AnyNamespace = "*";

    public bool MayStepTo(Layer other) => other == this || MayUse.Contains(other.Name, StringComparer.Ordinal);
}
