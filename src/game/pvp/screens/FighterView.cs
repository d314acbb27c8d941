/*
 * Draws one side of a duel and plays out its motions without deciding anything: health and attack
 * values come from the rules, and the view runs its numbers towards them. Build makes the nodes,
 * Show ties them to an adventurer and its side of the duel, and Match then drives the view through
 * each round with Reset, ShowChoice, ShowValue, Jump, Pose and TakeDamage. The countdown of the
 * value, the run of the health bar and the hiding of the effect are separate routines, so they may
 * overlap in time.
 */
using Velmoria.Art;
using Velmoria.Animations;
using Velmoria.Audio;
using Velmoria.Icons;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;
using static Velmoria.PVP.PVPData;

namespace Velmoria.PVP;

/// <summary>One fighter of a duel: the figure on its side of the ground, its name, health, chosen attack, values and effects.</summary>
public sealed class FighterView : Widget
{
    private const float JumpDistance = 150;

    /// <summary>
    /// These references are filled by Build through Ref, so the other methods need the nodes to be
    /// built first.
    /// </summary>
    private Figure figure = null!;
    private Node stand = null!, choice = null!, effect = null!;
    private Image choiceIcon = null!, effectImage = null!, rank = null!;
    private Label owner = null!, adventurerName = null!, level = null!, healthValue = null!, attackValue = null!, floatingText = null!;
    private Slider healthSlider = null!;
    /// <summary>
    /// The health on the bar at this moment. During a hit it lags behind the side's health, which
    /// the rules have already lowered, and it meets it again at the end of RunDown.
    /// </summary>
    private int shownHealth;
    /// <summary>
    /// Besides turning the figure, this gives the direction of the jump and tells the badge whose
    /// rank to explain, as Match shows the enemy facing left.
    /// </summary>
    private bool facesLeft;

    /// <summary>
    /// Null until the first Show. Kept so that the maximum and the health left after a hit can be
    /// read from the rules.
    /// </summary>
    public Duel.Side? side { get; private set; }

    public Adventurer? adventurer { get; private set; }

    public void Show(Adventurer adv, Duel.Side fighting, bool facesLeft)
    {
        (adventurer, side, this.facesLeft) = (adv, fighting, facesLeft);
        adventurerName.Text = adv.adventurerName;
        adventurerName.Color = Data.General.GetQualityColor(adv.quality);
        level.Text = $"{adv.level}";
        figure.FacesLeft = facesLeft;
        figure.Show(adv, FigureState.Idle);
        stand.Position = Vector2.Zero;
        shownHealth = fighting.health;
        // The side has to be set by now, because the bar takes its maximum from it.
        ShowHealth(shownHealth);
        Reset();
        choice.Active = false;
    }

    /// <summary>The ostrel that the fighter stands for, with the badge of its rating.</summary>
    public void ShowOwner(string name, int rating)
    {
        owner.Text = name;
        rank.Sprite = IconsGeneric.GetPVPRank(rating);
    }

    public void Reset()
    {
        (attackValue.Node.Active, floatingText.Node.Active, effect.Active) = (false, false, false);
        if (side is not null)
        {
            choice.Active = false;
        }
    }

    /// <summary>Shows the chosen attack, restarting its appearance.</summary>
    public void ShowChoice(AttackType attack, Sprite? skillIcon)
    {
        // A skill without an icon of its own gets the general one, while a type outside these
        // three gives no sprite and so leaves the choice hidden.
        choiceIcon.Sprite = attack switch
        {
            AttackType.Physical => Sprite.Named("arena/physical"),
            AttackType.Block => Sprite.Named("arena/block"),
            AttackType.Skill => skillIcon ?? Sprite.Named("arena/skill"),
            _ => null,
        };
        choice.Active = false;
        choice.Active = choiceIcon.Sprite is not null;
    }

    /// <summary>The attack value, counting down to what is left of it once the two were compared.</summary>
    public void ShowValue(int value, int left)
    {
        attackValue.Node.Active = true;
        attackValue.Text = $"{value:F0}";
        // Restarted rather than started, so that a countdown still running does not write over the
        // new value.
        RestartRoutine(CountDown(value, left));
    }

    /// <summary>
    /// Forward is towards the opponent: x is 150 for a fighter facing right and -150 for one facing
    /// left. Otherwise the stand returns to 0.
    /// </summary>
    public void Jump(bool forward) => stand.Position = new Vector2(forward ? (facesLeft ? -JumpDistance : JumpDistance) : 0, 0);

    /// <summary>
    /// A figure without an animation is passed over, so the duel goes on without the pose.
    /// </summary>
    public void Pose(int state) => figure.Animation?.SetState(state);

    /// <summary>Plays an effect on this side for two seconds, and its sound even when the picture is missing.</summary>
    public void PlayEffect(string name, string? sound)
    {
        if (sound is not null)
        {
            SFX.PlaySFX(sound);
        }

        effectImage.Sprite = Sprite.Named($"arena/effects/{name}");
        effect.Active = false;
        effect.Active = true;
        // The two seconds count from the latest effect, so the timer of an earlier one cannot cut
        // it short.
        RestartRoutine(HideEffect());
    }

