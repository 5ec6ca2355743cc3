using System.Collections;
using Fling.Engine;
using Fling.Framework;
using Fling.Gameplay;

namespace Fling.Minigames;

/// <summary>
/// Decides when a bonus game is available (every 180 s of real time without one), which one, and times the running game
/// on game time: the saucer chase (index 0) or the treasure box (index 1).
/// </summary>
public sealed class LittleGameController : Singleton<LittleGameController>
{
    public const int T = 180;
    public const int disStart = 1200;
    public const float RoundSeconds = 30f;
    public const int UFOGame = 0;
    public const int TreasureBoxGame = 1;

    public float littleGameTime = T;
    public bool canLittleGameStart;
    public float GameTime;
    public int gameindex = -1;
    public bool AnewGame;
    public int ufoSpeed = 60;
    public float dis = disStart;

    private Coroutine? _round;

    /// <summary>The gap between the saucer and the figure; below 0 the figure is caught.</summary>
    public float Dis => FigureX + dis;

    /// <summary>True while a started game's timing routine runs.</summary>
    public bool IsRunning => _round is not null;

    private static float FigureX => ModLogic.Ins?.Cur_Player_Tran is { } figure ? figure.Position.X : 0f;

    protected override void Update()
    {
        if (littleGameTime > 0)
        {
            if (!canLittleGameStart) littleGameTime -= Time.UnscaledDeltaTime;
            return;
        }
        Offer(GameRandom.Current.Next(2));
    }

    /// <summary>Makes game <paramref name="index"/> available now, as the clock does when it runs out; the demo scenes use it.</summary>
    public void Offer(int index)
    {
        canLittleGameStart = true;
        littleGameTime = T;
        gameindex = index;
        GameTime = RoundSeconds;
    }

    /// <summary>Starts the chase when the saucer game is available; the gap starts over at 1200.</summary>
    public void StartGameUFO()
    {
        if (!CanStart(UFOGame)) return;
        dis = disStart;
        _round = StartCoroutine(Chase());
    }

    /// <summary>Starts the treasure box's 30 s when that game is available.</summary>
    public void StartGameTreasureBox()
    {
        if (!CanStart(TreasureBoxGame)) return;
        _round = StartCoroutine(TreasureRound());
    }

    /// <summary>Aborts: a fall, the restart button, or a dialog opened over play. Raises LittleGameOver with [index, false].</summary>
    public void StopGame()
    {
        if (AnewGame) canLittleGameStart = false;
        StopCoroutine(_round);
        _round = null;
        EventManager.LittleGameOver.Trigger(gameindex, false);
    }

    // A second start while the round runs would restart its clock, so it is ignored.
    private bool CanStart(int index) => canLittleGameStart && gameindex == index && _round is null;

    private IEnumerator Chase()
    {
        while (GameTime > 0)
        {
            GameTime -= Time.DeltaTime;
            dis -= Time.DeltaTime * ufoSpeed;
            if (Dis < 0)
            {
                EndRound();
                dis = disStart;
                EventManager.LittleGameOver.Trigger(UFOGame, true);
                yield break;
            }
            yield return null;
        }
        EndRound();
        EventManager.LittleGameWin.Trigger(UFOGame);
        dis = disStart;
    }

    private IEnumerator TreasureRound()
    {
        while (GameTime > 0)
        {
            GameTime -= Time.DeltaTime;
            yield return null;
        }
        EndRound();
        EventManager.LittleGameOver.Trigger(TreasureBoxGame);
    }

    private void EndRound()
    {
        canLittleGameStart = false;
        _round = null;
    }
}
