namespace Vornex;

public sealed partial class RemoteConfig
{
    /// <summary>Whether an item is an A/B test, whose value selects a decision, or a plain value.</summary>
    public enum Kind
    {
        ABTest = 0,
        Config = 1,
    }

    public delegate void RemoteConfigDelegate();

    /// <summary>One variant of an A/B test: the key that selects it and the component that carries it.</summary>
    public struct DecisionItem
    {
        public string key;
        public Decision? decision;
    }

    /// <summary>
    /// One setting, declared in the start-up scene. Its name is the remote key and the member name
    /// of the enumeration that addresses it; the zero item stands for one that was not found.
    /// </summary>
    public struct ConfigItem
    {
        public Kind kind;
        public string? name;
        public string? defaultValue;

        /// <summary>Notes and fold-out state for editing tools; no meaning at run time.</summary>
        public string? comment;
        public bool isEditComment;
        public bool isOpened;

        public DecisionItem[]? decisions;
    }
}
