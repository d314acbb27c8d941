/*
 * Plays sign-in journeys by launching the game, pressing controls by name and checking the player,
 * the popup and the reachable controls. The test object is itself the game's transport and the
 * service's mailer, so requests go through SendAsync straight into an in-process BackendService,
 * and isLost decides which of them get through. A test sets up the device or the service, calls
 * Launch, then acts through Press, Submit and Dismiss, which rely on Settle to let requests and
 * scenes finish. Stored preferences, device copies and the service outlast a Launch, which is how
 * a second start can be tested against what the first one left behind.
 */
using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Backend.Offline;
using Velmoria.Data;
using Velmoria.Localization;
using Velmoria.Online;
using Velmoria.Service;
using Velmoria.Tests.Data;
using Velmoria.UI;

namespace Velmoria.Tests;

/// <summary>The whole game from its first scene, against the real service.</summary>
public sealed class SignInTests : GameTest, ITransport, IMailer
{
    private const string Address = "mira@example.org";
    private const string Password = "seven red lanterns";

    private BackendService service = null!;
    /// <summary>
    /// Judges the text of a request; true makes SendAsync throw before the service sees it, so a
    /// lost request changes nothing there. By default nothing is lost.
    /// </summary>
    private Func<string, bool> isLost = _ => false;
    /// <summary>
    /// Text of the latest mail only, as each new one overwrites it.
    /// </summary>
    private string mail = "";

    /// <summary>
    /// xUnit builds a new object for each case, so each starts with a service of its own, which a
    /// test may replace through OpenService before it launches again.
    /// </summary>
    public SignInTests() => OpenService("first", new ServiceSettings());

    public override void Dispose()
    {
        (Device.Backend, Device.GooglePlay) = (null, null);
        service.Dispose();
        base.Dispose();
    }

    async Task<string> ITransport.SendAsync(string request, CancellationToken cancellation) =>
        isLost(request) ? throw new IOException() : (await service.HandleAsync(request, "test")).Json;

    Task IMailer.SendAsync(string to, string subject, string text) => Task.FromResult(mail = text);

    /// <summary>
    /// Kinds 1 and 3 go past the start screen without a press, and the name panel waits because the
    /// player has no name yet. Kinds -1 and 5 stop at the play button, and 4 at the form for
    /// address and password.
    /// </summary>
    [Theory]
    [InlineData(-1, "LOGIN_PLAY")]
    [InlineData(5, "LOGIN_PLAY")]
    [InlineData(1, "DISPLAYSELECT_CONFIRM")]
    [InlineData(3, "DISPLAYSELECT_CONFIRM")]
    [InlineData(4, "LOGIN_SUBMIT")]
    public void TheStoredLoginKindDecidesWhereTheGameWaits(int kind, string control)
    {
        Prefs.SetInt("loginType", kind);
        Launch();
        Assert.NotNull(Find(control));
    }

    /// <summary>
    /// Two failures are set against each other: an unreachable service must leave the account
    /// alone, so the id stays the same, while a service that answers but does not know the account
    /// leads to a new id that takes over the gold from the device's copy.
    /// </summary>
    [Fact]
    public void OnlyAServerThatHasLostTheAccountStartsANewOneWhereTheDevicesCopyStandsIn()
    {
        PlayAs("Iron Owls");
        var id = Player.user.id;
        Player._gold = 4321;
        Cache.UpdateAll();
        Wrapper.UpdateModifiedData(force: true);
        Assert.False(Prefs.Has("anonId"));

        isLost = _ => true;
        Launch();
        Dismiss("COMMON_NOINTERNET");
        isLost = _ => false;
        Press("LOGIN_PLAY");
        Assert.Equal((id, "Iron Owls"), (Player.user.id, Player.user.displayName));

        // Another folder means a service without accounts, while the device keeps its credentials
        // and its copy.
        OpenService("wiped", new ServiceSettings());
        Launch();
        Assert.Equal(LocalizationManager.GetText("UI_RESTORED_TITLE"), UIPopup.instance!.currentEntry.title);
        UIPopup.instance.Close();
        Assert.NotEqual(id, Player.user.id);
        // The gold comes back but the name does not: the new account has to choose one again.
        Assert.NotNull(Find("DISPLAYSELECT_CONFIRM"));
        Assert.Equal(4321, Player._gold);
        // Lets the new account's requests finish, so that the next launch shows the restored gold
        // was kept and not merely displayed once.
        Settle();
        Launch();
        Press("LOGIN_PLAY");
        Assert.Equal(4321, Player._gold);
    }

