using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

public sealed partial class TogetherKillTests
{
    /// <summary>The gems that a won guild quest pays each member who took part.</summary>
    private const int GuildQuestReward = 2;

    /// <summary>What the popups say once gems are paid, and once the service has ended a quest's wait.</summary>
    private const string Paid = "\"Purchase complete!\"", HurryDone = "\"The party is back, and its report is ready.\"";

    /// <summary>A veteran; every player but the first with adventurers of its own, so that a guild's master can tell them apart.</summary>
    private static PilotProcess Veteran(ServerProcess server, string name, int seed)
    {
        var save = JsonNode.Parse(File.ReadAllText(Repository.PathOf("tests/fixtures/veteran.json")))!;
        save["displayName"] = name;

        // A long run hurries a quest for gems in most rounds that bring a borrowed adventurer back.
        save["gems"] = 100_000;
        save = seed > 1 ? GuildTests.OwnAdventurers(save, seed) : save;
        var file = Path.Combine(server.DataFolder, $"{seed}.json");
        File.WriteAllText(file, save.ToJsonString());
        return new PilotProcess("--server", server.Url, "--save", file, "--seed", $"{seed}");
    }

    /// <summary>
    /// The guild's quest, one step a round, so that the kills fall between its steps: the master, who founded the guild, chooses it;
    /// the member nominates an adventurer of its own; the master sends that one with one of its own; the master ends the wait for
    /// gems; the master reads the report. Each step is acknowledged when the other hears of it, and after a victory each of the two
    /// has been paid once.
    /// </summary>
    private sealed class GuildQuest(Player master, Player member)
    {
        private Step step;
        private string nominee = "";

        private enum Step
        {
            None,
            Chosen,
            Nominated,
            UnderWay,
            Finished,
        }

        public async Task<string> TakeTheNextStep() => step switch
        {
            Step.None => await Choose(),
            Step.Chosen => await Nominate(),
            Step.Nominated => await Dispatch(),
            Step.UnderWay => await Finish(),
            _ => await Collect(),
        };

        /// <summary>What the guild's hall shows of the quest agrees with the last step acknowledged, for both.</summary>
        public async Task AssertKept()
        {
            if (step == Step.Finished)
            {
                await master.Pilot.Do([.. await ShowTheFinishedQuest(), .. Village]);
                return;
            }

            string[] shown = step switch
            {
                Step.Chosen or Step.Nominated => ["expect GUILD_QUEST_NOMINATE", "absent GUILD_QUEST_ACTIVE"],
                Step.UnderWay => ["expect GUILD_QUEST_ACTIVE", "absent GUILD_QUEST_NOMINATE"],
                _ => ["absent GUILD_QUEST_NOMINATE", "absent GUILD_QUEST_ACTIVE"],
            };
            foreach (var player in (Player[])[master, member])
            {
                await player.Pilot.Do([.. OpenGuild, .. shown, .. Village]);
            }
        }

        /// <summary>
        /// Opens the guild's quest under way, which must show as finished. The game keeps the service's time from its start on by its
        /// own frames, and a pilot's frames stand for less time than passes on a busy machine, so a game that was not started since may
        /// still count down what the service has ended: closed and opened again, as a player would, it must show the quest finished.
        /// </summary>
        private async Task<string[]> ShowTheFinishedQuest()
        {
            string[] open = [.. OpenGuild, "tap GUILD_QUEST_ACTIVE", "wait 2"];
            if (!(await master.Pilot.Do([.. open, "screen"])).Contains("Finished Quest", StringComparison.Ordinal))
            {
                await master.Start();
                ClockSettings++;
            }

            return [.. open, "expect \"Finished Quest\""];
        }

        /// <summary>How often the master's game was started again to read the service's time afresh.</summary>
        public int ClockSettings { get; private set; }

        private async Task<string> Choose()
        {
            await master.Pilot.Do([.. OpenGuild, "tap GUILD_QUEST_CHOOSE", "wait 2", "tap \"Quest 0\"", "wait 2", "tap UI_SELECT", "wait 3"]);
            await member.Pilot.Do("until \"chosen a guild quest\" 20");
            await Settled(Step.Chosen);
            return "guild quest chosen";
        }

