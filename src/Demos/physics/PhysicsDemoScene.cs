/*
 * Builds a small set in code and hands its motion to behaviours: StackDemolition blasts and
 * rebuilds the crates, TriggerGate reacts to the ball that Shuttle carries, and FigureDirector
 * switches the figure's clips. Build runs once and keeps no state; what must last, such as the
 * crates' resting poses, is held by those components.
 */
using System.Numerics;
using Content;
using Engine;

namespace Demos;

/// <summary>
/// The physics, animation and particle platform at work: a stack of crates blown apart by an
/// explosion force every few seconds, a kinematic ball swinging through a trigger gate that logs
/// each contact, and a little figure cross-fading between two procedural clips.
/// </summary>
public static class PhysicsDemoScene
{
    public const string Name = "physics";

    private const float Crate = 0.7f;
    private const int StackColumns = 4;
    private const int StackRows = 6;
    private const int StackDepth = 2;

    private static readonly Color _sky = new(0.6f, 0.78f, 0.94f);
    private static readonly Color _ground = new(0.45f, 0.66f, 0.36f);
    private static readonly Color _crateLight = new(0.78f, 0.55f, 0.3f);
    private static readonly Color _crateDark = new(0.6f, 0.4f, 0.22f);
    private static readonly Color _ball = new(0.85f, 0.25f, 0.3f);

    public static void Build(Scene scene)
    {
        AddCameraAndLight(scene);
        AddGround(scene);
        AddStack(scene, new Vector3(0.6f, 0f, 5f));
        AddGateAndShuttle(scene, new Vector3(1.3f, 0f, -0.8f));
        // The director goes on the animator's own object because it finds the animator there with
        // GetComponent. A beat of 1.25 s with the default 0.4 s fade leaves about 0.85 s of each
        // clip unblended.
        DemoFigure.Build(scene, new Vector3(-1.7f, 0f, -0.6f)).SceneObject.AddComponent<FigureDirector>().Beat = 1.25f;
    }

    private static void AddCameraAndLight(Scene scene)
    {
        // Fog shares the camera's background colour, so distant ground blends into the sky instead
        // of ending in a hard edge.
        RenderSettings.FogColor = _sky;
        RenderSettings.FogStart = 30f;
        RenderSettings.FogEnd = 80f;

        var camera = new SceneObject("Main Camera", scene) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = _sky;
        camera.Transform.Position = new Vector3(0f, 5.5f, -8f);
        camera.Transform.LocalEulerAngles = new Vector3(24f, 0f, 0f);

        var light = new SceneObject("Sun", scene).AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.97f, 0.9f);
        light.Transform.LocalEulerAngles = new Vector3(55f, -30f, 0f);
    }

    private static void AddGround(Scene scene)
    {
        // One unit thick and centred at y -0.5, so the top face lies at y 0, the level the crates
        // and gate are placed from.
        var ground = ScenePrimitive.Create(scene, "Ground", PrimitiveShape.Cube, new Vector3(0f, -0.5f, 8f), new Vector3(40f, 1f, 40f), _ground);
        ground.AddComponent<BoxCollider>();
    }

    private static void AddStack(Scene scene, Vector3 foot)
    {
        var demolition = new SceneObject("Demolition", scene);
        // The object's position is the blast centre: low and 1.2 in front of the stack, so crates
        // fly up and away from the camera. The farthest crate centre is about 4.3 away, inside the
        // default radius of 6.
        demolition.Transform.Position = foot + new Vector3(0f, 0.2f, -1.2f);
        var blast = demolition.AddComponent<StackDemolition>();
        blast.Flash = Flash(demolition.Transform);

        // Centres the columns on the foot: for x 0.6, half of three 0.7 steps is 1.05, giving
        // centres from -0.45 to 1.65.
        var left = foot.X - ((StackColumns - 1) * Crate / 2f);
        for (var row = 0; row < StackRows; row++)
        {
            for (var column = 0; column < StackColumns; column++)
            {
                for (var layer = 0; layer < StackDepth; layer++)
                {
                    // The half row lifts each crate by half its size, so the bottom centres are at
                    // 0.35 and the crates rest on the ground.
                    var position = new Vector3(left + (column * Crate), (row + 0.5f) * Crate, foot.Z + (layer * Crate));
                    // Neighbours along any axis differ by one in this sum, so their shades
                    // alternate.
                    var color = (row + column + layer) % 2 == 0 ? _crateLight : _crateDark;
                    var crate = ScenePrimitive.Create(scene, "Crate", PrimitiveShape.Cube, position, new Vector3(Crate), color);
                    crate.AddComponent<BoxCollider>();
                    // Add stores the body's pose at this moment as the one to rebuild to, so the
                    // crate must already be in place.
                    blast.Add(crate.AddComponent<RigidBody>());
                }
            }
        }
    }

    private static ParticleEffect Flash(Transform parent)
    {
        var flash = new SceneObject("Blast Flash", parent).AddComponent<ParticleEffect>();
        flash.BurstCount = 90;
        // Leaves room for the burst of 90 plus about 18 more emitted at 60 a second over 0.3 s.
        flash.MaxParticles = 120;
        flash.Spread = 80f;
        flash.MinSpeed = 2f;
        flash.MaxSpeed = 7f;
        flash.GravityScale = 0.4f;
        flash.MinLifetime = 0.5f;
        flash.MaxLifetime = 1.3f;
        flash.StartSize = 0.45f;
        flash.EndSize = 0.05f;
        flash.StartColor = new Color(1f, 0.9f, 0.35f);
        flash.EndColor = new Color(0.8f, 0.2f, 0.05f, 0f);
        flash.Duration = 0.3f;
        flash.EmissionRate = 60f;
        return flash;
    }

    private static void AddGateAndShuttle(Scene scene, Vector3 centre)
    {
        var gate = new SceneObject("Gate", scene);
        gate.Transform.Position = centre + new Vector3(0f, 0.6f, 0f);
        var volume = gate.AddComponent<BoxCollider>();
        // Centred at y 0.6 and 1.2 tall, the volume reaches from the ground to just under the
        // lintel.
        volume.Size = new Vector3(0.6f, 1.2f, 1.2f);
        volume.IsTrigger = true;
        gate.AddComponent<TriggerGate>();
        Frame(gate.Transform, new Vector3(0f, 0f, -0.65f), new Vector3(0.12f, 1.3f, 0.12f));
        Frame(gate.Transform, new Vector3(0f, 0f, 0.65f), new Vector3(0.12f, 1.3f, 0.12f));
        // The lintel's 1.42 length spans the 1.3 between post centres plus one post thickness.
        Frame(gate.Transform, new Vector3(0f, 0.65f, 0f), new Vector3(0.12f, 0.12f, 1.42f));

        var ball = ScenePrimitive.Create(scene, "Shuttle", PrimitiveShape.Sphere, centre + new Vector3(0f, 0.45f, 0f), new Vector3(0.5f), _ball);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<RigidBody>().IsKinematic = true;
        var shuttle = ball.AddComponent<Shuttle>();
        shuttle.Reach = 1.2f;
        shuttle.Period = 3f;
    }

    private static void Frame(Transform gate, Vector3 localPosition, Vector3 scale)
    {
        // Made a child of the gate so that TriggerGate finds its renderer; the grey lasts only
        // until that component first paints.
        ScenePrimitive.Create(gate, "Gate Frame", PrimitiveShape.Cube, localPosition, scale, Color.Gray);
    }
}
