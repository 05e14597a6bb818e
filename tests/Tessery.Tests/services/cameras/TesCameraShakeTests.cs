/*
 * Drives the shake component on a headless host and checks the offsets it raises, the camera's
 * pose or view, and how shakes overlap, end and are cancelled. CreateShake supplies a component
 * with one known camera, and RecordOffsets collects what its offset event raises. Shake raises its
 * first offset during the call itself, so entry 0 of a recording precedes any host step. Tests
 * that need the same random seeds again go through FirstOffsetsOf, which replaces the host with a
 * fresh one.
 */
using System.Numerics;
using Engine;
using Tessery.Cameras;

namespace Tessery.Tests.Services.Cameras;

public sealed class TesCameraShakeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because FirstOffsetsOf swaps in a new host; Dispose then closes whichever is
    /// current.
    /// </summary>
    private HeadlessHost _host = HeadlessHost.Start();
    private readonly List<LogEntry> _lines = [];

    public TesCameraShakeTests() => Log.Logged += _lines.Add;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void With_the_defaults_a_shake_lasts_two_periods_and_the_second_is_four_fifths_as_strong()
    {
        var shake = CreateShake();
        var offsets = RecordOffsets(shake);
        // A negative time stands for no end event and falls outside the range checked below.
        var endedAt = -1f;
        shake.EventEndShaking += _ => endedAt = Time.TimeSinceStart;

        shake.Shake();
        _host.StepFrames(30);

        // Each period of 2π/50 s takes 8 frames at 60 per second; the stop test runs in the frame after the last.
        Assert.InRange(endedAt, 0.25f, 0.3f);
        // One offset from the call itself plus two periods of 8 frames make 17.
        Assert.Equal(17, offsets.Count);
        for (var frame = 1; frame <= 8; frame++)
        {
            // Entries 1 to 8 are the first period and 9 to 16 the second, so entries 8 apart are
            // at the same point of the swing and differ only in strength.
            Assert.Equal(0.8f * offsets[frame].Position.Y, offsets[frame + 8].Position.Y, 1e-5f);
            Assert.Equal(0.8f * offsets[frame].Position.X, offsets[frame + 8].Position.X, 1e-5f);
        }

        // The sign depends on the seed, so only the size is compared.
        Assert.Equal(0.1f, MathF.Abs(offsets[0].Position.Y), 1e-5f);
        Assert.False(shake.IsShaking);
        Assert.False(shake.cameras[0].IsWorldToCameraOverridden);
    }

    [Fact]
    public void Two_overlapping_shakes_move_the_camera_by_minus_the_mean_and_end_once()
    {
        // Fresh runs draw the same seeds, so each shake's own offset can be taken alone.
        var first = FirstOffsetOfShakes(0.1f, 0f)[0];
        // The first shake has no distance here, but still counts in the mean, so this offset is
        // half of the second shake's own: 0.15 for a distance of 0.3.
        var secondHalved = FirstOffsetOfShakes(0f, 0.3f)[1];

        var both = FirstOffsetOfShakes(0.1f, 0.3f);

        // When the first offset is raised the second shake has not started, so nothing is averaged
        // yet.
        Assert.Equal(first, both[0]);
        // Doubling undoes the halving above. With own offsets of 0.1 and 0.3 on the same side the
        // mean is 0.2; on opposite sides its size is 0.1.
        Assert.Equal((first + (2f * secondHalved)) / 2f, both[1]);
        Assert.Equal(0.15f, MathF.Abs(secondHalved.Y), 1e-5f);

        var shake = CreateShake();
        var ends = new List<int>();
        shake.EventEndShaking += _ => ends.Add(Time.FrameCount);
        shake.Shake(ShakeType.LocalPosition, 2, Vector3.One, Vector3.One, 0.1f, 50f, 0.2f, true);
        shake.Shake(ShakeType.LocalPosition, 3, Vector3.One, Vector3.One, 0.1f, 50f, 0.2f, true);
        _host.StepFrames(40);

        // The longer shake takes 3 periods of 8 frames, and the stop test runs in the frame after,
        // the 25th. The shorter one is done earlier but must raise no end event of its own. The
        // frame count starts from the fresh host of the last helper call.
        Assert.Equal([25], ends);
    }

    [Fact]
    public void Two_overlapping_shakes_turn_the_camera_halfway_between_their_own_rotations()
    {
        // A shake of no periods only draws its seed, so each shake's own rotation can be taken alone.
        var first = FirstOffsetsOf(Turning(10f), Turning(30f, 0))[0].Rotation;
        // The shake of no periods raises no offset, so entry 0 belongs to the second shake, which
        // still gets the seed it has in the combined run.
        var second = FirstOffsetsOf(Turning(10f, 0), Turning(30f))[0].Rotation;

        // Entry 1 is raised when the second shake starts, the first moment at which both
        // contribute.
        var both = FirstOffsetsOf(Turning(10f), Turning(30f))[1].Rotation;

        Assert.NotEqual(first, second);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared; 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Slerp(first, second, 0.5f), both)) > 0.99999f);
    }

    [Fact]
    public void A_camera_matrix_shake_overrides_the_view_and_leaves_the_camera_object_alone()
    {
        var shake = CreateShake();
        var camera = shake.cameras[0];
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        // Read before the shake, since the override replaces what this property returns.
        var own = camera.WorldToCameraMatrix;

        shake.Shake();
        _host.StepFrames(3);

        Assert.True(camera.IsWorldToCameraOverridden);
        Assert.NotEqual(own, camera.WorldToCameraMatrix);
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.Transform.Position);
        // A shaken view still looks where the camera looks: what was straight ahead stays near the centre, in front.
        var ahead = camera.WorldToViewportPoint(camera.Transform.Position + (10f * camera.Transform.Forward));
        // Z is the distance in front of the camera, 10 when at rest, and 0.5 is the middle of the
        // view in X and Y.
        Assert.InRange(ahead.Z, 9.5f, 10.5f);
        Assert.InRange(ahead.X, 0.4f, 0.6f);
        Assert.InRange(ahead.Y, 0.4f, 0.6f);
        // 23 frames in all, past the 17th, in which a default shake ends.
        _host.StepFrames(20);
        Assert.False(camera.IsWorldToCameraOverridden);
    }

    [Fact]
    public void A_local_pose_shake_moves_the_camera_object_and_returns_it_to_rest()
    {
        var shake = CreateShake();
        shake.shakeType = ShakeType.LocalPosition;
        var offsets = RecordOffsets(shake);

        shake.Shake();
        _host.StepFrames(2);

        // The camera rests at its parent's origin, so its local position equals the latest offset
        // raised.
        Assert.Equal(offsets[^1].Position, shake.cameras[0].Transform.LocalPosition);
        _host.StepFrames(20);
        Assert.Equal(Vector3.Zero, shake.cameras[0].Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, shake.cameras[0].Transform.LocalRotation);
    }

    [Theory]
    [InlineData(1f, 9)]
    [InlineData(0f, 25)]
    public void Without_a_rotation_amount_the_rotation_test_never_stops_a_shake_early(float aRotation, int aLastFrame)
    {
        var shake = CreateShake();
        var offsets = RecordOffsets(shake);

        // A decay of 1 leaves no strength after the first period. With a rotation amount the shake
        // then stops, after 1 + 8 = 9 offsets; with none, it runs all three periods, 1 + 24 = 25.
        shake.Shake(ShakeType.CameraMatrix, 3, Vector3.One, new Vector3(aRotation), 0.1f, 50f, 1f, true);
        _host.StepFrames(40);

        Assert.Equal(aLastFrame, offsets.Count);
    }

    [Fact]
    public void A_preset_becomes_the_current_settings_and_may_ask_for_a_rumble()
    {
        var shake = CreateShake();
        var rumbles = new List<(int, float, float)>();
        shake.EventRumble += (id, force, duration) => rumbles.Add((id, force, duration));
        shake.presets.Add(new TesCameraShakePreset { Name = "Hit", numShakes = 1, speed = 25f, ignoreTimeScale = true, rumble = true, motorId = 1, motorForce = 0.5f, motorDuration = 0.2f });

        shake.Shake("Hit");

        // No frame has been stepped, so the rumble must be raised by the call itself.
        Assert.Equal([(1, 0.5f, 0.2f)], rumbles);
        // The preset's ignoreTimeScale is stored inverted: true there becomes false in
        // multiplyByTimeScale.
        Assert.Equal((1, 25f, false), (shake.numShakes, shake.speed, shake.multiplyByTimeScale));
        Assert.True(shake.IsShaking);
    }

    [Fact]
    public void An_unknown_preset_name_is_warned_about_and_shakes_nothing()
    {
        var shake = CreateShake();

        shake.Shake("Nope");
        _host.Step();

        Assert.False(shake.IsShaking);
        // Only the end of the message is compared, which leaves room for text in front of it.
        Assert.Contains(_lines, line => line.Severity == LogSeverity.Warning && line.Message.EndsWith("Can't find `Nope` preset!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_timed_cancel_blends_back_to_rest_and_an_immediate_cancel_resets_at_once()
    {
        var shake = CreateShake();
        var camera = shake.cameras[0];
        // Fifty periods without decay last over six seconds, so the shake cannot end by itself
        // before the cancel does it.
        shake.Shake(ShakeType.CameraMatrix, 50, Vector3.One, Vector3.One, 0.5f, 50f, 0f, true);
        _host.StepFrames(3);

        shake.CancelShake(0.5f);
        _host.Step();
        Assert.True(shake.IsCancelling);
        Assert.True(camera.IsWorldToCameraOverridden);
        Assert.InRange(camera.WorldToViewportPoint(camera.Transform.Position + (10f * camera.Transform.Forward)).Z, 9f, 11f);
        // Together with the step above this exceeds the 0.5 seconds of the cancel.
        _host.StepSeconds(0.6f);
        Assert.False(shake.IsShaking);
        Assert.False(shake.IsCancelling);
        Assert.False(camera.IsWorldToCameraOverridden);

        shake.Shake();
        _host.Step();
        // Without a duration the reset happens in the call, so no step comes before the checks.
        shake.CancelShake();
        Assert.False(shake.IsShaking);
        Assert.False(camera.IsWorldToCameraOverridden);
    }

    [Fact]
    public void Halfway_through_a_timed_cancel_the_camera_is_halfway_back_to_rest()
    {
        var shake = CreateShake();
        var pose = shake.cameras[0].Transform;
        shake.Shake(ShakeType.LocalPosition, 50, Vector3.One, new Vector3(20f), 0.5f, 50f, 0f, true);
        _host.StepFrames(3);
        // The pose at the moment of the cancel is where the blend starts, so it has to be read
        // before CancelShake.
        var (position, rotation) = (pose.LocalPosition, pose.LocalRotation);

        shake.CancelShake(0.4f);
        // Two frames of 0.1 s are half of the 0.4 s cancel. Rest is the zero position and the
        // identity rotation, so half the position and a half-way slerp are expected.
        _host.StepFrames(2, 0.1f);

        Assert.True(Vector3.Distance(position / 2f, pose.LocalPosition) < 1e-5f);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Slerp(rotation, Quaternion.Identity, 0.5f), pose.LocalRotation)) > 0.99999f);
        // Guards the check above, which would hold trivially if the shake had not turned the
        // camera.
        Assert.NotEqual(Quaternion.Identity, rotation);
    }

    [Fact]
    public void An_enabled_shake_takes_its_own_camera_or_the_main_one_and_joins_the_shared_list()
    {
        // The cameras must exist before the shakes are added, because the lists are checked
        // without a step in between.
        var main = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var ownObject = new SceneObject("Own");
        var own = ownObject.AddComponent<Camera>();

        var onOwn = ownObject.AddComponent<TesCameraShake>();
        var onOther = new SceneObject("Other").AddComponent<TesCameraShake>();

        Assert.Equal([own], onOwn.cameras);
        Assert.Equal([main], onOther.cameras);
        // The shake enabled last is the current one, while the shared list keeps the order of
        // enabling.
        Assert.Same(onOther, TesCameraShake.Current);
        Assert.Equal([onOwn, onOther], TesCameraShake.GetComponents());
        var ended = 0;
        TesCameraShake.ShakeAll(_ => ended++);
        _host.StepFrames(30);
        // The callback runs once for each component, not once for the whole call.
        Assert.Equal(2, ended);
    }

    [Fact]
    public void Overlapping_shakes_through_to_their_end_allocate_nothing_once_the_component_is_switched_on()
    {
        var rig = new SceneObject("Rig");
        rig.AddComponent<Camera>();
        var shake = rig.AddComponent<TesCameraShake>();
        var ended = 0;
        shake.EventEndShaking += _ => ended++;
        // One frame runs before the measurement, so that work done on switching on is not counted.
        // The handler above is created early for the same reason.
        _host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        shake.Shake();
        _host.StepFrames(3);
        shake.Shake(ShakeType.CameraMatrix, 3, Vector3.One, Vector3.One, 0.2f, 40f, 0.3f, true);
        shake.Shake();
        // The longest shake has 3 periods of 2π/40 s, each 10 frames when rounded up, so 40 frames
        // cover its 30 and the end.
        _host.StepFrames(40);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Three shakes overlapped on one component, yet the end is raised once, when the last has
        // run out.
        Assert.Equal(1, ended);
        Assert.False(shake.IsShaking);
    }

    [Fact]
    public void A_shaken_view_changes_after_every_update_so_updates_read_the_view_of_the_frame_before()
    {
        var rig = new SceneObject("Rig");
        var camera = rig.AddComponent<Camera>();
        var shake = rig.AddComponent<TesCameraShake>();
        var reader = new SceneObject("Reader").AddComponent<ViewReader>();
        reader.camera = camera;
        _host.Step();

        shake.Shake();
        _host.StepFrames(3);

        // The update still sees the view of the previous late update, and the late update of the
        // same frame already sees a new one. Game code that reads the view in its update depends
        // on this order.
        Assert.Equal(reader.ViewBefore, reader.UpdateView);
        Assert.NotEqual(reader.UpdateView, reader.LateView);
    }

    [Fact]
    public void Without_any_camera_the_editor_log_is_warned()
    {
        // No camera exists in this host, neither on the object nor a main one, so the search at
        // enabling finds nothing.
        new SceneObject("Lonely").AddComponent<TesCameraShake>();

        Assert.Contains(_lines, line => line.Message.Contains("[Editor] ", StringComparison.Ordinal) && line.Message.EndsWith("Can't find the Cameras!", StringComparison.Ordinal));
    }

    /// <summary>The positions raised in the first frame by two shakes started together, in a fresh run.</summary>
    private Vector3[] FirstOffsetOfShakes(float aFirstDistance, float aSecondDistance)
    {
        // Both shakes move along Y only and do not turn, so the averages can be worked out on a
        // single axis.
        var offsets = FirstOffsetsOf(
            aShake => aShake.Shake(ShakeType.LocalPosition, 2, new Vector3(0f, 1f, 0f), Vector3.Zero, aFirstDistance, 50f, 0.2f, true),
            aShake => aShake.Shake(ShakeType.LocalPosition, 2, new Vector3(0f, 1f, 0f), Vector3.Zero, aSecondDistance, 50f, 0.2f, true));
        return [offsets[0].Position, offsets[1].Position];
    }

    /// <summary>The offsets raised in the first frame by shakes started together, in a fresh run (so with the same seeds).</summary>
    private List<(Vector3 Position, Quaternion Rotation)> FirstOffsetsOf(params Action<TesCameraShake>[] aShakes)
    {
        // The old host goes first, and with it the objects of the earlier run; the new one starts
        // the seeds over, which makes runs comparable.
        _host.Dispose();
        _host = HeadlessHost.Start();
        var shake = CreateShake();
        var offsets = RecordOffsets(shake);
        foreach (var start in aShakes)
        {
            start(shake);
        }

        // No frame is stepped, so the list holds only what the Shake calls raised, in the order of
        // the calls.
        return offsets;
    }

    /// <summary>A shake that turns by <paramref name="aDegrees"/> on every axis.</summary>
    private static Action<TesCameraShake> Turning(float aDegrees, int aNumShakes = 2) =>
        aShake => aShake.Shake(ShakeType.LocalPosition, aNumShakes, Vector3.One, new Vector3(aDegrees), 0.1f, 50f, 0.2f, true);

    private static TesCameraShake CreateShake()
    {
        var rig = new SceneObject("Rig");
        var camera = new SceneObject("Camera", rig.Transform).AddComponent<Camera>();
        var shake = rig.AddComponent<TesCameraShake>();
        // Adding the component already searches for cameras, so the list is emptied to leave
        // exactly the child camera made here.
        shake.cameras.Clear();
        shake.cameras.Add(camera);
        return shake;
    }

    private static List<(Vector3 Position, Quaternion Rotation)> RecordOffsets(TesCameraShake aShake)
    {
        var offsets = new List<(Vector3, Quaternion)>();
        // Only offsets raised from now on are kept, so this has to be called before Shake for
        // entry 0 to be the first offset.
        aShake.EventShakeOffset += (position, rotation) => offsets.Add((position, rotation));
        return offsets;
    }
}

/// <summary>Reads the camera's view in its update and late update, keeping the late one of the frame before.</summary>
internal sealed class ViewReader : Behaviour
{
    /// <summary>
    /// Has to be set before the first step, as both updates read through it.
    /// </summary>
    public Camera? camera;

    public Matrix4x4 ViewBefore { get; private set; }

    public Matrix4x4 UpdateView { get; private set; }

    public Matrix4x4 LateView { get; private set; }

    protected override void OnUpdate()
    {
        // Runs before this frame's late update overwrites LateView, so it still holds the previous
        // frame's view; in the first frame that is a default matrix.
        ViewBefore = LateView;
        UpdateView = camera!.WorldToCameraMatrix;
    }

    protected override void OnLateUpdate() => LateView = camera!.WorldToCameraMatrix;
}
