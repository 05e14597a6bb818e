using System.Numerics;
using Engine;

/// <summary>
/// Makes the finish line work: its <see cref="Finish"/>, and the spear thrower ahead of the last
/// viewpoint, hidden until the spear is crafted, with its first spear held low on the right of
/// the view as a hunter would.
/// </summary>
public static class FinishRig
{
    /// <summary>How far ahead of the last viewpoint the thrower stands, in units.</summary>
    public const float ThrowerAhead = 7.5f;

    /// <summary>Where the ready spear is held, in the viewpoint's own space.</summary>
    private static readonly Vector3 _grip = new(0.55f, -0.75f, 2.7f);

    /// <summary>The ready spear's lean: pointing ahead and a little up and in.</summary>
    private static readonly Vector3 _lean = new(-12f, -6f, 0f);

    /// <summary>
    /// Makes <paramref name="finish"/> work, its thrower ready again <paramref name="reloadTime"/> seconds after every throw,
    /// with spears enough for a mammoth that falls after <paramref name="hits"/> hits.
    /// </summary>
    public static Finish Attach(SceneObject finish, SceneObject? mammoth, float reloadTime, int hits)
    {
        var camPoint = finish.Transform.Find(FinishBuilder.CamPointName) ?? throw new InvalidOperationException("The finish has no viewpoint.");
        var table = finish.Transform.Find(FinishBuilder.TableName)?.SceneObject;
        // A throw aims four times the thrower's distance from the camera along the finger's ray:
        // standing this far ahead, it aims about where the mammoth comes on.
        var ahead = Vector3.Transform(new Vector3(0f, 0f, ThrowerAhead), camPoint.LocalRotation);
        var thrower = ModelPiece.Pivot("Spear Thrower", finish.Transform, camPoint.LocalPosition + ahead, camPoint.LocalEulerAngles).SceneObject;
        var template = SpearModel.Template();
        var spears = new Spear[SpearThrower.SpearsFor(hits, reloadTime, template.GetComponent<Spear>()!.speed)];
        var rack = ModelPiece.Pivot("Spear Rack", finish.Transform, Vector3.Zero).SceneObject.AddComponent<SpearRack>();
        for (var i = 0; i < spears.Length; i++)
        {
            spears[i] = SceneObject.Instantiate(template, rack.Transform).GetComponent<Spear>()!;
        }

        // Every spear may end up stuck in the mammoth's body.
        mammoth?.Transform.Find(MammothModel.BodyPath)?.ReserveChildren(spears.Length);

        thrower.AddComponent<SpearThrower>().Wire(spears, reloadTime, _grip - new Vector3(0f, 0f, ThrowerAhead), EulerAngles.ToQuaternion(_lean));
        thrower.SetActive(false);

        var component = finish.AddComponent<Finish>();
        component.Wire(camPoint, thrower, table, mammoth?.GetComponent<Mamont>());
        return component;
    }
}
