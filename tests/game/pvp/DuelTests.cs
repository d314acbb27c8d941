/*
 * Tests the Duel state machine without any screen or service. Run steps a duel in fixed frames,
 * and the tests choose attacks, hand in the enemy's moves and watch the events. Where two players
 * are needed, Pair joins two Duel objects through a Wire, which holds messages back until Deliver
 * is called. The tests can therefore let one side lag or fall silent and still demand that both
 * sides see the same fight, mirrored.
 */
using Velmoria.PVP;
using static Velmoria.PVP.PVPData;

namespace Velmoria.Tests.PVP;

public class DuelTests : GameTest
{
    private const float Frame = 1 / 60f;

    // Values by attack: physical 30, block 20, skill 50.
    private static int Values(AttackType type) => type switch { AttackType.Physical => 30, AttackType.Block => 20, AttackType.Skill => 50, _ => 0 };

    /// <summary>
    /// The winner deals the full value of its own attack and takes nothing. Physical against Skill
    /// costs the enemy 30, so 80 becomes 50; Skill against Physical costs the player 30, so 100
    /// becomes 70. Equal attacks leave both untouched.
    /// </summary>
    [Theory]
    [InlineData(AttackType.Physical, AttackType.Skill, 100, 50)]
    [InlineData(AttackType.Skill, AttackType.Physical, 70, 80)]
    [InlineData(AttackType.Skill, AttackType.Block, 100, 30)]
    [InlineData(AttackType.Physical, AttackType.Physical, 100, 80)]
    [InlineData(AttackType.NotSelected, AttackType.Block, 100, 80)]
    public void ARoundDamagesItsLoserByTheRuleOfTheThree(AttackType mine, AttackType theirs, int myHealth, int theirHealth)
    {
        var duel = new Duel(100, 80, false, Values, type => type == AttackType.Physical ? 30 : type == AttackType.Skill ? 50 : 20);
        duel.Begin();
        // The NotSelected row is played as Block against Block.
        duel.SelectAttack(mine == AttackType.NotSelected ? AttackType.Block : mine);
        duel.EnemyMadeMove(1, theirs);
        // Just past the first countdown of 8 seconds: the damage is already booked while the blows
        // are still being shown.
        Run(duel, 8.1f);

        // Equal block values cancel out.
        Assert.Equal(MatchState.AttackInProgress, duel.state);
        Assert.Equal((myHealth, theirHealth), (duel.player.health, duel.enemy.health));
    }

    [Fact]
    public void CountdownsShortenToFiveAndTheChoiceLocksOnceSent()
    {
        // Skill beats Block for 50 a round, 250 over five rounds, so 10,000 health keeps the duel
        // from ending early.
        var duel = new Duel(10_000, 10_000, false, Values, Values);
        var sent = new List<(int, AttackType)>();
        duel.MoveMade += (round, attack) => sent.Add((round, attack));
        var countdowns = new List<float>();
        // Subscribed before Begin so that the first round is caught. The sixth entry comes from
        // the round that opens after the fifth is resolved.
        duel.RoundStarted += () => countdowns.Add(duel.countDown);
        duel.Begin();
        for (var round = 1; round <= 5; round++)
        {
            duel.SelectAttack(AttackType.Skill);
            // Reads the time left in this round, so the run ends just after the choice is sent.
            // The enemy has not moved yet, which leaves the duel waiting when the late change is
            // tried.
            Run(duel, duel.countDown + 0.05f);
            Assert.False(duel.SelectAttack(AttackType.Block));
            duel.EnemyMadeMove(round, AttackType.Block);
            Run(duel, Duel.ResolutionTime + 0.1f);
        }

        Assert.Equal([8f, 7, 6, 5, 5, 5], countdowns);
        Assert.Equal(Enumerable.Range(1, 5).Select(round => (round, AttackType.Skill)), sent);
    }

    [Fact]
    public void ASilentOpponentGetsAClaimedChoiceThatBothSidesUse()
    {
        var (mine, theirs) = Pair(out var wire);
        mine.Begin();
        theirs.Begin();
        mine.SelectAttack(AttackType.Physical);

        // The opponent's app stands still: its frames do not run, so it never sends.
        Run(mine, Duel.FirstCountdown + Duel.WaitingLimit - 0.5f);
        Assert.True(mine.waitingOnEnemy);
        Run(mine, 1);
        Assert.Single(wire.Claims);
        // Brings the claimed choice to both sides. The other duel has not run a frame yet, so it
        // finds its own choice already made when its countdown ends.
        wire.Deliver();
        Run(mine, 0.05f);
        Assert.Equal(MatchState.AttackInProgress, mine.state);
        Run(theirs, Duel.FirstCountdown + 0.1f);

        Assert.Equal(MatchState.AttackInProgress, mine.state);
        Assert.Equal(MatchState.AttackInProgress, theirs.state);
        Assert.Equal((mine.player.health, mine.enemy.health), (theirs.enemy.health, theirs.player.health));
        Assert.Equal(mine.enemy.attackType, theirs.player.attackType);
    }

