using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One row of the prize list: a mission shown as a prize, with its progress and claim button.</summary>
public sealed class UIPrizeSlot : Component
{
    /// <summary>The description marked in <see cref="markColour"/> ({1}).</summary>
    public const string DescFormat = "●<mark={1}><indent=30>{0}</indent></mark>";
    public const string DefaultMarkColour = "#ff2200";
    public const string ComboFormat = "<line-height=130%><indent=30>\nReward : {0}</indent></line-height>";
    public const string ProgressFormat = "{0}/{1}";

    public string id = "";
    public Sprite? descSpr;
    public Text? descText;
    public CostTextMesh rewardText;
    public Image? progressImg;
    public Text? progressText;
    public bool descAndRewardCombo;
    /// <summary>The mark behind the description, a rich-text colour; the layout gives its theme's highlight.</summary>
    public string markColour = DefaultMarkColour;
    public TabSelectValue stateTab = new();
    MissionEntity? missionEntity;

    protected override void Awake() => missionEntity = MissionRows.Find(id);

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        // A prize whose mission row is missing has nothing to show or claim.
        if (missionEntity is not { } row)
        {
            Node.SetActive(false);
            return;
        }
        var reward = BookPayout.FirstCost(row.reward.goodCost);
        if (descText != null)
        {
            var text = string.Format(CultureInfo.InvariantCulture, DescFormat, Localization.Get(row.descID), markColour);
            if (descAndRewardCombo) text += string.Format(CultureInfo.InvariantCulture, ComboFormat, reward.ToString(false, true));
            descText.Content = text;
        }
        if (!descAndRewardCombo) rewardText.Cost = reward;
        int state = MissionRows.State(row);
        if (state == 0)
        {
            if (progressText != null)
                progressText.Content = string.Format(CultureInfo.InvariantCulture, ProgressFormat, Mission.GetCurrentStep(row.id), row.completeStep);
            if (progressImg != null) progressImg.FillAmount = MissionRows.Progress(row);
        }
        stateTab.Select(state);
    }

    public void OnButtonGetReward()
    {
        if (missionEntity is not { } row) return;
        SharedControl.GetMissionReward(row);
        UpdateUI();
    }
}
