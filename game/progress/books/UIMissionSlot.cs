using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// One mission row of a book: its description, reward, progress and claim button. A claim that
/// paid flies the coins and tells the <see cref="activator"/> (a badge or the in-game panel).
/// </summary>
public sealed class UIMissionSlot : Component
{
    public const string SelectSlotMessage = "SelectSlot";
    public const string DescFormat = "●<indent=30>{0}</indent>";
    public const string ComboFormat = "<line-height=130%><indent=30>\n{0} : {1}</indent></line-height>";
    public const string ProgressFormat = "{0}\n{1}";
    public const string RewardKey = "reward";

    public Node? activator;
    public string id = "";
    public Sprite? descSpr;
    public Text? descText;
    public CostTextMesh rewardText;
    public Image? progressImg;
    public Text? progressText;
    public bool descAndRewardCombo;
    public bool enableAndUpdate = true;
    public TabSelectValue stateTab = new();
    MissionEntity? missionEntity;

    public MissionEntity? Row => missionEntity;

    protected override void Awake() => missionEntity = MissionRows.Find(id);

    protected override void OnEnable()
    {
        if (enableAndUpdate) UpdateUI();
    }

    /// <summary>Binds the slot to a mission; an empty or unknown id hides it.</summary>
    public void Init(string missionId)
    {
        id = missionId;
        missionEntity = MissionRows.Find(id);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (missionEntity is not { } row)
        {
            Node.SetActive(false);
            return;
        }
        var flag = UserData.Instance?.flag;
        if (Mission.IsCompleted(row.id) && MissionRows.Flag(row.id) == 0) flag?.SetFlag(row.id, 1);
        Node.SetActive(true);
        var reward = BookPayout.FirstCost(row.reward.goodCost);
        if (descText != null)
        {
            var text = string.Format(CultureInfo.InvariantCulture, DescFormat, Localization.Get(row.descID));
            if (descAndRewardCombo)
                text += string.Format(CultureInfo.InvariantCulture, ComboFormat, Localization.Get(RewardKey), reward.ToString(false, true));
            descText.Content = text;
        }
        if (!descAndRewardCombo) rewardText.Cost = reward;
        int state = MissionRows.State(row);
        if (state == 0)
        {
            int step = Mission.GetCurrentStep(row.id);
            if (progressText != null)
                progressText.Content = string.Format(CultureInfo.InvariantCulture, ProgressFormat, Math.Min(row.completeStep, step), row.completeStep);
            if (progressImg != null) progressImg.FillAmount = MissionRows.Progress(row);
        }
        stateTab.Select(state);
    }

    /// <summary>Claims the reward; only a claim that paid flies its coins and tells the activator.</summary>
    public void OnButtonGetReward()
    {
        if (missionEntity is not { } row) return;
        // The payout's own rule: completed and not yet claimed.
        bool paid = MissionRows.Claimable(row);
        SharedControl.GetMissionReward(row);
        if (paid && progressImg != null) BookEffects.Fly(progressImg.Node, BookPayout.FirstCost(row.reward.goodCost), BookEffects.FlySeconds);
        UpdateUI();
        if (paid) activator?.SendMessage(SelectSlotMessage, this);
    }
}
