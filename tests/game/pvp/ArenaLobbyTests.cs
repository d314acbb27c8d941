/*
 * Drives the arena lobby through its panels and the backend: button layout, who may be picked for
 * the line-up, and the queue up to a duel with the computer. The constructor registers the panels,
 * fills the line-up and grants one token, which the queue tests rely on. RunFor moves game time on
 * and Answer lets the service's replies in, so a test decides whether a reply comes before or
 * after the player's next act.
 */
using Velmoria.Backend;
using Velmoria.PVP;
using Velmoria.Tests.Data;
using Velmoria.UI;
using static Velmoria.PVP.PVPData;

namespace Velmoria.Tests.PVP;

/// <summary>The arena lobby over the real service.</summary>
public sealed class ArenaLobbyTests : BackendTest
{
    public ArenaLobbyTests()
    {
        var panels = Stage.Add(new Node()).Add(new Panels());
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
        // The window gets half a second of frames before its buttons are measured.
        RunFor(0.5f);

        var window = Panels.Get<Armory>(PanelId.Arena)!.Node;
        var (armoury, close) = (Uncovered.OnScreen(window.FindBelow("PVP_ARMORY")!), Uncovered.OnScreen(window.FindBelow("Close")!));
        // Growing one rectangle by 12 on each side turns the overlap check into a demand for a
        // gap, not merely for no contact.
        Assert.False(armoury.Inflate(12).Overlaps(close), $"The Armoury button {armoury} touches the close button {close}.");
    }

    [Fact]
    public void AMercenaryBorrowedForAQuestIsNotOfferedForTheLineUp()
    {
        var free = Make.Hired(level: 10);
        Make.Hired(level: 10).MovedTo(World.borrowedAdventurers);
        Panels.Open(PanelId.Arena);

        // The fighters hired by the constructor hold line-up slots, so the expected list shows
        // that they are left out as well as the borrowed one.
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
        // Fetches the balance again, so the token is checked against the service's count and not
        // just the lobby's.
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
        // The second call must change nothing: one game and one loss are expected below.
        Armory.Forfit();
        Answer();
        Assert.Equal((State.NotQueued, false), (lobby.m_state, lobby.match.duel?.victory));
        Assert.Equal((1, 1), (Player.stats.pvpGamesPlayed, Player.stats.pvpLosses));
        Assert.Equal("", Prefs.GetString(Tools.PREFS.PVP_STATE));
    }

    /// <summary>
    /// Asserts the queued state itself, so a failed setup is reported here and not as a wrong
    /// outcome later.
    /// </summary>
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
