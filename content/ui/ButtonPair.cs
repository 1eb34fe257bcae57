using Engine.Core;

namespace Content;

/// <summary>
/// Two buttons side by side, or the first alone in the middle: while <see cref="second"/> is
/// hidden (its screen decides), <see cref="alone"/> shows in place of <see cref="paired"/>.
/// </summary>
public sealed class ButtonPair : Component
{
    public Node? second;
    public Node? paired;
    public Node? alone;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        if (second == null) return;
        bool both = second.ActiveSelf;
        if (paired != null && paired.ActiveSelf != both) paired.SetActive(both);
        if (alone != null && alone.ActiveSelf == both) alone.SetActive(!both);
    }
}
