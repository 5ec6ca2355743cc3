/*
 * Walks the UI draw list and turns each visible item into batched triangles followed by its text.
 * Shapes and glyphs go through the same vertex batch, so they reach the screen in list order and
 * the batch flushes whenever the texture or the clip changes. The text renderer must be prepared
 * before each run, because it keeps the position and scale that the glyph quads are mapped with.
 */
using Fling.Engine.MonoGame.Fonts;
using Fling.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineRect = Fling.Engine.Rendering.Rect;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Fling.Engine.MonoGame.Graphics;

/// <summary>
/// Draws the UI canvases in their drawing order over the world, in screen pixels: each graphic's triangles and text
/// runs, clipped by the scissor rectangle of the masks above it.
/// </summary>
internal sealed class UiRenderer
{
    private readonly GraphicsDevice _device;
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private readonly VertexBatch _batch;
    private readonly WorldTextRenderer _textRenderer;

    public UiRenderer(GraphicsDevice device, FontLibrary fonts, TextureCache textures, VertexBatch batch, WorldTextRenderer textRenderer)
    {
        _device = device;
        _fonts = fonts;
        _textures = textures;
        _batch = batch;
        _textRenderer = textRenderer;
    }

    public void Draw(UIRoot root)
    {
        var canvases = root.BuildDrawList();
        if (canvases.Count == 0) return;
        var viewport = _device.Viewport;
        // One unit is one pixel with the origin at the bottom left, matching the engine's UI
        // coordinates.
        _batch.Begin(Matrix.CreateOrthographicOffCenter(0, viewport.Width, 0, viewport.Height, -1, 1));
        EngineRect? clip = null;
        // Index loops: the lists come as interfaces, whose enumerators would be allocated every frame.
        for (var c = 0; c < canvases.Count; c++)
        {
            var items = canvases[c].Items;
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                // An item clipped to nothing is skipped before its mesh is built. A null clip
                // matches neither pattern, so unmasked items are drawn.
                if (!item.Visible || item.ClipRect is { Width: <= 0 } or { Height: <= 0 }) continue;
                // SetClip flushes, so it is called only on a change; neighbours under the same
                // mask can share a draw call.
                if (item.ClipRect != clip)
                {
                    clip = item.ClipRect;
                    _batch.SetClip(clip is { } area ? ToScissor(area, viewport.Height) : null);
                }
                DrawMesh(item.BuildMesh());
            }
        }
        // Flushes the last triangles and lifts the scissor, so later drawing is not cut by the
        // last mask.
        _batch.SetClip(null);
    }

    private void DrawMesh(Rendering.MeshBuilder mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (indices.Count > 0)
        {
            var first = _batch.Reserve(_textures.Get(mesh.Texture), vertices.Count, indices.Count);
            for (var i = 0; i < vertices.Count; i++)
            {
                var v = vertices[i];
                _batch.AddVertex(new VertexPositionColorTexture(new Vector3(v.Position.X, v.Position.Y, 0f),
                    ColorConvert.ToXna(v.Color), new Vector2(v.Uv.X, v.Uv.Y)));
            }
            // Mesh indices count from the mesh's own first vertex, so they are shifted to where
            // the batch placed it.
            for (var i = 0; i < indices.Count; i++) _batch.AddIndex(first + indices[i]);
        }
        var runs = mesh.TextRuns;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Text.Length == 0 || run.FontSize <= 0) continue;
            var font = _fonts.GetFont(run.FontName, FontLibrary.RoundSize(run.FontSize));
            // Glyphs are taken at the rounded size and scaled back to the requested one: were 19
            // rounded to 20, the scale would be 0.95.
            var scale = run.FontSize / FontLibrary.RoundSize(run.FontSize);
            // Layout starts at zero with y down; the renderer flips y, so lines run downwards from
            // TopLeft.
            _textRenderer.Prepare(Matrix4x4.CreateTranslation(run.TopLeft.X, run.TopLeft.Y, 0f), scale);
            font.DrawText(_textRenderer, run.Text, Vector2.Zero, ColorConvert.ToXna(run.Color));
        }
    }

    // Engine rectangles have a bottom-left origin; the scissor rectangle a top-left one.
    private static Rectangle ToScissor(EngineRect clip, int targetHeight)
    {
        // Edges round outwards so that partly covered pixels stay visible. With a target height of
        // 600, YMin 100.4 and YMax 200.2 give top 399, bottom 500 and height 101.
        var left = (int)MathF.Floor(clip.XMin);
        var right = (int)MathF.Ceiling(clip.XMax);
        var top = targetHeight - (int)MathF.Ceiling(clip.YMax);
        var bottom = targetHeight - (int)MathF.Floor(clip.YMin);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
