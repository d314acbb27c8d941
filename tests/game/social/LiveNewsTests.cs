/*
 * Feeds raw presence and chat messages to a BCRTT node and reads the labels then shown on screen.
 * Each message is followed by one second, when its notice should be visible, and seven more, by
 * which it should be gone, so one notice can't be mistaken for the next. Pass moves the virtual
 * clock and the stage together.
 */
using Velmoria.Backend.BC;
using Velmoria.Friends;
using static Velmoria.Friends.FriendsData;

namespace Velmoria.Tests;

/// <summary>What a player is told of the others on the live connection.</summary>
public sealed class LiveNewsTests : GameTest
{
    private readonly VirtualClock clock = new(DateTimeOffset.UnixEpoch);
    private readonly BCRTT rtt;

    public LiveNewsTests()
    {
        Clock.Source = clock;
        Dialogs.AddTo(Scenes.Current);
        rtt = Stage.Add(new Node("Live")).Add(new BCRTT());
        FriendsList.friends.Add(new Friend { id = "bea-id", displayName = "Bea" });
    }

    private static string[] Shown => [.. Scenes.FindAll<Label>().Where(label => label.IsShown).Select(label => label.Text)];

    public override void Dispose()
    {
        // The friends list and the clock source are static, so they are put back or they would
        // leak into other tests.
        FriendsList.friends.Clear();
        Clock.Source = TimeProvider.System;
        base.Dispose();
    }

    [Fact]
    public void A_friend_is_announced_when_they_come_and_go_but_not_when_the_service_repeats_what_is_known()
    {
        // The service tells a player again of every friend already here whenever one of their friendships changes.
        Pass(2);
        // The query is lazy: the messages are handled when ToArray runs in the first assertion.
        // The check of isOnline must therefore come after it.
        var told = new[] { true, true, false, false, true, true }.Select((online, index) =>
        {
            if (index == 5)
            {
                // The player's own connection came back: whoever is there is news again.
                rtt.RegisterCallbacks();
            }

            rtt.HandlePresence($$$"""{"msgId":1,"online":{{{(online ? "true" : "false")}}},"from":{"id":"bea-id","name":"Bea"}}""");
            Pass(1);
            var shown = string.Join(" ", Shown);
            Pass(7);
            return shown;
        });

        Assert.Equal(["Bea is online.", "", "Bea has gone offline.", "", "Bea is online.", "Bea is online."], told.ToArray());
        Assert.True(FriendsList.friends[0]!.isOnline);
    }

    [Fact]
    public void A_nomination_is_news_to_the_rest_of_the_guild_but_not_to_the_one_who_made_it()
    {
        Player.user.id = "me-id";
        Pass(2);
        var told = new[] { "me-id", "bea-id" }.Select(sender =>
        {
            // The sender's name is the id without its last three characters, so "bea-id" gives
            // "bea".
            rtt.HandleChat($$$"""{"msgId":1,"content":{"code":"adventurerNominated","body":""},"from":{"id":"{{{sender}}}","name":"{{{sender[..^3]}}}"}}""");
            Pass(1);
            var shown = string.Join(" ", Shown);
            Pass(7);
            return shown;
        });

        Assert.Equal(["", "bea has nominated an adventurer for the guild's quests."], told.ToArray());
    }

    private void Pass(float seconds)
    {
        // Twenty frames of 0.05 make a second, so Pass(7) runs 140 frames.
        for (var frame = 0; frame < seconds * 20; frame++)
        {
            clock.Advance(0.05);
            Stage.Step(0.05f);
        }
    }
}
