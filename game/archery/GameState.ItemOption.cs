using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The play state's handlers that keep the player's seat in line with equipment, boosts, video timers and missions.</summary>
public sealed partial class GameState
{
    /// <summary>The seat takes the equipped arrow once this state is live.</summary>
    public override void Init()
    {
        base.Init();
        ApplyEquippedArrow();
    }

    void SubscribeItemOptionHandlers()
    {
        UserData.OnEquipmentChange.Listener += OnEquipmentChange;
        Timer.OnNewStartTimer.Listener += OnNewStartTimer;
        Timer.OnCompleteTimer.Listener += OnCompleteTimer;
        Mission.OnComplete.Listener += OnCompleteMission;
    }

    void UnsubscribeItemOptionHandlers()
    {
        UserData.OnEquipmentChange.Listener -= OnEquipmentChange;
        Timer.OnNewStartTimer.Listener -= OnNewStartTimer;
        Timer.OnCompleteTimer.Listener -= OnCompleteTimer;
        Mission.OnComplete.Listener -= OnCompleteMission;
    }

    // The start-up copy of the asset is enabled too; only the live state acts.
    bool IsLive => Instance == this;

    void OnEquipmentChange(Type? kind)
    {
        if (!IsLive) return;
        if (kind == typeof(ItemArrow)) ApplyEquippedArrow();
        SharedControl.UpdateItemOption();
    }

    /// <summary>The player's seat nocks the play template of the equipped arrow.</summary>
    void ApplyEquippedArrow()
    {
        if (playerState != null)
            playerState.equippedArrowPrefab = (UserData.Instance?.GetEquipItem(typeof(ItemArrow)) as ItemArrow)?.playPrefab?.As<Template>();
    }

    void OnNewStartTimer(TimerEntity timer)
    {
        if (IsLive) SharedControl.UpdateItemOption();
    }

    /// <summary>A finished wait makes every video step of that timer ready to claim.</summary>
    void OnCompleteTimer(TimerEntity timer)
    {
        if (!IsLive) return;
        var flag = UserData.Instance?.flag;
        foreach (var step in PrefGame.Instance?.videoAdReward ?? [])
            if (step.param is { Length: > 1 } && step.param[1] == timer.id) flag?.SetFlag(step.id, 2);
        SharedControl.UpdateItemOption();
    }

    void OnCompleteMission(MissionEntity mission)
    {
        if (!IsLive) return;
        lastCompleteMission ??= new List<string>();
        if (!lastCompleteMission.Contains(mission.id)) lastCompleteMission.Add(mission.id);
    }
}
