/*
 * Tests the quest loadout from seating a party to dispatching it, with the figures it shows, the
 * adventurer picker and the special rules for guild quests. The constructor offers Job, the quest
 * from the base class, and Open shows it in the panel, seats a party by slot and refreshes the
 * figures. Dispatch then starts the quest, nominates for it or refuses, depending on guild code,
 * rank and party. The outcome is read from the World lists, the adventurers' state and modified
 * entries, and the popup. UIQuestLoadout keeps its quest and its viewing flag in static fields,
 * which must be set before the panel opens.
 */
using Velmoria.Data;
using Velmoria.Localization;
using Velmoria.Quests;
using Velmoria.UI;
using Velmoria.Tests.Data;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Tests.QuestScreens;

public sealed class LoadoutTests : QuestScreenTest
{
    /// <summary>
    /// The quest has to be on offer before a test starts, since dispatching is checked by its move
    /// from the available to the active quests.
    /// </summary>
    public LoadoutTests() => World.availableQuests.Add(Job);

    private static UIQuestLoadout Loadout => UIQuestLoadout.instance!;

    /// <summary>
    /// A single minute over the hour is left out, so 61 reads as 1h while 62 reads as 1h 2m. Full
    /// hours carry no minutes.
    /// </summary>
    [Theory]
    [InlineData(10, "10m")]
    [InlineData(61, "1h")]
    [InlineData(62, "1h 2m")]
    [InlineData(720, "12h")]
    public void Durations_are_worded_in_hours_and_minutes(int minutes, string text) => Assert.Equal(text, QuestFigures.Duration(minutes));

    [Fact]
    public void Percentages_round_to_even_and_are_coloured_as_rounded()
    {
        // Halves go to the even neighbour: 72.5 becomes 72 and 73.5 becomes 74.
        Assert.Equal((72, 74), (QuestFigures.Percent(0.725f), QuestFigures.Percent(0.735f)));
        // The colour band follows the rounded figure: 84.9 counts as 85 and reaches the band from
        // 85, while 84.4 counts as 84 and stays in the band from 70.
        Assert.Equal((85, 70), (QuestFigures.BandOf(0.849f).From, QuestFigures.BandOf(0.844f).From));
    }

    /// <summary>
    /// Red quality puts a certain shard in front of the usual drops, and a quest offered to the
    /// guild keeps nothing but that shard.
    /// </summary>
    [Theory]
    [InlineData(General.Quality.White, "", "Weapon 8%, Armor 80%, Trinket 8%, Token 20%, Rune 5%")]
    [InlineData(General.Quality.Red, "", "Shard 100%, Weapon 8%, Armor 80%, Trinket 8%, Token 20%, Rune 5%")]
    [InlineData(General.Quality.Red, GeneratedQuest.OfferedToGuild, "Shard 100%")]
    public void The_drops_follow_the_quest(General.Quality quality, string guildCode, string drops)
    {
        (Job.quality, Job.guildCode, Job.duration, Job.loot.type) = (quality, guildCode, General.Duration.Fourty, LootType.Armor);
        Assert.Equal(drops, string.Join(", ", RewardsView.RewardsOf(Job).Select(reward => $"{reward.Name} {reward.Text}")));
    }

    [Fact]
    public void A_weapon_bond_adds_its_chance_of_a_weapon_and_the_odds_hold_still()
    {
        (Job.duration, Job.loot.type) = (General.Duration.Fourty, LootType.Armor);
        var knight = Hire();
        // The role is cloned, so the adventurer does not share the object that GetRole returns.
        knight.role = Roles.GetRole(Roles.RoleType.EldritchKnight)!.Clone();
        knight.TakeSlot(Job, 0);

        // The plain chance of a weapon is 8%, and the seated knight adds 25 to make 33%. Reading
        // it twenty times shows that no dice are rolled for the display.
        var weapon = Enumerable.Range(0, 20).Select(_ => RewardsView.RewardsOf(Job).Single(reward => reward.Name == "Weapon").Text);

        Assert.Equal(["33%"], weapon.Distinct());
    }

    [Fact]
    public void The_picker_offers_the_free_with_the_latest_mercenary_first()
    {
        var (first, seated, away, dead, last) = (Hire(), Hire(), Hire(), Hire(), Hire());
        // Borrowed adventurers are listed with the latest first, the player's own in order of
        // hiring. The seated, the travelling and the dead are left out.
        var (early, late) = (Hire(into: World.borrowedAdventurers), Hire(into: World.borrowedAdventurers));
        (away.state, dead.state) = (State.OnQuest, State.Dead);
        Open(seated);

        Assert.Equal([late, early, first, last], UIQuestAdventurerSelection.Candidates());
    }

