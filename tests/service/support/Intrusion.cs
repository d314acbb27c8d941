namespace Velmoria.Service.Tests;

/// <summary>The ids that an intruder knows of the others: players, guilds and what names them.</summary>
/// <param name="Friend">The one player, if any, whom the intruder may write to, and its own guild: where it floods.</param>
internal sealed record Targets(string[] Players, string[] Names, string[] Guilds, string Friend = "", string Guild = "");

/// <summary>One hostile request of an intruder, as it travels.</summary>
internal sealed record Intrusion(string Kind, string Operation, string Json);

/// <summary>
/// Draws an intruder's requests on what players do to each other: messages of every code to anyone, posts and joins on every
/// guild's channel, friendships, chat, pay and guild orders in the name of others or about them, each now and then broken,
/// mistyped, oversized or forged. The ids are the real ones of the others, so that a missing check shows.
/// </summary>
internal sealed class Intruder(int seed, string self, string session, Targets targets)
{
    private static readonly string[] Codes =
    [
        "chatMessage", "adventurerHired", "friendRequestMessage", "friendRequestAccepted", "friendRequestDeclined", "friendRemoved",
        "borrowedAdventurer", "guildChat", "memberJoined", "memberKicked", "memberLeft", "adventurerNominated", "guildQuestSelected",
        "guildQuestDispatched", "guildQuestFailed", "guildQuestComplete5", "guildQuestComplete20", "guildInvite", "guildApproved",
        "guildRank", "guildRejected", "guildKick", "PVP_ADV", "PVP_ATTACK", "PVP_FORFIT", "pvpChallenge", "pvpChallengeAccept",
        "pvpChallengeDecline", "pvpCantAccept", "pvpChallengeCancel", "MATCH_FOUND", "bestScoreBeaten", "scorePersonalBest", "noSuchCode",
        "", "CHATMESSAGE",
    ];

    private static readonly string[] States = ["pending", "accepted", "declined", "ignored", "removed", "sent", "", "ACCEPTED"];

    private static readonly string[] Roles = ["owner", "admin", "member", "OWNER", "", "king"];

    private static readonly string[] QuestOrders =
        ["selectQuest", "nominate", "dispatchQuest", "removeTime", "completeQuest", "abandonQuest", "withdraw", ""];

    /// <summary>Stands for a nesting too deep to build as a tree.</summary>
    private const string Deep = "@@deep@@";

    private readonly Random random = new(seed);
    private readonly string client = $"intruder {seed}";
    private long number;

    private (string Operation, Func<JsonObject> Arguments)[] Menu =>
    [
        (Operations.RealtimeSend, () => new() { ["to"] = Recipients(), ["content"] = Content() }),
        (Operations.RealtimeSend, () => new()
        {
            ["to"] = new JsonArray(targets.Friend), ["content"] = new JsonObject { ["code"] = "chatMessage", ["body"] = Line() },
        }),
        (Operations.RealtimePost, () => new()
        {
            ["channel"] = "guild:" + targets.Guild, ["content"] = new JsonObject { ["code"] = "guildChat", ["body"] = Line() }, ["record"] = true,
        }),
        (Operations.RealtimePost, () => new() { ["channel"] = Channel(), ["content"] = Content(), ["record"] = random.Next(2) == 0 }),
        (Operations.RealtimeJoin, () => new() { ["channel"] = Channel(), ["history"] = random.Next(-5, 1000) }),
        (Operations.RealtimeLeave, () => new() { ["channel"] = Channel() }),
        (Operations.RealtimePresence, () => []),
        (Operations.DeclineGroupInvite, () => new() { ["group"] = Guild() }),
        (Operations.RenameGroup, () => new() { ["name"] = $"Taken {random.Next(100)}" }),
        (Operations.Script("SetFriendshipState"), () => Acting("myId", new() { ["friendId"] = Player(), ["state"] = Pick(States) })),
        (Operations.Script("OfflineChat"), () => Acting("senderId", random.Next(4) == 0
            ? new() { ["operation"] = "get", ["userId"] = Player() }
            : new() { ["operation"] = "update", ["receiverId"] = Player(), ["messageBody"] = Line() })),
        (Operations.Script("GetFriends"), () => Acting("userId", [])),
        (Operations.Script("GetMercenaries"), () => new() { ["userId"] = Player() }),
        (Operations.Script("GetHQ"), () => new() { ["userId"] = Player() }),
        (Operations.Script("BorrowedAdventurerSuccess"), () => new()
        {
            ["guid"] = Pick("merc01", "home01", "a1", ""), ["ownerGuid"] = Player(), ["questGUID"] = $"q{random.Next(3)}",
            ["adventurerName"] = Line(),
        }),
        (Operations.Script("CollectMercenaryGold"), () => Acting("userId", [])),
        (Operations.Script("GetGuildInfo"), () => new() { ["guildId"] = Guild() }),
        (Operations.Script("GetGuilds"), () => new() { ["page"] = random.Next(-1, 4), ["guildName"] = Pick(targets.Names) }),
        (Operations.Script("ApplyToGuild"), () => new() { ["guildId"] = Guild() }),
        (Operations.Script("WithdrawRequest"), () => new() { ["guildId"] = Guild() }),
        (Operations.Script("AcceptGuildInvite"), () => new() { ["guildId"] = Guild() }),
        (Operations.Script("AcceptGuildApplicant"), () => new() { ["guildId"] = Guild(), ["userId"] = Player() }),
        (Operations.Script("RejectGuildApplicant"), () => new() { ["guildId"] = Guild(), ["userId"] = Player() }),
        (Operations.Script("InviteToGuild"), () => new() { ["guildId"] = Guild(), ["displayName"] = Pick(targets.Names) }),
        (Operations.Script("ChangeGuildStatus"), () => new() { ["guildId"] = Guild(), ["userId"] = Player(), ["role"] = Pick(Roles) }),
        (Operations.Script("KickFromGuild"), () => Acting("kickerId", new() { ["guildId"] = Guild(), ["userId"] = Player() })),
        (Operations.Script("GuildQuests"), GuildOrder),
        (Operations.Script("GuildQuestComplete"), () => new()
        {
            ["idList"] = "", ["guildMembers"] = new JsonArray(Player(), Player()), ["questLevel"] = random.Next(-5, 30),
        }),
        (Operations.Script("GetNominatedAdventurers"), () => new() { ["guildId"] = Guild() }),
        (Operations.Script("GetPvPAdventurer"), () => new() { ["enemyId"] = Player(), ["slotIndex"] = random.Next(-1, 5) }),
    ];

