namespace Tessery.Json;

/// <summary>
/// Stands for a member that does not exist. The first read or write through it puts a real item
/// into its parent (by name when it has one, else appended) and then forgets the parent, so later
/// writes through the same placeholder go nowhere.
/// </summary>
public class TesJSONFactory : TesJSONItem
{
    private const string PlaceholderText = "TesJSONFactory";
    private TesJSONItem? _parentItem;

    public TesJSONFactory(string aKey, TesJSONItem aParentItem)
    {
        _key = aKey;
        _parentItem = aParentItem;
    }

    /// <summary>A placeholder without a name, made from an index.</summary>
    public TesJSONFactory(TesJSONItem aParentItem)
    {
        _key = null;
        _parentItem = aParentItem;
    }

    public override TesJSONItem this[string aKey]
    {
        get => new TesJSONFactory(aKey, this);
        set => Set(NewObject(aKey, value));
    }

    public override TesJSONItem this[int aIndex]
    {
        get => new TesJSONFactory(this);
        set => Set(NewArray(value));
    }

    public override string? Value
    {
        get
        {
            Set(new TesJSONData(string.Empty));
            return string.Empty;
        }

        set => Set(new TesJSONData(value));
    }

    public override int AsInt
    {
        get
        {
            Set(new TesJSONData(0));
            return 0;
        }

        set => Set(new TesJSONData(value));
    }

    public override float AsFloat
    {
        get
        {
            Set(new TesJSONData(0f));
            return 0f;
        }

        set => Set(new TesJSONData(value));
    }

    public override double AsDouble
    {
        get
        {
            Set(new TesJSONData(0d));
            return 0d;
        }

        set => Set(new TesJSONData(value));
    }

    public override bool AsBool
    {
        get
        {
            Set(new TesJSONData(false));
            return false;
        }

        set => Set(new TesJSONData(value));
    }

    /// <summary>A new empty array, put in place of this placeholder.</summary>
    public override TesJSONArray AsArray
    {
        get
        {
            var array = new TesJSONArray();
            Set(array);
            return array;
        }
    }

    /// <summary>A new empty object, put in place of this placeholder.</summary>
    public override TesJSONObject AsObject
    {
        get
        {
            var item = new TesJSONObject();
            Set(item);
            return item;
        }
    }

    public override void Add(TesJSONItem aItem) => Set(NewArray(aItem));

    public override void Add(string aKey, TesJSONItem aItem) => Set(NewObject(aKey, aItem));

    public override string ToString() => PlaceholderText;

    public override string Export(string aPrefix) => string.Empty;

    internal void Set(TesJSONItem aItem)
    {
        if (_parentItem is null)
        {
            return;
        }

        if (_key is null)
        {
            _parentItem.Add(aItem);
        }
        else
        {
            _parentItem.Add(_key, aItem);
        }

        _parentItem = null;
    }

    private static TesJSONObject NewObject(string aKey, TesJSONItem aItem)
    {
        var item = new TesJSONObject();
        item.Add(aKey, aItem);
        return item;
    }

    private static TesJSONArray NewArray(TesJSONItem aItem)
    {
        var array = new TesJSONArray();
        array.Add(aItem);
        return array;
    }
}
