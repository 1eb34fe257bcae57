using Engine.Core;

namespace ZelPackage;

/// <summary>
/// A flag store that fills itself over time: 1 s after it starts and then every 2 s it sets the
/// flag "a" + <see cref="key"/> to <see cref="key"/> and counts on. A flag of value 0 is absent,
/// so the first call stores nothing.
/// </summary>
public sealed class FlagTest : Component, IFlag
{
    public const float FirstDelay = 1f;
    public const float Interval = 2f;
    public const string KeyPrefix = "a";

    public Flag flagClass = new();
    public FlagEntity[] flag = [];
    public int key;

    protected override void Start()
    {
        flagClass.Init(this);
        InvokeRepeating(nameof(EnterFlag), FirstDelay, Interval);
    }

    public void EnterFlag()
    {
        flagClass.SetFlag(KeyPrefix + key.ToString(System.Globalization.CultureInfo.InvariantCulture), key);
        key++;
    }

    public ref FlagEntity[] FlagArray() => ref flag;
}
