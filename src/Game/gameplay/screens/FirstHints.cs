using System.Collections;
using Engine;
using Engine.Canvas;

/// <summary>
/// The hints a player sees once per save: how to steer, before each run until the player has
/// steered once (on the runner's own screens; a start-up scene with screens of its own shows it
/// there, from what this stores); what a bridge takes, as the hero nears the first one; what a
/// building site is for, as the hero nears the first one, in whichever scene the level plays.
/// The bridge and site hints are stored as seen the moment they show, the steering one at the first steer.
/// </summary>
public sealed class FirstHints : Behaviour
{
    public const string BridgesText = "Each plank of a bridge takes one item";
    public const string SitesText = "Bring enough items to a site to build";

    /// <summary>How far ahead of the hero a bridge or a site brings up its hint.</summary>
    public const float Lead = 12f;

    private const float ShowTime = 3f;

    private SceneObject? _steering;
    private SceneObject? _pill;
    private CanvasText? _pillText;
    private float? _firstBridgeZ;
    private float? _firstSiteZ;
    private bool _isSteeringShown;
    private bool _isSteeringSeen;

    /// <summary>Gives the hints the steering hint and the pill the others show on, as their builder made them.</summary>
    public void Wire(SceneObject steering, SceneObject pill, CanvasText pillText)
    {
        _steering = steering;
        _pill = pill;
        _pillText = pillText;
    }

    protected override void OnStart()
    {
        // A start-up scene with screens of its own teaches steering on them.
        _isSteeringSeen = FirstHintStore.IsSeen(FirstHint.Steering);
        _isSteeringShown = RunnerScreensLookup.Find() is UIMaster && !_isSteeringSeen;
        _steering?.SetActive(_isSteeringShown);
        _pill?.SetActive(false);
        _firstBridgeZ = FirstZ<BridgeBlock>();
        _firstSiteZ = FirstZ<BuildCollider>();
    }

    protected override void OnUpdate()
    {
        if (Player.instance is not { IsStarted: true } player)
        {
            return;
        }

        // The runner's own screens may have put the hint away already, as the run started.
        if (_isSteeringShown)
        {
            _isSteeringShown = false;
            _steering?.SetActive(false);
        }

        if (!player.IsUnderWay)
        {
            return;
        }

        if (!_isSteeringSeen && player.GetComponent<Controls>() is { HasSteered: true })
        {
            _isSteeringSeen = true;
            FirstHintStore.MarkSeen(FirstHint.Steering);
        }

        var z = player.Transform.Position.Z;
        ShowWhenNear(FirstHint.Bridges, _firstBridgeZ, z, BridgesText);
        ShowWhenNear(FirstHint.Sites, _firstSiteZ, z, SitesText);
    }

    private static float? FirstZ<T>()
        where T : Component
    {
        var pieces = new List<T>();
        SceneObject.FindObjectsOfType(pieces);
        float? first = null;
        foreach (var piece in pieces)
        {
            var z = piece.Transform.Position.Z;
            first = first is { } known ? Math.Min(known, z) : z;
        }

        return first;
    }

    private void ShowWhenNear(FirstHint hint, float? entryZ, float heroZ, string text)
    {
        if (entryZ is not { } at || heroZ < at - Lead || heroZ > at || FirstHintStore.IsSeen(hint))
        {
            return;
        }

        FirstHintStore.MarkSeen(hint);
        _pillText?.Text = text;
        _pill?.SetActive(true);
        StopAllRoutines();
        StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitSeconds(ShowTime);
        _pill?.SetActive(false);
    }
}
