namespace Velmoria.Service.Tests;

public sealed class SaveTests
{
    private const string Full = """
        {"summonerProfile":{"gold":9007199254740993,"x":1.10,"n":"\u0628\"'"},
         "adventurers":{"advs":[{"id":"b","lv":1,"n":"Bo"},{"id":"a","lv":2},{"id":"c"}]},
         "gear":{"gear":[{"id":"a","ag":"b"}]},"borrow":{"badvs":[],"bgear":[]},"activeQuests":{"quests":[{"id":"q","dr":0}]},
         "buildings":{"bld":[{"id":2,"bsc":"1_1_0_0"},{"id":4,"bsc":"1_0_0_0"}]},"props":{"prp":[{"id":"p","d":"old"}]},"achievements":{}}
        """;

    [Theory, BothTransports]
    public async Task ANewAccountLoadsWhatTheGameNeeds(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewPlayer();
        var load = player.Run("LoadData").AsObject();

        Assert.Equal("success", (string?)load["status"]);
        Assert.Equal(world.Now.ToUnixTimeMilliseconds(), (long)load["timeOnServer"]!);
        JsonAssert.Equal("{}", load["allData"]);
        Assert.Equal((50, 0, 1), ((int)load["goods"]!["Gems"]!, (int)load["goods"]!["Shard9"]!, (int)load["tokenMultiplier"]!));
        Assert.DoesNotContain(load, member => member.Key is "serverMessage" or "disableFairyShop" or "colors");
        Assert.Equal(500, (int)player.Run("GetPvPRating")["rating"]!);

        var bosses = new List<int>();
        for (var day = 0; day < 18; day++, world.Now += TimeSpan.FromDays(1))
        {
            player.Ask(player.Client.Reconnect);
            bosses.Add((int)player.Run("LoadData")["legendaryType"]!);
        }

        Assert.Equal(Enumerable.Range(0, 18), bosses.Order());
    }

    [Theory, BothTransports]
    public async Task SettingsReachTheLoad(Via via)
    {
        await using var world = await World.StartAsync(via, """
            {"startingGems": 5, "requiredVersion": 9, "disablePvp": true, "disabledShopItems": ["a", "b"], "message": {"text": "Hello"}}
            """);
        var load = world.NewPlayer().Run("LoadData");

        Assert.Equal((5, 9, true), ((int)load["goods"]!["Gems"]!, (int)load["androidVersion"]!, (bool)load["disablePVP"]!));
        Assert.Equal(("a,b", "Hello"), ((string?)load["disableFairyShop"], (string?)load["serverMessage"]));
    }

    [Theory, BothTransports]
    public async Task AFullUploadReplacesEverythingAndComesBackUntouched(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewPlayer();
        player.Run("UpdateModifiedData", """{"sp":{"old":1},"na":[{"id":"gone"}],"ac":[{"id":"gone"}]}""");
        player.Run("UpdateData", Full);
        player.Client.SetEntity("colors", """{"colors":"1,0"}""");
        player.Settle();
        await world.RestartAsync();

        var load = player.Run("LoadData");
        JsonAssert.Equal(Full, load["allData"]);
        Assert.Contains("\"gold\":9007199254740993,\"x\":1.10", load.ToJsonString());
        JsonAssert.Equal("""{"colors":"1,0"}""", load["colors"]);
    }

    [Theory, BothTransports]
    public async Task ADeltaMergesByIdAndCanBeRepeated(Via via)
    {
        const string delta = """
            {"sp":{"gold":1,"stats":{"n":5},"cstats":{"n":2}},"na":[{"id":"d"},{"no":"id"}],
             "ma":[{"id":"b","lv":3,"s":1},{"id":"unknown","lv":9}],
             "ng":[{"id":"g"}],"mg":[{"id":"a","ag":""}],"nq":[{"id":"q","again":1}],"mq":[{"id":"q","dr":2}],"mb":[{"id":2,"bsc":"2_1_0_0"}],
             "np":[{"id":"p2"}],"mp":[{"id":"p","e":"new"}],"ac":[{"id":"first","c":1}],"del":{"advs":["a","unknown"],"quests":["q"]}}
            """;
        await using var world = await World.StartAsync(via);
        var (player, bystander) = (world.NewPlayer(), world.NewPlayer());
        player.Run("UpdateData", Full);
        bystander.Run("UpdateData", Full);

        player.Run("UpdateModifiedData", delta);
        player.Run("UpdateBorrowed", """{"borrow":{"badvs":[{"id":"z"}],"bgear":[]}}""");
        player.Run("UpdateModifiedData", delta);

        JsonAssert.Equal(
            """
            {"summonerProfile":{"gold":1,"stats":{"n":5},"cstats":{"n":2}},
             "adventurers":{"advs":[{"id":"b","lv":3,"n":"Bo","s":1},{"id":"c"},{"id":"d"}]},
             "gear":{"gear":[{"id":"a","ag":""},{"id":"g"}]},"borrow":{"badvs":[{"id":"z"}],"bgear":[]},
             "activeQuests":{"quests":[{"id":"q","again":1,"dr":2}]},"buildings":{"bld":[{"id":2,"bsc":"2_1_0_0"},{"id":4,"bsc":"1_0_0_0"}]},
             "props":{"prp":[{"id":"p","e":"new"},{"id":"p2"}]},"achievements":{"ach":[{"id":"first","c":1}]}}
            """,
            player.Run("LoadData")["allData"]);
        JsonAssert.Equal(Full, bystander.Run("LoadData")["allData"]);
    }

