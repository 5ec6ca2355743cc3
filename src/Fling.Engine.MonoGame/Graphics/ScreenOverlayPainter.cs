/*
 * Shades the whole viewport with a flat tint and a vignette, each drawn as a single quad through
 * the shared vertex batch. The constructor bakes the vignette once into a small white texture
 * whose alpha carries the shape, so drawing only has to supply a colour. The batch and the white
 * texture are borrowed from the caller, and only the vignette is disposed here.
 */
using Fling.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Fling.Engine.MonoGame.Graphics;

/// <summary>Draws an engine's <see cref="ScreenOverlay"/> across the current viewport.</summary>
internal sealed class ScreenOverlayPainter : IDisposable
{
    private const int VignetteSize = 128;
    // Share of the half-diagonal that stays clear before the vignette starts to shade.
    private const float VignetteInner = 0.45f;

    private readonly VertexBatch _batch;
    private readonly Texture2D _white;
    private readonly Texture2D _vignette;

    public ScreenOverlayPainter(GraphicsDevice device, VertexBatch batch, Texture2D white)
    {
        _batch = batch;
        _white = white;
        _vignette = CreateVignette(device);
    }

    public void Draw(ScreenOverlay overlay)
    {
        if (!overlay.IsVisible) return;
        // Begin sets state but does not flush, so the batch must be empty here or queued triangles
        // would be drawn with this identity matrix.
        _batch.Begin(Matrix.Identity);
        if (overlay.Tint.A > 0f) FillViewport(_batch, _white, overlay.Tint);
        // The vignette comes second and so shades over the tint; its different texture makes
        // Reserve flush the tint quad first.
        if (overlay.Vignette.A > 0f) FillViewport(_batch, _vignette, overlay.Vignette);
        _batch.Flush();
    }

    /// <summary>Adds one quad covering the viewport (clip space, after a <see cref="VertexBatch.Begin"/> with identity).</summary>
    public static void FillViewport(VertexBatch batch, Texture2D texture, Fling.Engine.Color color)
    {
        var first = batch.Reserve(texture, 4, 6);
        var tint = ColorConvert.ToXna(color);
        // Clip space has y up while texture rows run down, so the bottom corners take v = 1.
        batch.AddVertex(new VertexPositionColorTexture(new Vector3(-1, -1, 0), tint, new Vector2(0, 1)));
        batch.AddVertex(new VertexPositionColorTexture(new Vector3(1, -1, 0), tint, new Vector2(1, 1)));
        batch.AddVertex(new VertexPositionColorTexture(new Vector3(1, 1, 0), tint, new Vector2(1, 0)));
        batch.AddVertex(new VertexPositionColorTexture(new Vector3(-1, 1, 0), tint, new Vector2(0, 0)));
        foreach (var index in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3]) batch.AddIndex(first + index);
    }

    // White with an alpha that rises smoothly from the clear centre to 1 at the corners.
    private static Texture2D CreateVignette(GraphicsDevice device)
    {
        var pixels = new Microsoft.Xna.Framework.Color[VignetteSize * VignetteSize];
        // The centre lies between pixels 63 and 64, at 63.5, which keeps the picture symmetric.
        var half = (VignetteSize - 1) / 2f;
        for (var y = 0; y < VignetteSize; y++)
        {
            for (var x = 0; x < VignetteSize; x++)
            {
                var distance = MathF.Sqrt((x - half) * (x - half) + (y - half) * (y - half)) / (half * MathF.Sqrt(2f));
                // Smoothstep from the inner radius to the corner. The middle of an edge lies at
                // about 0.71, giving t of about 0.47 and alpha of about 0.45; a corner gives
                // exactly 1.
                var t = Math.Clamp((distance - VignetteInner) / (1f - VignetteInner), 0f, 1f);
                pixels[y * VignetteSize + x] = new Microsoft.Xna.Framework.Color(1f, 1f, 1f, t * t * (3f - 2f * t));
            }
        }
        var texture = new Texture2D(device, VignetteSize, VignetteSize);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose() => _vignette.Dispose();
}
