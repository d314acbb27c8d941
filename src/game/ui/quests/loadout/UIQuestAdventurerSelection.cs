using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;
using static Velmoria.UI.UIQuestLoadout;

namespace Velmoria.UI;

/// <summary>Offers the adventurers who may fill an empty slot of a party, of the mercenary quarters or of the arena's line-up.</summary>
public sealed partial class UIQuestAdventurerSelection : Screen<UIQuestAdventurerSelection>
{
    private const int RowsFilledAFrame = 3;

    private static DispatchType dispatchType;
    private int slotIndex;

    private static Players.Player World => Players.localPlayer.data;

    private static bool ForMercenaries => Panels.IsOpen(PanelId.Mercenaries);

    /// <summary>The line-up is chosen in the arena's lobby, or in the armoury over it.</summary>
    private static bool ForArena => Panels.IsOpen(PanelId.Arena) || Panels.IsOpen(PanelId.ArmoryTeams);

    /// <summary>Opens the picker for a slot of whichever of the three screens is open.</summary>
    public static void Open(int slot, DispatchType type = DispatchType.Dispatch)
    {
        dispatchType = type;
        Panels.Open(PanelId.AdventurerPicker);
        instance?.slotIndex = slot;
    }

    /// <summary>
    /// The guests come first, the latest at the top: the adventurers borrowed from friends, or on a guild's quest those its members
    /// nominated, whom the guild master would otherwise find only below the whole of their own roster. Then the roster in its order.
    /// </summary>
    public static List<Adventurer> Candidates()
    {
        List<Adventurer> guests = dispatchType switch
        {
            DispatchType.Dispatch => World.borrowedAdventurers,
            DispatchType.GuildDispatch => World.guild.availableQuests.adventurers,
            _ => [],
        };
        var byGuest = World.adventurers.Concat(guests).DistinctBy(adv => adv.guid).Where(IsListed).ToLookup(guests.Contains);
        return [.. byGuest[true].Reverse(), .. SortBar.Sorted(byGuest[false])];
    }

    protected override void OnShown() => StartRoutine(ShowAdventurers());

    protected override void OnHidden() => dispatchType = DispatchType.Dispatch;

    private static bool IsListed(Adventurer adv) =>
        !adv.isEnemy
        && !(IsOpen && adv.state != State.OnStandBy)
        && !(ForMercenaries && (adv.isBorrowed || adv.mercenarySlot >= 0))
        && !(ForArena && (adv.isBorrowed || adv.pvpSlot >= 0));

    private IEnumerator<Wait> ShowAdventurers()
    {
        var (candidates, against) = (Candidates(), IsOpen ? quest : null);
        var bestRating = AdventurerCard.BestRating(candidates);
        entries.Clear();
        scroll.Progress = 0;
        (noneAvailable.Active, hint.Active) = (candidates.Count == 0, candidates.Count > 0 && against is not null);

        // While the window fades in, each row is filled hidden in its place and its portrait's pictures are ordered, so that it comes whole.
        foreach (var wait in entries.AddWhole(candidates, (row, adv) => row.Show(adv, bestRating, against), RowsFilledAFrame))
        {
            yield return wait;
        }
    }

    private void SelectAdventurer(Adventurer adv)
    {
        // Refused at once, with the picker left open for another choice.
        if (IsOpen && UIQuestLoadout.instance?.RefusalToSeat(adv) is { } refusal)
        {
            UIPopup.ShowKey(refusal);
            return;
        }

        if (IsOpen && quest is not null)
        {
            Seat(adv, quest);
        }
        else if (ForMercenaries)
        {
            adv.mercenarySlot = slotIndex;
            UIMercenary.OfferChanged();
        }
        else if (ForArena)
        {
            adv.pvpSlot = slotIndex;
            Cache.UpdateData(Cache.Type.adventurers);
            PVP.Armory.instance?.UpdateCandidates(updateServer: true);
            if (Panels.IsOpen(PanelId.ArmoryTeams))
            {
                UIArmory.instance?.UpdateHomeboys();
            }
        }

        SFX.PlaySFX("PlaceAdventurer");
        Node.Active = false;
    }

    private void Seat(Adventurer adv, GeneratedQuest chosen)
    {
        adv.TakeSlot(chosen, slotIndex);
        if (chosen.guildCode == GeneratedQuest.SelectedByGuild)
        {
            var guildGear = World.guild.availableQuests.gear;
            guildGear.AddRange([.. World.gear.Where(item => item.IsWornBy(adv.guid)).Except(guildGear)]);
        }

        UIQuestLoadout.instance?.UpdateInfo();
    }
}