    [Fact]
    public async Task AnAccountsKeptSizeIsThatOfItsStateWhateverASaveDoes()
    {
        var tooMany = string.Join(",", Enumerable.Range(0, 61).Select(n => $$"""{"id":"crowd{{n}}"}"""));
        (string Script, string Json, int Reason, string? Adventurers)[] saves =
        [
            ("UpdateData", Full, 0, null),

            // The same id twice in one delta is put once, where it first stood, with what it last said.
            ("UpdateModifiedData", """{"sp":{"gold":2},"na":[{"id":"b","n":"short"},{"id":"new"},{"id":"b","n":"a good deal longer"}]}""", 0,
                """[{"id":"b","n":"a good deal longer"},{"id":"a","lv":2},{"id":"c"},{"id":"new"}]"""),
            ("UpdateModifiedData", """{"sp":{},"na":[{"id":"twice"},{"id":"twice","n":"x"}],"ng":[{"id":"a"},{"id":"a"}]}""", 0,
                """[{"id":"b","n":"a good deal longer"},{"id":"a","lv":2},{"id":"c"},{"id":"new"},{"id":"twice","n":"x"}]"""),

            // Taken away and sent whole again in one delta; taken away without being there; changed in part.
            ("UpdateModifiedData", """{"sp":{"n":""},"na":[{"id":"c","back":1}],"del":{"advs":["c","never"],"gear":["a"]}}""", 0, null),
            ("UpdateModifiedData", """{"sp":{},"ma":[{"id":"b","lv":9},{"id":"never","lv":1}],"mp":[{"id":"p","d":"longer than it was"}]}""", 0, null),

            // A full upload keeps each record that has no id, and one id once.
            ("UpdateData", Full.Replace("""{"id":"c"}""", """{"n":1},{"n":1},{"id":"c"},{"id":"c","n":2}"""), 0,
                """[{"id":"b","lv":1,"n":"Bo"},{"id":"a","lv":2},{"n":1},{"n":1},{"id":"c","n":2}]"""),
            ("UpdateBorrowed", """{"borrow":{"badvs":[{"id":"z"}],"bgear":[]}}""", 0, null),

            // A refused save changes nothing, its size included.
            ("UpdateModifiedData", $$"""{"sp":{"gold":99999},"na":[{{tooMany}}]}""", Reason.TooLarge, null),
        ];
        await using var world = await World.StartAsync(Via.Embedded);
        var (player, bystander) = (world.NewPlayer(), world.NewPlayer());
        bystander.Run("UpdateData", Full);

        foreach (var (script, json, reason, adventurers) in saves)
        {
            Assert.Equal(reason, player.Try(script, json).Reason);
            Assert.Equal(("ok", 0L), world.Check());
            if (adventurers is not null)
            {
                JsonAssert.Equal(adventurers, player.Run("LoadData")["allData"]!["adventurers"]!["advs"]);
            }
        }
    }

