using System.Text;
using System.Text.Json;

namespace Velmoria.Service.Tests;

/// <summary>An operation's request in a form that it accepts.</summary>
/// <param name="Arguments">Every member is read and its kind checked; flags are left out, since any value of one is some answer.</param>
/// <param name="Throttled">Counts as an attempt, so that it may be refused for too many of them before it is looked at.</param>
internal sealed record Dish(string Operation, bool NeedsSession, bool Throttled, Func<Random, JsonObject> Arguments);

/// <summary>A hostile request, and the reason codes that may refuse it; none when any clean answer will do.</summary>
internal sealed record Prank(string Kind, string Operation, string Json, int[] Reasons);

/// <summary>Draws hostile requests from a seed: broken, mistyped, too large, too deep, unknown and unauthenticated ones.</summary>
internal sealed class Mischief(int seed, string session, string expiredSession)
{
    private static readonly (string Kind, int Weight)[] Kinds =
    [
        ("plain", 8), ("truncated", 8), ("garbled", 10), ("twisted", 14), ("envelope", 10), ("mistyped", 16), ("huge number", 6),
        ("long text", 6), ("deep", 6), ("unknown", 8), ("no session", 12), ("oversized", 1),
    ];

    private const string Hole = "@@hole@@";

    private static readonly string[] Junk =
        ["{", "}", "[", "]", "\"", ",", ":", "\\", "\\u", "\\ud800", "\0", "-", "1e999", "null", "\u202e", "\uffff", "’", " ", "\n"];

    private readonly Random random = new(seed);

