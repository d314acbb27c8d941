/*
 * Pays out a card of the end report when it is turned. TurnCard locks the buttons, looks up the
 * card's reward and has Grant change the player's data and fill in the card's text; Keep then
 * sends and saves the result. Only after that do the sound and the turning start, so the reward
 * does not hang on the animation being seen to its end.
 */
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Backend.Offline;
using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Data.GearData;

namespace Velmoria.Minigame;

/// <summary>The cards of the end report: what each pays when it is turned, and how that is kept at once.</summary>
public sealed partial class EndReport
{
    private void TurnCard(int index)
    {
        SetButtons(false);
        var slot = cards.Children[index];
        var card = slot.Require<Card>();
        var reward = m_rewards[index];
        // The reward's number is its place in rewardSprites, so both must keep the same order; a
        // number past the end yields the default instead of throwing.
        card.SetIcon(rewardSprites.ElementAtOrDefault((int)reward));
        Grant(index, reward, card);
        Keep();
        SFX.PlaySFX("CardFlip");
        StartRoutine(ShowCard(index));
    }

    /// <summary>
    /// Amounts grow out of the run's total play time through RewardCards. A new case that changes
    /// the player's data also needs Cache.UpdateData with the type that it touched, as gold, gear
    /// and experience have here.
    /// </summary>
    private void Grant(int index, RewardType reward, Card card)
    {
        var playTime = m_totalPlayTime;
        var profile = Players.localPlayer;
        granted.Add(reward);
        switch (reward)
        {
            case RewardType.QuestTime:
                // Without a quest the pattern is false, and the seconds still count towards the
                // run's total although TakeOffQuest changes nothing.
                var seconds = RewardCards.QuestSeconds(playTime, Quest is { isGuild: true });
                manager.totalQuestTime += seconds;
                TakeOffQuest(seconds, 0);
                card.SetValues(Text("MINIGAME_REWARD_QUESTTIME"), seconds + " " + Text("MINIGAME_SECONDS"), null, colors.questTime);
                break;
            case RewardType.Gold:
                var gold = RewardCards.Gold(playTime);
                profile.gold += gold;
                stat_gold += gold;
                Cache.UpdateData(Cache.Type.summonerProfile);
                card.SetValues(Text("MINIGAME_REWARD_GOLD"), Number(gold), null, colors.gold);
                break;
            case RewardType.Gear:
                var item = NewItem(playTime);
                m_gears[index] = item;
                // With a full inventory the item stays out of the player's gear, but m_gears and
                // the card still show it.
                if (profile.data.unusedGearCount < profile.inventorySize)
                {
                    profile.data.gear.Add(item);
                }
                else
                {
                    UIPopup.ShowText(Text("UI_INVENTORYFULL"));
                }

                Cache.UpdateData(Cache.Type.gear);
                card.SetValues(Text("MINIGAME_REWARD_GEAR"), "", item, General.GetQualityColor(item.quality));
                break;
            case RewardType.OstrelXP:
                var xp = RewardCards.OstrelXP(playTime, profile.level);
                profile.xp += xp;
                Cache.UpdateData(Cache.Type.summonerProfile);
                card.SetValues(Text("MINIGAME_REWARD_OSTRELXP"), Number(xp), null, colors.ostrelXP);
                break;
            case RewardType.Gems:
                var gems = RewardCards.Gems(playTime);
                Wrapper.CreditGems(false, gems);
                card.SetValues(Text("MINIGAME_REWARD_GEMS"), Number(gems), null, colors.gems);
                break;
        }
    }

    /// <summary>
    /// Weight and weapon type are rolled whatever the gear type turns out to be. With no quest, the
    /// player's own level sets the item's.
    /// </summary>
    private static Gear NewItem(float playTime) => DataShop.GenerateItem(
        (GearType)Rng.Range(0, (int)GearType.Count),
        (ArmorWeight)Rng.Range(0, (int)ArmorWeight.Flexible),
        (WeaponType)Rng.Range(0, (int)WeaponType.Count),
        RewardCards.GearQuality(playTime),
        Quest?.level ?? Players.localPlayer.level);

    /// <summary>Shortens the quest being played and raises its experience bonus, at once.</summary>
    private static void TakeOffQuest(float seconds, float bonusXP)
    {
        if (Quest is not { } quest)
        {
            return;
        }

        if (seconds > 0)
        {
            // The start is in milliseconds and moves back: 30 seconds put it 30,000 earlier, so
            // more of the quest counts as elapsed.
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
    private static void Keep()
    {
        Wrapper.UpdateModifiedData(force: true);
        SaveLoad.KeepNow();
    }
}