    public Intrusion Next()
    {
        var (operation, arguments) = Pick(Menu);
        var json = arguments();
        var kind = random.Next(100) switch
        {
            < 70 => "plain",
            < 78 => "mistyped",
            < 84 => "oversized",
            < 90 => "truncated",
            < 95 => "forged session",
            _ => "deep",
        };
        switch (kind)
        {
            case "mistyped" when json.Count > 0:
                var member = json.ElementAt(random.Next(json.Count)).Key;
                json[member] = Pick<JsonNode?>(null, 7, "7", true, new JsonArray(), new JsonObject(), -1.5, new string('x', 70_000));
                break;
            case "oversized":
                json["content"] = new JsonObject { ["code"] = "chatMessage", ["body"] = new string('w', random.Next(32 * 1024, 3 * 1024 * 1024)) };
                break;
            case "deep":
                json["rich"] = Deep;
                break;
        }

        var request = new Request(client, ++number, kind == "forged session" ? Forged() : session, operation, json.ToJsonString()).ToJson();
        request = request.Replace($"\"{Deep}\"", new string('[', 200) + new string(']', 200));
        return new(kind, operation, kind == "truncated" ? request[..random.Next(request.Length)] : request);
    }

    private string Forged() => Pick("", session.ToUpperInvariant(), session[..^1], session + "0", "' OR 1=1 --", new string('a', 64));

    /// <summary>Now and then names another player as the one acting, as a forged request would.</summary>
    private JsonObject Acting(string member, JsonObject arguments)
    {
        if (random.Next(3) == 0)
        {
            arguments[member] = random.Next(4) == 0 ? self : Player();
        }

        return arguments;
    }

    private JsonArray Recipients() => random.Next(10) switch
    {
        0 => [],
        1 => [.. Enumerable.Range(0, 51).Select(_ => (JsonNode?)Player())],
        2 => [Player(), 5, null],
        3 => [self],
        _ => [.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => (JsonNode?)Player())],
    };

    /// <summary>A message of any code, claiming a sender and a challenge of anybody's.</summary>
    private JsonObject Content()
    {
        var content = new JsonObject { ["code"] = Pick(Codes), ["body"] = random.Next(3) == 0 ? $"{random.Next(-1, 4)}" : Line() };
        switch (random.Next(5))
        {
            case 0:
                content["from"] = new JsonObject { ["id"] = Player(), ["name"] = Pick(targets.Names) };
                break;
            case 1:
                content["rich"] = new JsonObject
                {
                    ["profileId1"] = random.Next(2) == 0 ? self : Player(),
                    ["profileId2"] = Player(),
                    ["round"] = random.Next(-1, 12),
                    ["claimed"] = random.Next(2) == 0,
                    ["playerSlot"] = random.Next(4),
                    ["enemySlot"] = random.Next(4),
                };
                break;
            case 2:
                content["rich"] = Pick<JsonNode?>("text", 5, new JsonArray(1));
                break;
        }

        return content;
    }

    private JsonObject GuildOrder()
    {
        var quest = new JsonObject { ["id"] = "q1", ["d"] = "0_0_900_7_20_3_0_0_50_0.9_0_1_1_0" };
        var adventurer = new JsonObject { ["id"] = Pick("b1", "c1", "merc01"), ["n"] = "Wren", ["bf"] = Player() };
        return new()
        {
            ["operation"] = Pick(QuestOrders),
            ["guildId"] = Guild(),
            ["questGUID"] = "q1",
            ["timeToRemove"] = random.Next(-10, 100_000),
            ["quests"] = new JsonArray(quest),
            ["adventurers"] = new JsonArray(adventurer),
            ["gear"] = new JsonArray(new JsonObject { ["id"] = "g1", ["ag"] = adventurer["id"]!.GetValue<string>(), ["l"] = "0,0" }),
        };
    }

    private string Channel() => random.Next(6) switch
    {
        0 => Pick("", "guild:", "guild:guild:", "friends", "guild:*", "GUILD:" + Pick(targets.Guilds)),
        _ => "guild:" + Guild(),
    };

    private string Guild() => random.Next(8) == 0 ? Pick("", "*", "' OR 1=1 --", Player()) : Pick(targets.Guilds);

    private string Player() => random.Next(10) == 0 ? Pick("", "*", "%", "' OR '1'='1", self.ToUpperInvariant()) : Pick(targets.Players);

    private string Line() => Pick("hello", "\u202eevil", "<b>bold</b>", "a \"quote\"", "\0", "\ud83e\udd89", $"line {random.Next()}");

    private T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];
}
