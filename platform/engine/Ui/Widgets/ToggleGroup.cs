namespace Engine.Ui;

/// <summary>Keeps at most one of its toggles on; with switch-off not allowed, the one on stays on when clicked.</summary>
public sealed class ToggleGroup
{
    readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }
    public IReadOnlyList<Toggle> Toggles => toggles;
    public Toggle? ActiveToggle => toggles.FirstOrDefault(t => t.IsOn);

    internal void Add(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Remove(Toggle t) => toggles.Remove(t);

    internal bool OnlyOneOn(Toggle t) => t.IsOn && toggles.Count(x => x.IsOn) == 1;

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsOn) t.IsOn = false;
    }
}
