/*
 * Measures the time and memory taken to move a fixed load of endless tweens on by 1/60 s. Setup
 * fills one manager whose tweens write into two arrays held here, then steps it once before
 * measuring. Each Frame call carries on from the state the last one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fling.Engine.Tweening;

namespace Fling.Bench.Tweening;

/// <summary>One frame of 1000 looping tweeners and 100 looping sequences in steady state; should allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenFrameBench
{
    private readonly TweenManager _manager = new();
    private readonly float[] _values = new float[Count];
    private readonly Vector3[] _positions = new Vector3[Count];

    private const int Count = 1000;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Count; i++)
        {
            // A for loop shares one i among its passes, so lambdas that captured it would read
            // 1000 and index past both arrays.
            var index = i;
            _manager.To(() => _values[index], v => _values[index] = v, 10f, 1f + i % 7 * 0.1f)
                .SetLoops(-1, LoopType.Yoyo)
                .SetUpdate(unscaled: i % 4 == 0)
                .OnUpdate(() => { });
            if (i % 10 != 0) continue;
            _manager.Sequence()
                .Append(_manager.To(() => _positions[index], v => _positions[index] = v, Vector3.One, 0.5f).SetRelative())
                .AppendInterval(0.25f)
                .AppendCallback(() => { })
                .Append(_manager.To(() => _positions[index], v => _positions[index] = v, -Vector3.One, 0.5f).SetRelative())
                .SetLoops(-1);
        }
        Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _manager.Update(1f / 60f);
        _manager.UpdateRealTime(1f / 60f);
    }
}
