using Fling.Engine.Audio;
using Fling.Engine.Diagnostics;
using Fling.Engine.Input;
using Fling.Engine.MonoGame.Audio;
using Fling.Engine.MonoGame.Fonts;
using Fling.Engine.MonoGame.Graphics;
using Fling.Engine.MonoGame.Input;
using Fling.Engine.Rendering;
using Fling.Engine.UI;
using Microsoft.Xna.Framework;

namespace Fling.Engine.MonoGame.Window;

/// <summary>
/// The desktop window around an engine: each update runs one engine frame, each draw draws the engine's cameras.
/// In real time the loop holds to a frame cap (<see cref="WindowOptions.MaxFramesPerSecond"/>), vsync or not.
/// F11 toggles borderless fullscreen, F3 the timing overlay. Mouse, touch and keys feed the engine unless a script
/// was given as its input source. With <see cref="WindowOptions.Frames"/> it closes after that many drawn frames,
/// first writing the screenshot when one was asked for.
/// </summary>
public sealed class EngineGame : Game
{
    // Uploaded pictures give back their decoded pixels; once the first screen's pictures have given back this much, one
    // compacting collection returns it to the system. Only once: a blocking collection later would be a hitch in play.
    private const long CollectAfterReleasedBytes = 8 << 20;
    private const int UnknownRefreshRate = 60;

    private readonly Engine _engine;
    private readonly WindowOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly FullscreenToggle _fullscreen;
    private readonly FrameStatistics _statistics = new();
    // Finding and reading the font files takes a while: it runs while the window and the GPU device start.
    private readonly Task<FontLibrary> _fontsLoading = Task.Run(() => new FontLibrary());
    private FrameLimiter? _limiter;
    private FontLibrary? _fonts;
    private SceneRenderer? _renderer;
    private DebugOverlay? _overlay;
    private bool _resizing;
    private long _releasedSinceCollect;
    private bool _collected;

    /// <param name="engine">The engine to run; its input source is replaced by the devices unless one is set.</param>
    public EngineGame(Engine engine, WindowOptions options)
    {
        _engine = engine;
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = options.FixedFrameSeconds is null,
            HardwareModeSwitch = false,
        };
        _fullscreen = new FullscreenToggle(this, _graphics);
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
    }

    /// <summary>0 after a normal end; 1 when the screenshot or the UI layout could not be written.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        _options.BeforeFirstFrame?.Invoke();
        base.Initialize();
        _engine.Input.Source ??= new DeviceInputSource(Window, () => _engine.Input.ScreenHeight);
        AudioSystem.For(_engine).Backend = MonoGameAudioBackend.Create();
        Window.ClientSizeChanged += OnClientSizeChanged;
        ReadScreenSize();
        _limiter = CreateLimiter();
    }

    protected override void LoadContent()
    {
        _fonts = _fontsLoading.GetAwaiter().GetResult();
        UIRoot.For(_engine).FontMetrics = new FontStashMetrics(_fonts);
        _renderer = new SceneRenderer(GraphicsDevice, _fonts);
        _overlay = new DebugOverlay(GraphicsDevice, _fonts) { Visible = _options.ShowOverlay };
    }

    protected override void Update(GameTime gameTime)
    {
        _limiter?.WaitForNextFrame();
        _statistics.BeginUpdate();
        ReadScreenSize();
        _engine.Frame(_options.FixedFrameSeconds ?? gameTime.ElapsedGameTime.TotalSeconds);
        if (_engine.Input.WasKeyPressed(KeyCode.F11))
        {
            _fullscreen.Toggle();
            ReadScreenSize();
        }
        if (_engine.Input.WasKeyPressed(KeyCode.F3) && _overlay is not null) _overlay.Visible = !_overlay.Visible;
        if (_engine.IsQuitRequested) Exit();
        _statistics.EndUpdate();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _statistics.BeginDraw();
        _renderer!.Draw(RenderSystem.For(_engine), UIRoot.For(_engine));
        _overlay!.Draw(_statistics, _renderer.DrawCalls);
        var lastFrame = _options.Frames is { } frames && _statistics.DrawnFrames + 1 >= frames;
        var before = GC.GetAllocatedBytesForCurrentThread();
        if (lastFrame && _options.ScreenshotPath is { } path && !Screenshot.Save(GraphicsDevice, path)) ExitCode = 1;
        if (lastFrame && _options.UiLayoutPath is { } layout
            && !UiLayoutFile.Save(UIRoot.For(_engine), _engine.Input.ScreenWidth, _engine.Input.ScreenHeight, layout)) ExitCode = 1;
        _statistics.EndDraw(GC.GetAllocatedBytesForCurrentThread() - before);
        base.Draw(gameTime);
        ReturnReleasedPixels();
        if (lastFrame) Exit();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _statistics.EndFrame();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        _engine.Quit();
        Log.Info(_statistics.Summary());
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _overlay?.Dispose();
            _renderer?.Dispose();
            _fonts?.Dispose();
        }
        base.Dispose(disposing);
    }

    private FrameLimiter? CreateLimiter()
    {
        if (_options.FixedFrameSeconds is not null || _options.MaxFramesPerSecond == 0) return null;
        var rate = _options.MaxFramesPerSecond ?? DisplayRefreshRate.Of(Window.Handle) ?? UnknownRefreshRate;
        Log.Info($"Frames capped at {rate} a second");
        return new FrameLimiter(rate);
    }

    private void ReturnReleasedPixels()
    {
        if (_collected) return;
        _releasedSinceCollect += _renderer!.TakeReleasedBytes();
        if (_releasedSinceCollect < CollectAfterReleasedBytes) return;
        _collected = true;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void ReadScreenSize()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        _engine.Input.ScreenWidth = Math.Max(1, parameters.BackBufferWidth);
        _engine.Input.ScreenHeight = Math.Max(1, parameters.BackBufferHeight);
    }

    // The event can come twice, the first time with the old size: the size is read back after applying.
    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing || _fullscreen.IsOn) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
            ReadScreenSize();
        }
        finally
        {
            _resizing = false;
        }
    }
}
