using System.Diagnostics;
using System.Numerics;
using Fling.Bench.Gameplay;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Physics;
using Fling.Gameplay;
using Fling.Minigames;
using Fling.UI.Dialogs;
using Fling.UI.Stack;

namespace Fling.Bench.Window;

/// <summary>
/// Plays the Menu scene in a window from the end of each frame: the figure settles, then reaches one end bar after
/// another (held in the air between passes), a dialog and the saucer chase open and close in between. Times every
/// whole frame (update and draw) and counts what the main thread allocates outside the physics library.
/// </summary>
internal sealed class ScriptedPlay : EngineSystem
{
    public const int SettleFrames = 300;
    public const int FramesPerStep = 120;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly string[] _steps;
    private long _lastTicks;
    private long _lastAllocated;
    private long _lastLibrary;
    private string _event = "";
    private Vector3 _hold;

    /// <param name="steps">One per step: "pass", "dialog" or "chase".</param>
    public ScriptedPlay(string[] steps) => _steps = steps;

    public int FrameCount => SettleFrames + _steps.Length * FramesPerStep;

    public List<FrameRecord> Frames { get; } = new();

    protected override void EndOfFrame()
    {
        var now = _clock.ElapsedTicks;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var library = Engine.GetSystem<PhysicsWorld>()?.LibraryAllocatedBytes ?? 0;
        if (_lastTicks != 0)
        {
            Frames.Add(new FrameRecord(Frames.Count, (now - _lastTicks) * 1000.0 / Stopwatch.Frequency,
                allocated - _lastAllocated - (library - _lastLibrary), _event));
        }
        _event = Drive(Frames.Count);
        _lastTicks = _clock.ElapsedTicks;
        _lastAllocated = GC.GetAllocatedBytesForCurrentThread();
        _lastLibrary = Engine.GetSystem<PhysicsWorld>()?.LibraryAllocatedBytes ?? 0;
    }

    // What the frame about to run brings; "" for plain play.
    private string Drive(int frame)
    {
        if (frame < SettleFrames || ModLogic.Ins is not { Cur_Player_Tran: not null }) return "";
        var step = (frame - SettleFrames) / FramesPerStep;
        var into = (frame - SettleFrames) % FramesPerStep;
        if (step >= _steps.Length) return "";
        switch (_steps[step])
        {
            case "pass" when into == 0:
                Figure.MoveTo(Figure.AtEndBar());
                return $"pass level {ModData.cur_level_index}";
            case "pass" when into > 5:
                if (into == 6) _hold = Figure.Aloft();
                Figure.MoveTo(_hold);
                return "";
            case "dialog" when into == 0:
                FreeCoinDialog.Show(false);
                return "dialog opens";
            case "dialog" when into == FramesPerStep / 2:
                ModMenu.Ins?.Back(true);
                return "dialog closes";
            case "chase" when into == 0:
                LittleGameController.Ins?.StartGameUFO();
                return "chase opens";
            case "chase" when into == FramesPerStep / 2:
                LittleGameController.Ins?.StopGame();
                return "chase closes";
            default:
                if (_steps[step] != "pass") Figure.MoveTo(_hold);
                return "";
        }
    }
}
