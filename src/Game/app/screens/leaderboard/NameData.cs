namespace Vornex;

/// <summary>
/// The settings asset "Vornex/NameData": the resource paths of the four name lists, each a
/// binary document whose root member "content" holds the array "names".
/// </summary>
public class NameData
{
    public const string ResourcePath = "Vornex/NameData";

    public string names = string.Empty;
    public string firstNames = string.Empty;
    public string middleNames = string.Empty;
    public string places = string.Empty;
}
