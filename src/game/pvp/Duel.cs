using static Velmoria.PVP.PVPData;

namespace Velmoria.PVP;

/// <summary>
/// The rules of one duel, apart from its screen: rounds with their countdowns, the exchange of choices, the damage and the outcome.
/// Both clients of a duel resolve each round from the same two choices, and the first outcome is the only one: a later forfeit,
/// death or end changes nothing. The screen plays out what happened and never decides it.
/// </summary>
public sealed class Duel
{
    public const float FirstCountdown = 8;
    public const float ShortestCountdown = 5;

    /// <summary>Seconds past the countdown that an opponent has to send its choice, before a random one is claimed for it.</summary>
    public const float WaitingLimit = 10;

    /// <summary>Seconds into a round's resolution at which its damage has been shown and a death ends the duel.</summary>
    public const float DamageShown = 2.9f;

    public const float ResolutionTime = 6;

    /// <summary>Seconds after a claim that brought no answer before the next.</summary>
    public const float ClaimAgainAfter = 3;

    // Choices that came in for rounds not resolved yet: the opponent's, and the player's own when the opponent claimed one for it.
    private readonly Dictionary<int, AttackType> enemyMoves = [];
    private readonly Dictionary<int, AttackType> forcedOwnMoves = [];
    private float countDownMax = FirstCountdown;
    private bool? outcome;

    public Duel(int playerHealth, int enemyHealth, bool isAI, Func<AttackType, int> playerValue, Func<AttackType, int> enemyValue)
    {
        player = new Side(playerHealth, playerValue);
        enemy = new Side(enemyHealth, enemyValue);
        this.isAI = isAI;
    }

    /// <summary>The player's choice for a round, once final, to be sent to the opponent.</summary>
    public event Action<int, AttackType>? MoveMade;

    /// <summary>
    /// A random choice drawn for an opponent that did not answer in time. The service gives both sides the same choice for the round:
    /// this one, or the opponent's own when that came first.
    /// </summary>
    public event Action<int, AttackType>? MoveClaimed;

    public event Action? RoundStarted;

    public event Action<RoundResult>? RoundResolved;

    /// <summary>The outcome, once: true for a victory.</summary>
    public event Action<bool>? Decided;

    /// <summary>Raised when the duel's phase becomes <see cref="MatchState.MatchOver"/>, after the death or forfeit was shown.</summary>
    public event Action? Over;

    public Side player { get; }

    public Side enemy { get; }

    public bool isAI { get; }

    public MatchState state { get; private set; } = MatchState.AttackSelection;

    public bool begun { get; private set; }

    public float timeInState { get; private set; }

    public float countDown { get; private set; }

    public int round { get; private set; }

    public bool moveSent { get; private set; }

    public float waitingOnEnemyLimit { get; private set; }

    public bool? victory => outcome;

    /// <summary>Waiting past the countdown for the opponent's choice.</summary>
    public bool waitingOnEnemy => !isAI && moveSent && !enemyMoves.ContainsKey(round) && state == MatchState.AttackSelection;

    public int damageDealt { get; private set; }

    public int damageTaken { get; private set; }

    /// <summary>The first round starts, unless an outcome came first (a forfeit before the start).</summary>
    public void Begin()
    {
        if (begun || outcome is not null)
        {
            return;
        }

        begun = true;
        StartRound();
    }

    public void Step(float deltaTime)
    {
        if (!begun || state == MatchState.MatchOver)
        {
            return;
        }

        timeInState += deltaTime;
        if (state == MatchState.AttackInProgress)
        {
            if (outcome is not null && timeInState >= DamageShown)
            {
                EndNow();
            }
            else if (timeInState > ResolutionTime)
            {
                StartRound();
            }

            return;
        }

        countDown -= deltaTime;
        if (countDown >= 0)
        {
            return;
        }

        countDown = 0;
        if (!moveSent)
        {
            if (player.attackType == AttackType.NotSelected)
            {
                player.attackType = (AttackType)Rng.Range(0, 3);
            }

            moveSent = true;
            if (!isAI)
            {
                MoveMade?.Invoke(round, player.attackType);
            }
        }

        if (isAI)
        {
            enemyMoves[round] = (AttackType)Rng.Range(0, 3);
        }

        if (enemyMoves.ContainsKey(round))
        {
            Resolve();
            return;
        }

        waitingOnEnemyLimit -= deltaTime;
        if (waitingOnEnemyLimit <= 0)
        {
            waitingOnEnemyLimit = ClaimAgainAfter;
            MoveClaimed?.Invoke(round, (AttackType)Rng.Range(0, 3));
        }
    }

