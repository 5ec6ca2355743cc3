/*
 * Turns the render system's draw list into batched GPU draws, then adds the screen overlay and the
 * UI. Draw builds the list once and replays it for each camera with that camera's viewport, matrix
 * and layer mask. World triangles, world text, the overlay and the UI share one VertexBatch, so
 * pending geometry has to be flushed before the viewport or matrix changes. Text is laid out here
 * line by line in font pixels and scaled to world size by the text renderer.
 */
using FontStashSharp;
using Fling.Engine.MonoGame.Fonts;
using Fling.Engine.Rendering;
using Fling.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Fling.Engine.MonoGame.Graphics;

/// <summary>
/// Draws an engine's frame: for each enabled camera in depth order, its viewport cleared and every draw command its
/// culling mask admits, back to front.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;

    private readonly VertexBatch _batch;
    private readonly WorldTextRenderer _textRenderer;
    private readonly UiRenderer _ui;
    private readonly ScreenOverlayPainter _overlay;

    /// <summary>
    /// The texture cache and batch come first because the later renderers are built on them.
    /// </summary>
    public SceneRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        _fonts = fonts;
        _textures = new TextureCache(device);
        _batch = new VertexBatch(device);
        _textRenderer = new WorldTextRenderer(device, _batch);
        _ui = new UiRenderer(device, fonts, _textures, _batch, _textRenderer);
        _overlay = new ScreenOverlayPainter(device, _batch, _textures.White);
    }

    public int DrawCalls => _batch.DrawCalls;

    /// <inheritdoc cref="TextureCache.TakeReleasedBytes"/>
    public long TakeReleasedBytes() => _textures.TakeReleasedBytes();

    /// <summary>Draws the world through every camera, then the screen overlay, then the UI canvases over it.</summary>
    public void Draw(RenderSystem system, UIRoot ui)
    {
        // Makes DrawCalls count from the start of this frame.
        _batch.ResetStatistics();
        var list = system.BuildDrawList();
        // Kept because DrawCamera changes the device's viewport; camera rectangles are fractions
        // of this one, and it is restored for the overlay and UI.
        var full = _device.Viewport;
        var cameras = system.CamerasInDrawOrder();
        // Without a camera nothing else here would clear the previous picture.
        if (cameras.Count == 0) _device.Clear(Microsoft.Xna.Framework.Color.Black);
        for (var i = 0; i < cameras.Count; i++) DrawCamera(cameras[i], list, full);
        _device.Viewport = full;
        _overlay.Draw(system.Overlay);
        _ui.Draw(ui);
    }

    private void DrawCamera(Camera camera, DrawList list, Viewport full)
    {
        var viewport = ViewportOf(camera, full);
        // A camera whose rectangle lies off the screen has no area left after clipping.
        if (viewport.Width <= 0 || viewport.Height <= 0) return;
        _device.Viewport = viewport;
        if (camera.ClearFlags == CameraClearFlags.SolidColor) Clear(viewport, full, camera.BackgroundColor);
        _batch.Begin(MatrixConvert.ToXna(camera.WorldToClipMatrix));
        foreach (ref readonly var command in list.Commands)
        {
            if (!camera.DrawsLayer(command.ObjectLayer)) continue;
            if (command.Kind == DrawCommandKind.Text) DrawText(command);
            else DrawTriangles(command, list);
        }
        // Sends what is pending while this camera's viewport is still set.
        _batch.Flush();
    }

    // Clear fills the whole target; a camera that covers only part of the screen paints its background instead.
    private void Clear(Viewport viewport, Viewport full, Color background)
    {
        if (viewport.Bounds == full.Bounds)
        {
            _device.Clear(ColorConvert.ToXna(background));
            return;
        }
        // The identity matrix lets the fill be given in clip space. It is flushed at once because
        // DrawCamera begins again with the camera's matrix.
        _batch.Begin(Matrix.Identity);
        ScreenOverlayPainter.FillViewport(_batch, _textures.White, background);
        _batch.Flush();
    }

    private void DrawTriangles(in DrawCommand command, DrawList list)
    {
        if (command.IndexCount == 0) return;
        var texture = _textures.Get(command.Texture);
        // Without a material, or with one that has no colour parameter, the tint is white and the
        // multiplication is skipped.
        var tint = command.Material is { } material && material.HasColor(Rendering.Material.ColorParameter) ? material.Color : Color.White;
        var tinted = tint != Color.White;
        var first = _batch.Reserve(texture, command.VertexCount, command.IndexCount);
        var vertices = list.Vertices.Slice(command.FirstVertex, command.VertexCount);
        foreach (ref readonly var v in vertices)
        {
            var color = ColorConvert.ToXna(tinted ? ColorConvert.Multiply(v.Color, tint) : v.Color);
            _batch.AddVertex(new VertexPositionColorTexture(new Vector3(v.Position.X, v.Position.Y, 0f), color, new Vector2(v.Uv.X, v.Uv.Y)));
        }
        // Indices in the list count from the list's first vertex, but the batch put these vertices
        // at its own position. With FirstVertex 100 and a reserved start of 40 the shift is -60,
        // so index 102 becomes 42.
        var shift = first - command.FirstVertex;
        foreach (var index in list.Indices.Slice(command.FirstIndex, command.IndexCount)) _batch.AddIndex(index + shift);
    }

    private void DrawText(in DrawCommand command)
    {
        var mesh = command.Text!;
        var font = _fonts.GetFont(mesh.FontName, mesh.FontSize);
        var lines = TextLines.Of(mesh);
        var lineHeight = font.LineHeight * mesh.LineSpacing;
        // The widest line sets the block's width, which both alignment and anchoring use.
        var width = 0f;
        foreach (var line in lines) width = Math.Max(width, font.MeasureString(line).X);
        var height = lineHeight * lines.Length;
        var (anchorX, anchorY) = AnchorFractions(mesh.Anchor);
        var color = ColorConvert.ToXna(mesh.Color);
        // Layout is in pixels at FontSize, and this factor brings it to CharacterSize: 10 over 50
        // scales by 0.2.
        _textRenderer.Prepare(command.TextTransform, mesh.CharacterSize / mesh.FontSize);
        for (var i = 0; i < lines.Length; i++)
        {
            // An empty line draws nothing but keeps its height, since y comes from the line's
            // index.
            if (lines[i].Length == 0) continue;
            var lineWidth = font.MeasureString(lines[i]).X;
            var x = mesh.Alignment switch
            {
                TextMeshAlignment.Center => (width - lineWidth) / 2f,
                TextMeshAlignment.Right => width - lineWidth,
                _ => 0f,
            };
            font.DrawText(_textRenderer, lines[i], new Vector2(x - anchorX * width, i * lineHeight - anchorY * height), color);
        }
    }

    /// <summary>
    /// Relies on the enum running in rows of three, left to right and top to bottom: value 5 gives
    /// X = 2 / 2 = 1 and Y = 1 / 2 = 0.5, the middle of the right edge.
    /// </summary>
    private static (float X, float Y) AnchorFractions(TextMeshAnchor anchor)
    {
        var index = (int)anchor;
        return ((index % 3) / 2f, (index / 3) / 2f);
    }

    private static Viewport ViewportOf(Camera camera, Viewport full)
    {
        var rect = camera.Rect;
        var x = (int)MathF.Round(rect.X * full.Width);
        var width = (int)MathF.Round(rect.Width * full.Width);
        var height = (int)MathF.Round(rect.Height * full.Height);
        // Camera rectangles measure y from the bottom, viewports from the top. On a 600-pixel
        // screen, Y 0.5 with height 0.5 gives 600 - 300 - 300 = 0, the upper half.
        var y = full.Height - (int)MathF.Round(rect.Y * full.Height) - height;
        var left = Math.Max(0, x);
        var top = Math.Max(0, y);
        // Clips to the screen: x = -100 with width 400 becomes left 0 and width 300. A rectangle
        // fully outside ends with a width or height of zero or less.
        return new Viewport(left, top, Math.Min(full.Width, x + width) - left, Math.Min(full.Height, y + height) - top);
    }

    /// <summary>
    /// The font library was passed in and is not disposed here. The textures go last, after the
    /// overlay that was given one of them.
    /// </summary>
    public void Dispose()
    {
        _overlay.Dispose();
        _batch.Dispose();
        _textures.Dispose();
    }
}
