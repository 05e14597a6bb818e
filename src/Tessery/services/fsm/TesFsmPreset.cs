using System.Numerics;
using Engine;

namespace Tessery.Fsm;

/// <summary>A stored state machine: its states with their behaviour templates, and the allowed transitions by index.</summary>
[Shared]
public sealed class TesFsmPreset
{
    public List<StateItem> states = [];
    public List<TransitionItem> transitions = [];

    /// <summary>Stored with the preset; the agent does not read them.</summary>
    public List<PropItem> properties = [];

    /// <summary>The asset's name, used in messages about it.</summary>
    public string Name { get; set; } = nameof(TesFsmPreset);

    public enum PropKind
    {
        Bool = 0,
        Int = 1,
        Float = 2,
        Trigger = 3,
    }

    public sealed class StateItem
    {
        public string name = string.Empty;

        /// <summary>The template carrying the state's <see cref="TesFsmState"/>.</summary>
        public SceneObject? prefab;

        /// <summary>The state's place in the editing view; no meaning at run time.</summary>
        public Vector2 position;

        public bool isDefault;
    }

    public sealed class TransitionItem
    {
        public int fromStateIndex;
        public int toStateIndex;
    }

    public sealed class PropItem
    {
        public string name = string.Empty;
        public PropKind kind;
        public bool boolValue;
        public int intValue;
        public float floatValue;
    }
}
