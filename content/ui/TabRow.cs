using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>A row of tab buttons: a press selects its tab in every look of the row and tells <see cref="Changed"/>.</summary>
public sealed class TabRow : Component
{
    public TabGroup? group;
    public Button[] buttons = [];
    public ZelAction<int> Changed;

    public int Current { get; private set; } = -1;

    protected override void Awake()
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            buttons[i].Clicked.AddListener(() => Select(index));
        }
    }

    public void Select(int index)
    {
        Current = index;
        group?.Select(index);
        Changed.Raise(index);
    }
}
