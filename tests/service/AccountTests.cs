/*
 * Plays accounts from the player's side: devices sign in, attach addresses, take names and reset
 * passwords against a world whose clock and outbox the test holds. Tests move the clock forward to
 * let sessions, tokens and throttles run out instead of waiting. They take Data from an answer
 * that should succeed and compare the Reason of one that should fail. The session cache is tried
 * directly, without a world.
 */
using System.Text.RegularExpressions;

namespace Velmoria.Service.Tests;

public sealed class AccountTests
{
    /// <summary>
    /// The mixed case matters: tests sign in with other casings and expect exactly this spelling
    /// back, in the profile and as the recipient of mail.
    /// </summary>
    private const string Address = "Mira@Example.org";
    private const string Password = "seven red lanterns";

    [Theory, BothTransports]
    public async Task AnAddressLeadsASecondDeviceToTheSameAccount(Via via)
    {
        await using var world = await World.StartAsync(via);
        var first = world.NewPlayer();
        first.SetName("Iron Owls").Data();
        first.Run("CreditGems", """{"value":7}""");
        first.Attach(Address, Password).Data();
        // Whatever the second device finds must have outlived this restart.
        await world.RestartAsync();

        var second = world.NewDevice();
        var profile = second.SignIn("mira@example.ORG", Password).Data();

        Assert.Matches("^[0-9a-f]+$", first.Identity.ProfileId);
        Assert.Equal(first.Identity.ProfileId, (string?)profile["id"]);
        Assert.Equal("Iron Owls", (string?)profile["playerName"]);
        Assert.Equal(Address, (string?)profile["emailAddress"]);
        // A new account has 50 gems, and 7 were credited above.
        Assert.Equal(57, (int)profile["currency"]!["Gems"]!["balance"]!);
        Assert.Equal(Address, (string?)second.Run("LoadData")["identities"]!["Email"]);
        Assert.All([first, second], device => Assert.Equal("Iron Owls", (string?)device.Ask(device.Client.Reconnect).Data()["playerName"]));

        // All files of the world are searched as one text: the password's hash must be there,
        // while the password, the anonymous id and the session must not appear as they are.
        var stored = string.Concat(Directory.GetFiles(world.Folder).Select(ReadShared));
        Assert.Contains("pbkdf2-sha256$600000$", stored);
        Assert.All([Password, first.Identity.AnonymousId, (string)profile["session"]!], secret => Assert.DoesNotContain(secret, stored));
    }

    [Theory, BothTransports]
    public async Task SigningOutEndsTheSessionAndTheDevicesTie(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (device, other) = (world.NewDevice(), world.NewDevice());
        device.SignIn(Address, Password, create: true).Data();
        other.SignIn(Address, Password).Data();
        var (anonymousId, profileId) = (device.Identity.AnonymousId, device.Identity.ProfileId);

        device.Ask(device.Client.SignOut).Data();
        Assert.Equal(("", ""), (device.Identity.AnonymousId, device.Identity.ProfileId));
        Assert.Equal(Reason.NoSession, device.Try("GetGoods").Reason);

        // Whoever kept the device's old ids finds them unbound; the other device stays signed in.
        (device.Identity.AnonymousId, device.Identity.ProfileId) = (anonymousId, profileId);
        Assert.Equal(Reason.WrongCredentials, device.Ask(device.Client.Reconnect).Reason);
        Assert.Equal(50, other.Gems());
        // Only the device's tie was cut; the password still leads back to the same profile.
        Assert.Equal(profileId, (string?)device.SignIn(Address, Password).Data()["id"]);
    }

    [Theory, BothTransports]
    public async Task WrongPasswordsMakeNoAccountAndAreThrottled(Via via)
    {
        await using var world = await World.StartAsync(via);
        world.NewDevice().SignIn(Address, Password, create: true).Data();
        var stranger = world.NewDevice();

        var unknown = stranger.SignIn("nobody@example.org", Password);
        Assert.Equal(Reason.WrongCredentials, unknown.Reason);
        for (var attempt = 0; attempt < 5; attempt++)
        {
            // The whole outcome must equal that for an unknown address, so an answer doesn't tell
            // whether an account exists. Attempts 0, 2 and 4 also ask to create one, which must
            // not get round the password of an account that is there.
            Assert.Equal(unknown, stranger.SignIn(Address, "not the password", create: attempt % 2 == 0));
        }

        // The right password is refused too after five wrong ones, and capitals in the address
        // don't start a new count.
        Assert.Equal(Reason.TooManyAttempts, stranger.SignIn(Address.ToUpperInvariant(), Password).Reason);
        Assert.Equal(Reason.WrongCredentials, stranger.Ask(stranger.Client.Reconnect).Reason);
        Assert.Equal(Reason.NoSession, stranger.Try("GetGoods").Reason);

        world.Now += TimeSpan.FromMinutes(6);
        stranger.SignIn(Address, Password).Data();
    }

