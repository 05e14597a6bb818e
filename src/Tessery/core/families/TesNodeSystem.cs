namespace Tessery.Core;

/// <summary>
/// The walk shared by the generic simple systems: the node list of TNode is taken when the system
/// joins a scenario and walked from the end each frame.
/// </summary>
public abstract class TesNodeSystem<TNode> : TesSimpleSystem
    where TNode : class, new()
{
    protected TesNodeList<TNode>? _nodes;

    public override void AddedToEngine() => _nodes = TesEngine.GetNodes<TNode>();

    /// <summary>Drops the whole family of this node type, for every user of it.</summary>
    public override void RemovedFromEngine()
    {
        if (_nodes is not null)
        {
            TesEngine.ReleaseNodes(_nodes);
        }
    }

    // From the end, so that a step may unregister the current entity. A step that unregisters
    // others as well shortens the list under the walk: indices past its end are skipped.
    public override void Execute()
    {
        if (_nodes is null)
        {
            return;
        }

        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            if (i < _nodes.Count)
            {
                UpdateNodeOf(_nodes[i]);
            }
        }
    }

    protected abstract void UpdateNodeOf(TNode aNode);
}
