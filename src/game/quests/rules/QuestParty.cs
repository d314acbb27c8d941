using Velmoria.Backend;
using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Quests;

/// <summary>The comings and goings of a party. An adventurer's state and quest link record nothing by themselves, so it is done here.</summary>
public static class QuestParty
{
    /// <summary>Seats the adventurer in a party that is still being chosen, which is not worth saving.</summary>
    public static void TakeSlot(this Adventurer member, GeneratedQuest quest, int slot) =>
        (member.state, member.questData) = (State.InLoadout, new Quest { guid = quest.guid, loadoutIndex = slot });

    public static void LeaveSlot(this Adventurer member) => (member.state, member.questData) = (State.OnStandBy, new Quest());

    public static void SetOut(this Adventurer member)
    {
        member.state = State.OnQuest;
        RecordPlace(member);
        member.modified.SafeAdd("ss", member.savedSuccessRate);
    }

    public static void ComeHome(this Adventurer member, State state = State.OnStandBy)
    {
        (member.state, member.questData) = (state, new Quest());
        RecordPlace(member);
    }

    /// <summary>Takes the quest off the player's running quests, here and with the next upload.</summary>
    public static void Close(GeneratedQuest quest)
    {
        if (!quest.newQuest)
        {
            Cache.deletedQuests.Add(quest.guid);
        }

        Players.localPlayer.data.activeQuests.Remove(quest);
        Cache.UpdateData(Cache.Type.activeQuests);
        Cache.UpdateData(Cache.Type.adventurers);
    }

    /// <summary>Lent by a friend, or put forward by a member of the guild.</summary>
    public static bool IsGuest(this Adventurer member) => member.isBorrowed || member.guildAssociation != General.GuildAssociation.None;

    /// <summary>What is left of the gold once the party has had its share.</summary>
    public static int AfterCommission(int gold, float commission) => Maths.CeilToInt((1 - commission) * gold);

    /// <summary>The shards of a guild quest: for each member who sent an adventurer, and for each of the others.</summary>
    public static (int Party, int Others) GuildShards(int questLevel) => questLevel switch
    {
        5 => (2, 1),
        10 => (3, 1),
        15 => (4, 2),
        _ => (15, 3),
    };

    private static void RecordPlace(Adventurer member)
    {
        member.modified.SafeAdd("qid", member.questData.guid);
        member.modified.SafeAdd("l", member.questData.loadoutIndex);
        member.modified.SafeAdd("s", (int)member.state);
    }
}