    [Theory, BothTransports]
    public async Task AProfileIdOpensNothingWithoutItsAnonymousId(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (victim, thief) = (world.NewPlayer(), world.NewPlayer());

        // The thief keeps its own anonymous id, so the pair doesn't match. An id that belongs to
        // nobody gets a different reason below.
        thief.Identity.ProfileId = victim.Identity.ProfileId;
        Assert.Equal(Reason.WrongCredentials, thief.Ask(thief.Client.SignInAnonymously).Reason);
        thief.Identity.ProfileId = "0123456789abcdef";
        Assert.Equal(Reason.UnknownProfile, thief.Ask(thief.Client.SignInAnonymously).Reason);

        victim.Run("UpdateModifiedData", """{"sp":{"gold":9}}""");
        // The request itself succeeds, but naming the victim's id brings none of the gold stored
        // just before.
        JsonAssert.Equal("{}", thief.Run("LoadData", $$"""{"userId":"{{victim.Identity.ProfileId}}"}""")["allData"]);
    }

    [Theory, BothTransports]
    public async Task IdentitiesBelongToOneAccount(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (owner, other) = (world.NewPlayer(), world.NewPlayer());
        owner.Attach(Address, Password).Data();

        // This address is free; it is refused because the account already has one of the kind.
        Assert.Equal(Reason.IdentityKindPresent, owner.Attach("second@example.org", Password).Reason);
        Assert.Equal(Reason.IdentityTaken, other.Attach("MIRA@example.org", Password).Reason);
        // A line break in an address could add a header, here a Bcc, to mail sent there.
        Assert.Equal(Reason.BadRequest, other.Attach("a@example.org\r\nBcc: b@example.org", Password).Reason);
        Assert.Equal(Reason.BadRequest, other.Attach("a@example.org", "7 chars").Reason);
        Assert.Equal(Reason.IdentityMissing, Detach(other).Reason);
        Assert.Equal(
            Reason.IdentityUnverifiable, other.Ask((ok, no) => other.Client.AttachPlatform(IdentityKind.Google, "1", "2", ok, no)).Reason);
        Assert.Equal(
            Reason.IdentityUnverifiable,
            other.Ask((ok, no) => other.Client.SignInWithPlatform(IdentityKind.GameCenter, "1", "", ok, no)).Reason);

        // Detaching frees the address, so the attach that was refused as taken now succeeds.
        Detach(owner).Data();
        other.Attach(Address, Password).Data();

        static Outcome Detach(Device device) => device.Ask((ok, no) => device.Client.DetachIdentity(IdentityKind.Email, Address, ok, no));
    }

    [Theory, BothTransports]
    public async Task NamesAreValidAndUniqueIgnoringCase(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (owner, other) = (world.NewPlayer(), world.NewPlayer());
        owner.SetName("Iron-Owls_2 b").Data();

        // The owner finds 0 and the other player 1: a search leaves out whoever asks, and ignores
        // case.
        Assert.Equal((0, 1), (Matches(owner), Matches(other)));
        Assert.Equal(Reason.NameTaken, other.SetName("IRON-owls_2 B").Reason);
        // One letter is too short and 17 characters are too long; the others fail on a leading
        // space, a line break, punctuation and letters of another script. The name taken above
        // shows that digits, hyphen, underscore and an inner space are allowed.
        Assert.All(
            ["x", "seventeen letters", " padded", "line\n", "x';DROP TABLE--", "بومة"],
            name => Assert.Equal(Reason.BadRequest, other.SetName(name).Reason));

        static int Matches(Device device) =>
            (int)device.Ask((ok, no) => device.Client.FindPlayerByName("iron-owls_2 B", ok, no)).Data()["matchedCount"]!;
    }

    [Theory, BothTransports]
    public async Task ASessionLastsWhileItIsUsed(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewPlayer();
        for (var visit = 0; visit < 3; visit++)
        {
            // Three visits 13 hours apart span 39 hours, longer than the 25 idle hours that end
            // the session below, so each use must prolong it.
            world.Now += TimeSpan.FromHours(13);
            player.Gems();
        }

        world.Now += TimeSpan.FromHours(25);
        Assert.Equal(Reason.NoSession, player.Try("GetGoods").Reason);
        player.Ask(player.Client.Reconnect).Data();
        player.Gems();
    }