    [Fact]
    public void AnOstrelThatTheDevicesCopyBroughtBackIsToldOfOnceInTheHeadquartersWithTheCopysTime()
    {
        PlayAs("Iron Owls");
        // The path is taken now because it holds the old id; after the wiped service has been met,
        // Player.user.id is a different one.
        var copy = Path.Combine(Device.DataFolder, "Save", $"{Player.user.id}.dat");
        Player._gold = 4321;
        Cache.UpdateAll();
        Wrapper.UpdateModifiedData(force: true);

        OpenService("wiped", new ServiceSettings());
        Launch();
        // The notice gives the copy's last write in the device's local time, to the minute: a copy
        // written at 12:05 UTC reads 14:05 on a device two hours ahead.
        var saved = File.GetLastWriteTimeUtc(copy).ToLocalTime().ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains(saved, UIPopup.instance!.currentEntry.text);
        Assert.Equal(
            (LocalizationManager.GetText("UI_RESTORED_TITLE"), LocalizationManager.GetText(Restores.FromDeviceCopy).Replace("[TIME]", saved)),
            (UIPopup.instance!.currentEntry.title, UIPopup.instance.currentEntry.text));
        UIPopup.instance.Close();
        Assert.Equal("", UIPopup.instance.currentEntry.text);
        Submit("DISPLAYSELECT_CONFIRM", "Iron Owls");
        Assert.Equal("", UIPopup.instance.currentEntry.text);

        // By now the new account holds the ostrel, so this start must bring the gold without
        // repeating the notice.
        Launch();
        Press("LOGIN_PLAY");
        Assert.Equal(4321, Player._gold);
        Assert.Equal("", UIPopup.instance!.currentEntry.text);
    }

    [Fact]
    public void ALostSignInIsToldOfAndOffersTheAddress()
    {
        var id = Register();
        Wrapper.UpdateModifiedData(force: true);
        Settle();

        // An empty store loses the sign-in on the device only; the account and its upload are
        // still on the service, so the address and password lead back to the same id.
        Device.Credentials = new MemoryCredentials();
        Launch();
        Dismiss("SAFETY_SIGNINLOST");
        Submit("LOGIN_SUBMIT", Address, Password);
        Assert.Equal((id, true), (Player.user.id, Backend.Variables.successfulLoad));
    }

    [Fact]
    public void AfterLoggingOutPlayFoundsANewOstrelAndTheAddressNeedsItsPassword()
    {
        var id = Register();
        Wrapper.UpdateModifiedData(force: true);
        Settle();
        Launch();
        // The launch signs in to the same account although no password is stored on the device,
        // which is why the address needs it typed again after a logout.
        Assert.Equal((id, null), (Player.user.id, Device.Credentials.Get("password")));

        Submit("DISPLAYSELECT_CONFIRM", "Iron Owls");
        Settle();
        Press("UI_SETTINGS", "LOGIN_LOGOUT", "Answer 0");
        Settle();
        Launch();
        Press("LOGIN_PLAY");
        Assert.NotEqual(id, Player.user.id);

        // Puts the stored kind back to the one that waits at the start screen, from where the
        // address form can be reached.
        Prefs.SetInt("loginType", -1);
        Launch();
        Press("LOGIN_WITH_EMAIL");
        // The form remembers the address in its first field and leaves the password in the second
        // empty.
        Assert.Equal(("", Address), (Fields()[1].Text, Fields()[0].Text));
        Submit("LOGIN_SUBMIT", Address, Password);
        Assert.Equal(id, Player.user.id);
    }

    [Fact]
    public void APartyLeftInTheLoadoutReturnsToStandBy()
    {
        PlayAs("Iron Owls");
        Veteran.Generate();
        // Veteran.Generate has sent out three parties of three, so the launch has real quests to
        // leave alone while it frees this one. The guid "abandoned" belongs to no quest.
        var chosen = World.adventurers.First(each => each.state == Adventurers.State.OnStandBy);
        (chosen.state, chosen.questData.guid) = (Adventurers.State.InLoadout, "abandoned");
        // The chosen adventurer is left out of both counts, so the figure changes only if somebody
        // else is called back or sent away.
        var away = World.adventurers.Count(each => each.onQuest && each.guid != chosen.guid);
        Wrapper.UpdateModifiedData(force: true);

        Launch();
        var returned = World.FindAdventurer(chosen.guid)!;
        Assert.Equal((Adventurers.State.OnStandBy, ""), (returned.state, returned.questData.guid));
        Assert.Equal(away, World.adventurers.Count(each => each.onQuest && each.guid != chosen.guid));
    }

