namespace Tessery.Core;

/// <summary>Keeps the nodes of one node type in step with the registered entities.</summary>
public interface IFamily
{
    void ComponentAdded(TesEntity aEntity, Type aComponentType);

    void ComponentRemoved(TesEntity aEntity, Type aComponentType);

    void EntityAdded(TesEntity aEntity);

    void EntityRemoved(TesEntity aEntity);
}

/// <summary>A family that hands out its live node list.</summary>
public interface IFamily<T> : IFamily
    where T : class
{
    TesNodeList<T> Nodes { get; }
}
