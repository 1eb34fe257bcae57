using Engine.Core;
using Engine.Rendering;

namespace Engine.Motion;

/// <summary>Colour and fade tweens of materials and of anything with a colour.</summary>
public static class ColorTweens
{
    public static ValueTween<Color> TweenColor(this Material material, Color to, float duration) =>
        Tweens.To(() => material.Color, c => material.Color = c, to, duration).SetTarget(material);

    /// <summary>Changes only the alpha.</summary>
    public static ValueTween<float> TweenFade(this Material material, float alpha, float duration) =>
        Tweens.To(() => material.Color.A, a => material.Color = material.Color.WithAlpha(a), alpha, duration).SetTarget(material);

    /// <summary>The target is the colour holder; a component holder's destruction stops the tween.</summary>
    public static ValueTween<Color> TweenColor(this IColorTarget target, Color to, float duration) =>
        Tweens.To(() => target.Color, c => target.Color = c, to, duration).SetTarget(target);

    public static ValueTween<float> TweenFade(this IColorTarget target, float alpha, float duration) =>
        Tweens.To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, duration).SetTarget(target);
}
