/*
 * Shows a grid with one cell for each ability and how often it occurs among the local player's
 * adventurers. OnShown rebuilds the list each time, and each cell takes its number from Count.
 * Count and HoldersText are public because the learning screen shows the same figures beside its
 * offers.
 */
using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Data.Abilities;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>Every ability with the number of hired adventurers who have it, to show what the ostrel lacks.</summary>
public sealed class UISkillTalley : Screen<UISkillTalley>
{
    private readonly Rows<UISkillTalleyEntry> entries = new(() => new UISkillTalleyEntry(), Kit.Grid(0, 184, columns: 6));

    /// <summary>
    /// Adds up occurrences over all adventurers on every call, with nothing cached: two who have
    /// the ability once and a third without it give 2.
    /// </summary>
    public static int Count(Ability ability) =>
        Players.localPlayer.data.adventurers.Sum(adv => adv.role.abilities.Count(known => known == ability));

    public static string HoldersText(Ability ability) => $"{GetText("UI_ADVENTURERWITHSKILL")} {Count(ability)}";

    protected override void OnShown() =>
        entries.Show(Enum.GetValues<Ability>().Where(ability => ability != Ability.Count), (cell, ability) => cell.Show(ability));

    protected override Node Build() =>
        Kit.Window("ROSTER_TALLY", Close, Kit.Column(Kit.Text("TALLY_INTRO", TextStyle.Body.Centered), entries));

    /// <summary>One ability, grey while nobody has it.</summary>
    private sealed class UISkillTalleyEntry : Widget
    {
        /// <summary>
        /// Kept because the tap handler is made once in Build and has to find whatever ability the
        /// cell shows at that moment.
        /// </summary>
        private Ability ability;
        private Image icon = null!;
        private Label name = null!, count = null!;

        public void Show(Ability shown)
        {
            // Stores the ability while counting it; the lines below and the tap handler read the
            // field.
            var holders = Count(ability = shown);
            (icon.Sprite, icon.Node.Greyed) = (IconsAbilities.GetIcon(ability), holders == 0);
            (count.Text, count.Color) = ($"{holders}", holders == 0 ? Theme.BadInk : Theme.Ink);
            name.SetKey($"ABILITY_{ability.ToKey()}");
        }

        protected override Node Build() =>
            Kit.Column(
                    Kit.Row(Kit.Icon(null, 108).Ref(out icon), Kit.Label("", TextStyle.Heading.Sized(48)).OneLine().Ref(out count)),
                    Kit.Label("", TextStyle.Caption.Centered).OneLine().Ref(out name))
                .OnCard().Padded(new Insets(12, 14)).Spaced(4).Tappable(() => AbilityIcon.Explain(ability, $"\n\n{HoldersText(ability)}"));
    }
}