        private async Task<string> Nominate()
        {
            await member.Pilot.Do([.. OpenGuild, "tap GUILD_QUEST_NOMINATE", "wait 2", "tap QUEST_ADD", "wait 1"]);
            if (OwnCandidate(await member.Pilot.Do("screen"), member, master) is not { } chosen)
            {
                await member.Pilot.Do(Village);
                return "nothing (no adventurer to nominate)";
            }

            nominee = chosen;
            await member.Pilot.Do($"tap \"{nominee}\"", "wait 1", "tap UI_NOMINATE", "wait 3");
            await master.Pilot.Do("until \"nominated an adventurer\" 20");
            await Settled(Step.Nominated);
            return "guild quest nominated";
        }

        private async Task<string> Dispatch()
        {
            await master.Pilot.Do([.. OpenGuild, "tap GUILD_QUEST_NOMINATE", "wait 2", "tap QUEST_ADD", "wait 1", $"tap \"{nominee}\"", "wait 1", "tap QUEST_ADD", "wait 1"]);
            if (OwnCandidate(await master.Pilot.Do("screen"), master, member) is not { } own)
            {
                await master.Pilot.Do(Village);
                return "nothing (no adventurer of the master's to send)";
            }

            await master.Pilot.Do($"tap \"{own}\"", "wait 1", "tap UI_DISPATCH", "until \"under way\" 20");
            await member.Pilot.Do("until \"under way\" 20");
            await Settled(Step.UnderWay);
            return "guild quest dispatched";
        }

        private async Task<string> Finish()
        {
            // A hurry whose answer came after the last round had given up on it shows here as a quest already finished.
            string[] open = [.. OpenGuild, "tap GUILD_QUEST_ACTIVE", "wait 2"];
            if ((await master.Pilot.Do([.. open, "screen"])).Contains("Finished Quest", StringComparison.Ordinal))
            {
                await Settled(Step.Finished);
                return "guild quest found finished by a late hurry";
            }

            await master.Pilot.Do("tap \"Running Quest\"", "tap QUEST_FASTFORWARD", "tap UI_CONFIRM");

            // Acknowledged when the service has said so; the gems were paid before it was asked, and the word of the payment stands
            // in front of the service's until it is closed. Both are looked for by their English words, which is all that the screen
            // prints of a popup's text, and not expected: a command that fails marks the whole run of the pilot as failed. The answer
            // takes real time, which the pilot's waits do not let pass.
            var done = false;
            for (var second = 0; second < 30 && !done; second++)
            {
                await Task.Delay(TimeSpan.FromSeconds(1));
                var screen = await master.Pilot.Do("wait 0.5", "screen");
                done = screen.Contains(HurryDone, StringComparison.Ordinal);
                if (screen.Contains(Paid, StringComparison.Ordinal))
                {
                    await master.Pilot.Do("key Escape");
                }
            }

            await master.Pilot.Do("wait 3");
            await Settled(done ? Step.Finished : Step.UnderWay);
            return done ? "guild quest finished early" : "nothing (the hurry was not confirmed in time)";
        }

        /// <summary>The report read and its reward collected: a victory pays each of the two once, a defeat nobody.</summary>
        private async Task<string> Collect()
        {
            var (masterGems, memberGems) = (master.Gems, member.Gems);
            await master.Pilot.Do([.. await ShowTheFinishedQuest(), "tap \"Finished Quest\"", "wait 3"]);
            var victory = (await master.Pilot.Do("screen")).Contains("REPORT_GUILDVICTORY", StringComparison.Ordinal);
            await master.Pilot.Do("wait 3", victory ? "tap Collect" : "tap REPORT_CONTINUE", "wait 4");
            await member.Pilot.Do(victory ? "until \"guild's quest is won\" 30" : "until \"guild's quest has failed\" 30", "wait 3");
            await Settled(Step.None);
            var paid = victory ? GuildQuestReward : 0;
            Assert.Equal((masterGems + paid, memberGems + paid), (master.Gems, member.Gems));
            return $"guild quest {(victory ? "won" : "lost")}";
        }

        private async Task Settled(Step reached)
        {
            await Task.WhenAll(master.Pilot.Do(Village), member.Pilot.Do(Village));
            await Task.WhenAll(master.Settle(), member.Settle());
            step = reached;
        }

        /// <summary>The first adventurer in the picker that is the player's own and has no namesake among the other's.</summary>
        private static string? OwnCandidate(string screen, Player player, Player other) =>
            screen.Split('\n').Select(line => System.Text.RegularExpressions.Regex.Match(line, "text \"([^\"]+)\"\\s*$"))
                .Where(match => match.Success).Select(match => match.Groups[1].Value)
                .FirstOrDefault(name => player.Names.Contains(name) && !other.Names.Contains(name));
    }
}