    /// <summary>The player's button. A choice is final once it has been sent; until then it may change.</summary>
    public bool SelectAttack(AttackType type)
    {
        if (!begun || state != MatchState.AttackSelection || moveSent)
        {
            return false;
        }

        player.attackType = type;
        return true;
    }

    /// <summary>The opponent's choice for a round; the first for each round holds, and one for a round already past is dropped.</summary>
    public void EnemyMadeMove(int forRound, AttackType attack)
    {
        if (forRound >= round && outcome is null)
        {
            enemyMoves.TryAdd(forRound, attack);
        }
    }

    /// <summary>The opponent drew the player's choice for a round that the player had not sent in time.</summary>
    public void OwnMoveClaimed(int forRound, AttackType attack)
    {
        if (forRound < round || outcome is not null)
        {
            return;
        }

        forcedOwnMoves[forRound] = attack;
        if (forRound == round && state == MatchState.AttackSelection)
        {
            player.attackType = attack;
            moveSent = true;
        }
    }

    /// <summary>The opponent gave up: a victory, unless the duel was already decided.</summary>
    public void EnemyForfit()
    {
        if (Decide(true))
        {
            enemy.health = 0;
            EndNow();
        }
    }

    /// <summary>The player gave up: a defeat, unless the duel was already decided. True when it was this that decided it.</summary>
    public bool Forfit()
    {
        if (!Decide(false))
        {
            return false;
        }

        player.health = 0;
        EndNow();
        return true;
    }

    private void StartRound()
    {
        SetState(MatchState.AttackSelection);
        round++;
        waitingOnEnemyLimit = WaitingLimit;
        countDown = countDownMax;
        if (countDownMax > ShortestCountdown)
        {
            countDownMax--;
        }

        moveSent = forcedOwnMoves.Remove(round, out var forced);
        player.attackType = moveSent ? forced : AttackType.NotSelected;
        RoundStarted?.Invoke();
    }

    private void Resolve()
    {
        enemy.attackType = enemyMoves[round];
        enemyMoves.Remove(round);
        SetState(MatchState.AttackInProgress);
        var result = RoundResult.Of(player, enemy);
        player.Take(result.ToPlayer ? result.Damage : 0);
        enemy.Take(result.ToPlayer ? 0 : result.Damage);
        (damageTaken, damageDealt) = (damageTaken + (result.ToPlayer ? result.Damage : 0), damageDealt + (result.ToPlayer ? 0 : result.Damage));
        RoundResolved?.Invoke(result);
        if (player.health <= 0 || enemy.health <= 0)
        {
            Decide(enemy.health <= 0);
        }
    }

    private bool Decide(bool won)
    {
        if (outcome is not null)
        {
            return false;
        }

        outcome = won;
        Decided?.Invoke(won);
        return true;
    }

    private void EndNow()
    {
        begun = true;
        if (state != MatchState.MatchOver)
        {
            SetState(MatchState.MatchOver);
            Over?.Invoke();
        }
    }

    private void SetState(MatchState next)
    {
        state = next;
        timeInState = 0;
    }

    /// <summary>One fighter's round data.</summary>
    public sealed class Side(int health, Func<AttackType, int> valueOf)
    {
        public int maxHealth { get; } = Math.Max(health, 1);

        public int health { get; internal set; } = Math.Max(health, 1);

        public AttackType attackType { get; internal set; } = AttackType.NotSelected;

        public int ValueOf(AttackType type) => valueOf(type);

        internal void Take(int damage) => health = Math.Max(health - damage, 0);
    }

    /// <summary>
    /// How a round ended. <see cref="Result"/> is 1 when the player won it by type, -1 when the opponent did, 0 when the values decided.
    /// <see cref="PlayerValue"/> and <see cref="EnemyValue"/> are the attack values before the comparison, the others after it.
    /// </summary>
    public sealed record RoundResult(
        int Result, int Damage, bool ToPlayer, AttackType PlayerAttack, AttackType EnemyAttack,
        int PlayerValue, int EnemyValue, int PlayerDamage, int EnemyDamage)
    {
        public static RoundResult Of(Side player, Side enemy)
        {
            var (mine, theirs) = (player.ValueOf(player.attackType), enemy.ValueOf(enemy.attackType));
            var (p, e) = (player.attackType, enemy.attackType);
            return ArenaArithmetic.Wins(p, e) switch
            {
                1 => new(1, mine, false, p, e, mine, theirs, mine, 0),
                -1 => new(-1, theirs, true, p, e, mine, theirs, 0, theirs),
                _ when mine > theirs => new(0, mine - theirs, false, p, e, mine, theirs, mine - theirs, 0),
                _ when theirs > mine => new(0, theirs - mine, true, p, e, mine, theirs, 0, theirs - mine),
                _ => new(0, 0, true, p, e, mine, theirs, 0, 0),
            };
        }
    }
}
