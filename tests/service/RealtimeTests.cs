/*
 * Exercises live play between devices of one world: messages, presence, channels, repeated
 * requests, ended sessions, restarts and the limits on connections. A test starts a World, makes
 * its devices with Player, settles who may reach whom through Friends and Members or through the
 * friendship scripts, acts with Send, Post, Join and Register, and reads the result with Hear.
 * Pushes are handed over while a client is pumped, so waiting for one goes through Until, which
 * pumps as it waits. Hear demands an exact count and then empties the device's Heard, so a push
 * left unread by one step is counted against the next. PushLimitTests builds on the internal
 * helpers here, so a change to them reaches its tests too.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Net.WebSockets;

namespace Velmoria.Service.Tests;

public sealed class RealtimeTests
{
    /// <summary>
    /// Bounds a wait that would otherwise hang; a wait that succeeds ends as soon as its condition
    /// holds, so a larger value slows failing runs alone.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Theory, BothTransports]
    public async Task MessagesReachFriendsAloneAndCarryTheSenderThatTheServiceKnows(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (arwen, bram, cole) = (Player(world, "Arwen"), Player(world, "Bram"), Player(world, "Cole"));
        world.Backend.Friendships = new Friends((arwen, bram));
        // Quotes, a backslash, a line break and an Arabic letter would each show an error in
        // escaping or encoding on the way.
        var line = "a \"quote\", a \\ and\na second line, ع";

        // What a client says of the sender is not believed, and nothing but the envelope travels.
        Send(arwen, """{"code":"chatMessage","body":%LINE%,"rich":{"gold":5},"from":{"id":"%COLE%","name":"Mallory"},"extra":1}"""
            .Replace("%LINE%", JsonValue.Create(line).ToJsonString()).Replace("%COLE%", Id(cole)), bram).Data();
        var heard = Hear(bram).Single();
        Assert.Equal(PushKind.Message, heard.Kind);
        var message = JsonNode.Parse(heard.Json)!["message"]!;
        // The request claimed Cole's id and the name Mallory; the id and name expected here are
        // those of the device that sent it.
        JsonAssert.Equal($$"""{"id":"{{Id(arwen)}}","name":"Arwen"}""", message["from"]);
        // Of the fields sent, code, body and rich arrive unchanged, while the claimed sender and
        // the extra field are dropped from the content.
        var expected = new JsonObject { ["code"] = "chatMessage", ["body"] = line, ["rich"] = new JsonObject { ["gold"] = 5 } };
        JsonAssert.Equal(expected.ToJsonString(), message["content"]);

        // The first three fail for whom they address, the last two for their code although Bram is
        // a friend. One stranger among the recipients refuses the whole message, so Bram must not
        // get his copy either.
        var refused = new (string Content, Device[] To)[]
        {
            (Chat("to a stranger"), [cole]),
            (Chat("to a friend and a stranger at once"), [bram, cole]),
            (Chat("to oneself"), [arwen]),
            ("""{"code":"MATCH_FOUND","body":""}""", [bram]),
            ("""{"code":"noSuchCode","body":""}""", [bram]),
        };
        foreach (var (content, to) in refused)
        {
            Assert.Equal(Reason.NotAllowed, Send(arwen, content, to).Reason);
        }

        // An accepted message closes the run: Hear wants exactly one push, so a refused message
        // that had still reached Bram would make the count wrong.
        Send(arwen, Chat("last"), bram).Data();
        Assert.Equal(["last"], Hear(bram).Select(Body));
        Assert.Empty(cole.Heard);
        Assert.Empty(arwen.Heard);
    }

    [Theory, EveryServer]
    public async Task EndingASessionClosesTheLiveConnectionsThatItOpenedAndNoOthers(Via via)
    {
        await using var world = await World.StartAsync(via);
        var ada = Player(world, "Ada");
        // Three devices sign in to one account, which gives it three sessions, each with a live
        // connection of its own to be closed or kept.
        var (elsewhere, signedOut, here) = (world.NewDevice(), world.NewDevice(), world.NewDevice());
        var session = (string)elsewhere.SignIn("bea@example.org", "a long password", create: true).Data()["session"]!;
        signedOut.SignIn("bea@example.org", "a long password").Data();
        here.SignIn("bea@example.org", "a long password").Data();
        here.SetName("Bea").Data();
        // The friendship is made through the real scripts, one side asking and the other
        // accepting, because this test does not put Friends in the backend's place. The message to
        // Bea's remaining device depends on it.
        ada.Run("SetFriendshipState", $$"""{"friendId":"{{Id(here)}}","state":"pending"}""");
        here.Run("SetFriendshipState", $$"""{"friendId":"{{Id(ada)}}","state":"accepted"}""");
        Array.ForEach([elsewhere, signedOut, here], Connect);

        // One session is ended by a plain request, as any client of the account may end it: the service closes its connection.
        var request = new Request("elsewhere", 1, session, Operations.SignOut, $$"""{"anonymousId":"{{elsewhere.Identity.AnonymousId}}"}""");
        Assert.True((await world.SendRawAsync(request.ToJson())).Succeeded);
        Until(elsewhere, () => !elsewhere.Live.IsConnected);

        // The game's own sign-out closes its connection itself; the account's other session keeps its own.
        signedOut.Ask(signedOut.Client.SignOut).Data();
        Assert.False(signedOut.Live.IsConnected);
        // A message that arrives proves more than an open socket would: the session left over
        // still receives what is sent to the account.
        Send(ada, Chat("still there?"), here).Data();
        Assert.Equal(["still there?"], Hear(here).Select(Body));
        // Pumping hands over anything still queued for the two closed devices; without it, their
        // empty Heard would prove little.
        Array.ForEach([elsewhere, signedOut], device => device.Client.Pump());
        Assert.Empty(elsewhere.Heard.Concat(signedOut.Heard));
    }

    [Theory, BothTransports]
    public async Task FriendsSeeEachOtherComeAndGo(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (arwen, bram, cole) = (Player(world, "Arwen"), Player(world, "Bram", connected: false), Player(world, "Cole"));
        world.Backend.Friendships = new Friends((arwen, bram));
        // Arwen must register before Bram connects, for the push awaited next is the news of his
        // arrival.
        Register(arwen);
        Register(cole);

        Connect(bram);
        Assert.Equal([(Id(bram), "Bram", true)], Hear(arwen).Select(Presence));
        // Registering also tells the newcomer who is online already, so Bram hears of Arwen
        // although she connected before him.
        Register(bram);
        Assert.Equal([(Id(arwen), "Arwen", true)], Hear(bram).Select(Presence));
        Assert.True(world.Backend.Realtime.IsOnline(Id(bram)));

        bram.Client.DisableRealtime();
        // Waiting for the push first means that the service has dealt with the disconnection by
        // the time IsOnline is asked.
        Assert.Equal([(Id(bram), "Bram", false)], Hear(arwen).Select(Presence));
        Assert.False(world.Backend.Realtime.IsOnline(Id(bram)));
        Assert.Empty(cole.Heard);
    }

    [Theory, BothTransports]
    public async Task APlayerNamedAfterTheLiveConnectionOpenedIsHeardByThatName(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (arwen, bram) = (world.NewPlayer(), Player(world, "Bram", connected: false));
        world.Backend.Friendships = new Friends((arwen, bram));
        Connect(arwen);
        Register(arwen);
        // The name comes after both the connection and the registration, so a name remembered from
        // either moment would be out of date when Bram hears it below.
        arwen.SetName("Arwen").Data();

        Connect(bram);
        Assert.Equal([(Id(bram), "Bram", true)], Hear(arwen).Select(Presence));
        Register(bram);
        Assert.Equal([(Id(arwen), "Arwen", true)], Hear(bram).Select(Presence));
    }

    [Theory, BothTransports]
    public async Task ChannelsServeTheirMembersInOrderAndKeepTheLastTenLinesForLaterOnes(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (arwen, bram, cole, dara) = (Player(world, "Arwen"), Player(world, "Bram"), Player(world, "Cole"), Player(world, "Dara"));
        const string Hall = "guild:hall";
        // Cole is left out, which makes him the stranger whose join and post are refused next.
        world.Backend.Channels = new Members(Hall, arwen, bram, dara);
        Assert.Equal(Reason.NotAllowed, cole.Ask((ok, fail) => cole.Client.JoinChannel(Hall, 10, ok, fail)).Reason);
        Assert.Equal(Reason.NotAllowed, Post(cole, Hall, "a stranger's line", record: true).Reason);
        // Arwen is a member, so it is the code that is refused: chatMessage serves between
        // friends, while the posts that pass here use guildChat.
        Assert.Equal(Reason.NotAllowed, Post(arwen, Hall, "", record: false, code: "chatMessage").Reason);

        Join(arwen, Hall);
        Join(bram, Hall);
        // Members present hear this line like the others, but being unrecorded it must be missing
        // from the history that Dara gets.
        Post(arwen, Hall, "not kept", record: false).Data();
        foreach (var number in Enumerable.Range(1, 12))
        {
            // Odd numbers come from Bram and even ones from Arwen, so the order is checked across
            // two senders.
            Post(number % 2 == 0 ? arwen : bram, Hall, $"line {number}", record: true).Data();
        }

        string[] all = ["not kept", .. Enumerable.Range(1, 12).Select(number => $"line {number}")];
        var heard = Hear(bram, all.Length);
        Assert.Equal(all, heard.Select(Body));
        Assert.Equal(all, Hear(arwen, all.Length).Select(Body));
        Assert.Equal("Bram", (string?)JsonNode.Parse(heard[1].Json)!["from"]!["name"]);

        var history = Join(dara, Hall).AsArray();
        Assert.Equal(Enumerable.Range(3, 10).Select(number => $"line {number}"), history.Select(line => (string?)line!["content"]!["body"]));

        bram.Ask((ok, fail) => bram.Client.LeaveChannel(Hall, ok, fail)).Data();
        Post(arwen, Hall, "after Bram left", record: true).Data();
        // The count of one also shows that the earlier lines came to Dara as history in the reply
        // to her join and not as pushes.
        Assert.Equal(["after Bram left"], Hear(dara).Select(Body));
        Assert.Empty(bram.Heard);
        Assert.Empty(cole.Heard);
    }

    [Theory, BothTransports]
    public async Task NobodyCanFloodTheOthers(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (arwen, bram) = (Player(world, "Arwen"), Player(world, "Bram"));
        world.Backend.Friendships = new Friends((arwen, bram));
        var outcomes = Enumerable.Range(0, 25).Select(number => Send(arwen, Chat($"{number}"), bram).Reason).ToList();
        // The world's clock does not move during the loop, so nothing grows back: the first 20 of
        // the 25 pass and the last 5 are refused.
        Assert.Equal([.. Enumerable.Repeat(0, 20), .. Enumerable.Repeat(Reason.TooManyAttempts, 5)], outcomes);

        world.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(0, Send(arwen, Chat("a second later"), bram).Reason);
        // The 20 that passed and the one sent a second later make 21; a refused message that was
        // delivered after all would exceed it.
        Assert.Equal(21, Hear(bram, 21).Count);
    }

    [Theory, BothTransports]
    public async Task ARepeatedRequestDeliversItsMessageOnce(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (arwen, bram) = (Player(world, "Arwen"), Player(world, "Bram"));
        world.Backend.Friendships = new Friends((arwen, bram));
        var replies = 0;
        // The counter makes the first request alone lose its reply, so the client has to send
        // again something that the service has already carried out.
        arwen.Line = () => replies++ == 0 ? Fault.ReplyLost : Fault.None;

        Send(arwen, Chat("once"), bram).Data();
        Send(arwen, Chat("twice"), bram).Data();
        Assert.Equal(["once", "twice"], Hear(bram, 2).Select(Body));
        // Two sends and one repeat make three requests for two deliveries. Without this count the
        // test would also pass if no request had been repeated.
        Assert.Equal(3, arwen.Sent.Count(request => request.Contains(Operations.RealtimeSend)));
    }

    [Fact]
    public async Task PushesWaitForThePumpInTheirTurnAmongReplies()
    {
        await using var world = await World.StartAsync(Via.Embedded);
        var (arwen, bram) = (Player(world, "Arwen"), Player(world, "Bram"));
        world.Backend.Friendships = new Friends((arwen, bram));
        var order = new List<string>();
        // Pushes and the script's reply write to the same list, which is what lets their order be
        // compared.
        bram.Client.PushReceived += push => order.Add(Body(push));

        Send(arwen, Chat("first"), bram).Data();
        bram.Client.RunScript("GetGoods", "", _ => order.Add("reply"));
        // Drain waits for the reply to come in without running its callback, as the empty list
        // below shows. That places the reply between the two messages.
        Assert.True(bram.Client.Drain(Patience));
        Send(arwen, Chat("second"), bram).Data();
        Assert.Empty(order);

        bram.Client.Pump();
        // One Pump must hand over all three in the order they came in, not pushes first or replies
        // first.
        Assert.Equal(["first", "reply", "second"], order);
    }

    [Fact]
    public async Task BothConnectionsComeBackByThemselvesWhenTheServerRestarts()
    {
        await using var world = await World.StartAsync(Via.Http);
        var (arwen, bram) = (Player(world, "Arwen"), Player(world, "Bram"));
        world.Backend.Friendships = new Friends((arwen, bram));
        Register(arwen);
        Register(bram);
        // Takes the news of Bram out of Heard, having waited for it, so that presence is known to
        // work before the restart.
        Hear(arwen);
        var changes = new List<bool>();
        arwen.Client.RealtimeConnectionChanged += changes.Add;

        await world.RestartAsync();
        // The friendships given before the restart went with the old server, so the new one needs
        // them before anyone registers.
        world.Backend.Friendships = new Friends((arwen, bram));
        // A drop must have been seen and the latest change must be a return; otherwise the wait
        // could end before Arwen noticed the restart. Asking for the drop first also keeps the
        // last element from being read while the list is empty.
        Until(arwen, () => changes.Contains(false) && changes[^1] && arwen.Client.IsRealtimeEnabled);
        Until(bram, () => bram.Client.IsRealtimeEnabled);

        // The new server knows nothing of their presence until they register again, as the game does when it hears of the return.
        // What the old one said on its way down is of no account.
        arwen.Heard.Clear();
        Register(arwen);
        Assert.Equal([(Id(bram), "Bram", true)], Hear(arwen).Select(Presence));
        Send(bram, Chat("still there?"), arwen).Data();
        Assert.Equal(["still there?"], Hear(arwen).Select(Body));
    }

    /// <summary>
    /// A server runs for weeks while its players come and go. One who has gone stays only in the links of friends still connected,
    /// so that they hear when it comes back, and once they have gone too and its sending allowance has grown back, nothing at all
    /// names it; coming back works as it did the first time.
    /// </summary>
    [Theory, BothTransports]
    public async Task PlayersWhoHaveGoneLeaveNothingBehindAndComeBackAsBefore(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (arwen, bram, cole) = (Player(world, "Arwen"), Player(world, "Bram"), Player(world, "Cole"));
        Device[] everyone = [arwen, bram, cole];
        const string Hall = "guild:hall";
        // Friendship runs in a chain, Arwen to Bram to Cole, so Arwen and Cole share the channel
        // without being friends.
        world.Backend.Friendships = new Friends((arwen, bram), (bram, cole));
        world.Backend.Channels = new Members(Hall, everyone);
        var realtime = world.Backend.Realtime;
        Gather(everyone, Hall);
        Send(arwen, Chat("hello"), bram).Data();
        Post(cole, Hall, "evening", record: true).Data();

        await bram.Live.DisconnectAsync();
        // The service may notice the closed connection a little later than the client, so its own
        // view is awaited before what it remembers is checked.
        Until(bram, () => !realtime.IsOnline(Id(bram)));
        Assert.Contains(Id(bram), realtime.Remembered);
        Connect(bram);
        Until(arwen, () => arwen.Heard.Any(push => push.Kind == PushKind.Presence && Presence(push) == (Id(bram), "Bram", true)));

        foreach (var player in everyone)
        {
            await player.Live.DisconnectAsync();
        }

        // Burst divided by PerSecond is the time in which a wholly spent allowance fills up again,
        // so it is enough however much each player has sent.
        world.Now += TimeSpan.FromSeconds(SendBudgets.Burst / SendBudgets.PerSecond);
        Until(arwen, () => realtime.Remembered.Count == 0);

        foreach (var player in everyone)
        {
            Connect(player);
            // Emptied so that the checks at the end see what came after the return and cannot be
            // met by pushes from the first round.
            player.Heard.Clear();
        }

        Gather(everyone, Hall);
        Post(arwen, Hall, "again", record: false).Data();
        foreach (var player in everyone)
        {
            // This line was posted after the others had registered and joined, so its arrival also
            // marks the point at which the presences checked below should be in.
            Until(player, () => player.Heard.Any(push => push.Kind == PushKind.Chat && Body(push) == "again"));
        }

        Assert.Contains((Id(arwen), "Arwen", true), bram.Heard.Where(push => push.Kind == PushKind.Presence).Select(Presence));
        Assert.Contains((Id(bram), "Bram", true), cole.Heard.Where(push => push.Kind == PushKind.Presence).Select(Presence));
    }

    /// <summary>
    /// A stranger opens live connections and never signs in, some of them after the connection's greeting and some without a word.
    /// None is held past the deadline, one address holds only so many at once, and a game that signed in is not touched.
    /// </summary>
    [Theory, InlineData(Via.Http), InlineData(Via.Process)]
    public async Task ALiveConnectionThatNeverSignsInIsCutOffAndOneAddressHoldsFewAtOnce(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bea) = (Player(world, "Ada"), Player(world, "Bea", connected: false));
        ada.Run("SetFriendshipState", $$"""{"friendId":"{{Id(bea)}}","state":"pending"}""");
        bea.Run("SetFriendshipState", $$"""{"friendId":"{{Id(ada)}}","state":"accepted"}""");
        // Bea is not connected yet, so the acceptance comes alone, without the presence that
        // follows it when both friends are online.
        Hear(ada);

        var live = new Uri($"ws://{world.Address!.Authority}/{SignalRRealtime.Path}");
        // Started before the first socket opens, so the time measured is never shorter than the
        // age of any stranger's connection.
        var clock = Stopwatch.StartNew();
        var strangers = new List<ClientWebSocket>();
        // Uses up the whole number that one address may hold, taken from the settings' default, so
        // that the next attempt is the first one too many.
        for (var opened = 0; opened < new ServiceSettings().UnsignedLivePerOrigin; opened++)
        {
            strangers.Add(await OpenAsync(live, greet: opened % 2 == 0));
        }

        await Assert.ThrowsAsync<WebSocketException>(() => OpenAsync(live, greet: true));
        foreach (var stranger in strangers)
        {
            // The strangers share one time limit, counted from the clock's start, though they are
            // awaited in turn. If 3 seconds have passed, the next is given the deadline plus 4
            // seconds, not the deadline plus 7.
            await ClosedAsync(stranger, Server.Unsigned.Deadline + TimeSpan.FromSeconds(7) - clock.Elapsed);
        }

        Connect(bea);
        Send(bea, Chat("still here"), ada).Data();
        // Two pushes are awaited because Bea's connecting is news to Ada as well; the filter
        // leaves the message.
        Assert.Equal(["still here"], Hear(ada, 2).Where(push => push.Kind == PushKind.Message).Select(Body));
    }

    /// <summary>
    /// Returns an open socket that the caller must dispose of, and passes a failed connection on as
    /// an exception once the socket is disposed of.
    /// </summary>
    private static async Task<ClientWebSocket> OpenAsync(Uri live, bool greet)
    {
        var socket = new ClientWebSocket();
        try
        {
            await socket.ConnectAsync(live, CancellationToken.None);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        if (greet)
        {
            // This is SignalR's opening handshake, a JSON object closed by the record separator
            // U+001E. It names the protocol but signs nobody in.
            await socket.SendAsync("{\"protocol\":\"json\",\"version\":1}\u001e"u8.ToArray(), WebSocketMessageType.Text, true, CancellationToken.None);
        }

        return socket;
    }

    /// <summary>Reads what the server sends, its greeting and pings, until it closes the socket; fails when it has not in time.</summary>
    private static async Task ClosedAsync(ClientWebSocket socket, TimeSpan patience)
    {
        // A negative span is cut to zero because the timer refuses most of them and takes minus
        // one millisecond to mean no limit. At zero the token is cancelled at once, so a stranger
        // whose time is up fails the test.
        using var timeout = new CancellationTokenSource(patience > TimeSpan.Zero ? patience : TimeSpan.Zero);
        var buffer = new byte[1024];
        try
        {
            // The type of the frame is all that counts, so the buffer may be overwritten and a
            // longer message may arrive in pieces.
            while ((await socket.ReceiveAsync(buffer, timeout.Token)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (WebSocketException)
        {
            // Cut off without a closing word.
        }
        catch (OperationCanceledException)
        {
            Assert.Fail("A connection that never signed in was still open past the deadline.");
        }
        finally
        {
            socket.Dispose();
        }
    }

    /// <summary>What a game does each time its live connection opens: its friends' presence and its guild's channel.</summary>
    private static void Gather(Device[] players, string channel)
    {
        foreach (var player in players)
        {
            Register(player);
            Join(player, channel);
        }
    }

    /// <summary>
    /// A connection that the server must keep open for as long as the player plays costs it memory for every player: once its
    /// requests have gone quiet, a connected player holds one, its live connection.
    /// </summary>
    [Fact]
    public async Task AConnectedPlayerWhoseRequestsHaveGoneQuietHoldsOneConnectionToTheServer()
    {
        await using var world = await World.StartAsync(Via.Http);
        var arwen = Player(world, "Arwen");
        await QuietAsync(world.Address!);

        arwen.SetName("Arwen Evenstar").Data();
        // The request may have opened a connection again, so the count must fall back to one a
        // second time.
        await QuietAsync(world.Address!);
        // With one connection left and live play still enabled, the one that stayed is the live
        // connection and not an idle one for requests.
        Assert.True(arwen.Client.IsRealtimeEnabled);
    }

    private static async Task QuietAsync(Uri server)
    {
        var clock = Stopwatch.StartNew();
        while (OpenTo(server) != 1)
        {
            // A connection for requests may stay idle for IdleLifetime before it is closed, so the
            // wait has to outlast that; Patience is the margin on top.
            Assert.True(clock.Elapsed < HttpTransport.IdleLifetime + Patience, $"{OpenTo(server)} connections stayed open.");
            await Task.Delay(100);
        }
    }

    /// <summary>
    /// Reads the machine's own table of connections, where both ends of a local one are listed.
    /// Matching the server's port as the local end counts it once, and the state leaves out those
    /// already closing.
    /// </summary>
    private static int OpenTo(Uri server) => IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpConnections()
        .Count(connection => connection.LocalEndPoint.Port == server.Port && connection.State == TcpState.Established);

    [Theory, BothTransports]
    public async Task FriendshipNewsAndALendersPayAreToldByTheServiceAloneAndOnce(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (arwen, bram) = (Player(world, "Arwen"), Player(world, "Bram"));
        Assert.Equal(Reason.NotAllowed, Send(arwen, Chat("", "friendRequestMessage"), bram).Reason);

        arwen.Run("SetFriendshipState", $$"""{"friendId":"{{Id(bram)}}","state":"pending"}""");
        Assert.Equal(["friendRequestMessage"], Hear(bram).Select(Code));
        bram.Run("SetFriendshipState", $$"""{"friendId":"{{Id(arwen)}}","state":"accepted"}""");
        // The second code is empty because that push is Arwen's news that Bram is online, which
        // carries no message.
        Assert.Equal(["friendRequestAccepted", ""], Hear(arwen, 2).Select(Code));
        Assert.Equal([(Id(arwen), "Arwen", true)], Hear(bram).Select(Presence));

        arwen.Run("UpdateModifiedData", """{"sp":{"lv":3},"na":[{"id":"merc01","n":"Rook","m":0}],"mb":[{"id":9,"bsc":"5_1_0_0"}]}""");
        bram.Run("UpdateBorrowed", $$$"""{"borrow":{"badvs":[{"id":"merc01","n":"Rook","bf":"{{{Id(arwen)}}}"}],"bgear":[]}}""");
        // The same loan and quest are reported twice, and the single push expected below shows
        // that the lender is paid once.
        for (var report = 0; report < 2; report++)
        {
            bram.Run("BorrowedAdventurerSuccess", $$"""{"guid":"merc01","ownerGuid":"{{Id(arwen)}}","questGUID":"q1"}""");
        }

        var pay = JsonNode.Parse(Hear(arwen).Single().Json)!["message"]!;
        JsonAssert.Equal("""{"adventurerGUID":"merc01","adventurerName":"Rook","gold":50}""", pay["content"]!["rich"]);
        Assert.Equal("Bram", (string?)pay["from"]!["name"]);
        // The two are friends at this point, so the refusal is due to the code: a client cannot
        // announce a lender's pay itself.
        Assert.Equal(Reason.NotAllowed, Send(bram, Chat("", "borrowedAdventurer"), arwen).Reason);

        bram.Run("SetFriendshipState", $$"""{"friendId":"{{Id(arwen)}}","state":"removed"}""");
        Assert.Equal(["friendRemoved"], Hear(arwen).Select(Code));
        Assert.Equal(Reason.NotAllowed, Send(arwen, Chat("still there?"), bram).Reason);
    }

    /// <summary>
    /// Gives an empty string for a push without a message, such as a presence, so that a mixed list
    /// can be compared by code without failing.
    /// </summary>
    private static string Code(Push push) => (string?)JsonNode.Parse(push.Json)!["message"]?["content"]?["code"] ?? "";

    /// <summary>
    /// The name is set before the connection opens, so a test about naming a connected player must
    /// start from NewPlayer instead.
    /// </summary>
    internal static Device Player(World world, string name, bool connected = true)
    {
        var device = world.NewPlayer();
        device.SetName(name).Data();
        if (connected)
        {
            Connect(device);
        }

        return device;
    }

    internal static string Id(Device device) => device.Identity.ProfileId;

    /// <summary>
    /// Returns once the service has accepted the connection. Either callback ends the wait, so a
    /// refusal fails at once on its reason instead of after the full patience.
    /// </summary>
    internal static void Connect(Device device)
    {
        Outcome? outcome = null;
        device.Client.EnableRealtime(json => outcome = new(0, "", null), (_, reason, error) => outcome = new(reason, error, null));
        Until(device, () => outcome is not null);
        Assert.Equal(0, outcome!.Reason);
    }

    private static void Register(Device device) => device.Ask((ok, fail) => device.Client.RegisterPresence(ok, fail)).Data();

    /// <summary>
    /// Gives back the recorded lines, at most ten, that come with the reply; lines posted later
    /// arrive as pushes.
    /// </summary>
    internal static JsonNode Join(Device device, string channel) =>
        device.Ask((ok, fail) => device.Client.JoinChannel(channel, 10, ok, fail)).Data()["messages"]!;

    internal static Outcome Send(Device from, string content, params Device[] to) =>
        from.Ask((ok, fail) => from.Client.SendPlayerMessage([.. to.Select(Id)], content, ok, fail));

    internal static Outcome Post(Device from, string channel, string body, bool record, string code = "guildChat") =>
        from.Ask((ok, fail) => from.Client.PostToChannel(channel, Chat(body, code), record, ok, fail));

    internal static string Chat(string body, string code = "chatMessage") =>
        new JsonObject { ["code"] = code, ["body"] = body }.ToJsonString();

    internal static string Body(Push push)
    {
        var data = JsonNode.Parse(push.Json)!;
        // A player's message holds its content under message, a channel's post holds it at the
        // top. A presence has neither, so filter by kind before calling this on mixed pushes.
        return (string)(push.Kind == PushKind.Message ? data["message"]!["content"]!["body"] : data["content"]!["body"])!;
    }

    private static (string, string, bool) Presence(Push push)
    {
        var data = JsonNode.Parse(push.Json)!;
        Assert.Equal(PushKind.Presence, push.Kind);
        return ((string)data["from"]!["id"]!, (string)data["from"]!["name"]!, (bool)data["online"]!);
    }

    /// <summary>Pumps until the device has heard that many pushes, and a moment more to catch any that should not have come.</summary>
    internal static List<Push> Hear(Device device, int count = 1, TimeSpan? patience = null)
    {
        // This wait ends at the count or above it, and the exact check comes after the pause. With
        // a count of 2, a third push that arrives within the 50 milliseconds fails the test, and
        // the failure lists what was heard.
        Until(device, () => device.Heard.Count >= count, patience);
        Thread.Sleep(50);
        device.Client.Pump();
        var heard = device.Heard.ToList();
        device.Heard.Clear();
        Assert.True(count == heard.Count, string.Join("\n", heard));
        return heard;
    }

    internal static void Until(Device device, Func<bool> condition, TimeSpan? patience = null)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tried before any pump, so one that already holds returns at once and
        // leaves queued pushes where they are.
        while (!condition())
        {
            Assert.True(clock.Elapsed < (patience ?? Patience), "It never happened.");
            Thread.Sleep(5);
            device.Client.Pump();
        }
    }

    /// <summary>Friendships set by the test, both ways.</summary>
    internal sealed class Friends(params (Device, Device)[] pairs) : IFriendships
    {
        /// <summary>
        /// A pair is stored in both directions, so (arwen, bram) answers for either one asking. The
        /// ids are read here, so the devices must have their profiles before this is built.
        /// </summary>
        private readonly HashSet<(string, string)> friends =
            [.. pairs.SelectMany(pair => new[] { (Id(pair.Item1), Id(pair.Item2)), (Id(pair.Item2), Id(pair.Item1)) })];

        public bool AreFriends(Transaction db, string account, string other) => friends.Contains((account, other));

        public IReadOnlyList<string> FriendsOf(Transaction db, string account) =>
            [.. friends.Where(pair => pair.Item1 == account).Select(pair => pair.Item2)];
    }

    internal sealed class Members(string channel, params Device[] members) : IChannelMembership
    {
        /// <summary>
        /// Knows a single channel: any other name is refused, even to a listed member.
        /// </summary>
        public bool Belongs(Transaction db, string account, string asked) => asked == channel && members.Any(member => Id(member) == account);
    }
}
