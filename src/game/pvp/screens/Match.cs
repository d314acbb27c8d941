using Velmoria.Animations;
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.PVP.PVPData;

namespace Velmoria.PVP;

/// <summary>
/// The duel of the lobby on the screen (the duel class of the arena screen): it runs the <see cref="Duel"/>'s rules each frame, sends the player's choices, and plays out
/// each round. Damage is the rules' to apply; the figures, effects and bars only show it, so a missing figure never stops a duel.
/// </summary>
public sealed partial class Match : Component
{
    private const float EndScreenDelay = 3;

    /// <summary>Seconds that a forfeit from the opponent has to arrive after the service refused a choice for a closed duel.</summary>
    private const float ClosedDuelGrace = 1.5f;

    public required Armory armory;
    public required FighterView playerView;
    public required FighterView enemyView;
    public required Label timer;
    public required Node attackGrid;
    public required Node waitingOnEnemyGO;
    public required Image selectionSkillIcon;

    /// <summary>The player's own forfeit: no end screen follows it.</summary>
    private bool leaving;

    /// <summary>The player's arena presence, set by the lobby; kept by <see cref="Arena"/>, where the rules read it.</summary>
    public static PVPState pvpState { get => Arena.pvpState; set => Arena.pvpState = value; }

    /// <summary>Replaced by every match message; kept by <see cref="Arena"/>.</summary>
    public static MatchData matchData { get => Arena.matchData; set => Arena.matchData = value; }

    /// <summary>The opponent is the computer.</summary>
    public bool isAI;

    /// <summary>The duel being fought or last fought; none before the first.</summary>
    public Duel? duel { get; private set; }

    public int playerScreamIndex { get; private set; }

    public int enemyScreamIndex { get; private set; } = 1;

    /// <summary>A fighter's weapon as its strikes show it: the first it wears, or a short sword.</summary>
    public static WeaponType WeaponOf(Adventurer adv) =>
        adv.gear.FirstOrDefault(item => item.adventurerGUID == adv.guid && item.type == GearType.Weapon)?.weaponType ?? WeaponType.ShortSword;

    /// <summary>The figure's state for a strike with the weapon.</summary>
    public static int StrikeState(WeaponType weapon) => weapon switch
    {
        WeaponType.Dagger or WeaponType.FistWeapon or WeaponType.Polearm or WeaponType.Shield => FigureState.Thrust,
        WeaponType.Arcanopedia or WeaponType.MagicOrb or WeaponType.HolySymbol or WeaponType.Grimoire or WeaponType.Wand => FigureState.Cast,
        WeaponType.CrossBow => FigureState.Crossbow,
        WeaponType.LongBow or WeaponType.RecurveBow => FigureState.Bow,
        _ => FigureState.Slash,
    };

    /// <summary>The effect and sound of a physical strike with the weapon.</summary>
    public static (string Effect, string Sound) PhysicalEffect(WeaponType weapon) => weapon switch
    {
        WeaponType.MagicStaff or WeaponType.Arcanopedia or WeaponType.MagicOrb or WeaponType.HolySymbol or WeaponType.Grimoire
            or WeaponType.Wand => ("magic", "PvPMagic"),
        WeaponType.Dagger or WeaponType.FistWeapon or WeaponType.Polearm or WeaponType.Shield => ("stab", "PvPStab"),
        WeaponType.LongBow or WeaponType.CrossBow or WeaponType.RecurveBow => ("arrow", "PvPArrowHit"),
        _ => ("slash", "PvPSlash"),
    };

