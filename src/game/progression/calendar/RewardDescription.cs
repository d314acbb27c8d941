/*
 * Puts a calendar reward into a picture, a title and a sentence in the player's language. Of
 * chooses the localization keys by reward type and fills the amounts into the text, while IconOf
 * can be used alone where just the picture is needed, as in the calendar's cells. Both switches
 * work on the same reward types and have to be extended together.
 */
using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.DailyRewards.RewardData;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.DailyRewards;

/// <summary>A day's reward in a picture and words.</summary>
public readonly record struct RewardDescription(Sprite? Icon, string Title, string Text)
{
    public static RewardDescription Of(Reward reward)
    {
        // The last arm serves PvPToken, but would also catch a type added to the enum later and
        // describe it as tokens. IconOf and RewardClaimHandler.Grant fall back the same way, so a
        // new type needs an arm in all three.
        var (title, text) = reward.type switch
        {
            RewardType.Gold => ("UI_REWARD_GOLD_TITLE", "DAILY_GOLDDESC"),
            RewardType.Gems => ("FAIRY_GEMS", "DAILY_GEMSDESC"),
            RewardType.XP => ("DAILY_XPTITLE", "DAILY_XPDESC"),
            RewardType.EpicGear => ("DAILY_EPICGEARTITLE", "DAILY_EPICGEARDESC"),
            RewardType.FreeRefresh => ("COMMON_FREEREFRESH", "DAILY_REFRESHDESC"),
            RewardType.RunAndShard => ("UI_REWARD_SHARD_TITLE", "DAILY_RUNEANDSHADDESC"),
            RewardType.SkillBook => ("FAIRY_SHOP_SKILLBOOK", "FAIRY_SHOP_SKILLBOOK_DESC"),
            RewardType.AffinityBook => ("FAIRY_SHOP_AFFINITYBOOK", "FAIRY_SHOP_AFFINITYBOOK_DESC"),
            RewardType.PassiveBook => ("FAIRY_SHOP_PASSIVEBOOK", "FAIRY_SHOP_PASSIVEBOOK_DESC"),
            _ => ("PVP_TOKEN", "PVP_TOKENDESCCOUNT"),
        };
        // Written as the day's tile writes it: 1,200, not 1200.
        var amount = reward.type == RewardType.XP ? $"{reward.mainValue * 100:F0}%" : $"{reward.mainValue:n0}";
        // A text may use [VAL] or [VAL1] for the main amount, and [VAL2] for the second. The
        // closing bracket keeps the first Replace from touching the other two. Two runes with four
        // shards give 2 and 4, and an experience share of 0.25 gives 25%. The "×" that
        // Reward.Format puts before counts is left out here.
        return new(IconOf(reward), GetText(title),
            GetText(text).Replace("[VAL]", amount).Replace("[VAL1]", amount).Replace("[VAL2]", $"{reward.auxValue}"));
    }

    public static Sprite? IconOf(Reward reward) => reward.type switch
    {
        RewardType.Gold => Micro.Prize.Gold((long)reward.mainValue).Icon,
        RewardType.Gems => Sprite.Named("icons/rewards/gems"),
        RewardType.XP => Sprite.Named("icons/ui/xp"),
        RewardType.EpicGear => Sprite.Named("icons/rewards/epic-gear"),
        RewardType.FreeRefresh => Sprite.Named("icons/rewards/refresh"),
        RewardType.RunAndShard => Sprite.Named("icons/rewards/relics"),
        RewardType.SkillBook => IconsGear.GetResourceIcon(GearData.ResourceType.SkillBook),
        RewardType.AffinityBook => IconsGear.GetResourceIcon(GearData.ResourceType.AffinityBook),
        RewardType.PassiveBook => IconsGear.GetResourceIcon(GearData.ResourceType.PassiveBook),
        _ => IconsGear.GetResourceIcon(GearData.ResourceType.PvPToken),
    };
}
