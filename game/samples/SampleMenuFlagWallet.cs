using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Sample;

/// <summary>
/// A scene component that is its own flag store and wallet store, never the player's record:
/// flags are added as "f-" + the number of flags, set to a counter that then counts on, and
/// removed from the front; both balances take 100 at a time, and a spend the balance cannot pay
/// opens the not-enough-credit dialog for that one cost.
/// </summary>
public sealed class SampleMenuFlagWallet : Component, IFlag, IWallet
{
    public const string KeyPrefix = "f-";
    public const long Step = 100;

    public FlagEntity[] flags = [];
    public ObservableLong cash;
    public ObservableLong point;
    public int fCount;

    public Flag flag = new();
    public Wallet wallet = new();
    public Text? cashText;
    public Text? pointText;
    public Text? flagText;

    bool listening;

    public ref FlagEntity[] FlagArray() => ref flags;
    public ref ObservableLong Point() => ref point;
    public ref ObservableLong CashPoint() => ref cash;

    protected override void OnEnable()
    {
        flag.Init(this);
        wallet.Init(this);
        if (listening) return;
        listening = true;
        cash.Listener += ShowCash;
        point.Listener += ShowPoint;
        ShowFlags();
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        cash.Listener -= ShowCash;
        point.Listener -= ShowPoint;
    }

    public void ButtonAct_AddFlag()
    {
        flag.SetFlag(KeyPrefix + flags.Length.ToString(CultureInfo.InvariantCulture), fCount);
        fCount++;
        ShowFlags();
    }

    public void ButtonAct_RemoveFlag()
    {
        if (flags.Length > 0) flag.RemoveFlag(flags[0].key);
        ShowFlags();
    }

    public void ButtonAct_AddCash() => wallet.AddCredit(CostType.CashPoint, Step);
    public void ButtonAct_AddPoint() => wallet.AddCredit(CostType.Point, Step);
    public void ButtonAct_SpendCash() => Spend(CostType.CashPoint);
    public void ButtonAct_SpendPoint() => Spend(CostType.Point);

    void Spend(CostType type)
    {
        if (wallet.ConsumeCredit(type, Step)) return;
        var manager = MenuManager.Instance.Live();
        // The scene's own dialog, which pays into this wallet.
        manager?.OpenMenu<SampleMenuBuyCredit>()?.Init(wallet.GetLackCostType([new Cost(type, Step)]));
    }

    /// <summary>"Flag Count N" and a line " key : value" per flag.</summary>
    public string FlagList()
    {
        var text = new StringBuilder(string.Format(CultureInfo.InvariantCulture, "Flag Count {0}", flags.Length));
        foreach (var f in flags) text.Append(CultureInfo.InvariantCulture, $"\n {f.key} : {f.value}");
        return text.ToString();
    }

    void ShowFlags()
    {
        if (flagText != null) flagText.Content = FlagList();
    }

    void ShowCash(long value)
    {
        if (cashText != null) cashText.Content = string.Format(CultureInfo.InvariantCulture, "CASH : {0}", value);
    }

    void ShowPoint(long value)
    {
        if (pointText != null) pointText.Content = string.Format(CultureInfo.InvariantCulture, "POINT : {0}", value);
    }
}
