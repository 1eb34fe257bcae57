using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>A button's action: when created, hooks <see cref="ButtonAct"/> to the button on its own object; without one it stays inert.</summary>
public abstract class OnButtonAction : Component
{
    public abstract void ButtonAct();

    protected override void Awake()
    {
        if (Node.GetComponent<Button>() is { } button) button.Clicked.AddListener(ButtonAct);
    }
}