    [Fact]
    public async Task EverySaveThatAKilledServerAcknowledgedIsThereWholeAfterItsRestart()
    {
        await using var world = await World.StartAsync(Via.Process);
        var sessions = Enumerable.Range(0, 8)
            .Select(_ => world.NewPlayer()).Select(player => (string)player.Ask(player.Client.SignInAnonymously).Data()["session"]!).ToList();
        var acknowledged = new long[sessions.Count];
        var stopped = false;

        // Each saves again as soon as it hears back, so the server commits them in crowds; the kill comes amid them.
        var crowd = sessions.Select((session, i) => Task.Run(async () =>
        {
            for (var version = 1L; !Volatile.Read(ref stopped); version++)
            {
                var delta = $$"""{"sp":{"versionID":{{version}}},"na":[{"id":"a{{version % 3}}","v":{{version}}}]}""";
                var request = new Request($"crowd {i}", version, session, Operations.Script("UpdateModifiedData"), delta).ToJson();
                try
                {
                    if (!(await world.SendRawAsync(request)).Succeeded)
                    {
                        return;
                    }
                }
                catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException or ObjectDisposedException)
                {
                    // The kill cut the request off, or the restart put away the client it was sent on.
                    return;
                }

                Volatile.Write(ref acknowledged[i], version);
            }
        })).ToList();
        bool Saving(int i) => Volatile.Read(ref acknowledged[i]) < 10 && !crowd[i].IsCompleted;
        while (Enumerable.Range(0, sessions.Count).Any(Saving))
        {
            await Task.Delay(10);
        }

        Assert.All(acknowledged, version => Assert.True(version >= 10, "Every player saved ten times before the kill."));
        await world.RestartAsync();
        Volatile.Write(ref stopped, true);
        await Task.WhenAll(crowd);

        for (var i = 0; i < sessions.Count; i++)
        {
            var load = (await world.SendRawAsync(
                new Request($"crowd {i}", long.MaxValue, sessions[i], Operations.Script("LoadData"), "{}").ToJson())).Json;
            var saved = JsonNode.Parse(load)!["data"]!["response"]!["allData"]!;
            var version = (long)saved["summonerProfile"]!["versionID"]!;
            Assert.InRange(version, acknowledged[i], long.MaxValue);

            // A save is there whole or not at all: the record of its own version came with its profile.
            Assert.Contains(saved["adventurers"]!["advs"]!.AsArray(), record => (long)record!["v"]! == version);
        }
    }

    [Theory]
    [InlineData("""{"id":"a","n":1}""", "a")]
    [InlineData("""{"n":{"id":"inner"},"i\u0064":"\u0062"}""", "b")]
    [InlineData("""{"id":"\u0628 \ud83d\ude00","n":"\"'<\u00e9"}""", "\u0628 \ud83d\ude00")]
    [InlineData("""{"id":2}""", "2")]
    [InlineData("""{"id":1.10}""", "1.10")]
    [InlineData("""{"id":true}""", "true")]
    [InlineData("""{"id":null}""", null)]
    [InlineData("""{"id":{"x":1}}""", null)]
    [InlineData("""{"id":[1]}""", null)]
    [InlineData("""{"ID":"a"}""", null)]
    [InlineData("""[{"id":"a"}]""", null)]
    [InlineData("\"a\"", null)]
    public void ARecordIsStoredUnderTheIdThatItsMembersGive(string json, string? id)
    {
        var record = JsonNode.Parse(json);
        var stored = SavedRecord.Of(record);
        Assert.Equal((id, id), (stored.Id, SavedState.IdOf(record)));
        Assert.Equal(record!.ToJsonString(), System.Text.Encoding.UTF8.GetString(stored.Body.Span));

        // Written one after another into one text, which grows under them, each comes out the same.
        var large = $"\"{new string('x', 20_000)}\"";
        using var text = new RecordText();
        var written = text.Write([record, null, JsonNode.Parse(large), .. Enumerable.Repeat(JsonNode.Parse(json), 40)]);
        Assert.Equal([stored.Id, null, null, .. Enumerable.Repeat(stored.Id, 40)], written.Select(one => one.Id));
        Assert.Equal(
            [record.ToJsonString(), "null", large, .. Enumerable.Repeat(record.ToJsonString(), 40)],
            written.Select(one => System.Text.Encoding.UTF8.GetString(one.Body.Span)));
    }

    [Theory, BothTransports]
    public async Task AMalformedUploadChangesNothing(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewPlayer();
        player.Run("UpdateData", Full);

        Assert.Equal(Reason.BadRequest, player.Try("UpdateData", """{"summonerProfile":{},"adventurers":{"advs":[]}}""").Reason);
        Assert.Equal(Reason.BadRequest, player.Try("UpdateModifiedData", """{"sp":{},"del":{"advs":["a"]},"mg":7}""").Reason);
        Assert.Equal(Reason.BadRequest, player.Try("UpdateBorrowed", """{"borrow":"none"}""").Reason);
        JsonAssert.Equal(Full, player.Run("LoadData")["allData"]);
    }
}
