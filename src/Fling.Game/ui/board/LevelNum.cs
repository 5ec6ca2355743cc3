using System.Numerics;
using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Data;
using Fling.Gameplay;

namespace Fling.UI.Board;

/// <summary>The level number floating in the world over a level's end bar: it bobs up and down and shrinks away when its level is passed.</summary>
public sealed class LevelNum : Behaviour
{
    public const float BobHeight = 2f;
    public const float BobSeconds = 2f;
    public const float ShrinkSeconds = 0.4f;

    private static readonly Vector3 Shrunk = new(0.1f, 0.1f, 1f);

    protected override void Awake()
    {
        Transform.Position += new Vector3(0f, BobHeight, 0f);
        Transform.TweenMoveY(-BobHeight, BobSeconds).SetRelative().SetLoops(-1, LoopType.Yoyo);
        EventCenter.AddListener(EventDefine.PassLvEndBarShow, Shrink);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventDefine.PassLvEndBarShow, Shrink);

    private void Shrink()
    {
        // Every loaded level's label hears the pass; only the passed one goes, so the next is still there when reached.
        if (GetComponentInParent<Gameplay.Level>() is { } level && level.levelIndex != ModData.cur_level_index - 1) return;
        Transform.LocalScale = Vector3.One;
        Transform.TweenScale(Shrunk, ShrinkSeconds);
    }
}