    [Theory, BothTransports]
    public async Task AMailedTokenResetsThePasswordOnceAndSoon(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (intruder, owner) = (world.NewDevice(), world.NewDevice());
        intruder.SignIn(Address, Password, create: true).Data();
        intruder.Gems();

        RequestReset(owner, "nobody@example.org").Data();
        // The request for an unknown address succeeds like any other; only the empty outbox shows
        // that there was no account.
        Assert.Empty(world.Outbox);
        var expired = MailedToken();
        world.Now += TimeSpan.FromMinutes(31);
        Assert.Equal(Reason.WrongResetToken, Complete(expired).Reason);

        var token = MailedToken();
        // Lower case and surrounding spaces are accepted, as a player might type or paste the
        // code. The same token fails the second time, being used up.
        Complete($" {token.ToLowerInvariant()} ").Data();
        Assert.Equal(Reason.WrongResetToken, Complete(token).Reason);
        // The reset shuts all three ways the intruder had in: the open session, the device's tie
        // and the old password.
        Assert.Equal(Reason.NoSession, intruder.Try("GetGoods").Reason);
        Assert.Equal(Reason.WrongCredentials, intruder.Ask(intruder.Client.Reconnect).Reason);
        Assert.Equal(Reason.WrongCredentials, intruder.SignIn(Address, Password).Reason);
        owner.SignIn(Address, "a new password").Data();

        string MailedToken()
        {
            RequestReset(owner, Address.ToLowerInvariant()).Data();
            // Mail goes to the address as the account holds it, not as the request spelled it.
            Assert.Equal(Address, world.Outbox[^1].To);
            return Regex.Match(world.Outbox[^1].Text, "[A-Z2-9]{12}").Value;
        }

        Outcome Complete(string code) => owner.Ask((ok, no) => owner.Client.CompletePasswordReset(code, "a new password", ok, no));
    }

    [Theory, BothTransports]
    public async Task GuessedTokensAndFloodsOfMailAreThrottled(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (owner, stranger) = (world.NewDevice(), world.NewDevice());
        owner.SignIn(Address, Password, create: true).Data();
        for (var request = 0; request < 5; request++)
        {
            RequestReset(stranger, Address).Data();
        }

        // Five requests pass and the sixth is refused, and the count of mails shows that it sent
        // nothing.
        Assert.Equal(Reason.TooManyAttempts, RequestReset(stranger, Address).Reason);
        Assert.Equal(5, world.Outbox.Count);
        var token = Regex.Match(world.Outbox[^1].Text, "[A-Z2-9]{12}").Value;
        for (var guess = 0; guess < 5; guess++)
        {
            Assert.Equal(Reason.WrongResetToken, Complete(stranger, $"GUESS{guess}WRONG"));
        }

        // After five wrong guesses even the real token is refused, but that doesn't use it up: six
        // minutes later it still works, with 0 as the reason of a success.
        Assert.Equal(Reason.TooManyAttempts, Complete(stranger, token));
        world.Now += TimeSpan.FromMinutes(6);
        Assert.Equal(0, Complete(owner, token));

        static int Complete(Device device, string token) =>
            device.Ask((ok, no) => device.Client.CompletePasswordReset(token, "a new password", ok, no)).Reason;
    }

    [Theory, BothTransports]
    public async Task AResetFailsWithoutAMailServer(Via via)
    {
        await using var world = await World.StartAsync(via, withMail: false);
        // No account has this address, yet the answer is a failure, unlike the quiet success an
        // unknown address gets when mail can be sent.
        Assert.Equal(Reason.NoMailServer, RequestReset(world.NewDevice(), Address).Reason);
    }

    /// <summary>A session is looked up only while it has some hours left, so one past that is let go and does not wait for a full cache.</summary>
    [Fact]
    public void TheSessionCacheLetsGoOfSessionsThatCanNoLongerBeFoundInIt()
    {
        var cache = new SessionCache();
        cache.Remember("gone", "arwen", expires: 1_000);
        cache.Remember("staying", "bram", expires: 1_000_000);
        Assert.Equal("arwen", cache.AccountOf("gone", 500));

        // Asking for "staying" at 100,000, long after "gone" expired at 1,000, must also drop
        // "gone", though nobody asks for it again; hence the count of 1.
        Assert.Equal("bram", cache.AccountOf("staying", 100_000));
        Assert.Equal(1, cache.Count);
    }

    private static Outcome RequestReset(Device device, string email) =>
        device.Ask((ok, no) => device.Client.RequestPasswordReset(email, ok, no));

    private static string ReadShared(string path)
    {
        // The world still runs and may hold these files open for writing, so the reader has to
        // share both reading and writing, or opening could fail.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
