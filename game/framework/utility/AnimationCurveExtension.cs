using Engine.Motion;

namespace ZelPackage;

/// <summary>Preset looping curves for the dispatcher-driven animators.</summary>
public static class AnimationCurveExtension
{
    /// <summary>Makes the curve repeat after its last key; types 0 to 3 also replace its keys with a preset shape.</summary>
    public static Curve PresetCurve(this Curve curve, int type)
    {
        curve.PostWrap = WrapMode.Loop;
        switch (type)
        {
            case 0: curve.SetKeys(new(0, 0), new(0.5f, 1), new(1, 0)); break;
            case 1: curve.SetKeys(new(0, 1), new(0.5f, 0), new(1, 1)); break;
            case 2: curve.SetKeys(new(-0.25f, 0), new(0.25f, 1), new(0.75f, 0)); break;
            case 3: curve.SetKeys(new(-0.25f, 1), new(0.25f, 0), new(0.75f, 1)); break;
        }
        return curve;
    }
}
