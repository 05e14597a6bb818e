using System.Numerics;
using Engine;
using Tessery.Core;

namespace Vornex;

/// <summary>Pooled value labels over world positions; labels of one kind that pop up close together merge into one.</summary>
public class FlyingLabelsController : ScreenController<FlyingLabelsView>, IController, IExecuteSystem
{
    /// <summary>Labels of one kind closer than this, on x and y, merge.</summary>
    public const float MergeDistance = 0.75f;

    private readonly List<FlyingLabel> _labelsPool = [];
    private TesNodeList<TesNode<FlyingLabel>>? _labelNodes;
    private Camera? _worldCamera;

    public enum ValueMode
    {
        Add = 0,
        Replace = 1,
    }

    /// <summary>The labels of the pool, free or in use.</summary>
    public IReadOnlyList<FlyingLabel> Labels => _labelsPool;

    /// <summary>The main camera; a level brings its own, so a destroyed one is looked up again.</summary>
    private Camera? WorldCamera => _worldCamera is { IsDestroyed: false } ? _worldCamera : _worldCamera = Camera.Main;

    protected override string ViewPath => FlyingLabelsViewTemplate.Path;

    public override void AddedToEngine()
    {
        _labelNodes = TesEngine.GetNodes<TesNode<FlyingLabel>>();
        base.AddedToEngine();

        // The labels pop up over whatever screen is up, so their layer is always on.
        View!.Active = true;
        foreach (var item in View.labels)
        {
            for (var i = 0; i < item.quantity && item.template is not null; i++)
            {
                var copy = SceneObject.Instantiate(item.template, View.Transform);
                copy.SetActive(false);
                if (copy.GetComponent<FlyingLabel>() is { } label)
                {
                    label.kind = item.kind;
                    _labelsPool.Add(label);
                }
            }
        }
    }

    public override void RemovedFromEngine()
    {
        if (_labelNodes is not null)
        {
            TesEngine.ReleaseNodes(_labelNodes);
            _labelNodes = null;
        }

        _labelsPool.Clear();
        base.RemovedFromEngine();
    }

    public void Show()
    {
    }

    public void Hide()
    {
    }

    /// <summary>Shows a text over <paramref name="aWorldPosition"/>, in a nearby label of the kind if there is one.</summary>
    public void SpawnLabel(string aValue, Vector3 aWorldPosition, string aKind)
    {
        if ((FindNear(aKind, MergeDistance, aWorldPosition) ?? GetLabel(aKind)) is not { } label)
        {
            WarnNoLabel(aKind);
            return;
        }

        label.Caption = aValue;
        Spawn(label, aWorldPosition);
    }

    public void SpawnLabel(string aValue, Vector3 aWorldPosition, Enum aKind) => SpawnLabel(aValue, aWorldPosition, aKind.ToString());

    /// <summary>Shows a number over <paramref name="aWorldPosition"/>; a nearby label of the kind adds it to its own (or shows it instead).</summary>
    public void SpawnLabel(int aValue, Vector3 aWorldPosition, string aKind, ValueMode aValueMode)
    {
        var near = FindNear(aKind, MergeDistance, aWorldPosition);
        if ((near ?? GetLabel(aKind)) is not { } label)
        {
            WarnNoLabel(aKind);
            return;
        }

        if (near is not null && aValueMode == ValueMode.Add)
        {
            aValue += near.Value;
        }

        label.Value = aValue;
        Spawn(label, aWorldPosition);
    }

    public void SpawnLabel(int aValue, Vector3 aWorldPosition, Enum aKind, ValueMode aValueMode) => SpawnLabel(aValue, aWorldPosition, aKind.ToString(), aValueMode);

    public Vector3 ConvertToUICoordinates(Vector3 aWorldPosition) => VirtualScreen.FromWorld(WorldCamera, Game?.UiRoot, aWorldPosition);

    public void Spawn(FlyingLabel aLabel, Vector3 aWorldPosition)
    {
        aLabel.WorldPosition = aWorldPosition;
        aLabel.Transform.LocalPosition = ConvertToUICoordinates(aWorldPosition);
        aLabel.Active = true;
        if (!aLabel.IsVisible && aLabel.GetComponent<TesEntity>() is { } entity)
        {
            TesEngine.AddEntity(entity);
        }

        aLabel.Show();
    }

    /// <summary>The first visible label of the kind closer than <paramref name="aDist"/> to the point, on x and y only.</summary>
    public FlyingLabel? FindNear(string aKind, float aDist, Vector3 aWorldPosition)
    {
        foreach (var label in _labelsPool)
        {
            if (label.IsVisible && label.kind == aKind && Vector2.Distance(new Vector2(label.WorldPosition.X, label.WorldPosition.Y), new Vector2(aWorldPosition.X, aWorldPosition.Y)) < aDist)
            {
                return label;
            }
        }

        return null;
    }

    /// <summary>The first free, hidden label of the kind.</summary>
    public FlyingLabel? GetLabel(string aKind)
    {
        foreach (var label in _labelsPool)
        {
            if (label.IsFree && !label.IsVisible && label.kind == aKind)
            {
                return label;
            }
        }

        return null;
    }

    public void Execute() => UpdateLabels();

    public void UpdateLabels()
    {
        if (_labelNodes is null)
        {
            return;
        }

        var deltaTime = Time.DeltaTime;
        for (var i = _labelNodes.Count - 1; i >= 0; i--)
        {
            var node = _labelNodes[i];
            if (node.Component1 is not { } label)
            {
                continue;
            }

            var position = label.Transform.LocalPosition;
            label.Transform.LocalPosition = position with { Y = position.Y + (deltaTime * label.flyingSpeed) };
            label.LifeTime -= deltaTime;
            if (label.LifeTime <= 0f && !label.IsFree)
            {
                label.Hide();
            }

            if (label.IsFree && !label.IsVisible && node.Entity is not null)
            {
                TesEngine.RemoveEntity(node.Entity);
            }
        }
    }

    private static void WarnNoLabel(string aKind) => A.Warning("Can't spawn label `" + aKind + "`");
}
