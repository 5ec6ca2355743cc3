/*
 * Draws one line of timing text on a dark backdrop, using its own sprite batch rather than the
 * shared vertex batch. The text is cached and rebuilt only when the recent frame summary changes,
 * which spares formatting a string on every frame. The font comes from the font library and is not
 * disposed here.
 */
using FontStashSharp;
using Fling.Engine.MonoGame.Fonts;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Fling.Engine.MonoGame.Window;

/// <summary>The F3 overlay: frames per second, the frame's update, draw and wall times and the worst frame, top-left over everything.</summary>
internal sealed class DebugOverlay : IDisposable
{
    private const float FontSize = 18f;

    private readonly SpriteBatch _spriteBatch;
    private readonly DynamicSpriteFont _font;
    private readonly Texture2D _backdrop;
    private FrameSummary? _shown;
    private string _text = "";

    public DebugOverlay(GraphicsDevice device, FontLibrary fonts)
    {
        _spriteBatch = new SpriteBatch(device);
        _font = fonts.GetFont("", FontSize);
        _backdrop = new Texture2D(device, 1, 1);
        _backdrop.SetData(new[] { new Microsoft.Xna.Framework.Color(0, 0, 0, 160) });
    }

    public bool Visible { get; set; }

    public void Draw(FrameStatistics statistics, int drawCalls)
    {
        if (!Visible) return;
        var recent = statistics.Recent;
        // Nothing has been shown at first, so the first visible draw builds the text. The draw
        // call count is not compared, so it refreshes only along with the summary.
        if (recent != _shown)
        {
            _shown = recent;
            _text = $"{recent.Fps:0} fps  update {recent.UpdateMs:0.00} ms  draw {recent.DrawMs:0.00} ms  " +
                    $"frame {recent.FrameMs:0.00} ms (worst {recent.WorstMs:0.00})  calls {drawCalls}";
        }
        var size = _font.MeasureString(_text);
        _spriteBatch.Begin(SpriteSortMode.Deferred, Graphics.StraightAlphaBlend.State);
        // Leaves 6 pixels at each side and 4 above and below: text of 300×20 gets a 312×28
        // backdrop.
        _spriteBatch.Draw(_backdrop, new Rectangle(0, 0, (int)size.X + 12, (int)size.Y + 8), Microsoft.Xna.Framework.Color.White);
        _spriteBatch.DrawString(_font, _text, new Vector2(6, 4), Microsoft.Xna.Framework.Color.White);
        _spriteBatch.End();
    }

    public void Dispose()
    {
        _spriteBatch.Dispose();
        _backdrop.Dispose();
    }
}
