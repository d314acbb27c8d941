/*
 * Settles a finished quest: whether it was won, what is paid and who comes home. The constructor
 * rolls for success and takes the party and its commission while the members are still linked to
 * the quest. Settle then credits gems and runs either Succeed, which pays gold, reputation, loot
 * and experience, or Fail, which pays none of these; both close the quest through RemoveQuest. The
 * amounts stay in the properties for reading afterwards. Call Settle once, since each call pays
 * again.
 */
using Velmoria.Achievements;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Stats;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Passives;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Quests;

/// <summary>How a finished quest went. Making one rolls the dice, and <see cref="Settle"/> applies everything.</summary>
public sealed partial class QuestOutcome
{
    private const int GuildReputation = 150;

    public QuestOutcome(GeneratedQuest quest)
    {
        this.quest = quest;
        // A new list, so it still names the party after RemoveQuest has sent the members home.
        adventurersList = quest.GetAdventurers();
        // A winning roll isn't enough: someone must be alive, so an empty or wholly dead party
        // fails.
        success = Tools.DiceRoll(quest.savedSuccessRate) && adventurersList.Exists(member => member.state != State.Dead);
        commissionToBeTaken = quest.commission;
    }

    public GeneratedQuest quest { get; }

    public bool success { get; }

    public List<Adventurer> adventurersList { get; }

    /// <summary>For each member of the party; empty where the quest gives no experience.</summary>
    public List<int> gainedLevels { get; } = [];

    public float commissionToBeTaken { get; }

    public int gold_BeforeCommission { get; private set; }

    public int gold_FactionPay { get; private set; }

    public int found { get; private set; }

    public int gold_ToTakeHome { get; private set; }

    /// <summary>Won with the quest's giver before any diplomacy, and lost with its enemies.</summary>
    public int reputation { get; private set; }

    /// <summary>A gem quest pays however it ends.</summary>
    public int gems => quest.loot.type == LootType.Gems ? quest.loot.value : 0;

    private static SummonerProfile Profile => Players.localPlayer;

    private static Players.Player World => Profile.data;

    public void Settle()
    {
        if (quest.loot.type == LootType.Gems)
        {
            Wrapper.CreditGems(showPurchasing: false, gems);
        }

        SendEvent.QuestComplete(success, quest);
        if (success)
        {
            Succeed();
        }
        else
        {
            Fail();
        }
    }

    // The gold and the drops depend on who is on the quest, so the party comes home only after them.
    private void Succeed()
    {
        AdvanceAchievements();
        CountGold();
        reputation = CalculateReputation();
        GrantLoot();
        // FindAll makes its own list, so clearing the borrowed lists inside the loop doesn't
        // disturb it.
        foreach (var mercenary in adventurersList.FindAll(member => member.isBorrowed))
        {
            GiveBorrowedAdventurerGold(mercenary);
        }

        // A guild quest gives neither experience nor gold here, so gainedLevels stays empty.
        if (!quest.isGuild)
        {
            DoQuestXP();
            Profile.gold += gold_ToTakeHome;
        }

        RemoveQuest();
        Cache.UpdateData(Cache.Type.gear);
    }

    private void Fail()
    {
        RemoveQuest();
        // RemoveQuest walks World.adventurers, so borrowed members need a step of their own.
        if (adventurersList.Exists(member => member.isBorrowed))
        {
            KickOutBorrowed();
        }

        if (quest.isGuild)
        {
            Wrapper.GuildQuest_Abandon(showLoading: false, quest.guid);
            Wrapper.GuildQuestFailed();
        }

        AchievementDB.AddProgress("ACHIEVEMENT_FAILQUESTS", 1);
    }

    private void AdvanceAchievements()
    {
        AchievementDB.AddProgress("ACHIEVEMENT_COMPLETEQUESTS", 1);
        // Exactly 100, 50 or 1 percent completes a milestone; other rates are passed over.
        if (SuccessPercent(quest.savedSuccessRate) is (100 or 50 or 1) and var percent)
        {
            AchievementDB.CompleteMilestone("ACHIEVEMENT_SUCCESS", $"{percent}");
        }

        AchievementDB.CompleteMilestone("ACHIEVEMENT_QUESTQUALITY", quest.quality.ToKey());
    }

