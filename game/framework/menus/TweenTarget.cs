using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// One animated part of a tweened menu: its main target comes in from the open-from pose and
/// colour to its rest pose and captured colours, and leaves towards the close-to pose and colour.
/// While <see cref="Menu.isReverseOpen"/> is set the two ends swap; <see cref="useOneDirMode"/>
/// makes it leave towards the side it came from.
/// </summary>
[Serializable]
public sealed class TweenTarget
{
    /// <summary>A pose: position, Euler angles in degrees, scale.</summary>
    public struct TransState
    {
        public Vector3 pos;
        public Vector3 rot;
        public Vector3 scale;
    }

    /// <summary>The colours the graphics had when first opened (one for both kinds of text).</summary>
    public struct InitColor
    {
        public Color imgColor;
        public Color textColor;
        public Color sprColor;
    }

    public Node? mainTarget;
    /// <summary>Reference poses kept with the design data; not read at run time.</summary>
    public Node? openFromTarget, closeToTarget;
    public bool useOneDirMode;
    public bool useRectTransform;
    public bool useLocalPos, useLocalScale, useLocalRot;
    public bool useImage, useText, useTextMeshPro, useSpriteRender;
    public bool useRealTime;
    public Color fromColor = Color.White;
    public Color toColor = Color.White;
    public float delay;
    public Ease openEase = Ease.OutSine;
    public float openiningTime;
    public Ease closeEase = Ease.OutSine;
    public float closingTime;

    public TransState _initState;
    public TransState _openState;
    public TransState _closeState;
    public InitColor _initColor;
    public Sequence? _seq;
    public bool _isInited;

    /// <summary>The current pose of a node, as a tweened part reads it.</summary>
    public static TransState PoseOf(Node node, bool useRectTransform) => new()
    {
        pos = ReadPosition(node, useRectTransform),
        rot = node.LocalEulerAngles,
        scale = node.LocalScale,
    };

    public void InitAnim()
    {
        _isInited = true;
        if (mainTarget == null) return;
        if (useImage && mainTarget.GetComponent<Image>() is { } image) _initColor.imgColor = image.Color;
        if (useText && mainTarget.GetComponent<Text>() is { } text) _initColor.textColor = text.Color;
        if (useTextMeshPro && mainTarget.GetComponent<Text>() is { } rich) _initColor.textColor = rich.Color;
        if (useSpriteRender && SpriteMaterial is { } material) _initColor.sprColor = material.Color;
    }

    public void InitToStart() => Apply(_openState, fromColor);

    public void InitToEnd() => Apply(_closeState, toColor);

    public void Opening(Action? openCallback, bool initToStart)
    {
        if (!_isInited) InitAnim();
        if (initToStart)
        {
            if (Menu.isReverseOpen) InitToEnd();
            else InitToStart();
        }
        Kill();
        var seq = Build(_initState, _initColor, openiningTime);
        seq.SetDelay(delay).SetEase(openEase).SetRealTime(useRealTime);
        if (openCallback != null) seq.OnComplete(openCallback);
        _seq = seq;
    }

    public void Closing(Action? closeCallback)
    {
        Kill();
        var pose = useOneDirMode != Menu.isReverseOpen ? _openState : _closeState;
        var colour = Menu.isReverseOpen ? fromColor : toColor;
        var seq = Build(pose, new InitColor { imgColor = colour, textColor = colour, sprColor = colour }, closingTime);
        seq.SetEase(closeEase).SetRealTime(useRealTime);
        if (closeCallback != null) seq.OnComplete(closeCallback);
        _seq = seq;
    }

    /// <summary>Jumps the running sequence to its end, running its completion (the gallery's still pictures).</summary>
    public void CompleteNow() => _seq?.Complete();

    /// <summary>Stops the running sequence without its completion.</summary>
    public void Kill()
    {
        _seq?.Kill();
        _seq = null;
    }

    Sequence Build(TransState pose, InitColor colours, float seconds)
    {
        var seq = Tweens.Sequence();
        if (mainTarget == null) return seq.AppendInterval(seconds);
        var node = mainTarget;
        if (useLocalPos)
            seq.Join(Tweens.To(() => ReadPosition(node, useRectTransform), p => WritePosition(node, useRectTransform, p), pose.pos, seconds));
        if (useLocalRot)
            seq.Join(Tweens.To(() => node.LocalRotation, q => node.LocalRotation = q, Euler.ToQuaternion(pose.rot), seconds));
        if (useLocalScale)
            seq.Join(Tweens.To(() => node.LocalScale, s => node.LocalScale = s, pose.scale, seconds));
        if (useImage && node.GetComponent<Image>() is { } image)
            seq.Join(Tweens.To(() => image.Color, c => image.Color = c, colours.imgColor, seconds));
        if ((useText || useTextMeshPro) && node.GetComponent<Text>() is { } text)
            seq.Join(Tweens.To(() => text.Color, c => text.Color = c, colours.textColor, seconds));
        if (useSpriteRender && SpriteMaterial is { } material)
            seq.Join(Tweens.To(() => material.Color, c => material.Color = c, colours.sprColor, seconds));
        // An empty timeline still lasts the part's time, so Live and Dead keep their timing.
        if (seq.Duration < seconds) seq.AppendInterval(seconds - seq.Duration);
        return seq;
    }

    void Apply(TransState pose, Color colour)
    {
        if (mainTarget == null) return;
        if (useLocalPos) WritePosition(mainTarget, useRectTransform, pose.pos);
        if (useLocalScale) mainTarget.LocalScale = pose.scale;
        if (useLocalRot) mainTarget.LocalEulerAngles = pose.rot;
        if (useImage && mainTarget.GetComponent<Image>() is { } image) image.Color = colour;
        if ((useText || useTextMeshPro) && mainTarget.GetComponent<Text>() is { } text) text.Color = colour;
        if (useSpriteRender && SpriteMaterial is { } material) material.Color = colour;
    }

    /// <summary>The world-space picture of the part: the material of its mesh renderer.</summary>
    Material? SpriteMaterial => mainTarget?.GetComponent<MeshRenderer>()?.Material;

    static Vector3 ReadPosition(Node node, bool rect)
    {
        if (!rect) return node.LocalPosition;
        var p = RectTransform.Of(node).AnchoredPosition;
        return new Vector3(p.X, p.Y, node.LocalPosition.Z);
    }

    static void WritePosition(Node node, bool rect, Vector3 p)
    {
        if (!rect)
        {
            node.LocalPosition = p;
            return;
        }
        RectTransform.Of(node).AnchoredPosition = new Vector2(p.X, p.Y);
        node.LocalPosition = node.LocalPosition with { Z = p.Z };
    }
}
