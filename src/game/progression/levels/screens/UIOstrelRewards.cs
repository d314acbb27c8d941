using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.Micro;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>Hands out the rewards for ostrel levels, one level at a time, each once the server has noted it as collected.</summary>
public sealed class UIOstrelRewards : Screen<UIOstrelRewards>
{
    private readonly RewardReveal reveal;

    private bool collecting;

    public UIOstrelRewards() => reveal = new RewardReveal(Close);

    /// <summary>Collects the lowest level that waits.</summary>
    public void OnCheckRewardSuccess()
    {
        HQManager.shouldCollectReward = false;
        HQManager.instance?.ostrelRewardButon?.Active = false;
        for (var level = Backend.Variables.lastOstrelReward + 1; level <= Players.localPlayer.level && !collecting; level++)
        {
            if (LevelReward.For(level) is { } reward)
            {
                Collect(level, reward);
                return;
            }
        }
    }

    protected override Node Build() => reveal;

    private static List<Prize> Grant(LevelReward reward)
    {
        List<Prize> prizes = [Spoils.GiveGold(reward.Gold)];
        if (reward.Gems > 0)
        {
            prizes.Add(Spoils.GiveGems(reward.Gems));
        }

        if (reward.Gear is { } items)
        {
            prizes.AddRange(Spoils.Stow(items.Generate()).Select(Prize.Of));
        }

        return prizes;
    }

    private void Collect(int level, LevelReward reward)
    {
        collecting = true;
        Wrapper.CollectOstrelReward(level, () => OnCollectSuccess(level, reward), OnCollectFail);
    }

    private void OnCollectSuccess(int level, LevelReward reward)
    {
        collecting = false;
        var prizes = Grant(reward);
        Functions.UpdateOstrelRewards(Backend.Variables.lastOstrelReward = level);

        // The server will never offer this level again, so its gold and gear must not wait for a later upload.
        Wrapper.UpdateModifiedData(force: true);
        Panels.Open(PanelId.LevelReward);
        reveal.Play($"{GetText("UI_OSTRELREWARD_TITLE")} {level}", prizes);
    }

    private void OnCollectFail(string error)
    {
        collecting = false;
        UIPopup.ShowText(error);
    }
}
