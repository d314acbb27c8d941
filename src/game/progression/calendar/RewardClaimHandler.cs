using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Micro;
using static Velmoria.DailyRewards.RewardData;
using static Velmoria.Data.GearData;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.DailyRewards;

/// <summary>Grants the reward that has been claimed in the calendar, and reveals it.</summary>
public sealed class RewardClaimHandler
{
    public RewardClaimHandler(RewardDB calendar) => calendar.onRewardCollected += CollectReward;

    /// <summary>The reveal panel, as the handler sees it: set by the panel, it shows what a claimed reward gave once it is granted.</summary>
    public Action<Reward, List<Prize>>? canvas { get; set; }

    private static SummonerProfile Profile => Players.localPlayer;

    public static List<Prize> Grant(Reward reward)
    {
        var count = (int)reward.mainValue;
        return reward.type switch
        {
            RewardType.Gold => [Spoils.GiveGold(count)],
            RewardType.Gems => [Spoils.GiveGems(count)],
            RewardType.XP => [GiveExperience(reward)],
            RewardType.EpicGear => GiveEpicGear(count),
            RewardType.FreeRefresh => [GiveRefreshes(reward)],
            RewardType.RunAndShard => [.. Enumerable.Range(0, count).Select(_ => Spoils.GiveRune()), Spoils.GiveShards((int)reward.auxValue)],
            RewardType.SkillBook => [Spoils.GiveBooks(ResourceType.SkillBook, count)],
            RewardType.AffinityBook => [Spoils.GiveBooks(ResourceType.AffinityBook, count)],
            RewardType.PassiveBook => [Spoils.GiveBooks(ResourceType.PassiveBook, count)],
            _ => [GiveTokens(count)],
        };
    }

    public void CollectReward(Reward reward)
    {
        var prizes = Grant(reward);

        // The server keeps gems and goods as they arrive. If a crash lost the claim, the day could be claimed again.
        Wrapper.UpdateModifiedData(force: true);
        canvas?.Invoke(reward, prizes);
    }

    private static Prize GiveExperience(Reward reward)
    {
        var gain = Profile.requiredXP * reward.mainValue;
        Profile.xp += gain;
        return new Prize(RewardDescription.IconOf(reward), GetText("DAILY_XPTITLE"), $"{(long)gain:n0}");
    }

    private static Prize GiveRefreshes(Reward reward)
    {
        Wrapper.GiveFreeRefreshes(false, (int)reward.mainValue);
        var (icon, title, text) = RewardDescription.Of(reward);
        return new Prize(icon, title, reward.Format(reward.mainValue), () => Tell.IconTitleAndText(icon, title, text));
    }

    /// <summary>Makes items that the player's own adventurers can use, at levels that they have.</summary>
    private static List<Prize> GiveEpicGear(int count)
    {
        var wearers = Profile.data.adventurers.FindAll(adventurer => !adventurer.isBorrowed);
        if (wearers.Count == 0)
        {
            wearers.Add(Adventurers.GetCoolAdventurer(General.Quality.Purple, Roles.RoleType.Acolyte));
        }

        var (weights, weapons) = (Adventurers.GetPossibleArmorWeight(wearers), Adventurers.GetPossibleWeaponType(wearers));
        var levels = Tools.GetAdventurerWeightedLevels();
        var items = Enumerable.Range(0, count).Select(_ => DataShop.GenerateItem(
            Spoils.RandomGearType(), Rng.Pick(weights), Rng.Pick(weapons), General.Quality.Purple, levels.GetWeightedRandom())).ToList();
        Spoils.Stow(items);
        return items.ConvertAll(Prize.Of);
    }

    private static Prize GiveTokens(int count)
    {
        var granted = Math.Clamp(Tools.PVP_TOKEN_LIMIT - Profile.pvpTokens, 0, count);
        if (granted < count)
        {
            Tell.Key("PVP_TOKENLIMIT");
            Log.Info(granted > 0 ? $"overflow: {granted}" : "Very full. no overflow");
        }

        if (granted > 0)
        {
            Wrapper.GiveGoods("pvpToken", granted);
        }

        return Prize.Of(ResourceType.PvPToken, granted);
    }
}