    public static IReadOnlyList<Dish> Menu { get; } =
    [
        new(Operations.SignInAnonymous, false, true, r => new() { ["anonymousId"] = Hex(r, 40), ["profileId"] = "" }),
        new(Operations.SignInEmail, false, true, r => new() { ["email"] = Email(r), ["password"] = Word(r, 12) }),
        new(Operations.SignInPlatform, false, false, _ => []),
        new(Operations.RequestPasswordReset, false, true, r => new() { ["email"] = Email(r) }),
        new(Operations.CompletePasswordReset, false, true, r => new() { ["token"] = Word(r, 12), ["password"] = Word(r, 12) }),
        new(Operations.AttachEmail, true, true, r => new() { ["email"] = Email(r), ["password"] = Word(r, 12) }),
        new(Operations.AttachPlatform, false, false, _ => []),
        new(Operations.DetachIdentity, true, false, r => new() { ["kind"] = "Email", ["id"] = Email(r) }),
        new(Operations.FindPlayerByName, true, false, r => new() { ["name"] = Word(r, 8) }),
        new(Operations.SetPlayerName, true, false, r => new() { ["name"] = Word(r, r.Next(2, 17)) }),
        new(Operations.SetEntity, true, false, r => new() { ["type"] = "colors", ["data"] = new JsonObject { ["owned"] = r.Next() } }),
        new(Operations.EnableMatchmaking, true, false, _ => []),
        new(Operations.PostScore, true, false, r => new()
        {
            ["board"] = "OSTRELS", ["group"] = Word(r, 6), ["score"] = r.Next(), ["data"] = new JsonObject(),
        }),
        new(Operations.ReadBoardPage, true, false, r => new()
        {
            ["board"] = "MG_ALLTIME_LB", ["group"] = r.Next(2) == 0 ? "" : Word(r, 6), ["first"] = r.Next(1, 50), ["last"] = r.Next(50, 500),
        }),
        new(Operations.ReadBoardAround, true, false, r => new()
        {
            ["board"] = "OSTRELS", ["group"] = r.Next(2) == 0 ? "" : Word(r, 6), ["before"] = r.Next(0, 50), ["after"] = r.Next(0, 50),
        }),
        new(Operations.ServerTime, false, false, _ => []),
        new(Operations.RealtimeSend, true, false, r => new()
        {
            ["to"] = new JsonArray(Hex(r, 24)), ["content"] = new JsonObject { ["code"] = "chatMessage", ["body"] = Word(r, 9) },
        }),
        new(Operations.RealtimePost, true, false, r => new()
        {
            ["channel"] = "guild:" + Word(r, 6), ["content"] = new JsonObject { ["code"] = "guildChat", ["body"] = Word(r, 9) },
        }),
        new(Operations.RealtimeJoin, true, false, r => new() { ["channel"] = "guild:" + Word(r, 6), ["history"] = r.Next(0, 11) }),
        new(Operations.RealtimeLeave, true, false, r => new() { ["channel"] = "guild:" + Word(r, 6) }),
        new(Operations.RealtimePresence, true, false, _ => []),
        new(Operations.RenameGroup, true, false, r => new() { ["name"] = Word(r, 8) }),
        new(Operations.DeclineGroupInvite, true, false, r => new() { ["group"] = Word(r, 8) }),
        new(Operations.Script("CreditGems"), true, false, r => new() { ["value"] = r.Next(0, 100) }),
        new(Operations.Script("DebitGems"), true, false, r => new() { ["value"] = r.Next(0, 100) }),
        new(Operations.Script("GetGoods"), true, false, _ => []),
        new(Operations.Script("ChangeGoods"), true, false, r => new() { ["good"] = "SkillBook", ["amount"] = r.Next(-3, 4) }),
        new(Operations.Script("ConsumeFreeRefresh"), true, false, _ => []),
        new(Operations.Script("PrivateVariables"), true, false, r => new()
        {
            ["variableName"] = "mercenaryGold", ["operation"] = "add", ["variableValue"] = r.Next(0, 9),
        }),
        new(Operations.Script("GetPvPRating"), true, false, _ => []),
        new(Operations.SetAttributes, true, false, r => new() { ["attributes"] = new JsonObject { ["PVP_STATE"] = r.Next(2) == 0 ? "" : "x" } }),
        new(Operations.Script("FindMatch"), true, false, r => new()
        {
            ["rangeDelta"] = r.Next(0, 7000), ["adventurerSlotIndex"] = r.Next(0, 4), ["day"] = $"{r.Next()}",
        }),
        new(Operations.Script("ChangeELO"), true, false, r => new() { ["change"] = r.Next(-40, 41) }),
        new(Operations.Script("GetPvPAdventurer"), true, false, r => new() { ["enemyId"] = Hex(r, 24), ["slotIndex"] = r.Next(-1, 4) }),
        new(Operations.Script("GetPvPMatch"), true, false, _ => []),
        new(Operations.Script("LoadData"), true, false, _ => []),
        new(Operations.Script("UpdateBorrowed"), true, false, _ => new() { ["borrow"] = new JsonObject() }),
        new(Operations.Script("UpdateData"), true, false, _ => new()
        {
            ["summonerProfile"] = new JsonObject(), ["adventurers"] = new JsonObject(), ["gear"] = new JsonObject(),
            ["borrow"] = new JsonObject(), ["activeQuests"] = new JsonObject(), ["buildings"] = new JsonObject(),
            ["props"] = new JsonObject(), ["achievements"] = new JsonObject(),
        }),
        new(Operations.Script("GetGuilds"), true, false, r => new() { ["page"] = r.Next(1, 4), ["guildName"] = Word(r, 4) }),
        new(Operations.Script("GetGuildInfo"), true, false, _ => []),
        new(Operations.Script("CreateGuild"), true, false, r => new() { ["guildName"] = Word(r, 8) }),
        new(Operations.Script("ApplyToGuild"), true, false, r => new() { ["guildId"] = Word(r, 8) }),
        new(Operations.Script("WithdrawRequest"), true, false, r => new() { ["guildId"] = Word(r, 8) }),
        new(Operations.Script("AcceptGuildInvite"), true, false, r => new() { ["guildId"] = Word(r, 8) }),
        new(Operations.Script("AcceptGuildApplicant"), true, false, r => new() { ["userId"] = Word(r, 8) }),
        new(Operations.Script("RejectGuildApplicant"), true, false, r => new() { ["userId"] = Word(r, 8) }),
        new(Operations.Script("InviteToGuild"), true, false, r => new() { ["displayName"] = Word(r, 8) }),
        new(Operations.Script("ChangeGuildStatus"), true, false, r => new() { ["userId"] = Word(r, 8), ["role"] = "ADMIN" }),
        new(Operations.Script("KickFromGuild"), true, false, r => new() { ["userId"] = Word(r, 8) }),
        new(Operations.Script("LeaveGuild"), true, false, _ => []),
        new(Operations.Script("GuildQuests"), true, false, r => new() { ["operation"] = "abandonQuest", ["questGUID"] = Word(r, 8) }),
        new(Operations.Script("GuildQuestComplete"), true, false, _ => []),
        new(Operations.Script("GetNominatedAdventurers"), true, false, _ => []),
        new(Operations.Script("GetFriends"), true, false, _ => []),
        new(Operations.Script("SetFriendshipState"), true, false, r => new()
        {
            ["friendId"] = Hex(r, 24), ["state"] = r.Next(2) == 0 ? "pending" : "removed",
        }),
        new(Operations.Script("OfflineChat"), true, false, r => r.Next(2) == 0
            ? new() { ["operation"] = "get" }
            : new() { ["operation"] = "update", ["receiverId"] = Hex(r, 24), ["messageBody"] = Word(r, 20) }),
        new(Operations.Script("GetMercenaries"), true, false, r => new() { ["userId"] = Hex(r, 24) }),
        new(Operations.Script("GetHQ"), true, false, r => new() { ["userId"] = Hex(r, 24) }),
        new(Operations.Script("BorrowedAdventurerSuccess"), true, false, r => new()
        {
            ["guid"] = Word(r, 10), ["ownerGuid"] = Hex(r, 24), ["questGUID"] = Word(r, 10),
        }),
        new(Operations.Script("CollectMercenaryGold"), true, false, _ => []),
        new(Operations.Script("UpdateModifiedData"), true, false, r => new()
        {
            ["sp"] = new JsonObject { ["versionID"] = r.Next() },
            ["na"] = new JsonArray(new JsonObject { ["id"] = $"a{r.Next(5)}", ["lvl"] = 1 }),
            ["ma"] = new JsonArray(new JsonObject { ["id"] = $"a{r.Next(5)}", ["lvl"] = r.Next(99) }),
            ["del"] = new JsonObject { ["advs"] = new JsonArray($"a{r.Next(5)}") },
        }),

        // Last, since it ends the session that the others use.
        new(Operations.SignOut, true, false, r => new() { ["anonymousId"] = Hex(r, 40) }),
    ];

