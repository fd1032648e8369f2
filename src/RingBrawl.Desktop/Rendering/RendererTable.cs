using System.Numerics;
using RingBrawl.Platform;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// The active mesh renderers of the engine's scenes, kept from frame to frame with their holders, and the
/// world matrix of every node they hang from, computed once a frame, parents before children, so no
/// renderer walks its chain of parents again. The table is built anew only when the set of renderers or
/// the parent of one of its nodes changes.
/// </summary>
internal sealed class RendererTable
{
    private readonly List<MeshRenderer> _collected = new(512);
    private readonly List<RendererEntry> _entries = new(512);
    private readonly List<Node> _nodes = new(1024);
    private readonly List<int> _parents = new(1024);
    private readonly Dictionary<Node, int> _slots = new(1024);
    private Matrix4x4[] _world = new Matrix4x4[1024];
    private int _entryCount;

    public int Count => _entryCount;

    /// <summary>How often the table was built anew; a steady scene builds it once.</summary>
    public int Rebuilds { get; private set; }

    public RendererEntry this[int index] => _entries[index];

    public ref readonly Matrix4x4 WorldOf(RendererEntry entry) => ref _world[entry.NodeIndex];

    /// <summary>Brings the table up to date with the engine's scenes and computes this frame's world matrices.</summary>
    public void Refresh(Engine engine)
    {
        _collected.Clear();
        engine.CollectActive(_collected);
        if (!MatchesCollected() || !ParentsUnchanged())
        {
            Rebuild();
        }

        for (var i = 0; i < _nodes.Count; i++)
        {
            var local = _nodes[i].LocalMatrix;
            var parent = _parents[i];
            _world[i] = parent < 0 ? local : local * _world[parent];
        }

        // A holder added after the table was built is picked up here; it costs nothing once found.
        for (var i = 0; i < _entryCount; i++)
        {
            var entry = _entries[i];
            entry.Holder ??= entry.Renderer.SceneObject.GetComponent<MeshHolder>();
        }

        _collected.Clear();
    }

    private bool MatchesCollected()
    {
        if (_collected.Count != _entryCount)
        {
            return false;
        }

        for (var i = 0; i < _entryCount; i++)
        {
            if (!ReferenceEquals(_collected[i], _entries[i].Renderer))
            {
                return false;
            }
        }

        return true;
    }

    private bool ParentsUnchanged()
    {
        for (var i = 0; i < _nodes.Count; i++)
        {
            var parent = _parents[i];
            if (!ReferenceEquals(_nodes[i].Parent, parent < 0 ? null : _nodes[parent]))
            {
                return false;
            }
        }

        return true;
    }

    private void Rebuild()
    {
        Rebuilds++;
        _nodes.Clear();
        _parents.Clear();
        _slots.Clear();
        for (var i = 0; i < _collected.Count; i++)
        {
            if (i == _entries.Count)
            {
                _entries.Add(new RendererEntry());
            }

            var renderer = _collected[i];
            var entry = _entries[i];
            if (!ReferenceEquals(entry.Renderer, renderer))
            {
                entry.Renderer = renderer;
                entry.Holder = null;
                entry.Batch = null;
            }

            entry.NodeIndex = SlotOf(renderer.Node);
        }

        for (var i = _collected.Count; i < _entries.Count; i++)
        {
            _entries[i].Renderer = null!;
            _entries[i].Holder = null;
            _entries[i].Batch = null;
        }

        _entryCount = _collected.Count;
        if (_world.Length < _nodes.Count)
        {
            _world = new Matrix4x4[Math.Max(_nodes.Count, _world.Length * 2)];
        }
    }

    /// <summary>The node's slot, after the slots of all its ancestors.</summary>
    private int SlotOf(Node node)
    {
        if (_slots.TryGetValue(node, out var slot))
        {
            return slot;
        }

        var parent = node.Parent is { } parentNode ? SlotOf(parentNode) : -1;
        slot = _nodes.Count;
        _nodes.Add(node);
        _parents.Add(parent);
        _slots.Add(node, slot);
        return slot;
    }
}