    [Fact]
    public void AChangeOfNameIsCheckedAndPaidFor()
    {
        // A second client with its own identity takes "Red Foxes" through the same transport, so
        // that the name is already in use when the player asks for it.
        var rival = new BackendClient(this, new TransientIdentity());
        rival.SignInAnonymously(null, null);
        rival.SetPlayerName("Red Foxes", null, null);
        PlayAs("  Iron Owls ");
        UIDisplayNameSelection.instance!.ToggleUpdateUsername();
        Refused("Grey Geese", "UI_NOTENOUGHGOOD");
        // The player starts with 50 gems, too few for the change; 50 + 460 = 510 covers the price
        // of 500 and leaves 10. The refusals in between must cost nothing, hence the 510 checked
        // after them.
        Wrapper.CreditGems(false, 460);

        Refused(" x ", "DISPLAYSELECT_ERROR_TOOSHORT");
        // Seventeen characters, counting the space.
        Refused("seventeen letters", "DISPLAYSELECT_ERROR_TOOLONG");
        Refused("Mira's", "DISPLAYSELECT_ERROR_INVALID");
        Refused("Iron Owls", "NOTIFICATION_SAMENAME");
        // Differs from the rival's name only in case, which still counts as taken.
        Refused("red foxes", "DISPLAYSELECT_ERROR_TAKEN");
        Assert.Equal(("Iron Owls", 510), (Player.user.displayName, Player.gems));

        Submit("DISPLAYSELECT_CONFIRM", "Grey Geese");
        Assert.Equal(("Grey Geese", 10), (Player.user.displayName, Player.gems));

        // Closes the popup after checking it, so the next attempt starts from the name panel
        // again.
        static void Refused(string name, string popup)
        {
            Submit("DISPLAYSELECT_CONFIRM", name);
            Dismiss(popup);
        }
    }

    [Fact]
    public void TheNamePanelStaysUntilANameArrivesFromAnywhere()
    {
        Launch();
        Press("LOGIN_PLAY");
        RunFor(3);
        Assert.True(UIDisplayNameSelection.instance!.Node.Active);

        // As a sign-in brings it when the name was chosen on another device.
        Player.user.displayName = "Iron Owls";
        RunFor(1.5f);
        Assert.False(UIDisplayNameSelection.instance.Node.Active);
    }

    [Fact]
    public void TheRewardForAnAddressSurvivesALostConnection()
    {
        PlayAs("Iron Owls");
        var gold = Player.gold;
        IngameRegistration.instance!.ToggleOnlyEmailRegistration();
        // The repeated address differs only in case, and that is enough to be refused.
        Submit("LOGIN_REGISTER", Address, Address.ToUpperInvariant(), Password, Password);
        Dismiss("LOGIN_MSG_EMAILMATCH");

        // Loses just the requests that contain "script.", so the registration gets through but its
        // reward does not. The gems stay at 50 until the retry adds 60.
        isLost = request => request.Contains("script.");
        Submit("LOGIN_REGISTER", Address, Address, Password, Password);
        Assert.Equal(50, Player.gems);
        isLost = _ => false;
        Press("CONNECTION_RETRY");
        Dismiss("LOGIN_REGISTER_REWARD");
        Assert.Equal(110, Player.gems);

        Wrapper.UpdateModifiedData(force: true);
        DeviceWrites.Finish(Timeout.InfiniteTimeSpan);
        // With the device's copies gone, the gold and gems after the launch can only come from the
        // service. Pending writes are finished first, or one of them could put a copy back.
        Directory.Delete(Path.Combine(Device.DataFolder, "Save"), recursive: true);
        Launch();
        Assert.Equal((gold + 500, 110, true), (Player.gold, Player.gems, Backend.Variables.isRegistered));
    }

    [Fact]
    public void AForgottenPasswordIsReplacedWithTheMailedCode()
    {
        var id = Register();

        Launch();
        Press("LOGIN_WITH_EMAIL", "LOGIN_FORGOT");
        Submit("LOGIN_RESET_SEND", Address);
        Dismiss("UI_PASSWORDRESETSUCCESS");
        // The code is typed in the open, both entries of the new password are masked.
        Assert.Equal([false, true, true], Fields().Select(field => field.Masked));
        Submit("LOGIN_RESET_SUBMIT", "WRONG", "a new password", "a new password");
        Dismiss("LOGIN_MSG_WRONGTOKEN");
        // The code stands on the fourth line of the mail. The wrong attempt before it must not
        // have used it up.
        Submit("LOGIN_RESET_SUBMIT", mail.Split('\n')[3], "a new password", "a new password");
        Submit("LOGIN_SUBMIT", Address, "a new password");
        Assert.Equal((id, true), (Player.user.id, Backend.Variables.successfulLoad));
    }

    [Fact]
    public void APlatformThatTheServiceCannotVerifyLeadsToAReminderThatCanBeStopped()
    {
        Device.GooglePlay = new WillingPlatform();
        Launch();
        Press("LOGIN_GOOGLEPLAY");
        Assert.Equal(Backend.Variables.LoginType.NotSet, Backend.Variables.loginType);

        Press("LOGIN_PLAY");
        Submit("DISPLAYSELECT_CONFIRM", "Iron Owls");
        Make.Hired();
        IngameRegistration.instance!.SilentRegistration();
        Press("LOGIN_KEEP_STOP");
        Assert.Equal("disabled", Prefs.GetString("reminderStop"));
    }