    /// <summary>The name of every operation that the service serves.</summary>
    public static IEnumerable<string> Served { get; } = typeof(BackendService).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.BaseType is not null && IsOperation(type))
        .Select(type => (string)type.GetProperty("Name")!.GetValue(Activator.CreateInstance(type, nonPublic: true))!);

    public Prank Next()
    {
        var kind = Pick();
        var dishes = Menu.Where(dish => Suits(kind, dish, dish.Arguments(random))).ToList();
        var dish = dishes[random.Next(dishes.Count)];
        var arguments = dish.Arguments(random);
        var throttled = dish.Throttled ? new[] { Reason.TooManyAttempts } : [];
        switch (kind)
        {
            case "truncated":
                var whole = Envelope(dish.Operation, arguments);
                return new(kind, dish.Operation, whole[..random.Next(whole.Length)], [Reason.BadRequest]);
            case "garbled":
                return new(kind, dish.Operation, Garble(Envelope(dish.Operation, arguments)), []);
            case "twisted":
                for (var twists = random.Next(1, 4); twists > 0; twists--)
                {
                    Twist(arguments);
                }

                return new(kind, dish.Operation, Envelope(dish.Operation, arguments), []);
            case "envelope":
                return new(kind, dish.Operation, BreakEnvelope(JsonNode.Parse(Envelope(dish.Operation, arguments))!.AsObject()),
                    [Reason.BadRequest]);
            case "mistyped":
                var key = Member(arguments);
                arguments[key] = WrongKind(arguments[key]);
                return new(kind, dish.Operation, Envelope(dish.Operation, arguments), [Reason.BadRequest, .. throttled]);
            case "huge number":
                var numbers = Members<int>(arguments);
                arguments[numbers[random.Next(numbers.Count)]] = JsonNode.Parse(Pick(
                    "9223372036854775808", "-9223372036854775809", "1e400", "-1e400", "1.5", "1E2", "0.0", "123456789012345678901234567890"));
                return new(kind, dish.Operation, Envelope(dish.Operation, arguments), [Reason.BadRequest, .. throttled]);
            case "long text":
                var texts = Members<string>(arguments);
                arguments[texts[random.Next(texts.Count)]] = new string('x', random.Next(257, 20_000));
                return new(kind, dish.Operation, Envelope(dish.Operation, arguments), [Reason.BadRequest, Reason.PasswordTooLong, .. throttled]);
            case "deep":
                arguments[arguments.Count > 0 && random.Next(2) == 0 ? Member(arguments) : "extra"] = Hole;
                var deep = Envelope(dish.Operation, arguments).Replace($"\"{Hole}\"", Nest(random.Next(31, 3000)));
                return new(kind, dish.Operation, deep, [Reason.BadRequest]);
            case "unknown":
                var name = Pick(
                    Operations.Script(Word(random, 10)), dish.Operation.ToUpperInvariant(), $" {dish.Operation}", dish.Operation + "\0",
                    "script.", "script.Script", "script.PlayerOperation", "script.Refusal", Word(random, 6), "");
                return new(kind, name, Envelope(name, arguments), [Reason.UnknownOperation]);
            case "no session":
                var forged = Pick(
                    "", expiredSession, Hex(random, 64), session.ToUpperInvariant(), session[..^1] + (session[^1] == '0' ? '1' : '0'),
                    session + " ", session[..32], "' OR '1'='1", "%", "*");
                return new(kind, dish.Operation, Envelope(dish.Operation, arguments, forged), [Reason.NoSession]);
            case "oversized":
                arguments["padding"] = new string(' ', Request.MaxBytes);
                return new(kind, dish.Operation, Envelope(dish.Operation, arguments), [Reason.TooLarge]);
            default:
                return new("plain", dish.Operation, Envelope(dish.Operation, arguments), []);
        }
    }

    // A sign-out that went through would leave the rest of the run without a session: it is tried only without one.
    private static bool Suits(string kind, Dish dish, JsonObject arguments) => kind switch
    {
        _ when dish.Operation == Operations.SignOut => kind == "no session",
        "mistyped" or "twisted" => arguments.Count > 0,
        "huge number" => Members<int>(arguments).Count > 0,
        "long text" => Members<string>(arguments).Count > 0,
        "no session" => dish.NeedsSession,
        _ => true,
    };

    private static List<string> Members<T>(JsonObject source) =>
        [.. source.Where(pair => pair.Value is JsonValue value && value.TryGetValue(out T? _)).Select(pair => pair.Key)];

    private static bool IsOperation(Type type) => type.Name == "Operation" || (type.BaseType is { } parent && IsOperation(parent));

    private static string Hex(Random r, int length)
    {
        var bytes = new byte[length / 2];
        r.NextBytes(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    private static string Word(Random r, int length) => new(r.GetItems("abcdefghijklmnopqrstuvwxyz".AsSpan(), length));

    private static string Email(Random r) => $"{Word(r, 8)}@{Word(r, 5)}.org";

    private string Envelope(string operation, JsonObject arguments, string? withSession = null) =>
        new Request(Hex(random, 16), random.NextInt64(long.MaxValue), withSession ?? session, operation, arguments.ToJsonString()).ToJson();

    private string Pick()
    {
        var roll = random.Next(Kinds.Sum(kind => kind.Weight));
        return Kinds.First(kind => (roll -= kind.Weight) < 0).Kind;
    }

    private string Pick(params string[] choices) => choices[random.Next(choices.Length)];

    private string Member(JsonObject source) => source.ElementAt(random.Next(source.Count)).Key;

    private string Garble(string json)
    {
        var text = new StringBuilder(json);
        for (var edits = random.Next(1, 6); edits > 0 && text.Length > 0; edits--)
        {
            var at = random.Next(text.Length);
            switch (random.Next(4))
            {
                case 0:
                    text.Remove(at, Math.Min(random.Next(1, 8), text.Length - at));
                    break;
                case 1:
                    text.Insert(at, Pick(Junk));
                    break;
                case 2:
                    text[at] = (char)random.Next(0x20, 0x7f);
                    break;
                default:
                    text.Insert(at, text.ToString(at, Math.Min(random.Next(1, 20), text.Length - at)));
                    break;
            }
        }

        return text.ToString();
    }

    /// <summary>Puts an odd value somewhere in the tree, deep inside it more often than not.</summary>
    private void Twist(JsonNode container)
    {
        while (true)
        {
            var children = container is JsonObject members ? members.Select(pair => pair.Value) : container.AsArray();
            var deeper = children.Where(child => child is JsonObject { Count: > 0 } or JsonArray { Count: > 0 }).ToList();
            if (deeper.Count > 0 && random.Next(4) > 0)
            {
                container = deeper[random.Next(deeper.Count)]!;
                continue;
            }

            if (container is JsonObject owner)
            {
                owner[owner.Count > 0 && random.Next(2) == 0 ? Member(owner) : Word(random, 2)] = Oddity(2);
            }
            else if (container is JsonArray { Count: > 0 } list && random.Next(2) == 0)
            {
                list[random.Next(list.Count)] = Oddity(2);
            }
            else
            {
                container.AsArray().Add(Oddity(2));
            }

            return;
        }
    }

    private JsonNode? Oddity(int depth) => random.Next(depth > 0 ? 20 : 17) switch
    {
        0 => "\0",
        1 => "\u202eevil",
        2 => new string('é', random.Next(200, 400)),
        3 => "",
        4 => -1,
        5 => 0,
        6 => long.MaxValue,
        7 => 1e300,
        8 => -0.0,
        9 => true,
        10 => null,
        11 => "a1",
        12 => 2_147_483_648L,
        13 => "-1",
        14 => "' OR 1=1 --",
        15 => "\ud800",
        16 => new string('\u0645', 17),
        17 => new JsonArray(Oddity(depth - 1), Oddity(depth - 1)),
        18 => new JsonObject { ["id"] = Oddity(depth - 1) },
        _ => new JsonObject { [Word(random, 3)] = Oddity(depth - 1), ["id"] = "a1" },
    };

    private string BreakEnvelope(JsonObject envelope)
    {
        var field = Member(envelope);
        switch (random.Next(3))
        {
            case 0:
                envelope.Remove(field);
                return envelope.ToJsonString();
            case 1:
                envelope[field] = WrongKind(envelope[field]);
                return envelope.ToJsonString();
            default:
                var json = envelope.ToJsonString();
                return json.Insert(json.Length - 1, $",\"{field}\":{envelope[field]!.ToJsonString()}");
        }
    }

    /// <summary>A value of another kind than the one given.</summary>
    private JsonNode? WrongKind(JsonNode? value)
    {
        var kind = value?.GetValueKind();
        JsonNode?[] others =
        [
            kind == JsonValueKind.String ? 7 : "7", kind == JsonValueKind.Number ? "x" : 1.25,
            kind == JsonValueKind.Array ? new JsonObject() : new JsonArray(), true,

            // An absent list is an empty one, and so is a null.
            .. kind == JsonValueKind.Array ? [] : new JsonNode?[] { null },
        ];
        return others[random.Next(others.Length)];
    }

    private string Nest(int depth)
    {
        var (open, close) = (new StringBuilder(), new StringBuilder());
        for (var level = 0; level < depth; level++)
        {
            var array = random.Next(2) == 0;
            open.Append(array ? "[" : "{\"a\":");
            close.Insert(0, array ? ']' : '}');
        }

        return $"{open}1{close}";
    }
}
