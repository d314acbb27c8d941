/*
 * Presents one party member and plays the levels gained. The report calls Show before it settles
 * the quest, so the bar starts from the old experience, and GainLevels afterwards, when the same
 * member already holds the new level and experience. AnimateSlider fills the bar once for each
 * level and calls UpdateLevel in between, which starts FloatingText as a routine of its own.
 * Tapping the figure replays its mood.
 */
using Velmoria.Animations;
using Velmoria.Art;
using Velmoria.Audio;
using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>One member of the returning party: the figure, cheering or not, over a plate whose experience bar fills.</summary>
public sealed class ReportSlot : Widget
{
    private const float FloatSeconds = 1.6f;
    private const float FloatHeight = 90;

    private readonly MemberPlate plate = new();
    private Adventurer member = null!;
    private int mood;
    private Figure avatar = null!;
    private Label news = null!;
    private Node fallen = null!;
    private ParticleSystem sparks = null!;

    /// <summary>The text keys of what reaching a level brings.</summary>
    public static IEnumerable<string> GainsAt(int level, Roles.RoleType role)
    {
        // Level 5 passes both tests and yields an attribute and an ability. Level 10 yields an
        // ability alone, and only to a Wizard.
        if (level is 5 or 8 or 12 or 16 or 20)
        {
            yield return "COMMON_ATTRIBUTE";
        }

        if (level is 5 or 15 || (level == 10 && role == Roles.RoleType.Wizard))
        {
            yield return "COMMON_ABILITY";
        }
    }

    public void Show(Adventurer adv, int figureState, bool withExperience)
    {
        (member, mood, news.Node.Active, fallen.Active) = (adv, figureState, false, adv.state == State.Dead);
        // Death overrides the mood that was passed in.
        avatar.Show(adv, fallen.Active ? FigureState.Dead : mood);
        plate.Show(adv);
        // This has to follow plate.Show, which sets the flag. It can only hide the bar further, so
        // a member at the top level stays without one.
        plate.Experience.Root.Active &= withExperience;
    }

    /// <summary>Fills the bar up to the experience that the member has by now.</summary>
    public void GainLevels(int levels) => RestartRoutine(AnimateSlider(levels));

    protected override Node Build() =>
        Kit.Column(
                Figure.Full().Named("Hero").Grow().Ref(out avatar).Tappable(() => RestartRoutine(ReplayAdventurerAnimation())),
                Kit.Column(plate).OnCard().Padded(new Insets(16, 8, 16, 12)),
                Kit.Row(Kit.Icon("icons/ui/fallen", 44), Kit.Text("REPORT_FALLEN", TextStyle.OnDark.Sized(26)).OneLine())
                    .OnPill().Spaced(6).Hug().At(Anchor.Top, 0, -60).Ref(out fallen),
                Sparks().Ref(out sparks),
                Kit.Label("", TextStyle.Title.Sized(38)).Sized(370, 160).At(Anchor.Center).Hidden().Ref(out news))
            .Spaced(0).Wide(340);

    private static Node Sparks() =>
        new Node("Sparks").At(Anchor.Center, 0, 50).With(new ParticleSystem(Sprite.Named("icons/ui/star"))
        {
            Speed = (160, 380),
            Size = (22, 40),
            Spin = (-200, 200),
            EndScale = 0.2f,
        });

    /// <summary>
    /// Makes one pass for each level and a last one for what is left over. A member now at level 7
    /// who gained 2 fills the bar to the end, shows 6, fills it again, shows 7, and then fills it
    /// to the present progress.
    /// </summary>
    private IEnumerator<Wait> AnimateSlider(int levels)
    {
        var bar = plate.Experience;
        // The figures stay away while the bar moves, since the member's numbers belong to the
        // final level and not to those passed on the way.
        bar.ShowNumbers(null);
        for (var toGo = levels; toGo >= 0; toGo--)
        {
            // The last pass is capped at a full bar, should the experience exceed what the level
            // requires.
            var target = toGo == 0 ? Math.Min(ExperienceBar.ProgressOf(member), 1) : 1;
            while (bar.Value < target)
            {
                bar.Value = Math.Min(bar.Value + Time.Delta, target);
                yield return Wait.Frame;
            }

            if (toGo > 0)
            {
                // The next level starts from an empty bar.
                bar.Value = 0;
                UpdateLevel(member.level - toGo + 1);
            }
        }

        bar.ShowNumbers(member);
    }

    private void UpdateLevel(int level)
    {
        plate.ShowLevel(level);
        sparks.Emit(16);
        SFX.PlaySFX("StatPoint");
        var gains = GainsAt(level, member.role.type).Select(key => $"+ {GetText(key)}");
        news.Text = string.Join('\n', [GetText("REPORT_LEVELUP").Replace("[VAL]", $"{level}"), .. gains]);
        // The news floats for 1.6 seconds, longer than a bar may take to fill, so a further level
        // replaces the text and starts its rise again.
        RestartRoutine(FloatingText());
    }

    private IEnumerator<Wait> FloatingText()
    {
        news.Node.Active = true;
        foreach (var t in Tween.Over(FloatSeconds))
        {
            // The cube keeps the text readable for most of its way: at half time it has risen 45
            // and is still at 0.875 opacity.
            news.Node.At(0, 20 + FloatHeight * t).Opacity = 1 - t * t * t;
            yield return Wait.Frame;
        }

        news.Node.Active = false;
    }

    private IEnumerator<Wait> ReplayAdventurerAnimation()
    {
        if (member.state != State.Dead)
        {
            // One frame in Idle lets the mood be entered anew. The dead are left out, as their
            // figure holds the Dead state and not the mood.
            avatar.Animation?.SetState(FigureState.Idle);
            yield return Wait.Frame;
            avatar.Animation?.SetState(mood);
        }
    }
}