    [Theory]
    [InlineData("https://example.org/velmoria", true)]
    [InlineData("file:///etc/passwd", false)]
    public void AnOutdatedGameShowsTheNoticeForFifteenSeconds(string storePage, bool offersUpdate)
    {
        // Reopens the same folder asking for one version more than the game has. The notice
        // appears with either store page, but the file address must not produce an update button.
        OpenService("first", new ServiceSettings { RequiredVersion = Tools.VERSION_COMPARE + 1, StorePage = storePage });
        Launch();
        Press("LOGIN_PLAY");
        Assert.Equal(offersUpdate, Find("VERSIONCHECK_UPDATE") is not null);
        Assert.Null(Find("VERSIONCHECK_LATER"));
        RunFor(15);
        Press("VERSIONCHECK_LATER");
        Assert.NotNull(Find("DISPLAYSELECT_CONFIRM"));
    }

    /// <summary>
    /// Null when no reachable control has the name; when several do, the last in Input's order is
    /// taken.
    /// </summary>
    private static Control? Find(string name) => Input.Reachable().FindLast(control => control.Node.Name == name);

    private static List<TextField> Fields() => [.. Input.Reachable().OfType<TextField>()];

    /// <summary>
    /// Alternates between draining the requests and running the game for three seconds, since
    /// frames can send new requests and answers can change the scene. It goes round at least once
    /// and repeats while the Initializer exists; a queue that does not drain within a minute fails
    /// the test.
    /// </summary>
    private static void Settle()
    {
        do
        {
            Assert.True(BCWrapper.bc!.Drain(TimeSpan.FromMinutes(1)));
            RunFor(3);
        }
        while (Optimization.Initializer.instance is not null);
    }

    private static void Press(params string[] buttons)
    {
        foreach (var name in buttons)
        {
            // One click may open the screen that holds the next button, so the game settles before
            // each search. A missing button fails the assertion here.
            Settle();
            Assert.IsAssignableFrom<Button>(Find(name)).Click();
        }

        Settle();
    }

    private static void Submit(string button, params string[] texts)
    {
        Settle();
        // Texts go to fields by position, and Zip stops at the shorter side: one text on a form
        // with two fields fills the first and leaves the second as it was.
        foreach (var (field, text) in Fields().Zip(texts))
        {
            field.Text = text;
        }

        Press(button);
    }

    /// <summary>
    /// Takes a localization key, not the text itself, and fails if another popup, or none, is
    /// showing.
    /// </summary>
    private static void Dismiss(string popup)
    {
        Assert.Equal(LocalizationManager.GetText(popup), UIPopup.instance!.currentEntry.text);
        UIPopup.instance.Close();
    }

    /// <summary>Starts the game again, as after a close, which lets the device's writes finish first.</summary>
    private static void Launch()
    {
        DeviceWrites.Finish(Timeout.InfiniteTimeSpan);
        Stage.Reset();
        ResetState();
        GameApp.Start();
        Stage.Step(0);
        // Retries follow at once, so a launch with a lost connection does not spend its time
        // waiting between attempts. It has to be set before Settle starts draining.
        BCWrapper.bc!.RetryPause = TimeSpan.Zero;
        Settle();
    }

    /// <summary>Starts the game and opens an account with the test's address and password; returns its id.</summary>
    private static string Register()
    {
        Launch();
        Press("LOGIN_WITH_EMAIL", "LOGIN_NEWACCOUNT");
        Submit("LOGIN_REGISTER", Address, Address, Password, Password);
        return Player.user.id;
    }

    /// <summary>
    /// Expects a start that waits at the play button and then asks for a name, as on a device
    /// without an account.
    /// </summary>
    private static void PlayAs(string name)
    {
        Launch();
        Press("LOGIN_PLAY");
        Submit("DISPLAYSELECT_CONFIRM", name);
    }

    private void OpenService(string folder, ServiceSettings settings)
    {
        // The earlier service is closed first, so that its folder can be opened again; on the
        // first call there is none. The same folder name brings back the same accounts, a new one
        // starts empty, and the clock starts from Noon either way.
        service?.Dispose();
        var clock = new VirtualClock(DateTimeOffset.FromUnixTimeMilliseconds((long)Noon));
        service = BackendService.Open(Path.Combine(Device.DataFolder, folder), clock, settings, this);
        Device.Backend = this;
    }

    private sealed class WillingPlatform : IPlatformSignIn
    {
        /// <summary>
        /// Answers during the call itself and takes no notice of silent, so the refusal under test
        /// comes from the service and not from the platform.
        /// </summary>
        public void SignIn(bool silent, Action<PlatformPlayer?> onDone) => onDone(new PlatformPlayer("g123", "code"));
    }
}
