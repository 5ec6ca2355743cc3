using System.Collections;
using System.Numerics;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Tweening;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.Level;
using Fling.UI.Stack;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.UI.Effects;

/// <summary>
/// The overlay canvas of short reward animations above the level and the board: coin bursts that fly to the coin
/// counter, the ribbon shower of a pass and the power-up icons that fly into their slots. Every coin, ribbon and icon
/// is a pooled instance that goes back to this pool, never destroyed.
/// </summary>
public sealed class UICanvasPool : UIPool
{
    public const string PropIconPath = "UIPreMain/{0}";
    public const float JumpRange = 20f;
    public const float JumpSeconds = 0.5f;
    public const float FlySeconds = 0.75f;
    public const float FlyGapSeconds = 0.1f;
    public const int RibbonTotal = 20;
    public const float RibbonFadeInSeconds = 0.1f;
    public const float RibbonSpinSeconds = 5f;
    public const float RibbonMoveSeconds = 0.5f;
    public const float RibbonFadeOutSeconds = 1.2f;
    public const float PropFlySeconds = 0.5f;
    public const int LowSortingOrder = 0;
    public const int HighSortingOrder = 100;

    private static readonly Vector3 RibbonStart = new(-540f, -960f, 0f);
    private static readonly Vector2 RibbonHalfArea = new(540f, 960f);
    private static readonly Vector3 RibbonSpin = new(0f, 0f, 359f);

    private static UICanvasPool? _instance;

    /// <summary>The coin image copied for every flying coin.</summary>
    public GameObject? new_coin_img;

    /// <summary>One ribbon template per colour.</summary>
    public List<GameObject?> colored_tips = new();

    /// <summary>The parent of the power-up slots, named by the power-up's number ("0" … "3").</summary>
    public Transform? prop_pos;

    public Canvas? myCanvas;
    public List<GameObject> ribbons_arr = new();
    public readonly HashSet<GameObject> props_set = new();

    static UICanvasPool() => Engine.Engine.RegisterStaticReset(() => _instance = null);

    /// <summary>The overlay of the running scene, or null before it exists.</summary>
    public static UICanvasPool? Ins => _instance;

