namespace Tessery.Core;

// A node type's public properties are its component signature; Entity is met by the entity itself.

/// <summary>One record per matching entity, holding direct references to its components.</summary>
public class TesNode
{
    public TesEntity? Entity { get; set; }
}

public class TesNode<T1> : TesNode
{
    public T1? Component1 { get; set; }
}

public class TesNode<T1, T2> : TesNode<T1>
{
    public T2? Component2 { get; set; }
}

public class TesNode<T1, T2, T3> : TesNode<T1, T2>
{
    public T3? Component3 { get; set; }
}

public class TesNode<T1, T2, T3, T4> : TesNode<T1, T2, T3>
{
    public T4? Component4 { get; set; }
}

public class TesNode<T1, T2, T3, T4, T5> : TesNode<T1, T2, T3, T4>
{
    public T5? Component5 { get; set; }
}

public class TesNode<T1, T2, T3, T4, T5, T6> : TesNode<T1, T2, T3, T4, T5>
{
    public T6? Component6 { get; set; }
}
