/*
 * Shows one place of the line-up through two faces built together, the adventurer's details and
 * the sign to fill the place, of which Show makes just one active. The figures come from
 * ArenaArithmetic, which also supplies the duel's health and attack values, so the player sees
 * here what the fighter will bring to a match. A tap anywhere on the card calls the given action,
 * whichever face is up.
 */
using Velmoria.Art;
using Velmoria.Animations;
using Velmoria.Icons;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;
using static Velmoria.PVP.PVPData;

namespace Velmoria.PVP;

/// <summary>One place of the arena's line-up: the adventurer standing ready with its three duel values, or a sign to fill it.</summary>
public sealed class LineupSlot(Action onTap) : Widget
{
    /// <summary>
    /// A widget of its own, so Build places it directly and needs no Ref to reach it.
    /// </summary>
    private readonly GradeSeal grade = new(64);
    private Figure figure = null!;
    private Node info = null!, plus = null!;
    private Image role = null!, skillIcon = null!;
    private Label adventurerName = null!, attackValue = null!, blockValue = null!, skillValue = null!, health = null!;

    public void Show(Adventurer? adv)
    {
        (info.Active, plus.Active) = (adv is not null, adv is null);
        if (adv is null)
        {
            // The details keep the last adventurer's contents, which stay hidden until the next
            // Show writes over them.
            return;
        }

        (adventurerName.Text, adventurerName.Color) = (adv.adventurerName, AdventurerCard.NameColor(adv.quality));
        role.Sprite = IconsWeaponTypes.GetRoleIcon(adv.role.type);
        // The role's first ability stands for the skill, the same one whose icon Match shows in
        // the duel.
        skillIcon.Sprite = IconsAbilities.GetIcon(adv.role.abilities.FirstOrDefault());
        attackValue.Text = $"{ArenaArithmetic.GetValue(adv, AttackType.Physical):F0}";
        blockValue.Text = $"{ArenaArithmetic.GetValue(adv, AttackType.Block):F0}";
        skillValue.Text = $"{ArenaArithmetic.GetValue(adv, AttackType.Skill):F0}";
        health.Text = $"{ArenaArithmetic.GetHealth(adv):F0}";
        grade.Show(adv);
        figure.Show(adv, FigureState.InLoadout);
    }

    /// <summary>
    /// The skill's value is built without an icon and hands its image out, because that icon
    /// changes with the adventurer; the other three keep fixed ones.
    /// </summary>
    protected override Node Build() =>
        new Node("Slot",
                Kit.Column(
                        Kit.Row(Kit.Icon(null, 48).Ref(out role),
                                Kit.Label("", TextStyle.Outlined with { Size = 26, Align = TextAlign.Start }).CutShort().Grow().Ref(out adventurerName),
                                grade)
                            .Spaced(4).Tall(64),
                        Figure.Armed().Grow().Ref(out figure),
                        Kit.Row(Value("arena/effects/guard", out health, Theme.Go), Value("arena/physical", out attackValue, Theme.Damage)).Spaced(4),
                        Kit.Row(Value("arena/block", out blockValue, Theme.Survival), Value(null, out skillValue, Theme.Cool, out skillIcon)).Spaced(4))
                    .Spaced(6).Fill().Ref(out info),
                Kit.Column(Kit.RoundSign("arena/plus", ButtonLook.Green, 96), Kit.Text("PVP_SLOT_EMPTY", TextStyle.Caption.Centered).OneLine())
                    .Aligned(Align.Center).Fill().Ref(out plus))
            .OnCard().Grow().Tappable(onTap);

    /// <summary>
    /// For values whose icon stays as built, so the image is not handed out.
    /// </summary>
    private static Node Value(string? icon, out Label value, Color color) => Value(icon, out value, color, out _);

    // The number keeps to its own icon's side, also read from the right, so that it never stands beside the next value's icon.
    private static Node Value(string? icon, out Label value, Color color, out Image image) =>
        Kit.Row(Kit.Icon(icon, 40).Ref(out image), Kit.Label("", TextStyle.Strong.In(color)).OneLine().Unmirrored().Ref(out value))
            .Spaced(4).Aligned(Align.Start).Grow().Named("Value");
}
