using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Fling.Engine.MonoGame.Graphics;

/// <summary>
/// Collects textured, coloured triangles and draws them with one effect, one call per run of the same texture.
/// Buffers are reused, so steady frames allocate nothing.
/// </summary>
internal sealed class VertexBatch : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private int[] _indices = new int[6144];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public VertexBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Draw calls issued since the last <see cref="ResetStatistics"/>.</summary>
    public int DrawCalls { get; private set; }

    public void ResetStatistics() => DrawCalls = 0;

    /// <summary>Starts drawing with a world-to-clip matrix.</summary>
    public void Begin(Matrix worldToClip)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = worldToClip;
        _device.BlendState = StraightAlphaBlend.State;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>Limits the following drawing to a rectangle of the target (top-left origin); null draws everywhere.</summary>
    public void SetClip(Rectangle? clip)
    {
        Flush();
        if (clip is { } rectangle)
        {
            _device.ScissorRectangle = rectangle;
            _device.RasterizerState = _clipped;
        }
        else
        {
            // The scissor test is switched off lazily, at the next draw; a Clear before that would still be clipped.
            _device.ScissorRectangle = new Rectangle(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);
            _device.RasterizerState = RasterizerState.CullNone;
        }
    }

    /// <summary>Reserves room for a mesh of the given size with the given texture; returns the index of its first vertex.</summary>
    public int Reserve(Texture2D texture, int vertexCount, int indexCount)
    {
        if (!ReferenceEquals(texture, _texture)) Flush();
        _texture = texture;
        if (_vertexCount + vertexCount > _vertices.Length) Grow(ref _vertices, _vertexCount + vertexCount);
        if (_indexCount + indexCount > _indices.Length) Grow(ref _indices, _indexCount + indexCount);
        return _vertexCount;
    }

    public void AddVertex(in VertexPositionColorTexture vertex) => _vertices[_vertexCount++] = vertex;

    public void AddIndex(int index) => _indices[_indexCount++] = index;

    public void Flush()
    {
        if (_indexCount > 0 && _texture is not null)
        {
            _effect.Texture = _texture;
            foreach (var pass in _effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
            }
            DrawCalls++;
        }
        _vertexCount = _indexCount = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _clipped.Dispose();
    }

    private static void Grow<T>(ref T[] array, int needed) => Array.Resize(ref array, Math.Max(needed, array.Length * 2));
}
