using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Matrix4x4 = System.Numerics.Matrix4x4;
using NumericsVector3 = System.Numerics.Vector3;

namespace Fling.Engine.MonoGame.Graphics;

/// <summary>
/// Receives the glyph quads of a text laid out in pixels (y down) and adds them to the vertex batch in world space:
/// scaled to world units, y flipped, through the text's transform.
/// </summary>
internal sealed class WorldTextRenderer : IFontStashRenderer2
{
    private readonly VertexBatch _batch;
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private float _scale = 1f;

    public WorldTextRenderer(GraphicsDevice device, VertexBatch batch)
    {
        GraphicsDevice = device;
        _batch = batch;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Sets the mapping of the next glyphs: pixels times <paramref name="worldUnitsPerPixel"/>, then the transform.</summary>
    public void Prepare(Matrix4x4 localToWorld, float worldUnitsPerPixel)
    {
        _transform = localToWorld;
        _scale = worldUnitsPerPixel;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var first = _batch.Reserve(texture, 4, 6);
        _batch.AddVertex(ToWorld(topLeft));
        _batch.AddVertex(ToWorld(topRight));
        _batch.AddVertex(ToWorld(bottomLeft));
        _batch.AddVertex(ToWorld(bottomRight));
        _batch.AddIndex(first);
        _batch.AddIndex(first + 1);
        _batch.AddIndex(first + 2);
        _batch.AddIndex(first + 1);
        _batch.AddIndex(first + 3);
        _batch.AddIndex(first + 2);
    }

    private VertexPositionColorTexture ToWorld(in VertexPositionColorTexture vertex)
    {
        var local = new NumericsVector3(vertex.Position.X * _scale, -vertex.Position.Y * _scale, 0f);
        var world = NumericsVector3.Transform(local, _transform);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(world.X, world.Y, world.Z), vertex.Color, vertex.TextureCoordinate);
    }
}
