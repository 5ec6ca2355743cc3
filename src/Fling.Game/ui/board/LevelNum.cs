using System.Numerics;
using Fling.Engine;
using Fling.Engine.Tweening;
using Fling.Gameplay;

namespace Fling.UI.Board;

/// <summary>The level number floating in the world near a level's end: it bobs up and down and shrinks away at a pass.</summary>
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
        Transform.LocalScale = Vector3.One;
        Transform.TweenScale(Shrunk, ShrinkSeconds);
    }
}