    protected override void Awake()
    {
        _instance = this;
        myCanvas = GetComponent<Canvas>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>
    /// Bursts <paramref name="count"/> coins out of <paramref name="start"/> (scattered around it first with
    /// <see cref="JumpType.Around"/>) and flies them one after another to <paramref name="end"/>. Visual only.
    /// </summary>
    public void ShowEatCoinEffect(int count, Vector3 start, Vector3 end, JumpType jumpType)
    {
        if (new_coin_img is null)
        {
            Log.Error("UICanvasPool.ShowEatCoinEffect: there is no coin image (new_coin_img); no coins fly");
            return;
        }
        var coins = new List<GameObject>(count);
        for (var i = 0; i < count; i++)
        {
            var coin = Spawn(new_coin_img);
            coin.Transform.Position = start;
            coins.Add(coin);
        }
        StartCoroutine(JumpCoins(coins, end, jumpType));
    }

    /// <summary>Showers the ribbons from the lower left corner over the whole screen, at a pass.</summary>
    public void GenMultipleRibbon()
    {
        var templates = colored_tips.OfType<GameObject>().ToList();
        if (templates.Count == 0)
        {
            Log.Error("UICanvasPool.GenMultipleRibbon: there are no ribbon templates (colored_tips); no ribbons fall");
            return;
        }
        var perColour = RibbonTotal / templates.Count;
        ribbons_arr = new List<GameObject>(perColour * templates.Count);
        foreach (var template in templates)
        {
            for (var i = 0; i < perColour; i++) ribbons_arr.Add(SpawnRibbon(template));
        }
        foreach (var ribbon in ribbons_arr) ThrowRibbon(ribbon);
    }

    /// <summary>
    /// Flies the icon of a picked-up <paramref name="prop"/> from world position <paramref name="start"/> into its
    /// slot and starts its timer, then calls <paramref name="finish"/>; a power-up already held only gets more time.
    /// </summary>
    public void ShowAfterGetProp(Vector3 start, PropType prop, Action? finish)
    {
        var from = CameraController.Ins?.GetUIPos(start) ?? start;
        if (ModData.Ins is not { } data)
        {
            Log.Error("UICanvasPool.ShowAfterGetProp: there is no player data (ModData); no icon flies");
            return;
        }
        if (data.curHaveProps.TryGetValue(prop, out var held))
        {
            held.AddPropTime();
            return;
        }
        var path = string.Format(PropIconPath, prop);
        if (Res.Load<GameObject>(path) is not { } template)
        {
            Log.Error($"UICanvasPool.ShowAfterGetProp: there is no icon template at \"{path}\"");
            return;
        }
        var icon = Spawn(template);
        if (icon.GetComponent<PropTimer>() is not { } timer)
        {
            Log.Error($"UICanvasPool.ShowAfterGetProp: the icon template \"{path}\" has no PropTimer");
            Despawn(icon, destroy: false);
            return;
        }
        timer.StartTimer(prop);
        data.curHaveProps[prop] = timer;
        props_set.Add(icon);
        icon.Transform.Position = from;
        icon.Transform.TweenMove(SlotPosition(prop, from), PropFlySeconds).SetUpdate(true).OnComplete(() => finish?.Invoke());
    }

    /// <summary>Returns every power-up icon to the pool, at a level restart.</summary>
    public void DespawnAllProps()
    {
        foreach (var icon in props_set) Despawn(icon, destroy: false);
    }

    /// <summary>Drops the overlay under the skin and supply dialogs while they are open.</summary>
    public void DownCanvasSortingLayer() => SetSortingOrder(LowSortingOrder);

    /// <summary>Lifts the overlay back over the board when those dialogs close.</summary>
    public void UpCanvasSortingLayer() => SetSortingOrder(HighSortingOrder);

    private IEnumerator JumpCoins(List<GameObject> coins, Vector3 end, JumpType jumpType)
    {
        var jumpDone = true;
        if (jumpType == JumpType.Around)
        {
            foreach (var coin in coins)
            {
                jumpDone = false;
                var landing = coin.Transform.Position + new Vector3(RandomIn(JumpRange), RandomIn(JumpRange), 0f);
                coin.Transform.TweenJump(landing, 1f, 1, JumpSeconds).OnComplete(() => jumpDone = true);
            }
        }
        // Every jump starts together and lasts as long, so the first landing means all have landed.
        while (!jumpDone) yield return null;
        StartCoroutine(FlyCoins(coins, end));
    }

    private IEnumerator FlyCoins(List<GameObject> coins, Vector3 end)
    {
        foreach (var coin in coins)
        {
            coin.Transform.TweenMove(end, FlySeconds).SetUpdate(true).OnComplete(() => Despawn(coin, destroy: false));
            yield return new WaitForSeconds(FlyGapSeconds);
        }
    }

    private GameObject SpawnRibbon(GameObject template)
    {
        var ribbon = Spawn(template);
        ribbon.Transform.LocalPosition = RibbonStart;
        ribbon.GetComponent<Image>()?.TweenFade(1f, RibbonFadeInSeconds);
        return ribbon;
    }

    private void ThrowRibbon(GameObject ribbon)
    {
        var target = new Vector3(RandomIn(RibbonHalfArea.X), RandomIn(RibbonHalfArea.Y), 0f);
        ribbon.Transform.TweenLocalRotate(RibbonSpin, RibbonSpinSeconds).SetUpdate(true);
        ribbon.Transform.TweenLocalMove(target, RibbonMoveSeconds).SetUpdate(true).OnComplete(() => FadeOut(ribbon));
    }

    private void FadeOut(GameObject ribbon)
    {
        if (ribbon.GetComponent<Image>() is not { } image)
        {
            Despawn(ribbon, destroy: false);
            return;
        }
        image.TweenFade(0f, RibbonFadeOutSeconds).OnComplete(() => Despawn(ribbon, destroy: false));
    }

    private Vector3 SlotPosition(PropType prop, Vector3 fallback)
    {
        var slot = prop_pos?.Find(((int)prop).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (slot is not null) return slot.Position;
        Log.Error($"UICanvasPool.ShowAfterGetProp: there is no slot \"{(int)prop}\" under prop_pos");
        return fallback;
    }

    private void SetSortingOrder(int order)
    {
        if (myCanvas is not null) myCanvas.SortingOrder = order;
    }

    private static float RandomIn(float range) => (float)(GameRandom.Current.NextDouble() * 2 * range - range);
}
