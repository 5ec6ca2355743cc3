/*
 * Moves the box in fixed steps while a coroutine begun in Awake drops coins on frame time, until
 * the treasure game's end destroys the object. Enabling it restarts the follow time and subscribes
 * to LittleGameOver; disabling it unsubscribes. The wave comes from a vertical speed that swings
 * between plus and minus speedY.
 */
using System.Collections;
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Gameplay;
using Fling.Level;

namespace Fling.Minigames;

/// <summary>
/// The treasure box ("UI/TreasureBox"): follows the figure for a few seconds, then flies off ahead on a wavy path,
/// dropping a pooled coin with a rigid body every <see cref="dropGoldInterval"/> seconds until its game ends.
/// </summary>
public sealed class TreasureBoxAction : Behaviour
{
    public const string TemplatePath = "UI/TreasureBox";

    public float speedX = 30f;
    public float speedY = 30f;
    public float speedYChange = 30f;
    public float speedy;
    public float dropGoldInterval = 0.2f;
    public GameObjPoolRoot? gameObjPoolRoot;
    public float t = 5f;

    protected override void Awake()
    {
        gameObjPoolRoot = GameObjPoolRoot.Ins;
        speedy = speedY;
        StartCoroutine(DropGolds());
    }

    protected override void OnEnable()
    {
        t = 5f;
        EventManager.LittleGameOver.Register(OnLittleGameOver);
    }

    protected override void OnDisable() => EventManager.LittleGameOver.Remove(OnLittleGameOver);

    protected override void FixedUpdate()
    {
        var dt = Time.FixedDeltaTime;
        t -= dt;
        // X is pinned before the movement below is added, so a following box sits one step's
        // travel ahead of the figure.
        if (t > 0 && ModLogic.Ins?.Cur_Player_Tran is { } figure)
            Transform.Position = Transform.Position with { X = figure.Position.X };
        // The sign is forced, not flipped, so a speed still past its limit on the next step cannot
        // turn outward again. With the defaults speedy falls from 30 to -30 in about 2 s, then
        // climbs back.
        if (speedy >= Math.Abs(speedY)) speedYChange = -Math.Abs(speedYChange);
        else if (speedy <= -Math.Abs(speedY)) speedYChange = Math.Abs(speedYChange);
        speedy += dt * speedYChange;
        speedX += dt;
        Transform.Position += new Vector3(speedX * dt, speedy * dt, 0f);
    }

    private void OnLittleGameOver(ClientEvent evt, object?[] args)
    {
        if (args.Length > 0 && args[0] is LittleGameController.TreasureBoxGame) Destroy(GameObject);
    }

    private IEnumerator DropGolds()
    {
        var countdown = dropGoldInterval;
        while (true)
        {
            countdown -= Time.DeltaTime;
            if (countdown < 0)
            {
                // The overshoot is discarded, so a long frame drops one coin, not several.
                countdown = dropGoldInterval;
                DropGold();
            }
            yield return null;
        }
    }

    private void DropGold()
    {
        if (gameObjPoolRoot is null || ModData.Ins?.GoldRigid is not { } gold) return;
        gameObjPoolRoot.Spawn(gold, Transform.Position, Quaternion.Identity).SetActive(true);
    }
}
