/*
 * Once the level manager reports a finished load, builds a hero and a mammoth from primitives and
 * requests a health bar for each. Populate fills the bar list and OnUpdate reads it each frame, so
 * updates do nothing until the level is in.
 */
using System.Numerics;
using Content;
using Engine;
using Tessery.Core;
using Vornex;

namespace Demos;

/// <summary>Puts a hero and a mammoth on the first level, feeds their health bars every frame and shows a notice.</summary>
public sealed class OverlayShowcase : Behaviour
{
    private static readonly Color _hero = new(0.98f, 0.58f, 0.2f);
    private static readonly Color _fur = new(0.45f, 0.3f, 0.2f);
    private static readonly Color _ivory = new(0.96f, 0.93f, 0.84f);

    /// <summary>
    /// Health stays fixed for the demo; Height is measured up from the target's own position, not
    /// from its feet.
    /// </summary>
    private readonly List<(Transform Target, int Bar, float Health, float Height)> _bars = [];

    protected override void OnStart() => SceneObject.FindObjectOfType<Vornex.Game>()!.LevelManager!.EventFinishLoading += Populate;

    protected override void OnUpdate()
    {
        var bars = TesEngine.Get<Menu>()?.Get<HealthBarController>();
        foreach (var (target, bar, health, height) in _bars)
        {
            // The mammoth's bar sits at y 4.65: foot 0.15, body centre 2.3 above it, then height
            // 2.2.
            bars?.UpdateBarWorld(bar, health, target.Position + (Vector3.UnitY * height));
        }
    }

    private void Populate()
    {
        var menu = TesEngine.Get<Menu>()!;
        var bars = menu.Get<HealthBarController>()!;
        bars.Show();
        var hero = Part("Hero", PrimitiveShape.Capsule, new Vector3(0f, 0.75f, 2f), new Vector3(0.6f), _hero);
        _bars.Add((hero, bars.RequestBar(HealthBarKind.Player), 0.15f, 1.5f));
        _bars.Add((Mammoth(new Vector3(0.8f, 0.15f, 17f)), bars.RequestBar(HealthBarKind.Enemy), 0.6f, 2.2f));
        menu.Get<PopupNotifyController>()!.SetDescription("Oops!").Show();
    }

    /// <summary>A mammoth of spheres and cylinders standing on the track, facing the hero.</summary>
    private Transform Mammoth(Vector3 aFoot)
    {
        // Four legs, one for each sign pairing of x and z, under the body's centre.
        foreach (var (x, z) in new[] { (-0.7f, -0.9f), (0.7f, -0.9f), (-0.7f, 0.9f), (0.7f, 0.9f) })
        {
            Part("Leg", PrimitiveShape.Cylinder, aFoot + new Vector3(x, 0.85f, z), new Vector3(0.55f, 0.7f, 0.55f), _fur);
        }

        var body = Part("Mammoth", PrimitiveShape.Sphere, aFoot + new Vector3(0f, 2.3f, 0f), new Vector3(2.5f, 2.2f, 3f), _fur);
        // The head goes towards -z, at z 15.5 for a foot at 17, which faces the hero at z 2.
        Part("Head", PrimitiveShape.Sphere, aFoot + new Vector3(0f, 3f, -1.5f), new Vector3(1.6f, 1.6f, 1.4f), _fur);
        Part("Ear", PrimitiveShape.Sphere, aFoot + new Vector3(-0.85f, 3.1f, -1.3f), new Vector3(0.3f, 1.1f, 0.8f), _fur);
        Part("Ear", PrimitiveShape.Sphere, aFoot + new Vector3(0.85f, 3.1f, -1.3f), new Vector3(0.3f, 1.1f, 0.8f), _fur);
        Part("Trunk", PrimitiveShape.Cylinder, aFoot + new Vector3(0f, 1.8f, -2.15f), new Vector3(0.32f, 0.75f, 0.32f), _fur, new Vector3(12f, 0f, 0f));
        Part("Tusk", PrimitiveShape.Cylinder, aFoot + new Vector3(-0.45f, 2.2f, -2.2f), new Vector3(0.16f, 0.55f, 0.16f), _ivory, new Vector3(-35f, 0f, 20f));
        // Mirrors the other tusk: the x offset and the roll change sign together.
        Part("Tusk", PrimitiveShape.Cylinder, aFoot + new Vector3(0.45f, 2.2f, -2.2f), new Vector3(0.16f, 0.55f, 0.16f), _ivory, new Vector3(-35f, 0f, -20f));
        // Only the body is returned for the bar to follow. The other parts are its siblings under
        // the showcase object, so moving the body alone would leave them behind.
        return body;
    }

    private Transform Part(string aName, PrimitiveShape aShape, Vector3 aPosition, Vector3 aScale, Color aColor, Vector3 aEuler = default) =>
        ScenePrimitive.Create(SceneObject, aName, aShape, aPosition, aScale, aColor, aEuler).Transform;
}
