using Velmoria.Backend;
using Velmoria.Micro;
using Velmoria.PVP;
using Velmoria.Tests.Data;
using Velmoria.UI;
using Velmoria.UI.Confirmation;
using static Velmoria.PVP.PVPData;

namespace Velmoria.Tests.PVP;

/// <summary>The arena lobby over the real service.</summary>
public sealed class ArenaLobbyTests : BackendTest
{
    private readonly Panels panels;

    public ArenaLobbyTests()
    {
        panels = Stage.Add(new Node()).Add(new Panels());
        Dialogs.AddTo(Scenes.Current);
        Stage.Add(panels.Register(PanelId.Arena, Armory.Create()));
        Stage.Add(panels.Register(PanelId.AdventurerPicker, UIQuestAdventurerSelection.Create()));
        for (var slot = 0; slot < Armory.Slots; slot++)
        {
            Make.Hired(level: 10)._pvpSlot = slot;
        }

        Wrapper.GiveGoods("pvpToken", 1);
        Answer();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheArmouryButtonStandsClearOfTheCloseButton(int width, int height)
    {
        Viewport.Resize(width, height);
        Panels.Open(PanelId.Arena);
        RunFor(0.5f);

        var window = Panels.Get<Armory>(PanelId.Arena)!.Node;
        var (armoury, close) = (Uncovered.OnScreen(window.FindBelow("PVP_ARMORY")!), Uncovered.OnScreen(window.FindBelow("Close")!));
        Assert.False(armoury.Inflate(12).Overlaps(close), $"The Armoury button {armoury} touches the close button {close}.");
    }

    // From the first showing on, and however the pointer rests on it, the button looks able exactly when four stand in the line-up;
    // pressed short of four it still says why.
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void FindADuelLooksAbleExactlyWithFourInTheLineUp(int fighters, bool greyed)
    {
        for (var slot = fighters; slot < Armory.Slots; slot++)
        {
            Armory.GetAdventurer(slot)!._pvpSlot = -1;
        }

        Panels.Open(PanelId.Arena);
        RunFor(0.5f);
        var button = Armory.instance!.Node.FindBelow("PVP_FINDMATCH")!;
        Assert.Equal(greyed, button.Greyed);

        Input.PointerMove(Input.Mouse, Viewport.Flip(Uncovered.OnScreen(button).Center));
        RunFor(0.2f);
        Assert.Equal(greyed, button.Greyed);
        if (greyed)
        {
            button.Get<Button>()!.Click();
            RunFor(0.5f);
            Assert.Equal(Localization.LocalizationManager.GetText("PVP_FINDMATCH_ERROR"), UIPopup.instance!.currentEntry.text);
        }
    }

    // Out of tokens, the offer leads to the token in the gem shop over the lobby; the lobby counts it as soon as it is bought, and
    // the next press looks for a duel.
    [Fact]
    public void ATokenBoughtFromTheOfferIsCountedInTheLobbyAtOnce()
    {
        Stage.Add(panels.Register(PanelId.GemShop, UIFairyShop.Create().Ref(out UIFairyShop shop))).Add(new Fullfillment(shop));
        Wrapper.ConsumeGoods(false, "pvpToken", 1);
        Answer();
        Panels.Open(PanelId.Arena);
        var lobby = Armory.instance!;
        RunFor(0.5f);
        var count = lobby.Node.FindBelow("Tokens")!.GetInChildren<Label>()!;
        Assert.Equal("0", count.Text);

        lobby.FindMatch();
        RunFor(0.5f);
        UIConfirmation.instance!.ButtonPressed(0);
        RunFor(0.5f);
        shop.ConfirmPurchase();
        Answer();
        RunFor(0.5f);

        Assert.True(Panels.IsOpen(PanelId.Arena));
        Assert.Equal(("1", 1), (count.Text, Player.pvpTokens));
        lobby.FindMatch();
        lobby.ConfirmFindMatch();
        Assert.Equal(State.InQueue, lobby.m_state);
        lobby.ExitQueue();
        Answer();
    }

    // Read from the right, the card's two columns of values trade places and each number keeps to its own icon's side: it stands
    // nearer its own icon than the next value's, and close to it.
    [Theory]
    [InlineData(Direction.LeftToRight)]
    [InlineData(Direction.RightToLeft)]
    public void EachNumberOnALineUpCardStandsBesideItsOwnIcon(Direction direction)
    {
        var slot = new LineupSlot(() => { });
        Stage.Add(Kit.Row(slot.Root).Sized(400, 660).Do(card => card.Direction = direction));
        slot.Show(Armory.GetAdventurer(0));
        RunFor(0.1f);

        var values = slot.Root.Subtree().Where(node => node.Name == "Value").Select(value => value.Children).ToList();
        Assert.Equal(4, values.Count);
        foreach (var (icon, number) in values.Select(value => (Uncovered.OnScreen(value[0]), Drawn(value[1].Get<Label>()!))))
        {
            var nearest = values.Select(value => Uncovered.OnScreen(value[0])).MinBy(other => Gap(other, number));
            Assert.Equal(icon, nearest);
            Assert.InRange(Gap(icon, number), 0, 12);
        }
    }

    // The armoury, open over the lobby, fills an empty place of the line-up from the picker, and shows the one chosen there at once.
    [Fact]
    public void AnEmptyPlaceInTheArmouryIsFilledFromThePicker()
    {
        Stage.Add(panels.Register(PanelId.ArmoryTeams, UIArmory.Create()));
        var free = Make.Hired(level: 10);
        free.adventurerName = "Tamsin Reed";
        Panels.Open(PanelId.Arena);
        Panels.Open(PanelId.ArmoryTeams);
        var armoury = UIArmory.instance!;
        armoury.ShowSelection(2);
        armoury.ShowSelection(2);
        RunFor(0.5f);

        var picker = Panels.Get<UIQuestAdventurerSelection>(PanelId.AdventurerPicker)!.Node;
        var entry = picker.Subtree(includeHidden: false).First(node => node.Name == "Candidate" && node.Get<Button>() is not null && Names(node).Contains(free.adventurerName));
        entry.Get<Button>()!.Click();
        RunFor(0.5f);

        Assert.Equal((2, false), (free.pvpSlot, Panels.IsOpen(PanelId.AdventurerPicker)));
        Assert.Contains(free.adventurerName, Names(armoury.Node.FindBelow("Armory")!, includeHidden: true));
        Assert.Equal(free, Armory.GetAdventurer(2));
        Panels.Close(PanelId.ArmoryTeams);
        Panels.Close(PanelId.Arena);
        Answer();

        static List<string> Names(Node node, bool includeHidden = false) => [.. node.AllInChildren<Label>(includeHidden).Select(label => label.Text)];
    }

    [Fact]
    public void AMercenaryBorrowedForAQuestIsNotOfferedForTheLineUp()
    {
        var free = Make.Hired(level: 10);
        Make.Hired(level: 10).MovedTo(World.borrowedAdventurers);
        Panels.Open(PanelId.Arena);

        Assert.Equal([free], UIQuestAdventurerSelection.Candidates());
    }

    [Fact]
    public void LeavingTheQueueAsTheComputerIsCalledStartsNothingAndCostsNothing()
    {
        var lobby = Queue();
        for (var second = 0; second < 35; second++)
        {
            RunFor(1);
            Answer();
        }

        // The computer's start has gone out; its answer comes after the player has left.
        RunFor(0.5f);
        lobby.ExitQueue();
        Answer();
        RunFor(2);

        Assert.Equal((State.NotQueued, null), (lobby.m_state, lobby.match.duel));
        Wrapper.UpdateGoods(showLoading: false);
        Answer();
        Assert.Equal(1, Player.pvpTokens);
    }

    [Fact]
    public void AloneInTheQueueTheComputerIsMetAfter35SecondsAndTheOutcomeIsBookedOnce()
    {
        var lobby = Queue();
        for (var second = 0; second < 36; second++)
        {
            RunFor(1);
            Answer();
        }

        Assert.Equal((State.MatchFound, true), (lobby.m_state, lobby.match.isAI));
        RunFor(2);
        Armory.Forfit();
        Armory.Forfit();
        Answer();
        Assert.Equal((State.NotQueued, false), (lobby.m_state, lobby.match.duel?.victory));
        Assert.Equal((1, 1), (Player.stats.pvpGamesPlayed, Player.stats.pvpLosses));
        Assert.Equal("", Prefs.GetString(Tools.PREFS.PVP_STATE));
    }

    // However the duel was decided, it is closed for both: leaving it afterwards gives nothing up and tells the opponent nothing,
    // which the service would refuse. The outcome is booked once and its end screen still follows.
    [Theory]
    [InlineData("the last round", "away")]
    [InlineData("the last round", "exit")]
    [InlineData("the opponent's forfeit", "away")]
    public void ADuelAlreadyDecidedIsNeverForfeit(string decidedBy, string leaving)
    {
        var clock = new VirtualClock(DateTimeOffset.FromUnixTimeMilliseconds((long)Noon));
        Clock.Source = clock;
        Stage.Add(new Node("Scheduler").With(new Velmoria.Core.Scheduler()));
        try
        {
            // The opponent's own end of the line is not this test's: the choices sent to it are lost on the way.
            (Line.Only, Line.Fault) = (Online.Operations.RealtimeSend, Fault.RequestsLost);
            var lobby = DuelAgainst("bob-id");
            if (decidedBy == "the last round")
            {
                LoseEveryRound(lobby);
            }
            else
            {
                lobby.match.EnemyForfit();
                UIPopup.instance!.Close();
            }

            Assert.NotNull(lobby.match.duel!.victory);
            if (leaving == "away")
            {
                Stage.Leave();
                clock.Advance(12);
                Stage.Return();
            }
            else
            {
                Armory.Forfit();
            }

            RunFor(7);
            Assert.DoesNotContain("PVP_FORFIT", SentCodes());
            Assert.Equal(1, Player.stats.pvpGamesPlayed);
            Assert.True(lobby.Node.FindBelow("End")!.Active);
            Assert.Equal(State.NotQueued, lobby.m_state);
            Assert.DoesNotContain(Localization.LocalizationManager.GetText("PVP_FORFITAFK"), Popups());
        }
        finally
        {
            Clock.Source = TimeProvider.System;
        }
    }

    // Past the countdown, the wait for the rival's choice is said on a pill between the two fighters, above their feet.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void WaitingForTheRivalIsSaidClearOfBothFighters(int width, int height)
    {
        Viewport.Resize(width, height);
        (Line.Only, Line.Fault) = (Online.Operations.RealtimeSend, Fault.RequestsLost);
        var lobby = DuelAgainst("bob-id");
        RunFor(Duel.FirstCountdown - 1);
        lobby.match.SelectAttack((int)AttackType.Physical);
        RunFor(1.5f);

        Stage.UpdateLayout();
        var waiting = lobby.Node.FindBelow("Waiting")!;
        Assert.True(waiting.Active);
        var (pill, feet) = (Uncovered.OnScreen(waiting), lobby.Node.Subtree().Where(node => node.Name == "Shadow").Select(Uncovered.OnScreen).ToList());
        Assert.Equal(2, feet.Count);
        Assert.False(pill.IsEmpty);
        Assert.True(pill.Min.Y > feet.Max(stand => stand.Max.Y) + 20, $"The wait {pill} stands as low as the fighters' feet {feet[0]}, {feet[1]}.");
        Assert.InRange(pill.Center.X, feet.Min(stand => stand.Max.X), feet.Max(stand => stand.Min.X));
        Armory.Forfit();
        Answer();
    }

    [Fact]
    public void ADuelThatTheServiceClosedIsLostOnceWithoutAForfeitUnlessTheOpponentsForfeitArrivesFirst()
    {
        // The service holds no duel with this opponent: it refuses the first choice, as when it closed the duel.
        var lobby = DuelAgainst("bob-id");
        RunFor(Duel.FirstCountdown + 0.5f);
        Answer();
        RunFor(0.5f);
        lobby.match.EnemyForfit();
        Assert.Equal(true, lobby.match.duel!.victory);

        UIPopup.instance!.Close();
        RunFor(6.5f);
        lobby = DuelAgainst("bob-id");
        RunFor(Duel.FirstCountdown + 0.5f);
        Answer();
        RunFor(2);

        Assert.Equal((false, State.NotQueued), (lobby.match.duel!.victory, lobby.m_state));
        Assert.Equal((2, 1, 1), (Player.stats.pvpGamesPlayed, Player.stats.pvpWins, Player.stats.pvpLosses));
        Assert.Equal(["PVP_ATTACK", "PVP_ATTACK"], SentCodes().Where(code => code.StartsWith("PVP_", StringComparison.Ordinal)));
    }

    // The match news goes to the lobby while it exists. Once it has gone it hears none, and a match made for the player then is
    // given up at once, so that the opponent is not left waiting.
    [Fact]
    public void AMatchFoundAfterTheLobbyHasGoneIsGivenUpAtOnce()
    {
        Panels.Open(PanelId.Arena);
        Assert.Same(Armory.instance, Arena.lobby);
        Armory.instance!.Node.Destroy();
        RunFor(0.05f);
        Assert.Null(Arena.lobby);

        ParseMatch(new JsonData { ["profileId1"] = "bob-id", ["profileId2"] = Velmoria.Data.Players.localPlayer.user.id }, isChallenge: false);
        ParseEnemyAttack((int)AttackType.Block, 1);
        Answer();
        Assert.Contains("PVP_FORFIT", SentCodes());
    }

    /// <summary>A rated duel begun with another player, whose fighter far outclasses the player's.</summary>
    internal static Armory DuelAgainst(string opponent)
    {
        Panels.Open(PanelId.Arena);
        var lobby = Armory.instance!;
        Match.matchData = new MatchData();
        (Match.matchData.enemy.id, Match.matchData.enemy.displayName) = (opponent, "Bob");
        (lobby.player.adventurer, lobby.enemy.adventurer) = (Armory.GetAdventurer(0), Make.Hired(level: 60).MovedTo(World.enemyAdventurers));
        lobby.match.isAI = false;
        lobby.m_state = State.MatchFound;
        RunFor(2);
        Assert.True(lobby.match.duel!.begun);
        return lobby;
    }

    // The player casts, the opponent strikes, and the physical strike beats the skill every round. It stops as the last round is
    // decided, while its blows are still being shown.
    private static void LoseEveryRound(Armory lobby)
    {
        var duel = lobby.match.duel!;
        for (var round = 1; round < 60 && duel.victory is null; round++)
        {
            lobby.match.SelectAttack((int)AttackType.Skill);
            lobby.match.EnemyMadeMove(duel.round, AttackType.Physical);
            RunFor(duel.countDown + 0.1f);
            Answer();
            if (duel.victory is null)
            {
                RunFor(Duel.ResolutionTime);
            }
        }
    }

    private static Rect Drawn(Label label) => label.TextRect.Transform(label.Node.LocalToScreen);

    /// <summary>How far apart two boxes stand side by side; boxes one above the other are as far apart as their heights.</summary>
    private static float Gap(Rect a, Rect b) =>
        Math.Max(Math.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X), 0) + Math.Max(Math.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y), 0);

    /// <summary>The texts of the popups shown, closing each in turn.</summary>
    private static List<string> Popups()
    {
        var texts = new List<string>();
        while (UIPopup.instance!.currentEntry.text is { Length: > 0 } text && texts.Count < 10)
        {
            texts.Add(text);
            UIPopup.instance.Close();
        }

        return texts;
    }

    private string[] SentCodes() =>
        [.. Line.Sent.Where(request => request.Operation == Online.Operations.RealtimeSend)
            .Select(request => request.Arguments["content"]).OfType<JsonData>().Select(content => content.Text("code"))];

    private static Armory Queue()
    {
        Panels.Open(PanelId.Arena);
        var lobby = Armory.instance!;
        lobby.FindMatch();
        lobby.ConfirmFindMatch();
        Assert.Equal(State.InQueue, lobby.m_state);
        return lobby;
    }
}
