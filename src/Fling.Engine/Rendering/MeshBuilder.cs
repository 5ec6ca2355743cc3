using System.Numerics;
using Fling.Engine.Resources;

namespace Fling.Engine.Rendering;

/// <summary>
/// Geometry of one graphic as the backend draws it: triangles over one texture (null: plain white) and text runs.
/// Graphics fill it in their local space; <see cref="Transform"/> then moves it to screen pixels.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<UIVertex> _vertices = new();
    private readonly List<int> _indices = new();
    private readonly List<TextRun> _textRuns = new();

    public IReadOnlyList<UIVertex> Vertices => _vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    public IReadOnlyList<TextRun> TextRuns => _textRuns;

    /// <summary>Texture the triangles sample; null means untextured (white).</summary>
    public Texture2D? Texture { get; set; }

    public int TriangleCount => _indices.Count / 3;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _textRuns.Clear();
        Texture = null;
    }

    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        _vertices.Add(new UIVertex(position, uv, color));
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>An axis-aligned quad: corners from <paramref name="min"/> to <paramref name="max"/>, uvs likewise (uvMin at the lower-left corner).</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var start = AddVertex(min, uvMin, color);
        AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        AddVertex(max, uvMax, color);
        AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    public void AddTextRun(TextRun run) => _textRuns.Add(run);

    /// <summary>Moves every vertex and text run through <paramref name="matrix"/>; font sizes scale by <paramref name="fontScale"/>.</summary>
    public void Transform(Matrix4x4 matrix, float fontScale)
    {
        for (var i = 0; i < _vertices.Count; i++)
        {
            var vertex = _vertices[i];
            _vertices[i] = vertex with { Position = Vector2.Transform(vertex.Position, matrix) };
        }
        for (var i = 0; i < _textRuns.Count; i++)
        {
            var run = _textRuns[i];
            _textRuns[i] = run with
            {
                TopLeft = Vector2.Transform(run.TopLeft, matrix),
                FontSize = run.FontSize * fontScale,
                Width = run.Width * fontScale,
            };
        }
    }
}