    [Fact]
    public void BothScreensFightTheSameDuelToTheSameEnd()
    {
        var (mine, theirs) = Pair(out var wire);
        mine.Begin();
        theirs.Begin();
        var step = 0;
        // The cap is 36,000 frames, ten minutes of play, so a duel that gets stuck fails the
        // assertion after the loop instead of hanging.
        while ((mine.state, theirs.state) != (MatchState.MatchOver, MatchState.MatchOver) && step++ < 60 * 600)
        {
            // One side lags behind the other by a few frames, as two machines do.
            if (step % 240 == 1 && mine.state == MatchState.AttackSelection)
            {
                mine.SelectAttack((AttackType)Rng.Range(0, 3));
            }

            mine.Step(Frame);
            // Skipping each seventh frame makes this side run at six sevenths of the other's
            // speed, so the gap grows within a round until one has to wait for the other.
            if (step % 7 != 0)
            {
                theirs.Step(Frame);
            }

            wire.Deliver();
            Assert.True(Math.Abs(mine.round - theirs.round) <= 1);
        }

        Assert.Equal((MatchState.MatchOver, MatchState.MatchOver), (mine.state, theirs.state));
        Assert.Equal(mine.victory, !theirs.victory);
        Assert.Equal((mine.player.health, mine.enemy.health), (theirs.enemy.health, theirs.player.health));
    }

    [Fact]
    public void TheFirstOutcomeIsFinal()
    {
        var decided = new List<bool>();
        var ended = 0;

        // A forfeit before the start wins, and the start afterwards changes nothing.
        var early = Watched(new Duel(100, 100, false, Values, Values));
        // Watched subscribes before the forfeit, as the outcome is announced during that call.
        early.EnemyForfit();
        early.Begin();
        Assert.Equal((MatchState.MatchOver, 0, 100), (early.state, early.enemy.health, early.player.health));

        // A forfeit while the deadly blow is being shown, and the player's own forfeit after the end, change nothing.
        var late = Watched(new Duel(100, 40, false, Values, Values));
        late.Begin();
        late.SelectAttack(AttackType.Skill);
        late.EnemyMadeMove(1, AttackType.Block);
        // Skill beats Block for 50 against 40 health. Health stops at 0 and does not go to -10.
        Run(late, Duel.FirstCountdown + 1);
        Assert.Equal(0, late.enemy.health);
        late.EnemyForfit();
        Run(late, Duel.DamageShown);
        late.EnemyForfit();
        Assert.False(late.Forfit());
        Run(late, 10);

        // Both duels write to the same list and counter, so one entry and one end for each duel is
        // all that is allowed; a repeat from either would show.
        Assert.Equal([true, true], decided);
        Assert.Equal(2, ended);
        Assert.Equal((MatchState.MatchOver, 100), (late.state, late.player.health));

        Duel Watched(Duel duel)
        {
            duel.Decided += decided.Add;
            duel.Over += () => ended++;
            return duel;
        }
    }

    [Fact]
    public void AgainstTheComputerNothingIsSentAndNothingIsAwaited()
    {
        var duel = new Duel(100, 100, true, Values, Values);
        var sent = 0;
        // Moves and claims share one counter, as neither may be raised against the computer. No
        // attack is chosen here, and the round must still resolve as soon as the countdown ends.
        duel.MoveMade += (_, _) => sent++;
        duel.MoveClaimed += (_, _) => sent++;
        duel.Begin();
        Run(duel, Duel.FirstCountdown + 0.05f);
        Assert.False(duel.waitingOnEnemy);
        Assert.Equal((MatchState.AttackInProgress, 0), (duel.state, sent));
    }

    /// <summary>
    /// Steps whole frames until the time is reached, so it can overrun by about a frame. Callers
    /// add a margin, such as 0.05 s or three frames, to be clearly past a limit.
    /// </summary>
    private static void Run(Duel duel, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            duel.Step(Frame);
        }
    }

    // Two duels wired to each other as the service relays them: each move reaches the other side, and a claim is taken only
    // while the claimed side has not sent its own choice for that round.
    private static (Duel Mine, Duel Theirs) Pair(out Wire wire)
    {
        var mine = new Duel(300, 300, false, Values, Values);
        var theirs = new Duel(300, 300, false, Values, Values);
        wire = new Wire();
        // A lambda cannot capture an out parameter, so the handlers use this local copy.
        var line = wire;
        mine.MoveMade += (round, attack) => line.Send(mine, theirs, round, attack);
        theirs.MoveMade += (round, attack) => line.Send(theirs, mine, round, attack);
        mine.MoveClaimed += (round, attack) => line.Claim(mine, theirs, round, attack);
        theirs.MoveClaimed += (round, attack) => line.Claim(theirs, mine, round, attack);
        return (mine, theirs);
    }

    private sealed class Wire
    {
        /// <summary>
        /// The choice that stands for each duel and round. The first entry wins, whether the side
        /// sent it or the other side claimed it.
        /// </summary>
        private readonly Dictionary<(Duel, int), AttackType> chosen = [];
        private readonly Queue<Action> inFlight = [];

        public List<(int Round, AttackType Attack)> Claims { get; } = [];

        public void Send(Duel from, Duel to, int round, AttackType attack)
        {
            // A choice sent after a claim for the same round is dropped, so the other side never
            // hears two different moves.
            if (chosen.TryAdd((from, round), attack))
            {
                inFlight.Enqueue(() => to.EnemyMadeMove(round, attack));
            }
        }

        public void Claim(Duel from, Duel to, int round, AttackType attack)
        {
            Claims.Add((round, attack));
            if (chosen.TryAdd((to, round), attack))
            {
                inFlight.Enqueue(() => to.OwnMoveClaimed(round, attack));
            }

            // The claimant is told what stands, which may not be what it claimed. If it claims
            // Block for a side that already sent Skill, TryAdd fails, the claimed side hears
            // nothing and the claimant receives Skill.
            var stands = chosen[(to, round)];
            inFlight.Enqueue(() => from.EnemyMadeMove(round, stands));
        }

        /// <summary>
        /// Delivers in the order sent, including messages queued by the handlers while it runs.
        /// </summary>
        public void Deliver()
        {
            while (inFlight.TryDequeue(out var next))
            {
                next();
            }
        }
    }
}
