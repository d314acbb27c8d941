/*
 * Checks that a private line and a guild line arrive whole at exactly the length ChatLimits gives
 * for each, and that one character more is refused as a bad request without reaching the other
 * player.
 */
using static Velmoria.Service.Tests.RealtimeTests;

namespace Velmoria.Service.Tests;

public sealed class ChatLimitTests
{
    [Theory, BothTransports]
    public async Task EachChatTakesALineAsLongAsTheGamesFieldAndRefusesALongerOne(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (arwen, bram) = (Player(world, "Arwen"), Player(world, "Bram"));
        // Friendship and membership are set up first, so that length is all that differs between a
        // line let through and one refused.
        world.Backend.Friendships = new Friends((arwen, bram));
        const string Hall = "guild:hall";
        world.Backend.Channels = new Members(Hall, arwen, bram);
        Join(bram, Hall);

        var longest = (Friend: new string('f', ChatLimits.FriendLine), Guild: new string('g', ChatLimits.GuildLine));
        Send(arwen, Chat(longest.Friend), bram).Data();
        Assert.Equal([longest.Friend], Hear(bram).Select(Body));
        Post(arwen, Hall, longest.Guild, record: true).Data();
        Assert.Equal([longest.Guild], Hear(bram).Select(Body));

        Assert.Equal(Reason.BadRequest, Send(arwen, Chat(longest.Friend + "!"), bram).Reason);
        Assert.Equal(Reason.BadRequest, Post(arwen, Hall, longest.Guild + "!", record: true).Reason);
        Assert.Empty(bram.Heard);
    }
}