    /// <summary>Sets up a new duel between the lobby's two fighters; it starts with <see cref="Begin"/>.</summary>
    public void Prepare(Adventurer mine, Adventurer theirs)
    {
        StopAllRoutines();
        leaving = false;
        duel = new Duel(ArenaArithmetic.GetHealth(mine), ArenaArithmetic.GetHealth(theirs), isAI, type => ArenaArithmetic.GetValue(mine, type),
            type => ArenaArithmetic.GetValue(theirs, type));
        duel.MoveMade += SendMove;
        duel.MoveClaimed += ClaimMove;
        duel.RoundStarted += ShowRoundStart;
        duel.RoundResolved += result => StartRoutine(PlayRound(result, mine, theirs));
        duel.Decided += armory.Book;
        duel.Over += OnOver;
        playerScreamIndex = Even(Rng.Range(0, 14));
        enemyScreamIndex = Even(Rng.Range(0, 14)) + 1 is var odd && odd > 13 ? 13 : odd;
        playerView.Show(mine, duel.player, facesLeft: false);
        enemyView.Show(theirs, duel.enemy, facesLeft: true);
        selectionSkillIcon.Sprite = Icons.IconsAbilities.GetIcon(mine.role.abilities.FirstOrDefault());
        (attackGrid.Active, timer.Node.Active, waitingOnEnemyGO.Active) = (false, false, false);
    }

    public void Begin() => duel?.Begin();

    /// <summary>The attack buttons: outside the choosing, only their explanation.</summary>
    public void SelectAttack(int type)
    {
        if (duel?.SelectAttack((AttackType)type) == true)
        {
            SFX.PlaySFX("Select");
            playerView.ShowChoice((AttackType)type, duel.player.attackType == AttackType.Skill ? selectionSkillIcon.Sprite : null);
        }
        else
        {
            Armory.ShowAttackTooltip(type);
        }
    }

    /// <summary>The exit button: leaving is giving up.</summary>
    public void ShowCantExit() => UI.Confirmation.UIConfirmation.ShowConfirmationBasic(
        "PVP_EXITISFORFIT", UI.Confirmation.ConfirmationData.ButtonColor.Red, "PVP_EXITCONFIRM", Armory.Forfit);

    /// <summary>The opponent's choice for a round, sent by the opponent or by the service.</summary>
    public void EnemyMadeMove(int round, AttackType attack) => duel?.EnemyMadeMove(round, attack);

    /// <summary>The service took a choice that the opponent drew for the player, who had not sent one in time.</summary>
    public void OwnMoveClaimed(int round, AttackType attack)
    {
        duel?.OwnMoveClaimed(round, attack);
        if (duel?.round == round)
        {
            attackGrid.Active = false;
            playerView.ShowChoice(attack, attack == AttackType.Skill ? selectionSkillIcon.Sprite : null);
        }
    }

    /// <summary>The opponent gave up: a victory, unless the duel was already decided.</summary>
    public void EnemyForfit()
    {
        if (duel is not { victory: null })
        {
            return;
        }

        UIPopup.ShowKey("PVP_PLAYERFORFIT");
        duel.EnemyForfit();
        enemyView.Fall();
    }

    /// <summary>The player gives up. True when that decided the duel.</summary>
    public bool Forfit()
    {
        leaving = true;
        return duel?.Forfit() == true;
    }

    protected override void OnFrame()
    {
        if (duel is not { begun: true })
        {
            return;
        }

        duel.Step(Time.Delta);
        timer.Text = $"{MathF.Ceiling(duel.countDown):F0}";
        waitingOnEnemyGO.Active = duel.waitingOnEnemy;
    }

    private static int Even(int value) => value % 2 == 1 ? value + 1 : value;

    // A choice once sent is final: the buttons go until the next round.
    private void SendMove(int round, AttackType attack)
    {
        attackGrid.Active = false;
        playerView.ShowChoice(attack, attack == AttackType.Skill ? selectionSkillIcon.Sprite : null);
        Wrapper.PVP_SelectAttack(matchData.enemy.id, attack, round, onFail: OnRelayRefused);
    }

    private void ClaimMove(int round, AttackType attack) =>
        Wrapper.PVP_SelectAttack(matchData.enemy.id, attack, round, claimed: true, onFail: OnRelayRefused);

    // The service no longer holds the player in this duel: the opponent gave it up, or the player's own absence decided it. The
    // opponent's forfeit, sent before the refusal, is given a moment to arrive; without it the duel is lost.
    private void OnRelayRefused(string reason)
    {
        if (reason == $"{Online.Reason.NotAllowed}" && duel is { victory: null })
        {
            RestartRoutine(GiveUpClosedDuel());
        }
    }

