namespace Fling.Engine.Tests.Tweening;

/// <summary>Tests that read the process-wide log or set the current tween manager run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialTweenTests
{
    public const string Name = "Tweens, serial";
}
