using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>A canvas panel that parents menus and builds templates under itself.</summary>
public sealed class MenuPanel : Component
{
    /// <summary>The canvas whose rectangle gives the panel's sizes.</summary>
    public Canvas? usedCanvas;
    Node? _tf;

    public Node _Tf => _tf ??= Node;
    public RectTransform _Rect => RectTransform.Of(Node);

    public Vector2 _CanvasSize => usedCanvas != null ? usedCanvas.RectTransform.Rect.Size : _Rect.Rect.Size;

    public Vector2 _ScreenSize
    {
        get
        {
            var size = _CanvasSize;
            var scale = _Rect.Node.LocalScale;
            return new Vector2(size.X * scale.X, size.Y * scale.Y);
        }
    }

    public Node AttachPrefab(Template template) => template.Instantiate(_Tf);

    public T? AttachPrefabAndGet<T>(Template template) where T : class => AttachPrefab(template).GetComponent<T>();
}
