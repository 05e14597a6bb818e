using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The still part of the scene drawn in a few calls: opaque renderers that have kept their place,
/// shape and colour for <see cref="SettleFrames"/> frames are merged, ground cell by ground cell,
/// into meshes of world-space triangles carrying their colour in every vertex. The merged
/// vertices are the ones a renderer alone would draw, so the bend and the light come out the same.
/// A change to any member, or its leaving, returns its cell to single draws until it settles again.
/// A level's scenery settles all at once, so the merging is spread over frames, <see cref="MostMergedPerFrame"/> vertices at a time.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    /// <summary>How long a renderer must stay unchanged before it is merged: a level's scenery settles within half a second.</summary>
    public const int SettleFrames = 30;

    /// <summary>The vertices merged in one frame at most: a few milliseconds of work, so that merging never makes a frame long.</summary>
    public const int MostMergedPerFrame = 8192;

    private const float CellSize = 32f;
    private const int MostVertices = ushort.MaxValue;

    private readonly Dictionary<MeshRenderer, Member> _members = [];
    private readonly List<Batch> _batches = [];
    private readonly List<MeshRenderer> _single = [];
    private readonly List<MeshRenderer> _gone = [];
    private int _frame;
    private bool _waitingToMerge;

    /// <summary>The renderers to draw one by one this frame, found by the last <see cref="Update"/>.</summary>
    public IReadOnlyList<MeshRenderer> Single => _single;

    /// <summary>Follows this frame's renderers, merging what has settled and breaking up what changed.</summary>
    public void Update(IReadOnlyList<MeshRenderer> visible, PrimitiveMeshes meshes)
    {
        _frame++;
        var settled = false;
        for (var i = 0; i < visible.Count; i++)
        {
            settled |= Follow(visible[i]);
        }

        if (_members.Count != visible.Count)
        {
            DropGone();
        }

        settled |= BreakChanged();
        if (settled || _waitingToMerge)
        {
            _waitingToMerge = Merge(meshes);
        }

        _single.Clear();
        for (var i = 0; i < visible.Count; i++)
        {
            if (_members[visible[i]].Batch is null)
            {
                _single.Add(visible[i]);
            }
        }
    }

    /// <summary>Draws every merged mesh that may be seen.</summary>
    public void Draw(in ViewVolume volume, Material material, DrawCounter draws)
    {
        foreach (var batch in _batches)
        {
            if (volume.MaySee(batch.Bounds))
            {
                DrawMesh(batch.Mesh, material, Matrix4x4.Identity);
                draws.Add(batch.Mesh.VertexCount);
            }
        }
    }

    public void Dispose()
    {
        foreach (var batch in _batches)
        {
            UnloadMesh(batch.Mesh);
        }

        _batches.Clear();
    }

    /// <summary>Notes where a renderer is now; true when it has just settled.</summary>
    private bool Follow(MeshRenderer renderer)
    {
        var world = renderer.Transform.LocalToWorldMatrix;
        if (!_members.TryGetValue(renderer, out var member))
        {
            _members.Add(renderer, new Member(renderer, world) { Seen = _frame });
            return false;
        }

        member.Seen = _frame;
        if (member.World != world || member.Color != renderer.Color || member.Shape != renderer.Shape)
        {
            (member.World, member.Color, member.Shape, member.StillFrames) = (world, renderer.Color, renderer.Shape, 0);
            member.Batch?.Break();
            return false;
        }

        return member.StillFrames < SettleFrames && ++member.StillFrames == SettleFrames;
    }

    private void DropGone()
    {
        foreach (var (renderer, member) in _members)
        {
            if (member.Seen != _frame)
            {
                member.Batch?.Break();
                _gone.Add(renderer);
            }
        }

        foreach (var renderer in _gone)
        {
            _members.Remove(renderer);
        }

        _gone.Clear();
    }

    /// <summary>Unloads the batches that lost or changed a member; true when their other members wait to be merged again.</summary>
    private bool BreakChanged()
    {
        var freed = false;
        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            var batch = _batches[i];
            if (!batch.IsBroken)
            {
                continue;
            }

            foreach (var member in batch.Members)
            {
                member.Batch = null;
            }

            UnloadMesh(batch.Mesh);
            _batches.RemoveAt(i);
            freed = true;
        }

        return freed;
    }

    /// <summary>Merges settled renderers, up to <see cref="MostMergedPerFrame"/> vertices; true when some are left for the next frame.</summary>
    private bool Merge(PrimitiveMeshes meshes)
    {
        var cells = new Dictionary<(int, int), List<Member>>();
        foreach (var member in _members.Values)
        {
            // Translucent shapes are drawn in their own order, so they stay single.
            if (member.Batch is null && member.StillFrames >= SettleFrames && member.Color.a >= 1f)
            {
                var centre = member.World.Translation;
                var cell = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
                if (!cells.TryGetValue(cell, out var list))
                {
                    cells.Add(cell, list = []);
                }

                list.Add(member);
            }
        }

        var merged = 0;
        foreach (var members in cells.Values)
        {
            var builder = new BatchBuilder();
            foreach (var member in members)
            {
                if (merged >= MostMergedPerFrame)
                {
                    AddBatch(builder);
                    return true;
                }

                var part = meshes.Get(member.Shape, member.World);
                if (builder.Vertices + part.Geometry.Positions.Length > MostVertices)
                {
                    AddBatch(builder);
                    builder = new BatchBuilder();
                }

                builder.Add(member, part);
                merged += part.Geometry.Positions.Length;
            }

            AddBatch(builder);
        }

        return false;
    }

    private void AddBatch(BatchBuilder builder)
    {
        if (builder.Members.Count > 0)
        {
            _batches.Add(builder.Build());
        }
    }

    private sealed class Member(MeshRenderer renderer, Matrix4x4 world)
    {
        public Matrix4x4 World { get; set; } = world;

        public Color Color { get; set; } = renderer.Color;

        public PrimitiveShape Shape { get; set; } = renderer.Shape;

        public int StillFrames { get; set; }

        public int Seen { get; set; }

        public Batch? Batch { get; set; }
    }

    private sealed class Batch(Mesh mesh, BoundingSphere bounds, List<Member> members)
    {
        public Mesh Mesh { get; } = mesh;

        public BoundingSphere Bounds { get; } = bounds;

        public List<Member> Members { get; } = members;

        public bool IsBroken { get; private set; }

        public void Break() => IsBroken = true;
    }

    /// <summary>Gathers members' triangles in raylib's world space, as the shader would have placed them one by one.</summary>
    private sealed class BatchBuilder
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Raylib_cs.Color> _colours = [];
        private readonly List<ushort> _indices = [];
        private BoundingSphere? _bounds;

        public List<Member> Members { get; } = [];

        public int Vertices => _positions.Count;

        public void Add(Member member, PrimitiveMeshes.MeshPart part)
        {
            var placement = part.Offset * member.World;
            var model = RaylibSpace.ToWorldMatrix(placement);
            var normalMatrix = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            var colour = RaylibColor.From(member.Color);
            var geometry = part.Geometry;
            var first = _positions.Count;
            for (var i = 0; i < geometry.Positions.Length; i++)
            {
                _positions.Add(Vector3.Transform(geometry.Positions[i], model));
                _normals.Add(Vector3.TransformNormal(geometry.Normals[i], normalMatrix));
                _colours.Add(colour);
            }

            // A mirroring placement turns triangles inside out; reversing each keeps its front outside.
            var mirroring = RaylibSpace.IsMirroring(placement);
            for (var t = 0; t < geometry.Indices.Length; t += 3)
            {
                _indices.Add((ushort)(first + geometry.Indices[t]));
                _indices.Add((ushort)(first + geometry.Indices[t + (mirroring ? 2 : 1)]));
                _indices.Add((ushort)(first + geometry.Indices[t + (mirroring ? 1 : 2)]));
            }

            var bounds = BoundingSphere.Of(member.Shape, member.World);
            _bounds = _bounds is { } sofar ? BoundingSphere.Union(sofar, bounds) : bounds;
            Members.Add(member);
        }

        public Batch Build()
        {
            var mesh = new MeshGeometry([.. _positions], [.. _normals], [.. _indices], [.. _colours]).Upload();
            var batch = new Batch(mesh, _bounds!.Value, Members);
            foreach (var member in Members)
            {
                member.Batch = batch;
            }

            return batch;
        }
    }
}
