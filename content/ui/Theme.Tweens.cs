using System.Numerics;
using Engine.Core;
using Engine.Motion;
using ZelPackage;

namespace Content;

public static partial class Theme
{
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.2f;
    public const float FadeSeconds = 0.2f;
    /// <summary>How far a sliding panel starts below its place: past the bottom of the canvas.</summary>
    public const float SlideDistance = 1280f;

    /// <summary>
    /// A part that slides up into its place with an out-back ease and leaves the way it came.
    /// Menus that pause the game run their parts on real time. Call once the part is placed:
    /// its current pose is the rest pose.
    /// </summary>
    public static TweenTarget SlideUp(Node part, bool realTime, float distance = SlideDistance) =>
        SlideFrom(part, realTime, new Vector3(0, distance, 0));

    /// <summary>As <see cref="SlideUp"/>, from <paramref name="offset"/> away (canvas units, y down): a banner from either side.</summary>
    public static TweenTarget SlideFrom(Node part, bool realTime, Vector3 offset)
    {
        var rest = TweenTarget.PoseOf(part, useRectTransform: true);
        var away = rest;
        away.pos += offset;
        return new TweenTarget
        {
            mainTarget = part,
            useRectTransform = true,
            useLocalPos = true,
            useRealTime = realTime,
            openEase = Ease.OutBack,
            openiningTime = OpenSeconds,
            closeEase = Ease.OutSine,
            closingTime = CloseSeconds,
            _initState = rest,
            _openState = away,
            _closeState = away,
        };
    }

    /// <summary>A part that pops in from a smaller scale with an out-back ease and shrinks away.</summary>
    public static TweenTarget Pop(Node part, bool realTime, float fromScale = 0.8f)
    {
        var rest = TweenTarget.PoseOf(part, useRectTransform: true);
        var small = rest;
        small.scale = rest.scale * fromScale;
        return new TweenTarget
        {
            mainTarget = part,
            useLocalScale = true,
            useRealTime = realTime,
            openEase = Ease.OutBack,
            openiningTime = OpenSeconds,
            closeEase = Ease.OutSine,
            closingTime = CloseSeconds,
            _initState = rest,
            _openState = small,
            _closeState = small,
        };
    }

    /// <summary>A graphic that fades in from clear over an out-sine ease and fades out again (a backdrop).</summary>
    public static TweenTarget Fade(Node part, bool realTime)
    {
        var rest = TweenTarget.PoseOf(part, useRectTransform: true);
        // Clear of the graphic's own colour, so the fade does not pass through grey.
        var clear = (part.GetComponent<Engine.Ui.Image>()?.Color ?? Color.White).WithAlpha(0);
        return new TweenTarget
        {
            mainTarget = part,
            useImage = true,
            useRealTime = realTime,
            fromColor = clear,
            toColor = clear,
            openEase = Ease.OutSine,
            openiningTime = FadeSeconds,
            closeEase = Ease.OutSine,
            closingTime = FadeSeconds,
            _initState = rest,
            _openState = rest,
            _closeState = rest,
        };
    }
}
