using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Kits.Tweening;

namespace Kits.Bench;

/// <summary>
/// One frame of a world with many running tweens and sequences: the memory column must read 0 B
/// (tweens are pooled and their setters are switches, not closures).
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBench
{
    HeadlessHost _host = null!;

    [Params(100, 1000)]
    public int Tweens;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < Tweens; i++)
        {
            var go = new GameObject("Item", ui: true);
            CanvasGroup group = go.AddComponent<CanvasGroup>();
            Tween.Fade(group, 0f, 2f).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
            Tween.Move(go.Transform, new Vector3(1f, 2f, 3f), 1f).SetLoops(-1, LoopType.Restart);
            Tween.Sequence()
                .Append(Tween.AnchorMoveX((RectTransform)go.Transform, 5f, 1e6f))
                .Join(Tween.PunchScale(go.Transform, Vector3.One, 1e6f))
                .AppendCallback(static () => { });
        }
        _host.Frames(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
