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

    /// <summary>
    /// Builds a template under the panel, below the panel's open dialogs: an effect made while a
    /// dialog is up (points flying to a gauge behind the pause dialog) never covers the dialog.
    /// </summary>
    public Node AttachPrefab(Template template)
    {
        var node = template.Instantiate(_Tf);
        int dialog = FirstOpenDialog();
        if (dialog >= 0 && dialog < node.SiblingIndex) node.SiblingIndex = dialog;
        return node;
    }

    /// <summary>The child index of the lowest open dialog on the panel, or -1.</summary>
    int FirstOpenDialog()
    {
        var panel = _Tf;
        for (int i = 0; i < panel.ChildCount; i++)
        {
            var child = panel.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<Menu>() is { _MenuLifeStep: MenuLifeStep.Opening or MenuLifeStep.Live } menu && menu is IMenuDialog) return i;
        }
        return -1;
    }

    public T? AttachPrefabAndGet<T>(Template template) where T : class => AttachPrefab(template).GetComponent<T>();
}
