using System.Diagnostics;
using System.Text.Json.Nodes;
using Velmoria.Online;
using Velmoria.Service;

namespace Velmoria.Bench;

/// <summary>A player of the community: the account, its session, its guild and its friends, by their places in the community.</summary>
internal sealed record Resident(int Place, string Id, string Session, string Name)
{
    public string Guild { get; set; } = "";

    public List<int> Friends { get; } = [];

    public List<int> Fellows { get; } = [];
}

/// <summary>
/// A community of players, made before the server opens on its folder: the accounts, their names, friendships and guilds, each made
/// by the service's own operations, in process and many at once, as a crowd of games would make them over weeks.
/// </summary>
internal static class Society
{
    /// <summary>What a server of such a community is set to: everyone signs in from this machine, and a guild holds 50.</summary>
    public static string Settings(int guildSize) =>
        $$$"""{"newAccountsPerOrigin": 100000, "unsignedLivePerOrigin": 100000, "guilds": {"maxMembers": {{{guildSize}}}, "maxApplicants": {{{guildSize}}}}}""";

    private const int AtOnce = 64;

    /// <summary>Tries of a request refused for a spent share of messages, a second or so apart, before the bench gives up.</summary>
    private const int PatienceForShare = 120;

    private const string Invite = "pending", Accept = "accepted";

    /// <summary>
    /// Each player is a friend of the <paramref name="friends"/> nearest in the ring of places, half of them on either side, and in
    /// the guild of its block of <paramref name="guildSize"/> places.
    /// </summary>
    public static async Task<Resident[]> BuildAsync(string folder, int count, int friends, int guildSize)
    {
        Directory.CreateDirectory(folder);
        await File.WriteAllTextAsync(Path.Combine(folder, ServiceSettings.FileName), Settings(guildSize));
        using var service = BackendService.Open(folder, TimeProvider.System);
        var clock = Stopwatch.StartNew();

        var residents = new Resident[count];
        await Each(count, async place =>
        {
            var arguments = $$"""{"anonymousId":"{{Guid.NewGuid():N}}","profileId":"","create":true}""";
            var data = await AskAsync(service, "", Operations.SignInAnonymous, arguments);
            residents[place] = new Resident(place, (string)data["id"]!, (string)data["session"]!, $"Crowd{place:0000}");
            await AskAsync(service, residents[place].Session, Operations.SetPlayerName, $$"""{"name":"{{residents[place].Name}}"}""");
        });

        // The one who invites keeps the row; the invited one accepts.
        var half = friends / 2;
        await Each(count, async place =>
        {
            for (var step = 1; step <= half; step++)
            {
                await FriendshipAsync(service, residents[place], residents[(place + step) % count], Invite);
            }
        });
        await Each(count, async place =>
        {
            for (var step = 1; step <= half; step++)
            {
                await FriendshipAsync(service, residents[place], residents[(place - step + count) % count], Accept);
            }
        });

        var guilds = (count + guildSize - 1) / guildSize;
        await Each(guilds, async guild => await FoundAsync(service, residents.Skip(guild * guildSize).Take(guildSize).ToArray(), guild));

        foreach (var resident in residents)
        {
            resident.Friends.AddRange(Enumerable.Range(1, half).SelectMany(step => new[] { (resident.Place + step) % count, (resident.Place - step + count) % count }));
            resident.Fellows.AddRange(Enumerable.Range(resident.Place / guildSize * guildSize, guildSize).Where(place => place < count));
        }

        Report.Detail($"setting up {count} accounts with {friends} friends each ({count * half} pairs) and {guilds} guilds", clock.Elapsed.TotalSeconds, "s");
        return residents;
    }

    private static Task FriendshipAsync(BackendService service, Resident from, Resident other, string state) =>
        AskAsync(service, from.Session, Operations.Script("SetFriendshipState"), $$"""{"friendId":"{{other.Id}}","state":"{{state}}"}""");

    /// <summary>The first founds the guild and invites the others by name, who each accept.</summary>
    private static async Task FoundAsync(BackendService service, Resident[] members, int number)
    {
        var founded = await AskAsync(service, members[0].Session, Operations.Script("CreateGuild"), $$"""{"guildName":"Hall {{number:000}}"}""");
        var guild = (string?)founded["response"]?["id"] ?? throw new InvalidOperationException($"A guild was not founded: {founded}");
        foreach (var member in members[1..])
        {
            var invited = await AskAsync(service, members[0].Session, Operations.Script("InviteToGuild"), $$"""{"displayName":"{{member.Name}}"}""");
            Expect(invited, "result", "INVITED");
            var joined = await AskAsync(service, member.Session, Operations.Script("AcceptGuildInvite"), $$"""{"guildId":"{{guild}}"}""");
            Expect(joined, "message", "SUCCESS");
        }

        foreach (var member in members)
        {
            member.Guild = guild;
        }
    }

    private static void Expect(JsonNode data, string member, string outcome)
    {
        if ((string?)data["response"]?[member] != outcome)
        {
            throw new InvalidOperationException($"The guild refused its member: {data.ToJsonString()}");
        }
    }

    private static Task Each(int count, Func<int, Task> act) =>
        Parallel.ForEachAsync(Enumerable.Range(0, count), new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, async (n, _) => await act(n));

    /// <summary>
    /// Asks as a game would, and as a game does waits its turn when the player's share of messages is spent: a guild's founder
    /// invites its fifty one after the other.
    /// </summary>
    private static async Task<JsonNode> AskAsync(BackendService service, string session, string operation, string arguments)
    {
        var request = new Request(Guid.NewGuid().ToString("N"), 1, session, operation, arguments).ToJson();
        for (var tries = 1; ; tries++)
        {
            var reply = await service.HandleAsync(request, "127.0.0.1");
            if (reply.Succeeded)
            {
                return JsonNode.Parse(reply.Json)!["data"]!;
            }

            if (reply.ReasonCode != Reason.TooManyAttempts || tries == PatienceForShare)
            {
                throw new InvalidOperationException($"{operation} was refused: {reply}");
            }

            await Task.Delay(reply.Pause ?? TimeSpan.FromSeconds(1));
        }
    }
}