    [Fact]
    public void On_a_guild_quest_the_master_finds_the_members_nominees_above_their_own_roster()
    {
        (Job.guildCode, World.guild.rank) = (GeneratedQuest.SelectedByGuild, Players.GuildRank.Owner);
        var (own, alsoOwn) = (Hire(), Hire());
        // The members' nominees live in the guild's own list, not among the borrowed adventurers,
        // and are listed with the latest first, ahead of the master's roster.
        var (early, late) = (Hire(into: World.guild.availableQuests.adventurers), Hire(into: World.guild.availableQuests.adventurers));
        Open();
        Loadout.ShowSelection(0);

        Assert.Equal([late, early, own, alsoOwn], UIQuestAdventurerSelection.Candidates());
    }

    [Fact]
    public void Closing_sends_the_party_back_to_stand_by()
    {
        var party = Open(Hire(), Hire());
        Loadout.Close();

        // Closing before dispatch must clear both the state and the quest's guid, and the quest
        // stays on offer.
        Assert.All(party, member => Assert.Equal((State.OnStandBy, ""), (member.state, member.questData.guid)));
        Assert.Equal([Job], World.availableQuests);
    }

    [Fact]
    public void Dispatch_starts_the_quest_with_the_boosts_of_the_moment_and_records_the_party()
    {
        (Player.timeBoostPermanent, Job.xpBoosted, Job.loot.type) = (true, true, LootType.Gems);
        // The second member is watched because its slot is 1, which a default value of 0 could not
        // pass for.
        var second = Open(Hire(), Hire())[1];
        Loadout.Dispatch();

        // The boosts are taken anew at dispatch: the permanent time boost is switched on, while
        // the xp boost set on the job beforehand is dropped because the player has none.
        Assert.Equal((true, false, true, Noon), (Job.timeBoosted, Job.xpBoosted, Job.newQuest, Job.timeStarted));
        Assert.Equal([Job], World.activeQuests);
        Assert.Empty(World.availableQuests);
        Assert.Equal(["job", 1, 2], ((string[])["qid", "l", "s"]).Select(key => second.modified[key]));
        Assert.Equal((State.OnQuest, false), (second.state, UIQuestLoadout.IsOpen));
        // A quest for gems also stores its starting time, in seconds where Noon is in
        // milliseconds.
        Assert.Equal((float)(Noon / 1000), Prefs.GetFloat("gemlinTimef"));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void Only_a_beginner_is_warned_of_poor_odds_and_only_once(int ostrelLevel, int sentByFirstPress)
    {
        // Level 3 is the last to be warned, so the first press sends nothing; at level 4 it sends
        // the quest at once. Either way one quest is under way in the end.
        Player._level = ostrelLevel;
        Open(Hire());

        Loadout.Dispatch();
        Assert.Equal(sentByFirstPress, World.activeQuests.Count);
        if (UIQuestLoadout.IsOpen)
        {
            // The warning stands over the loadout, so the second press is on its own Dispatch button.
            var warning = UIConfirmation.instance!;
            Assert.Equal(("UI_DISPATCH", LocalizationManager.GetText("NOTIFICATION_LOWSUCCESS")), (warning.m_entry!.buttons[0].key, warning.m_entry.desc));
            warning.ButtonPressed(0);
        }

        Assert.Single(World.activeQuests);
    }

    [Fact]
    public void A_quest_sent_out_from_its_pin_leaves_the_map()
    {
        var map = Stage.Add(Panels.instance!.Register(PanelId.QuestMap, UIQuestGenerator.Create()));
        Job.pointOfInterest = Locations.LocationsData.POI.Sterling;
        Panels.Open(PanelId.QuestMap);
        RunFor(1);
        // The loadout is opened by the pin here, not by the Open helper, so the slot is filled and
        // the figures are refreshed by hand.
        Assert.Single(ShownPins(map)).Root.GetInChildren<Button>()!.Click();
        Hire().TakeSlot(Job, 0);
        Loadout.UpdateInfo();

        Loadout.Dispatch();
        RunFor(1);

        Assert.Equal((false, true), (Panels.IsOpen(PanelId.QuestLoadout), Panels.IsOpen(PanelId.QuestMap)));
        Assert.Empty(ShownPins(map));
    }

    [Fact]
    public void Looking_in_on_a_running_quest_changes_nothing()
    {
        var member = Open(Hire())[0];
        // After the real dispatch the time, the saved rate and the boost are all changed, so that
        // a second dispatch or a new calculation would leave a visible trace.
        Loadout.Dispatch();
        (Backend.Variables.timeOnServer, member.savedSuccessRate, Player.timeBoostPermanent) = (Noon + 60_000, 0.4f, true);

        UIQuestLoadout.viewing = true;
        Panels.Open(PanelId.QuestLoadout);
        // Slot 0 is taken and slot 1 is empty; while viewing, neither may empty the slot or open
        // the picker.
        Loadout.ShowSelection(0);
        Loadout.ShowSelection(1);
        Loadout.Dispatch();
        Loadout.Close();

        Assert.False(Panels.IsOpen(PanelId.AdventurerPicker));
        Assert.Equal((Noon, false), (Assert.Single(World.activeQuests).timeStarted, Job.timeBoosted));
        // Closing must not send the member back to stand by, as it does for a party that has not
        // left.
        Assert.Equal((State.OnQuest, "job", 0.4f), (member.state, member.questData.guid, member.savedSuccessRate));
    }

    [Fact]
    public void A_guild_quest_takes_one_of_the_owners_adventurers_and_records_that_it_is_free_again()
    {
        (Job.guildCode, World.guild.rank) = (GeneratedQuest.SelectedByGuild, Players.GuildRank.Owner);
        var member = Open(Hire(), Hire())[0];
        Loadout.Dispatch();
        Assert.Equal(Text("GUILD_ONLYONEADVENTURER"), Popup);

        // Choosing a slot that is taken empties it, which leaves one of the owner's adventurers
        // and lets the dispatch through.
        Loadout.ShowSelection(1);
        Loadout.Dispatch();

        Assert.Equal((GeneratedQuest.DispatchedByGuild, State.OnStandBy), (Job.guildCode, member.state));
        // The member is free again at once, and the cleared values have to be recorded as changes
        // too, or only the local state would show it.
        Assert.Equal(["", 0, 0], ((string[])["qid", "l", "s"]).Select(key => member.modified[key]));
        Assert.Empty(World.activeQuests);
    }

    // The master has one of their own in the party: the picker refuses a second at once and stays open, and takes a member's nominee.
    [Fact]
    public void On_a_guild_quest_the_picker_refuses_a_second_of_the_masters_own_and_says_why()
    {
        (Job.guildCode, World.guild.rank) = (GeneratedQuest.SelectedByGuild, Players.GuildRank.Owner);
        var (own, alsoOwn) = (Hire(), Hire());
        var nominee = Hire(into: World.guild.availableQuests.adventurers);
        // The lender's id marks the nominee as another player's, so it does not count towards the
        // master's limit of one.
        nominee.borrowedFrom = "bea-id";
        Open(own);

        Pick(alsoOwn, slot: 1);
        Assert.Equal(Text("GUILD_ONLYONEADVENTURER"), Popup);
        Assert.Equal((State.OnStandBy, true), (alsoOwn.state, Panels.IsOpen(PanelId.AdventurerPicker)));

        Pick(nominee, slot: 1);
        Assert.Equal((State.InLoadout, 1, false), (nominee.state, nominee.questData.loadoutIndex, Panels.IsOpen(PanelId.AdventurerPicker)));
    }

    /// <summary>A member's Nominate with the slot empty, with an adventurer that the guild takes, or one that the service refuses.</summary>
    [Theory]
    [InlineData("empty", "GUILD_NOMINATE_CHOOSE", true)]
    [InlineData("in a guild", "GUILD_NOMINATED", false)]
    [InlineData("without a guild", "GUILD_ERROR", false)]
    public void Nominate_says_what_it_did(string slot, string told, bool staysOpen)
    {
        if (slot == "in a guild")
        {
            // The guild is created on the server before the rank is set below, so the rank of
            // Member stands. In the case without a guild only the local rank is set and the
            // service has no guild to nominate for.
            Player.gold = 25_000;
            Backend.Wrapper.CreateGuild("Iron Wolves", Backend.Functions.OnLoadAndParseGuildSuccess);
            Answer();
        }

        (Job.guildCode, World.guild.rank) = (GeneratedQuest.SelectedByGuild, Players.GuildRank.Member);
        var nominee = Hire();
        nominee.adventurerName = "Orla";
        Open(slot == "empty" ? [] : [nominee]);

        Loadout.Dispatch();
        Answer();

        Assert.Equal(Text(told).Replace("[NAME]", "Orla"), Popup);
        Assert.Equal(staysOpen, UIQuestLoadout.IsOpen);
    }

    [Fact]
    public void A_member_finds_their_nominee_in_the_only_slot()
    {
        Job.guildCode = GeneratedQuest.SelectedByGuild;
        var nominee = Hire(into: World.guild.availableQuests.adventurers);
        // The nominee carries the player's own id as lender, by which the loadout recognises it
        // and seats it without any adventurer being passed to Open.
        nominee.borrowedFrom = Player.user.id;
        Open();

        Assert.Equal((UIQuestLoadout.DispatchType.Nominate, State.InLoadout), (Loadout.dispatchType, nominee.state));
        Assert.NotNull(Shown(PanelId.QuestLoadout, "Member"));
        Assert.Null(Shown(PanelId.QuestLoadout, "Slot 2"));
    }

    [Fact]
    public void Borrowing_is_offered_only_to_a_player_with_a_friend_to_lend()
    {
        Panels.instance!.Register(PanelId.Friends, new Node("Friends"));
        Open();
        // Counts only the labels that are visible, since the button may exist in the tree while it
        // is not offered.
        int Offered() => Loadout.Node.Subtree().Count(node => node.Get<Label>()?.Key == "QUEST_BORROW" && node.ActiveInScene);
        Assert.Equal(0, Offered());

        Friends.FriendsList.friends.Add(new Friends.FriendsData.Friend { id = "bea-id", displayName = "Bea" });
        Loadout.UpdateInfo();
        // One friend is enough for the offer to appear in all slots once the figures are
        // refreshed.
        Assert.Equal(UIQuestLoadout.PartySize, Offered());
    }

    /// <summary>Opens the picker for a slot and chooses the adventurer, as a tap on its card does.</summary>
    private static void Pick(Adventurer adventurer, int slot)
    {
        Loadout.ShowSelection(slot);
        RunFor(1);
        var cards = Panels.ToggleOf(PanelId.AdventurerPicker)!.toToggle.Subtree().FindAll(node => node.Name == "Candidate");
        // The cards stand in the order of Candidates, so an adventurer's index there finds its
        // card. The list must be read before the click, which may seat the adventurer and shorten
        // it.
        cards[UIQuestAdventurerSelection.Candidates().IndexOf(adventurer)].Require<Button>().Click();
    }

    // A slayer of the quest's orcs makes the party's damage more than its members bring, and a line says by how much; a party with
    // no such trait adds up without one.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_damage_that_traits_add_to_the_party_is_said_beside_its_figures(bool slayer)
    {
        var (fighter, other) = (Make.Hired(level: 12), Make.Hired(level: 12));
        other.role.passives = [];

        // The slayer's trait is aimed at one of the job's own antagonists, and the other member
        // has no passives, so any extra damage comes from this trait alone.
        fighter.role.passives = slayer ? [Passives.SlayerOf(Job.antagonists[1])] : [];
        Open(fighter, other);
        RunFor(0.5f);

        var party = Job.GetAdventurers();
        // The extra is the party's damage less the rounded sum of its members: 46 against a sum of
        // 40.4 gives 6, shown as +6.
        var added = QuestStructure.GetPartyDamage(Job, party, Job.antagonists) - MathF.Round(party.Sum(member => member.damageRating));
        var line = Shown(PanelId.QuestLoadout, "Traits")?.Get<Label>()!;
        Assert.Equal(slayer, line is not null);
        if (slayer)
        {
            Assert.True(added > 0, $"A slayer added {added}.");
            Assert.StartsWith(Text("QUEST_PARTY_TRAITS").Replace("[DAMAGE]", $"+{added}").Replace("[SURVIVAL]", "0"), line!.Text);
        }
    }

    private static IEnumerable<QuestPin> ShownPins(Node map) => map.AllInChildren<QuestPin>().Where(pin => pin.Root.ActiveInScene);

    private Adventurer[] Open(params Adventurer[] party)
    {
        // The quest is set before the panel opens, and the slots are filled after it. UpdateInfo
        // comes last, because the figures have to reflect the seated party.
        UIQuestLoadout.quest = Job;
        Panels.Open(PanelId.QuestLoadout);
        foreach (var (slot, member) in party.Index())
        {
            member.TakeSlot(Job, slot);
        }

        Loadout.UpdateInfo();
        return party;
    }
}
