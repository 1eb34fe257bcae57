using Engine.Assets;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The end of an Elite run: the paid continue offer, the coins and the record.</summary>
public static partial class EliteControl
{
    public const string ContinueDialogName = "modalContinueGame";
    public const string GiveUpKey = "giveUp";
    /// <summary>The offer says what it is and what it gives, though the caption alone would be the price.</summary>
    public const string TitleKey = "continueTitle", MessageKey = "eliteContinueMsg";
    /// <summary>The toast of a continue.</summary>
    public const string ContinueToastKey = "eliteContinued";

    /// <summary>
    /// The offer to go on after a failed round, at <see cref="PrefGame.eliteContinueCost"/>:
    /// confirming pays it ("CONTINUE" only once paid; too few bucks open the credit dialog, whose
    /// way back reopens the offer), giving up sends "GAME_OVER".
    /// </summary>
    public static void CheckContinueGame()
    {
        var cost = Pref.eliteContinueCost;
        var manager = MenuManager.Instance.Live();
        var template = ObjectDictionary.GetObject<Template>(ContinueDialogName);
        var dialog = manager != null && template != null ? manager.OpenMenu<ModalMenu>(template) : null;
        if (dialog == null)
        {
            // Without the offer the run still ends.
            Log.Warning($"No menu manager or no dialog '{ContinueDialogName}'.");
            FsmEntity.SendEventToCurrent(GameOverEvent);
            return;
        }
        dialog.Init(new ModalContents
        {
            title = TitleKey,
            message = MessageKey,
            yesCaption = cost.ToString(false, true),
            noCaption = GiveUpKey,
            subCaption = "",
            yesCallback = PayContinue,
            noCallback = GiveUp,
        });
    }

    /// <summary>Confirming the offer: paid, the run goes on; short, the credit dialog and then the offer again.</summary>
    public static void PayContinue()
    {
        var cost = Pref.eliteContinueCost;
        var wallet = UserData.Instance?.wallet;
        if (wallet != null && wallet.ConsumeCredit([cost]))
        {
            ToasterMessage.Instance.Live()?.PopMessage(Localization.Get(ContinueToastKey), null, "impact");
            FsmEntity.SendEventToCurrent(ContinueEvent);
            return;
        }
        var manager = MenuManager.Instance.Live();
        int Credits() => manager?._menuActived.Count(m => m is MenuCreditBuyModal && m.IsAlive) ?? 0;
        int before = Credits();
        wallet?.PopCreditShopModal(null, CheckContinueGame, [cost]);
        if (Credits() == before) CheckContinueGame();
    }

    public static void GiveUp() => FsmEntity.SendEventToCurrent(GameOverEvent);

    /// <summary>
    /// Pays the run (printing "[elite] run over: score S coins C best B"): its points times the coins a point, times the equipped reward option (whole
    /// part) plus one; the best score (a tie counts), the best round and the sum of all runs kept
    /// in the record together. The save is the graph's.
    /// </summary>
    public static void GameOver()
    {
        var state = EState;
        var user = UserData.Instance!;
        var game = GameState.Instance!;
        int total = state.GetScore();
        long m = (long)user.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraReward);
        int coins = (int)Math.Clamp((long)total * Pref.eliteCoinPerScoreReward, int.MinValue, int.MaxValue);
        user.wallet?.AddCredit(CostType.Point, (m + 1) * coins);
        game.lastScoreMultiply = m + 1;
        game.lastRewardCoin = coins;

        var record = ERecord;
        if (total >= record.bestScore)
        {
            state.recentGameAchieveBestScore = true;
            record.bestScore = total;
        }
        record.bestRound = Math.Max(record.bestRound, state.roundNum.Value);
        record.cumulativeScore = (int)Math.Clamp((long)record.cumulativeScore + total, int.MinValue, int.MaxValue);
        user.eliteRecord = record;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{RoundPrefix} run over: score {total} coins {PaidCoins(game)} best {record.bestScore}"));
    }

    /// <summary>The coins the last run paid: its base coins times the multiplier it was paid with.</summary>
    public static long PaidCoins(GameState game) => game.lastRewardCoin * (long)MathF.Round(game.lastScoreMultiply);
}
