/*
 * Plays small guild stories against a running service and checks what each player is then told. A
 * test starts its own World, repeated for each transport, makes players with Named and sends
 * operations with Run, whose arguments come from Name, Guild, User and Page. Replies are picked
 * apart with Id, Message and Names. Refusals come in two forms: script operations mostly succeed
 * and carry a word such as NOTALLOWED in their data, while others fail with a Reason code, read
 * through Try, Rename or Post. The steps of a test build on one another, so moving one changes the
 * state that later assertions rely on.
 */
using System.Text.Json;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service.Tests;

public sealed class GuildTests
{
    [Theory, BothTransports]
    public async Task NamesAreUniqueWhateverTheirCase(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo) = (Named(world, "Ada"), Named(world, "Bo"));

        // The spaces around the name are dropped before it is stored, and the founder becomes the
        // owner.
        var founded = ada.Run("CreateGuild", Name("  Iron Wolves "));
        Assert.Equal(("Iron Wolves", "owner"), ((string?)founded["guildName"], (string?)founded["rank"]));
        Assert.NotNull(founded["guildInvites"]);
        // The first name differs from Ada's only by case, the second has two letters and the third
        // an exclamation mark. Bo stays without a guild, which his own founding below depends on.
        foreach (var (name, word) in (List<(string, string)>)[("iron WOLVES", "EXISTS"), ("ab", "INVALIDNAME"), ("Wolves!", "INVALIDNAME")])
        {
            Assert.Equal(word, (string?)bo.Run("CreateGuild", Name(name))["FAIL"]);
        }

        // The name is valid and free, so only Ada's present membership can cause this refusal.
        Assert.Equal("INGUILD", (string?)ada.Run("CreateGuild", Name("Second Pack"))["FAIL"]);
        bo.Run("CreateGuild", Name("Red Hand"));
        // Renaming keeps the same rules as founding, but answers with Reason codes instead of
        // words.
        Assert.Equal(Reason.NameTaken, Rename(bo, "IRON wolves").Reason);
        Assert.Equal(Reason.BadRequest, Rename(bo, "x").Reason);
        // Bo's guild already holds this name in another case, so the uniqueness check has to leave
        // out the guild being renamed.
        Rename(bo, "RED HAND").Data();
        Assert.Equal("RED HAND", (string?)bo.Run("GetGuildInfo")["guildName"]);

