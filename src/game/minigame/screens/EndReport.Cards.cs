/*
 * Turns one reward card at a time: TurnCard locks the buttons, has Grant pay the reward and fill
 * the card's face, saves, and only then starts the flip, which unlocks the buttons when it ends.
 * The reward was drawn for its slot when the run ended, so turning a card only pays and reveals
 * it.
 */
using Velmoria.Audio;
using Velmoria.Data;

namespace Velmoria.Minigame;

/// <summary>The cards of the end report: each, once turned, is paid by the <see cref="RewardCards"/> and shows what it gave.</summary>
public sealed partial class EndReport
{
    private void TurnCard(int index)
    {
        SetButtons(false);
        var slot = cards.Children[index];
        var card = slot.Require<Card>();
        var reward = m_rewards[index];
        card.SetIcon(rewardSprites.ElementAtOrDefault((int)reward));
        Grant(index, reward, card);
        RewardCards.Keep();
        SFX.PlaySFX("CardFlip");
        StartRoutine(ShowCard(index));
    }

    private void Grant(int index, RewardType reward, Card card)
    {
        granted.Add(reward);
        // The cast holds because RewardType takes its numbers from RewardCards.Kind.
        var paid = RewardCards.Pay((RewardCards.Kind)reward, m_totalPlayTime, Quest);
        switch (reward)
        {
            case RewardType.QuestTime:
                // Pay has already shortened the quest by this amount; the total is raised for what
                // EndMinigame reports.
                manager.totalQuestTime += paid.Amount;
                card.SetValues(Text("MINIGAME_REWARD_QUESTTIME"), paid.Amount + " " + Text("MINIGAME_SECONDS"), null, colors.questTime);
                break;
            case RewardType.Gold:
                stat_gold += paid.Amount;
                card.SetValues(Text("MINIGAME_REWARD_GOLD"), Number(paid.Amount), null, colors.gold);
                break;
            case RewardType.Gear:
                m_gears[index] = paid.Item;
                // Pay returns the item even when the inventory has no room for it, so Item is not
                // null here.
                card.SetValues(Text("MINIGAME_REWARD_GEAR"), "", paid.Item, General.GetQualityColor(paid.Item!.quality));
                break;
            case RewardType.OstrelXP:
                card.SetValues(Text("MINIGAME_REWARD_OSTRELXP"), Number(paid.Amount), null, colors.ostrelXP);
                break;
            case RewardType.Gems:
                card.SetValues(Text("MINIGAME_REWARD_GEMS"), Number(paid.Amount), null, colors.gems);
                break;
        }
    }
}
