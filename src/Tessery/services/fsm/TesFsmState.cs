using Engine;

namespace Tessery.Fsm;

/// <summary>The behaviour of one state: created once, entered and exited on switches, executed every frame while current.</summary>
public class TesFsmState : Behaviour
{
    /// <summary>Called once, when the agent builds its states, with the agent's object.</summary>
    public virtual void Create(SceneObject aAgentObject)
    {
    }

    public virtual void Enter()
    {
    }

    public virtual void Execute()
    {
    }

    public virtual void Exit()
    {
    }
}
