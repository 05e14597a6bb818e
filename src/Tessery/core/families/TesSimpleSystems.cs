namespace Tessery.Core;

/// <summary>Hands the components of every (T1) node to <see cref="UpdateNode"/>, last node first.</summary>
public class TesSimpleSystem<T1> : TesNodeSystem<TesNode<T1>>
    where T1 : class
{
    public virtual void UpdateNode(T1 aComp1)
    {
    }

    protected sealed override void UpdateNodeOf(TesNode<T1> aNode) => UpdateNode(aNode.Component1!);
}

/// <summary>Hands the components of every (T1, T2) node to <see cref="UpdateNode"/>, last node first.</summary>
public class TesSimpleSystem<T1, T2> : TesNodeSystem<TesNode<T1, T2>>
    where T1 : class
    where T2 : class
{
    public virtual void UpdateNode(T1 aComp1, T2 aComp2)
    {
    }

    protected sealed override void UpdateNodeOf(TesNode<T1, T2> aNode) => UpdateNode(aNode.Component1!, aNode.Component2!);
}

/// <summary>Hands the components of every (T1, T2, T3) node to <see cref="UpdateNode"/>, last node first.</summary>
public class TesSimpleSystem<T1, T2, T3> : TesNodeSystem<TesNode<T1, T2, T3>>
    where T1 : class
    where T2 : class
    where T3 : class
{
    public virtual void UpdateNode(T1 aComp1, T2 aComp2, T3 aComp3)
    {
    }

    protected sealed override void UpdateNodeOf(TesNode<T1, T2, T3> aNode) => UpdateNode(aNode.Component1!, aNode.Component2!, aNode.Component3!);
}

/// <summary>Hands the components of every (T1, T2, T3, T4) node to <see cref="UpdateNode"/>, last node first.</summary>
public class TesSimpleSystem<T1, T2, T3, T4> : TesNodeSystem<TesNode<T1, T2, T3, T4>>
    where T1 : class
    where T2 : class
    where T3 : class
    where T4 : class
{
    public virtual void UpdateNode(T1 aComp1, T2 aComp2, T3 aComp3, T4 aComp4)
    {
    }

    protected sealed override void UpdateNodeOf(TesNode<T1, T2, T3, T4> aNode) => UpdateNode(aNode.Component1!, aNode.Component2!, aNode.Component3!, aNode.Component4!);
}

/// <summary>Hands the components of every (T1, T2, T3, T4, T5) node to <see cref="UpdateNode"/>, last node first.</summary>
public class TesSimpleSystem<T1, T2, T3, T4, T5> : TesNodeSystem<TesNode<T1, T2, T3, T4, T5>>
    where T1 : class
    where T2 : class
    where T3 : class
    where T4 : class
    where T5 : class
{
    public virtual void UpdateNode(T1 aComp1, T2 aComp2, T3 aComp3, T4 aComp4, T5 aComp5)
    {
    }

    protected sealed override void UpdateNodeOf(TesNode<T1, T2, T3, T4, T5> aNode) => UpdateNode(aNode.Component1!, aNode.Component2!, aNode.Component3!, aNode.Component4!, aNode.Component5!);
}

/// <summary>Hands the components of every (T1, T2, T3, T4, T5, T6) node to <see cref="UpdateNode"/>, last node first.</summary>
public class TesSimpleSystem<T1, T2, T3, T4, T5, T6> : TesNodeSystem<TesNode<T1, T2, T3, T4, T5, T6>>
    where T1 : class
    where T2 : class
    where T3 : class
    where T4 : class
    where T5 : class
    where T6 : class
{
    public virtual void UpdateNode(T1 aComp1, T2 aComp2, T3 aComp3, T4 aComp4, T5 aComp5, T6 aComp6)
    {
    }

    protected sealed override void UpdateNodeOf(TesNode<T1, T2, T3, T4, T5, T6> aNode) => UpdateNode(aNode.Component1!, aNode.Component2!, aNode.Component3!, aNode.Component4!, aNode.Component5!, aNode.Component6!);
}
