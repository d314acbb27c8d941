/*
 * Ends a duel in two steps. Book runs when the duel is decided: it counts the game in the
 * statistics, remembers the rating change and informs the service. ShowVictoryScreen comes later
 * and passes the statistics and bookedChange to VictoryScreen, so Book must have run first, or the
 * figures would be those from before this duel. The Continue button then only hides the screen,
 * because the lobby's state has already been reset.
 */
using Velmoria.Art;
using Velmoria.Animations;
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.UI;
using static Velmoria.PVP.PVPData;

namespace Velmoria.PVP;

// The outcome of a duel: booked once, the moment it is decided, and shown on the end screen a little later.
public sealed partial class Armory
{
    /// <summary>The change that the last outcome booked; none for a challenge.</summary>
    private int? bookedChange;

    /// <summary>Books a decided duel: the statistics, and for a rated match the rating, which the service takes once.</summary>
    public void Book(bool victory)
    {
        // Challenges count here as well as rated duels. Each call adds a game and one win or loss,
        // so Book must be called once per duel.
        Players.localPlayer.Count(stats =>
        {
            stats.pvpGamesPlayed++;
            _ = victory ? stats.pvpWins++ : stats.pvpLosses++;
        });
        // Null, not 0, marks a challenge, so that the end screen leaves the change blank instead
        // of showing (0).
        bookedChange = Match.matchData.isChallenge ? null : GetELOChange(victory);
        if (!Match.matchData.isChallenge)
        {
            Wrapper.PVP_ChangeELO(victory);
        }

        // This stands outside the condition, so it is sent after a challenge too.
        Wrapper.PVP_SetPvPState("");
    }

    public void ShowVictoryScreen(bool playerWon)
    {
        SFX.PlaySFX(playerWon ? "QuestSuccess" : "QuestFailure");
        var stats = Players.localPlayer.stats;
        victory.Show(playerWon, player.adventurer, match, stats.pvpWins, stats.pvpLosses, bookedChange);
        // From here CloseOrForfeit closes the window again, even while the end screen is still up.
        m_state = State.NotQueued;
    }

    public void HideVicotryScreen()
    {
        victory.Root.Active = false;
        SFX.PlaySFX("Select");
    }

    /// <summary>The end of a duel: the outcome, the fighter, what the duel counted and the rating's change.</summary>
    internal sealed class VictoryScreen : Widget
    {
        private Figure figure = null!;
        private Image rankIcon = null!;
        private Node victoryText = null!, defeatText = null!;
        private Label rating = null!, ratingChange = null!, totalWins = null!, totalLosses = null!, rounds = null!, damageDealt = null!;
        private Label damageTaken = null!;

        /// <summary>
        /// A null change leaves its label empty, and a match without a duel shows zeros for damage
        /// and rounds.
        /// </summary>
        public void Show(bool won, Data.Adventurers.Adventurer? fighter, Match match, int wins, int losses, int? change)
        {
            Root.Active = true;
            (victoryText.Active, defeatText.Active) = (won, !won);
            figure.Show(fighter, won ? FigureState.Victory : FigureState.Dead);
            (damageDealt.Text, damageTaken.Text, rounds.Text) =
                ($"{match.duel?.damageDealt ?? 0}", $"{match.duel?.damageTaken ?? 0}", $"{match.duel?.round ?? 0}");
            (totalWins.Text, totalLosses.Text) = ($"{wins}", $"{losses}");
            // The rating is whatever the player's data holds at this moment; change is not added
            // to it here.
            var now = Players.localPlayer.user.rating;
            rating.Text = $"{now}";
            rankIcon.Sprite = IconsGeneric.GetPVPRank(now);
            // Only a gain needs its sign written: 12 gives (+12), 0 gives (0), and -8 gives (-8)
            // with the number's own minus.
            ratingChange.Text = change switch { null => "", >= 1 => $"(+{change})", _ => $"({change})" };
            ratingChange.Color = change switch { < 0 => Theme.BadInk, > 0 => Theme.GoodInk, _ => Theme.Ink };
        }

        /// <summary>
        /// The victory and defeat texts fill the same node, so Show must keep just one of them
        /// active. Continue, also bound to Escape, reaches the lobby through Armory.instance and
        /// does nothing when there is none.
        /// </summary>
        protected override Node Build() =>
            Kit.Veil(
                    Kit.Column(
                            new Node("Outcome",
                                Kit.Text("PVP_VICTORY", TextStyle.Banner.In(Theme.Gold)).OneLine().Fill().Ref(out victoryText),
                                Kit.Text("PVP_DEFEAT", TextStyle.Banner.In(Theme.Danger)).OneLine().Fill().Ref(out defeatText)).Tall(110),
                            Kit.Row(
                                    Figure.Full().Sized(300, 360).Ref(out figure),
                                    Kit.Column(
                                            Line("PVP_DAMAGEDEALT", out damageDealt), Line("PVP_DAMAGETAKEN", out damageTaken),
                                            Line("PVP_ROUNDS", out rounds), Kit.Divider(), Line("PVP_TOTALWINS", out totalWins),
                                            Line("PVP_TOTALLOSSES", out totalLosses), Kit.Divider(),
                                            Kit.Row(Kit.Icon(null, 84).Ref(out rankIcon),
                                                    Kit.Label("", TextStyle.Heading).OneLine().Unmirrored().Ref(out rating),
                                                    Kit.Label("", TextStyle.Heading).OneLine().Unmirrored().Ref(out ratingChange))
                                                .Spaced(12).Named("Rating"))
                                        .Spaced(6).OnInset().Wide(620))
                                .Spaced(30),
                            Kit.Button("PVP_CONTINUE", () => Armory.instance?.HideVicotryScreen(), ButtonLook.Green).Wide(360).OnKey(Key.Escape)
                                .Named("Close"))
                        .Aligned(Align.Center).Spaced(18).OnCard().Padded(new Insets(40, 28)).Sized(1200, 760).Named("End"));

        /// <summary>
        /// The caption is fixed by its key, while the label handed out stays empty until Show
        /// writes to it.
        /// </summary>
        private static Node Line(string key, out Label value) =>
            Kit.Row(Kit.Text(key, TextStyle.Body).OneLine().Grow(), Kit.Label("", TextStyle.Strong).OneLine().Unmirrored().Ref(out value)).Tall(44);
    }
}