        // Ada was the only member, so her leaving ends the guild and frees its name for Cy. A
        // player without a guild gets an empty guildName.
        ada.Run("LeaveGuild");
        Assert.Equal("", (string?)ada.Run("GetGuildInfo")["guildName"]);
        Assert.Equal("Iron Wolves", (string?)Named(world, "Cy").Run("CreateGuild", Name("Iron Wolves"))["guildName"]);
    }

    [Theory, BothTransports]
    public async Task JoiningDropsEveryOtherInvitationAndApplication(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo, cy, dee) = (Named(world, "Ada"), Named(world, "Bo"), Named(world, "Cy"), Named(world, "Dee"));
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));
        var hands = Id(dee.Run("CreateGuild", Name("Red Hand")));

        Assert.Equal("SUCCESS", Message(bo.Run("ApplyToGuild", Guild(wolves))));
        Assert.Equal("SUCCESS", Message(bo.Run("ApplyToGuild", Guild(hands))));
        // Applications to different guilds may stand side by side; only a second one to the same
        // guild is refused.
        Assert.Equal("ALREADYAPPLIED", Message(bo.Run("ApplyToGuild", Guild(wolves))));
        Assert.Equal(["Iron Wolves", "Red Hand"], Names(bo.Run("GetGuilds", Page(1, ""))["applied"]));
        Assert.Equal("Bo", (string?)ada.Run("GetGuildInfo")["applicants"]![0]!["displayName"]);
        // Bo's application is still waiting here, so the refusal rests on Cy, who is in no guild.
        // After the next line there would be nothing left to accept.
        Assert.Equal("NOTALLOWED", Message(cy.Run("AcceptGuildApplicant", User(bo))));
        Assert.Equal("SUCCESS", Message(ada.Run("AcceptGuildApplicant", User(bo))));
        // Joining the Wolves also withdrew Bo's application to Red Hand, so its owner no longer
        // sees him.
        Assert.Empty(dee.Run("GetGuildInfo")["applicants"]!.AsArray());

        // Both guilds invite Cy, so that accepting one has another invitation to clear. The
        // lower-case "cy" still finds the player, and the reply gives the profile id.
        foreach (var inviter in (Device[])[ada, dee])
        {
            var invited = inviter.Run("InviteToGuild", """{"displayName":"cy"}""");
            Assert.Equal(("INVITED", cy.Identity.ProfileId), ((string?)invited["result"], (string?)invited["id"]));
        }

        Assert.Equal("ALREADYINVITED", (string?)ada.Run("InviteToGuild", """{"displayName":"Cy"}""")["result"]);
        Assert.Equal("INGUILD", (string?)ada.Run("InviteToGuild", """{"displayName":"Bo"}""")["result"]);
        Assert.Equal("FAILED", (string?)ada.Run("InviteToGuild", """{"displayName":"Nobody"}""")["result"]);
        // Bo is a plain member and Dee already has a guild, yet the answer is NOTALLOWED: the
        // inviter's rank decides before the state of the invited player.
        Assert.Equal("NOTALLOWED", (string?)bo.Run("InviteToGuild", """{"displayName":"Dee"}""")["result"]);
        Assert.Equal(["Iron Wolves", "Red Hand"], Names(cy.Run("GetGuildInfo")["guildInvites"]!["invited"]));
        Assert.Equal("NOTINVITED", Message(bo.Run("AcceptGuildInvite", Guild(hands))));

        // Accepting answers with the new guild's details, so the rank and the emptied invitation
        // list can be read from the same reply.
        var joined = cy.Run("AcceptGuildInvite", Guild(wolves));
        Assert.Equal(("SUCCESS", "Iron Wolves", "member"), (Message(joined), (string?)joined["guildName"], (string?)joined["rank"]));
        Assert.Empty(joined["guildInvites"]!["invited"]!.AsArray());
        Assert.Empty(dee.Run("GetGuildInfo")["applicants"]!.AsArray());
        Assert.Equal(["Ada", "Bo", "Cy"], Names(ada.Run("GetGuildInfo")["roster"], "displayName"));
    }

    [Theory, BothTransports]
    public async Task TheLimitsAreSettings(Via via)
    {
        await using var world = await World.StartAsync(via, """{"guilds":{"maxMembers":2,"maxApplications":1,"maxApplicants":1}}""");
        var (ada, bo, cy, dee) = (Named(world, "Ada"), Named(world, "Bo"), Named(world, "Cy"), Named(world, "Dee"));
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));
        var hands = Id(dee.Run("CreateGuild", Name("Red Hand")));

        // With each limit at its lowest, Bo's single application fills both his own allowance and
        // the Wolves' one applicant place. His next application therefore meets MAXAPPLICATIONS,
        // while Cy, who has none yet, meets MAXAPPLICANTS.
        Assert.Equal("SUCCESS", Message(bo.Run("ApplyToGuild", Guild(wolves))));
        Assert.Equal("MAXAPPLICATIONS", Message(bo.Run("ApplyToGuild", Guild(hands))));
        Assert.Equal("MAXAPPLICANTS", Message(cy.Run("ApplyToGuild", Guild(wolves))));
        Assert.Equal("SUCCESS", Message(ada.Run("AcceptGuildApplicant", User(bo))));
        // Accepting Bo empties the applicant place but brings the guild to two members, its
        // maximum, so the reason changes to GUILDFULL and the guild leaves the available list.
        Assert.Equal("GUILDFULL", Message(cy.Run("ApplyToGuild", Guild(wolves))));
        Assert.DoesNotContain("Iron Wolves", Names(cy.Run("GetGuilds", Page(1, ""))["available"]));
        // Bo's application is spent and Red Hand has room, which leaves his membership as the
        // reason.
        Assert.Equal("ALREADYINGUILD", Message(bo.Run("ApplyToGuild", Guild(hands))));
    }

    [Theory, BothTransports]
    public async Task OnlyTheOwnerChangesRanksAndNobodyTouchesTheOwner(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo, cy) = (Named(world, "Ada"), Named(world, "Bo"), Named(world, "Cy"));
        var outsider = Named(world, "Dee");
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));
        // Joining by application takes two steps: the player asks, then the owner accepts.
        foreach (var member in (Device[])[bo, cy])
        {
            member.Run("ApplyToGuild", Guild(wolves));
            ada.Run("AcceptGuildApplicant", User(member));
        }

        // As an admin Bo may rename the guild, which the plain member Cy may not, but he can
        // neither change ranks nor kick.
        Assert.Equal("SUCCESS", Status(ada, bo, "ADMIN"));
        Assert.Equal(Reason.NotAllowed, Rename(cy, "Cy Pack").Reason);
        Rename(bo, "Grey Wolves").Data();
        Assert.Equal("FAIL", Status(bo, cy, "ADMIN"));
        Assert.Equal("FAIL", Kick(bo, cy));
        Assert.Equal("FAIL", Status(outsider, cy, "OWNER"));

        // Handing over ownership makes Ada an admin in the same step, so the guild keeps a single
        // owner.
        Assert.Equal("SUCCESS", Status(ada, bo, "OWNER"));
        Assert.Equal("admin", (string?)ada.Run("GetGuildInfo")["rank"]);
        // Ada already is an admin, so this asks for no change and succeeds although she no longer
        // owns the guild. Acting on Bo fails from here on.
        Assert.Equal("SUCCESS", Status(ada, ada, "ADMIN"));
        Assert.Equal("FAIL", Status(ada, bo, "MEMBER"));
        Assert.Equal("FAIL", Kick(ada, bo));
        // Not even the owner can step down this way; ownership moves by naming another owner or by
        // leaving.
        Assert.Equal("FAIL", Status(bo, bo, "MEMBER"));
        // The same kick failed while Bo was an admin.
        Assert.Equal("SUCCESS", Kick(bo, cy));
        Assert.Equal("", (string?)cy.Run("GetGuildInfo")["guildName"]);
        Assert.Equal(["owner", "admin"], Names(bo.Run("GetGuildInfo")["roster"], "rank"));
    }

    [Theory, BothTransports]
    public async Task AnOwnerWhoLeavesHandsOverAndTheLastEndsTheGuild(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo, cy) = (Named(world, "Ada"), Named(world, "Bo"), Named(world, "Cy"));
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));
        foreach (var member in (Device[])[bo, cy])
        {
            member.Run("ApplyToGuild", Guild(wolves));
            ada.Run("AcceptGuildApplicant", User(member));
        }

        // Bo joined before Cy, so Cy's becoming owner below shows that rank counts before time in
        // the guild.
        Status(ada, cy, "ADMIN");
        Assert.Equal("SUCCESS", Message(ada.Run("LeaveGuild")));
        Assert.Equal("owner", (string?)cy.Run("GetGuildInfo")["rank"]);
        Assert.Equal("NOTINGUILD", Message(ada.Run("LeaveGuild")));
        bo.Run("LeaveGuild");
        // Cy is the last to go, which ends the guild. The name is free again, even in another
        // case, and Bo can apply to the new guild under its new id.
        cy.Run("LeaveGuild");
        Assert.Equal("iron wolves", (string?)ada.Run("CreateGuild", Name("iron wolves"))["guildName"]);
        Assert.Equal("SUCCESS", Message(bo.Run("ApplyToGuild", Guild(Id(ada.Run("GetGuildInfo"))))));
    }

    /// <summary>Members, applicants and the guild show the level, power and grade of each player's own last save.</summary>
    [Theory, BothTransports]
    public async Task StandingsComeFromEachPlayersOwnSave(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo, cy, dee) = (Named(world, "Ada"), Named(world, "Bo"), Named(world, "Cy"), Named(world, "Dee"));
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));
        bo.Run("ApplyToGuild", Guild(wolves));
        ada.Run("AcceptGuildApplicant", User(bo));
        cy.Run("ApplyToGuild", Guild(wolves));
        // The saves arrive after the joining and applying, so figures copied at that time would be
        // out of date here.
        foreach (var (player, profile) in (List<(Device, string)>)[
            (ada, """{"lv":24,"ar":12,"tp":9000}"""), (bo, """{"lv":7,"ar":3,"tp":1000}"""), (cy, """{"lv":9,"ar":99,"tp":50}""")])
        {
            player.Run("UpdateModifiedData", $$"""{"sp":{{profile}}}""");
        }

        var guild = ada.Run("GetGuildInfo");
        Assert.Equal([("Ada", 24, 12, 9000), ("Bo", 7, 3, 1000)], guild["roster"]!.AsArray().Select(Standing));
        // Cy's saved "ar" of 99 is shown as 0, while the level and power from the same save are
        // kept.
        Assert.Equal(("Cy", 9, 0, 50), Standing(guild["applicants"]![0]));
        // Only Ada and Bo count, as Cy is still an applicant: (12 + 3) / 2 = 7.5 gives 8, (24 + 7)
        // / 2 = 15.5 gives 16, and the power is summed to 10000.
        Assert.Equal((8, 16, 10000), ((int)guild["averageRating"]!, (int)guild["averageLevel"]!, (int)guild["totalPower"]!));
        var found = dee.Run("GetGuilds", Page(1, "iron"))["available"]![0]!["summaryData"]!;
        Assert.Equal((8, 16, 10000), ((int)found["averageRating"]!, (int)found["averageLevel"]!, (int)found["totalPower"]!));

        static (string?, int, int, int) Standing(JsonNode? row) =>
            ((string?)row!["displayName"], (int)row["level"]!, (int)row["averageRank"]!, (int)row["totalPower"]!);
    }

    /// <summary>A guild mate may visit a member's headquarters, and anyone may visit an ostrel that stands on a board.</summary>
    [Theory, BothTransports]
    public async Task GuildMatesAndTheBoardsOpenAHeadquartersToVisitors(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo, cy) = (Named(world, "Ada"), Named(world, "Bo"), Named(world, "Cy"));
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));
        bo.Run("ApplyToGuild", Guild(wolves));
        var visit = $$"""{"userId":"{{ada.Identity.ProfileId}}"}""";
        // An application alone does not open the headquarters; Bo has to be accepted first.
        Assert.Equal(Reason.NotFriends, bo.Try("GetHQ", visit).Reason);

        ada.Run("AcceptGuildApplicant", User(bo));
        Assert.NotNull(bo.Run("GetHQ", visit)["result"]);
        Assert.Equal(Reason.NotFriends, cy.Try("GetHQ", visit).Reason);

        // Cy stays outside the guild, so the board entry posted next is what lets him in.
        Stand(ada, level: 24, power: 0);
        ada.Ask((ok, no) => ada.Client.PostScore("OSTRELS", 24, "", "{}", ok, no)).Data();
        Assert.NotNull(cy.Run("GetHQ", visit)["result"]);
    }

    [Theory, BothTransports]
    public async Task GuildsComeInPagesOfTenFromOne(Via via)
    {
        await using var world = await World.StartAsync(via);
        // A player can be in one guild only, so each of the 23 needs its own founder.
        for (var guild = 0; guild < 23; guild++)
        {
            Named(world, $"Founder{guild}").Run("CreateGuild", Name($"Band {guild:00}"));
        }

        Named(world, "Odd").Run("CreateGuild", Name("Band_of 100"));
        var seeker = Named(world, "Seeker");
        // The 23 bands and "Band_of 100" make 24 guilds, hence pages of 10, 10 and 4. A page past
        // the end is empty, whereas page 0 is refused.
        Assert.Equal([10, 10, 4, 0], [.. Enumerable.Range(1, 4).Select(page => seeker.Run("GetGuilds", Page(page, ""))["available"]!.AsArray().Count)]);
        Assert.Equal(Reason.BadRequest, seeker.Try("GetGuilds", Page(0, "")).Reason);
        Assert.Equal(["Band 20", "Band 21", "Band 22"], Names(seeker.Run("GetGuilds", Page(1, "band 2"))["available"]));
        // Underscore and percent are wildcards in an SQL LIKE pattern. Here they must be taken
        // literally, so "_" finds the one name that contains it and "%" finds none.
        Assert.Equal(["Band_of 100"], Names(seeker.Run("GetGuilds", Page(1, "_"))["available"]));
        Assert.Empty(seeker.Run("GetGuilds", Page(1, "%"))["available"]!.AsArray());
    }

    [Theory, BothTransports]
    public async Task OnlyMembersPostForTheirGuild(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo) = (Named(world, "Ada"), Named(world, "Bo"));
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));

        Stand(ada, level: 1, power: 900);
        Assert.Equal(Reason.NotAllowed, Post(bo, wolves).Reason);
        Assert.Equal(Reason.NotAllowed, Post(ada, "another").Reason);
        Post(ada, wolves).Data();
        await using var db = new SqliteConnection($"Data Source={Path.Combine(world.Folder, "velmoria.db")};Pooling=False");
        // The post claimed 40 members, but the stored row holds the service's own count of 1.
        // QuerySingle also fails unless exactly one row exists, so the two refused posts left
        // nothing behind.
        Assert.Equal((wolves, """{"members":1}"""), db.QuerySingle<(string, string)>("SELECT group_id, data FROM scores WHERE board = 'GUILDS'"));

        static Outcome Post(Device player, string group) =>
            player.Ask((ok, no) => player.Client.PostScore("GUILDS", 900, group, """{"members":40}""", ok, no));
    }

    [Theory, BothTransports]
    public async Task TheGuildsBoardHasARowForEachGuildAndAGroupHasOnlyItsMembers(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo, cy, dee) = (Named(world, "Ada"), Named(world, "Bo"), Named(world, "Cy"), Named(world, "Dee"));
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));
        var hands = Id(cy.Run("CreateGuild", Name("Red Hand")));
        bo.Run("ApplyToGuild", Guild(wolves));
        ada.Run("AcceptGuildApplicant", User(bo));
        // These saves are at least as high as the scores posted below: 99 for levels and 1000 for
        // power.
        foreach (var player in new[] { ada, bo, cy, dee })
        {
            Stand(player, level: 99, power: 1000);
        }

        // Dividing by 50 turns the guild scores into ostrel scores of 18, 14 and 19. The clock
        // moves after each round, so the rounds have different times.
        foreach (var (player, group, score) in (List<(Device, string, int)>)[(ada, wolves, 900), (cy, hands, 700), (bo, wolves, 950)])
        {
            player.Ask((ok, no) => player.Client.PostScore("GUILDS", score, group, "{}", ok, no)).Data();
            player.Ask((ok, no) => player.Client.PostScore("OSTRELS", score / 50, group, "{}", ok, no)).Data();
            world.Now += TimeSpan.FromSeconds(1);
        }

        // Dee is in no guild. Her post is accepted, but must not show up when the board is read
        // for the Wolves.
        dee.Ask((ok, no) => dee.Client.PostScore("OSTRELS", 99, wolves, "{}", ok, no)).Data();
        var board = Read(dee, (ok, no) => dee.Client.ReadBoardPage("GUILDS", "", 1, 10, ok, no));
        // Ada's 900 and Bo's 950 share one row with the better score. The member counts come from
        // the service, since the posts sent empty data.
        Assert.Equal([(wolves, "Iron Wolves", 950, 2), (hands, "Red Hand", 700, 1)], board.Select(row => (
            (string)row["groupId"]!, (string)row["name"]!, (int)row["score"]!, (int)row["data"]!["members"]!)));
        Assert.Equal(2, (int)Read(cy, (ok, no) => cy.Client.ReadBoardAround("GUILDS", "", 0, 0, ok, no)).Single()["rank"]!);
        // Bo's 19 stands above Ada's 18, and Dee's 99 is missing. The rows are cloned because a
        // JsonNode can have only one parent and these still belong to the reply.
        Assert.Equal(["Bo", "Ada"], Names(new JsonArray([.. Read(ada, (ok, no) => ada.Client.ReadBoardPage("OSTRELS", wolves, 1, 10, ok, no))
            .Select(row => row.DeepClone())])));
    }

    /// <summary>
    /// The name is set before the player is handed out, as invitations and rosters identify players
    /// by it.
    /// </summary>
    internal static Device Named(World world, string name)
    {
        var player = world.NewPlayer();
        player.SetName(name).Data();
        return player;
    }

    /// <summary>Saves the ostrel's level and its company's power, as the game does before it posts them.</summary>
    private static void Stand(Device player, int level, int power) =>
        player.Run("UpdateModifiedData", $$$"""{"sp":{"lv":{{{level}}},"tp":{{{power}}}}}""");

    /// <summary>
    /// Serialising, rather than pasting the text into JSON, keeps quotes and other special
    /// characters in a name escaped.
    /// </summary>
    internal static string Name(string name) => JsonSerializer.Serialize(new { guildName = name });

    internal static string Guild(string id) => JsonSerializer.Serialize(new { guildId = id });

    internal static string User(Device player) => JsonSerializer.Serialize(new { userId = player.Identity.ProfileId });

    internal static string Id(JsonNode reply) => (string)reply["id"]!;

    internal static string? Message(JsonNode reply) => (string?)reply["message"];

    /// <summary>
    /// A row without the key gives null instead of failing here, so the comparison in the test
    /// shows the gap.
    /// </summary>
    internal static List<string?> Names(JsonNode? rows, string key = "name") => [.. rows!.AsArray().Select(row => (string?)row![key])];

    private static List<JsonNode> Read(Device player, Action<SuccessCallback, FailureCallback> read) =>
        [.. player.Ask(read).Data()["leaderboard"]!.AsArray().Select(row => row!)];

    /// <summary>
    /// An empty text matches every name, which makes the search a plain listing.
    /// </summary>
    private static string Page(int page, string text) => JsonSerializer.Serialize(new { page, guildName = text });

    private static Outcome Rename(Device player, string name) => player.Ask((ok, no) => player.Client.RenameGroup(name, ok, no));

    private static string? Status(Device changer, Device target, string role) => (string?)changer.Run(
        "ChangeGuildStatus", JsonSerializer.Serialize(new { userId = target.Identity.ProfileId, role }))["result"];

    private static string? Kick(Device kicker, Device target) => (string?)kicker.Run("KickFromGuild", User(target))["result"];
}
