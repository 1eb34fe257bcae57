using Engine.Core;

namespace Engine.Motion;

/// <summary>The hidden component on "[Tweens]" that advances every tween once per frame.</summary>
internal sealed class TweenRunner : Component
{
    protected override void Update() => Tweens.Step();
}
