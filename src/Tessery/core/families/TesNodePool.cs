namespace Tessery.Core;

/// <summary>Recycled nodes, last in first out; never shrinks.</summary>
public class TesNodePool<T>
    where T : class, new()
{
    private readonly List<T> _availList = [];

    public T Get()
    {
        if (_availList.Count == 0)
        {
            return new T();
        }

        var node = _availList[^1];
        _availList.RemoveAt(_availList.Count - 1);
        return node;
    }

    public void Add(T aNode) => _availList.Add(aNode);
}
