/*
 * Redraws the whole loadout panel from the current quest and party. UpdateInfo is the way in, to
 * be called after a change of party: it refreshes the adventurer list, reads who sits in each
 * slot, and passes the result to the heading, the controls, the slots and the three side views.
 * The fields viewing and dispatchType decide throughout what is shown, since the same panel serves
 * a quest under way, a new party and the guild's choices.
 */
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Icons;
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

// Drawing the panel from the records, once for each change of the party.
public sealed partial class UIQuestLoadout
{
    public void UpdateInfo()
    {
        if (quest is not { } shown)
        {
            return;
        }

        UpdateAdvList(shown);
        // Keeps a null for each empty slot, so that the position in the list is the number of the
        // slot. UpdateLoadout relies on this; the other views get the list without the gaps.
        var party = Enumerable.Range(0, PartySize).Select(Occupant).ToList();
        var seated = party.OfType<Adventurer>().ToList();
        ShowHeading(shown);
        ShowControls(shown);
        UpdateLoadout(shown, party);
        foes.Show(shown, seated);
        // A quest under way shows the rate saved at departure, one being prepared the live rate.
        odds.Show(shown, viewing ? shown.savedSuccessRate : shown.successRate);
        rewards.Show(shown, seated.Select(member => member.commission).Total());
    }

    private void ShowHeading(GeneratedQuest shown)
    {
        ribbon.SetKey(viewing ? "QUEST_UNDERWAY" : "QUEST_TITLE");
        title.Text = shown.title;
        faction.Text = EntitiesData.GetFactionText(shown.protagonist.type);
        flag.Sprite = IconsFlags.GetIcon(shown.protagonist.type);
        level.Show(shown);
        duration.Text = QuestFigures.Duration(General.GetDurationInMinutes(shown));
        duration.Color = QuestFigures.TextColor(shown.quality);
        timeBoostedIcon.Active = shown.timeBoosted;
    }

    private void ShowControls(GeneratedQuest shown)
    {
        (viewingOnly.Active, loadoutOnly.Active) = (viewing, !viewing);
        deselectQuestButton.Active = shown.isGuild && dispatchType == DispatchType.GuildDispatch;
        dispatchText.SetKey(dispatchType switch
        {
            DispatchType.SelectQuest => "UI_SELECT",
            DispatchType.Nominate => "UI_NOMINATE",
            _ => "UI_DISPATCH",
        });
        if (viewing)
        {
            // The timer is given the remaining time only for a quest under way.
            timer.timer = shown.remainingDuration;
        }
    }

    private void UpdateLoadout(GeneratedQuest shown, List<Adventurer?> party)
    {
        // The number of places to show, counted from the first, and the key of a note or null.
        // Choosing a guild quest shows none, nominating shows one, and the rest show the full
        // party. SelectQuest falls through to the full party when the quest is not a guild's or is
        // being viewed.
        var (places, noteKey) = dispatchType switch
        {
            DispatchType.SelectQuest when shown.isGuild && !viewing => (0, "QUEST_GUILD_CHOOSING"),
            DispatchType.Nominate => (1, "QUEST_GUILD_NOMINATING"),
            _ => (PartySize, null),
        };
        guildNote.Node.Active = noteKey is not null;
        guildNote.Text = noteKey is null ? "" : GetText(noteKey);

        var mayBorrow = MayBorrow(shown);
        // The index serves both lists, so there may be no more slots than PartySize. Places beyond
        // the limit are hidden but still filled.
        foreach (var (index, slot) in adventurers.Index())
        {
            slot.Root.Active = index < places;
            if (party[index] is not { } member)
            {
                slot.ShowEmpty(inviting: !viewing, mayBorrow);
                continue;
            }

            if (!viewing)
            {
                // The rate of this member as a party of one, which the slot prints under the
                // portrait, so it must be stored before slot.Show. While viewing, the stored value
                // is left as it is.
                member.savedSuccessRate = GetSuccessRate(
                    shown, [member], shown.enemyAbilities, shown.enemyDamage, shown.enemySurvival, shown.antagonists);
            }

            slot.Show(member, shown, viewing);
        }
    }

    /// <summary>One mercenary at a time, none on a guild's quest, and only from a friend: a player with none has nobody to ask.</summary>
    private bool MayBorrow(GeneratedQuest shown) =>
        Panels.Exists(PanelId.Friends) && Friends.FriendsList.friends.Exists(friend => friend is not null) && !viewing && !shown.isGuild
        && !advList.Exists(adv => adv.IsGuest() && (adv.onQuest || adv.state == State.InLoadout));

    private void ShowQualityTooltip()
    {
        if (quest is not null)
        {
            UIPopup.ShowTitleAndText(
                GetText("QUEST_LEVEL").Replace("[VAL]", $"{quest.level}"), GetText($"COMMON_{quest.quality.ToKey()}"));
        }
    }

    /// <summary>
    /// Only opens the letter, or refills it if it is open already. Closing is left to the letter's
    /// own window.
    /// </summary>
    private void ToggleLeaderAndInfo()
    {
        if (quest is not null)
        {
            letter.Show(quest);
        }
    }
}