    private void CountGold()
    {
        // Both walk the party's gear, so each is read once; the sums are the quest's own totalGold.
        var (factor, pay) = (quest.goldFactor, quest.gold);
        // For other loot types value counts items or gems, so it joins the sum only when it is
        // gold.
        var loot = quest.loot.bonusGold + (quest.loot.type == LootType.Gold ? quest.loot.value : 0);
        // The total and its two parts are each cut to whole numbers, so the parts can fall one
        // short: factor 1.5 with pay 101 and loot 51 gives 228, but 151 and 76.
        gold_BeforeCommission = (int)(factor * (pay + loot));
        gold_FactionPay = (int)(factor * pay);
        found = (int)(loot * factor);
        gold_ToTakeHome = QuestParty.AfterCommission(gold_BeforeCommission, commissionToBeTaken);
    }

    /// <summary>
    /// The giver gains the amount raised by diplomacy, while each enemy faction loses the plain
    /// amount once, however many of its enemies were fought. At 400 with a diplomacy of 0.25, the
    /// giver gains 500, each enemy faction loses 400, and 400 is returned.
    /// </summary>
    private int CalculateReputation()
    {
        var amount = quest.isGuild ? GuildReputation : BaseReputation();
        var diplomacy = quest.isGuild ? 0 : GetCharacterPassiveBonus(adventurersList, Passive.Diplomat);
        GetFaction(quest.protagonist.type)?.reputation += Maths.CeilToInt((1 + diplomacy) * amount);
        foreach (var offended in quest.antagonists.Select(enemy => enemy.faction).Distinct())
        {
            GetFaction(offended)?.reputation -= amount;
        }

        return amount;
    }

    private int BaseReputation()
    {
        var perMinute = quest.duration switch
        {
            General.Duration.Ten or General.Duration.Twenty or General.Duration.Fourty => 1.25f,
            General.Duration.TwoHours => 0.9f,
            General.Duration.FourHours or General.Duration.SixHours => 0.8f,
            General.Duration.TwelveHours => 0.6f,
            _ => 1f,
        };
        var qualityFactor = quest.quality switch
        {
            General.Quality.Green => 1.2f,
            General.Quality.Blue => 1.4f,
            General.Quality.Purple => 1.75f,
            General.Quality.Red => 2.5f,
            _ => 1f,
        };
        // The flat 100 keeps short quests worth something: a Red one-hour quest gives 2.5 * (1 *
        // 60 + 100) = 400.
        return Maths.CeilToInt(qualityFactor * (perMinute * General.GetRawDurationInMinutes(quest.duration) + 100));
    }

    private void DoQuestXP()
    {
        var total = 0;
        foreach (var member in adventurersList)
        {
            if (member.state == State.Dead)
            {
                // Recovery starts only now that the party has carried the fallen home.
                member.timeDied = Backend.Variables.timeOnServer;
                // Keeps gainedLevels in step with adventurersList, entry for entry.
                gainedLevels.Add(0);
                continue;
            }

            // The two passives add up before the cut: 0.25 each on 101 experience gives 151.
            var earned = (int)((1 + member.BonusOf(Passive.ZenInsight) + member.BonusOf(Passive.QuickLearner)) * quest.xp);
            gainedLevels.Add(member.GiveXP(earned));
            total += earned;
        }

        // The player earns the sum of what the living members earned, not a share of it.
        Profile.xp += (1 + GetFactionBonusIfAny(GearData.GearBonus.OstrelExperience)) * total;
    }

    private void RemoveQuest()
    {
        // Membership rests on each adventurer's quest link, so whatever reads the party must run
        // before this.
        foreach (var member in World.adventurers.FindAll(quest.HasMember))
        {
            member.ComeHome(member.state == State.Dead ? State.Dead : State.OnStandBy);
        }

        QuestParty.Close(quest);
    }

    private void GiveBorrowedAdventurerGold(Adventurer mercenary)
    {
        Wrapper.GiveBorrowedAdventurerGold(mercenary.guid, mercenary.adventurerName, mercenary.borrowedFrom, quest.guid);
        AchievementDB.AddProgress("ACHIEVEMENT_COMPLETEBORROWED", 1);
        KickOutBorrowed();
    }

    /// <summary>
    /// Empties both borrowed lists whole, so the call for a second mercenary finds them empty
    /// already. A guild quest leaves them alone.
    /// </summary>
    private void KickOutBorrowed()
    {
        if (!quest.isGuild)
        {
            World.borrowedAdventurers.Clear();
            World.borrowedGear.Clear();
            Wrapper.UpdateBorrowedData(showLoading: false);
        }
    }
}
