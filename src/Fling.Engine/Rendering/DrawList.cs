using System.Numerics;
using Fling.Engine.Resources;

namespace Fling.Engine.Rendering;

/// <summary>
/// A frame's drawing, filled by the renderers and read by the backend: vertices, triangle indices and sorted commands.
/// Buffers grow as needed and are reused from frame to frame, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[1024];
    private int[] _indices = new int[1536];
    private DrawCommand[] _commands = new DrawCommand[128];
    private DrawCommand[] _sorted = new DrawCommand[128];
    private DrawSortEntry[] _order = new DrawSortEntry[128];
    private int _vertexCount;
    private int _indexCount;
    private int _commandCount;
    private bool _open;

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    public int VertexCount => _vertexCount;

    public void Clear()
    {
        _vertexCount = _indexCount = _commandCount = 0;
        _open = false;
    }

    /// <summary>Starts a triangle command; the following vertices and triangles belong to it.</summary>
    public void BeginTriangles(Texture2D? texture, in SortingKey key, Material? material = null)
    {
        ref var command = ref NextCommand();
        command.Kind = DrawCommandKind.Triangles;
        command.Texture = texture;
        command.FirstVertex = _vertexCount;
        command.VertexCount = 0;
        command.FirstIndex = _indexCount;
        command.IndexCount = 0;
        command.Material = material;
        command.Text = null;
        key.ApplyTo(ref command);
        _open = true;
    }

    /// <summary>Adds a vertex to the open command and returns its index for <see cref="AddTriangle"/>.</summary>
    public int AddVertex(Vector3 position, Vector2 uv, Color color)
    {
        if (!_open) throw new InvalidOperationException("Call BeginTriangles before adding vertices.");
        _commands[_commandCount - 1].VertexCount++;
        if (_vertexCount == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount] = new DrawVertex(position, uv, color);
        return _vertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (!_open) throw new InvalidOperationException("Call BeginTriangles before adding triangles.");
        if (_indexCount + 3 > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        _indices[_indexCount++] = a;
        _indices[_indexCount++] = b;
        _indices[_indexCount++] = c;
        _commands[_commandCount - 1].IndexCount += 3;
    }

    /// <summary>Adds two triangles over four vertices given counter-clockwise from the bottom-left.</summary>
    public void AddQuad(int bottomLeft, int bottomRight, int topRight, int topLeft)
    {
        AddTriangle(bottomLeft, bottomRight, topRight);
        AddTriangle(bottomLeft, topRight, topLeft);
    }

    /// <summary>Adds a text command; the backend lays it out with its fonts.</summary>
    public void AddText(TextMesh text, in SortingKey key, Matrix4x4 localToWorld)
    {
        ref var command = ref NextCommand();
        command.Kind = DrawCommandKind.Text;
        command.Texture = null;
        command.FirstVertex = command.VertexCount = command.FirstIndex = command.IndexCount = 0;
        command.Material = null;
        command.Text = text;
        command.TextTransform = localToWorld;
        key.ApplyTo(ref command);
        _open = false;
    }

    /// <summary>Puts the commands in drawing order (back to front).</summary>
    public void Sort()
    {
        if (_order.Length < _commands.Length)
        {
            _order = new DrawSortEntry[_commands.Length];
            _sorted = new DrawCommand[_commands.Length];
        }
        for (var i = 0; i < _commandCount; i++) _order[i] = DrawSortEntry.For(_commands[i], i);
        // Sorting small keys and moving each command once is far cheaper than sorting the commands themselves.
        _order.AsSpan(0, _commandCount).Sort(DrawSortEntry.BackToFront);
        for (var i = 0; i < _commandCount; i++) _sorted[i] = _commands[_order[i].Index];
        (_commands, _sorted) = (_sorted, _commands);
    }

    private ref DrawCommand NextCommand()
    {
        if (_commandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        return ref _commands[_commandCount++];
    }
}