    private IEnumerator<Wait> GiveUpClosedDuel()
    {
        yield return Wait.Seconds(ClosedDuelGrace);
        if (duel is { victory: null })
        {
            Armory.ForfitClosedDuel();
        }
    }

    private void ShowRoundStart()
    {
        (attackGrid.Active, timer.Node.Active) = (true, true);
        playerView.Reset();
        enemyView.Reset();
    }

    private void OnOver()
    {
        (attackGrid.Active, timer.Node.Active, waitingOnEnemyGO.Active) = (false, false, false);
        if (!leaving)
        {
            RestartRoutine(DelayedEndScreen());
        }
    }

    private IEnumerator<Wait> DelayedEndScreen()
    {
        yield return Wait.Seconds(EndScreenDelay);
        armory.ShowVictoryScreen(duel?.victory == true);
    }

    // A round on the screen: both jump in, strike, cast or block, the loser is hit and its bar runs down to what the rules left it.
    private IEnumerator<Wait> PlayRound(Duel.RoundResult round, Adventurer mine, Adventurer theirs)
    {
        (attackGrid.Active, timer.Node.Active) = (false, false);
        enemyView.ShowChoice(round.EnemyAttack, round.EnemyAttack == AttackType.Skill ? Icons.IconsAbilities.GetIcon(theirs.role.abilities.FirstOrDefault()) : null);
        playerView.ShowValue(round.PlayerValue, round.PlayerDamage);
        enemyView.ShowValue(round.EnemyValue, round.EnemyDamage);
        yield return Wait.Seconds(1);
        playerView.Jump(forward: true);
        enemyView.Jump(forward: true);
        yield return Wait.Seconds(0.5f);
        var (myWeapon, theirWeapon) = (WeaponOf(mine), WeaponOf(theirs));
        var bothBlock = round.PlayerAttack == AttackType.Block && round.EnemyAttack == AttackType.Block;
        if (round.PlayerAttack != AttackType.Block || bothBlock)
        {
            Opening(playerView, round.PlayerAttack, myWeapon);
        }

        if (round.EnemyAttack != AttackType.Block || bothBlock)
        {
            Opening(enemyView, round.EnemyAttack, theirWeapon);
        }

        yield return Wait.Seconds(bothBlock ? 0.5f : 0.75f);
        if (round.Result == 0 && round.Damage == 0)
        {
            playerView.Pose(FigureState.StandOff);
            enemyView.Pose(FigureState.StandOff);
        }
        else if (round.Result != 1 && round.ToPlayer)
        {
            Hit(enemyView, round.EnemyAttack, theirWeapon, playerView, enemyScreamIndex, round.Damage);
        }
        else
        {
            Hit(playerView, round.PlayerAttack, myWeapon, enemyView, playerScreamIndex, round.Damage);
        }

        yield return Wait.Seconds(2.3f);
        foreach (var view in (FighterView[])[playerView, enemyView])
        {
            if (view.side?.health > 0)
            {
                view.Pose(FigureState.Idle);
                view.Jump(forward: false);
            }
        }
    }

    private static void Opening(FighterView view, AttackType attack, WeaponType weapon)
    {
        switch (attack)
        {
            case AttackType.Physical:
                view.Pose(StrikeState(weapon));
                break;
            case AttackType.Block:
                view.Pose(FigureState.Block);
                view.PlayEffect("guard", "PvPBlock");
                break;
            case AttackType.Skill:
                view.Pose(FigureState.Charge);
                view.PlayEffect("charge", "PvPSkillCharge");
                break;
        }
    }

    private void Hit(FighterView striker, AttackType attack, WeaponType weapon, FighterView struck, int scream, int damage)
    {
        if (attack == AttackType.Block)
        {
            striker.Pose(FigureState.Block);
            striker.PlayEffect("guard", "PvPBlock");
        }
        else if (attack == AttackType.Skill)
        {
            striker.PlayEffect("cast", "PvPSkillCast");
        }
        else
        {
            var (effect, sound) = PhysicalEffect(weapon);
            struck.PlayEffect(effect, sound);
        }

        struck.Pose(FigureState.Hit);
        if (damage > 0)
        {
            struck.TakeDamage(damage, scream);
        }
    }
}