    /// <summary>The hit: the number floats up and the bar runs down in ten steps to the health that the rules gave.</summary>
    public void TakeDamage(int damage, int scream) => RestartRoutine(RunDown(damage, scream));

    /// <summary>The opponent gave up: it falls where it stands.</summary>
    public void Fall()
    {
        // Set here directly, as no hit runs the bar down after a forfeit.
        shownHealth = 0;
        ShowHealth(0);
        Pose(FigureState.Dead);
        PlayEffect("death", null);
    }

    /// <summary>
    /// Only the figure sits in the stand, so a jump moves it alone, while effect, damage, choice
    /// and value keep their places. The badge reads facesLeft when tapped, not when built, and so
    /// follows the latest Show.
    /// </summary>
    protected override Node Build() =>
        Kit.Column(
                Kit.Row(
                        Kit.Icon(null, 84).Ref(out rank).Tappable(() => Armory.ShowRatingTip(facesLeft)).Named("Badge"),
                        Kit.Column(
                                Kit.Label("", TextStyle.Outlined with { Size = 32, Align = TextAlign.Start }).OneLine().Ref(out owner),
                                Kit.Row(
                                        Kit.Label("", TextStyle.Strong with { Align = TextAlign.Start }).CutShort().Grow().Ref(out adventurerName),
                                        Kit.Text("PVP_LEVEL", TextStyle.OnDark.Sized(24)).OneLine().Caption(),
                                        Kit.Label("", TextStyle.OnDark.Sized(24)).OneLine().Caption().Ref(out level))
                                    .Spaced(6))
                            .Spaced(0).Grow())
                    .Spaced(10).OnPill(),
                Kit.Bar(Theme.Go, 30).Ref(out healthSlider).Holding(Kit.BarFigures(24).Fill().Unmirrored().Ref(out healthValue)),
                new Node("Arena",
                        new Node("Stand", Figure.Full().Fill().Ref(out figure)).Fill().Ref(out stand),
                        Kit.Icon(null, 160).Named("Effect").At(Vector2.One * 0.5f, 0, 40).Ref(out effectImage).Ref(out effect),
                        Kit.Label("", TextStyle.Banner.Sized(64).In(Theme.Damage)).OneLine().Sized(260, 90).At(new Vector2(0.5f, 0.6f))
                            .Unmirrored().Named("Damage").Ref(out floatingText),
                        Kit.Icon("kit/round-Gold", 110).Holding(Kit.Icon(null, 76).Ref(out choiceIcon)).At(new Vector2(0.5f, 1), 0, -10)
                            .Named("Choice").Ref(out choice),
                        Kit.Label("", TextStyle.Title).OneLine().Sized(200, 60).At(new Vector2(0.5f, 1), 0, -130).Unmirrored().Named("Value")
                            .Ref(out attackValue))
                    .Grow())
            .Spaced(8);

    private void ShowHealth(int health)
    {
        var max = side?.maxHealth ?? 1;
        healthValue.Text = $"{Math.Max(health, 0):F0} / {max:F0}";
        // The cast keeps the division from dropping its fraction: 45 of 60 fills 0.75 of the bar.
        healthSlider.Fraction = Math.Clamp(health / (float)max, 0, 1);
    }

    private IEnumerator<Wait> CountDown(int current, int target)
    {
        if (current == target)
        {
            yield break;
        }

        yield return Wait.Seconds(0.65f);
        // A tenth of the difference, cut to a whole number. From 57 to 20 the step is 3, so the
        // loop shows 57, 54 and so on to 33, and the line after it sets the exact 20.
        var step = (int)((current - target) * 0.1f);
        yield return Wait.Seconds(0.05f);
        for (var i = 0; i < 9; i++)
        {
            attackValue.Text = $"{current - step * i:F0}";
            yield return Wait.Seconds(0.05f);
        }

        attackValue.Text = $"{target:F0}";
    }

    private IEnumerator<Wait> RunDown(int damage, int scream)
    {
        yield return Wait.Seconds(0.05f);
        floatingText.Node.Active = true;
        floatingText.Text = $"-{damage}";
        SFX.PlayAvatarPressed(scream);
        // Damage below 10 gives a step of 0: the bar then stands still through the loop and drops
        // only at the end.
        var step = (int)(damage * 0.1f);
        var from = shownHealth;
        yield return Wait.Seconds(0.05f);
        for (var i = 0; i < 9; i++)
        {
            shownHealth = Math.Max(shownHealth - step, 0);
            ShowHealth(shownHealth);
            yield return Wait.Seconds(0.05f);
        }

        // The rules' health replaces the sum of the rounded steps. A hit of 37 takes off only 27
        // in the loop, and the rest goes here. The subtraction serves only a view without a side.
        shownHealth = side?.health ?? Math.Max(from - damage, 0);
        ShowHealth(shownHealth);
        if (shownHealth == 0)
        {
            Pose(FigureState.Dead);
            PlayEffect("death", null);
        }

        // The number outlasts the run of the bar, and hides after this wait unless Reset has
        // hidden it before.
        yield return Wait.Seconds(2.5f);
        floatingText.Node.Active = false;
    }

    private IEnumerator<Wait> HideEffect()
    {
        yield return Wait.Seconds(2);
        effect.Active = false;
    }
}
