using Velmoria.Backend;
using Velmoria.Backend.Offline;
using Velmoria.Data;
using Velmoria.Localization;
using static Velmoria.Data.GearData;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Minigame;

// What a turned card pays, kept at once: to the player, or off the road of the quest being played.
public static partial class RewardCards
{
    /// <summary>Pays a turned card. The amount is what it gave; a gear card gives its item instead, kept when the inventory has room.</summary>
    public static Paid Pay(Kind card, float playTime, GeneratedQuest? quest)
    {
        var profile = Players.localPlayer;
        switch (card)
        {
            case Kind.QuestTime:
                var seconds = QuestSeconds(playTime, quest is { isGuild: true });
                TakeOffQuest(quest, seconds, 0);
                return new(seconds, null);
            case Kind.Gold:
                var gold = Gold(playTime);
                profile.gold += gold;
                Cache.UpdateData(Cache.Type.summonerProfile);
                return new(gold, null);
            case Kind.Gear:
                var item = NewItem(playTime, quest);
                if (profile.data.unusedGearCount < profile.inventorySize)
                {
                    profile.data.gear.Add(item);
                }
                else
                {
                    Tell.Text(LocalizationManager.GetText("UI_INVENTORYFULL"));
                }

                Cache.UpdateData(Cache.Type.gear);
                return new(0, item);
            case Kind.OstrelXP:
                var xp = OstrelXP(playTime, profile.level);
                profile.xp += xp;
                Cache.UpdateData(Cache.Type.summonerProfile);
                return new(xp, null);
            case Kind.Gems:
                var gems = Gems(playTime);
                Wrapper.CreditGems(false, gems);
                return new(gems, null);
            default:
                return new(0, null);
        }
    }

    /// <summary>Shortens the quest being played and raises its experience bonus, at once.</summary>
    public static void TakeOffQuest(GeneratedQuest? quest, float seconds, float bonusXP)
    {
        if (quest is null)
        {
            return;
        }

        if (seconds > 0)
        {
            quest.timeStarted -= seconds * 1000;
            if (quest.isGuild)
            {
                // The guild keeps its own clock for the quest; the service takes off no more than is left.
                Wrapper.GuildQuest_RemoveTime(quest.guid, seconds);
            }
        }

        quest.minigameBonusXP += bonusXP;
        Cache.UpdateData(Cache.Type.activeQuests);
    }

    /// <summary>Sends what was just granted and writes it to this device in the same frame, however recently it last wrote.</summary>
    public static void Keep()
    {
        Wrapper.UpdateModifiedData(force: true);
        SaveLoad.KeepNow();
    }

    private static Gear NewItem(float playTime, GeneratedQuest? quest) => DataShop.GenerateItem(
        (GearType)Rng.Range(0, (int)GearType.Count),
        (ArmorWeight)Rng.Range(0, (int)ArmorWeight.Flexible),
        (WeaponType)Rng.Range(0, (int)WeaponType.Count),
        GearQuality(playTime),
        quest?.level ?? Players.localPlayer.level);

    /// <summary>What a card paid: an amount, or the item of a gear card.</summary>
    public sealed record Paid(int Amount, Gear? Item);
}
