/*
 * Lays out the armory window and puts the state of the fight on it. Build creates the three main
 * views, the match banner, the blocker and the two outcome panels together, and ShowView and
 * ShowEnd switch between them by setting Active. Each side is a SideView holding four ArmorySlots,
 * and data goes down by slot index from an ArmoryFight.Side to the slot of the same number. The
 * widgets keep no link to the fight and show what they were last given, so whoever changes a side
 * has to call the matching Show method again.
 */
using Velmoria.Art;
using Velmoria.Animations;
using Velmoria.Icons;
using Velmoria.PVP;
using static Velmoria.Data.Abilities;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

public sealed partial class UIArmory
{
    /// <summary>
    /// Build fills these through Ref, so ShowView, ShowEnd and the other methods that touch them
    /// need Build to have run first.
    /// </summary>
    private Node matchmaking = null!, findingMatch = null!, loadout = null!, matchFound = null!, blocker = null!, victoryGO = null!, defeatGO = null!;
    private SideView home = null!, away = null!;

    protected override Node Build()
    {
        // Both sides must exist before the tree below, which places their Root nodes. The player's
        // side passes taps on to ShowSelection with the slot's index; the opponent's side gets no
        // handler, since its team is not the player's to change.
        home = new SideView(isEnemy: false, ShowSelection);
        away = new SideView(isEnemy: true, null);
        // The banner, the blocker and both outcomes start hidden. The blocker is almost invisible
        // at an opacity of 0.01 and is active while a fight plays; the find, search and line-up
        // views share the same space and depend on ShowView to leave one of them active.
        return Kit.Window("PVP_ARMORY_TITLE", Close,
            new Node("Armory",
                    Kit.Column(
                            Kit.Icon("quests/versus", 160),
                            Kit.Text("PVP_ARMORY_INTRO", TextStyle.Body.Centered).Wide(1100),
                            Kit.Button("PVP_ARMORY_FIND", FindMatch, ButtonLook.Green).Wide(420).Named("Find"))
                        .Aligned(Align.Center).Spaced(24).Fill().Ref(out matchmaking),
                    Kit.Column(Kit.Icon("arena/searching", 140), Kit.Text("PVP_ARMORY_SEARCHING", TextStyle.Heading.Centered).OneLine())
                        .Aligned(Align.Center).Spaced(20).Fill().Ref(out findingMatch),
                    Kit.Column(
                            Kit.Row(home.Root.Grow(), Kit.Icon("quests/versus", 110), away.Root.Grow()).Spaced(12).Grow(),
                            Kit.Button("PVP_ARMORY_FIGHT", Fight, ButtonLook.Green).Wide(360).Named("Fight"))
                        .Aligned(Align.Center).Spaced(12).Fill().Ref(out loadout),
                    Kit.Icon("arena/banner", 600).Tall(150).Holding(Kit.Text("PVP_MATCHFOUND", TextStyle.Title).Fill()).Ref(out matchFound).Hidden(),
                    Kit.Veil().Ref(out blocker).Do(node => node.Opacity = 0.01f).Hidden(),
                    Outcome("PVP_VICTORY", Theme.Gold).Ref(out victoryGO),
                    Outcome("PVP_DEFEAT", Theme.Danger).Ref(out defeatGO)),
            1800, 1000);
    }

    /// <summary>
    /// A press on the veil and a press on the button both end in ShowEnd(null), so either one
    /// dismisses the result. The localization key doubles as the node's name.
    /// </summary>
    private Node Outcome(string key, Color color) =>
        Kit.Veil(() => ShowEnd(null),
                Kit.Column(Kit.Text(key, TextStyle.Banner.In(color)).OneLine().Tall(120), Kit.Button("PVP_CONTINUE", () => ShowEnd(null), ButtonLook.Green)
                        .Wide(320))
                    .Aligned(Align.Center).Spaced(20).OnCard().Sized(800, 360))
            .Named(key).Hidden();

    private void ShowView(View view)
    {
        // Comparing each view with the one asked for leaves exactly one of the three active. The
        // banner, blocker and outcomes are not touched here and have to be switched separately.
        matchmaking.Active = view == View.Matchmaking;
        findingMatch.Active = view == View.Finding;
        loadout.Active = view == View.Loadout;
    }

    /// <summary>
    /// A null compares unequal to both true and false, so ShowEnd(null) hides both panels, true
    /// shows only victory and false only defeat.
    /// </summary>
    private void ShowEnd(bool? won) => (victoryGO.Active, defeatGO.Active) = (won == true, won == false);

    /// <summary>
    /// Draws what is known before the fight. The earned bonus is left out, because it is worked out
    /// only once the fight has begun.
    /// </summary>
    private static void ShowSide(SideView view, ArmoryFight.Side side)
    {
        view.ShowTotals(side);
        view.ShowBonusType(side.skillBonusType);
    }

    /// <summary>One side of four: its slots, its totals and the kind of bonus its abilities earn.</summary>
    private sealed class SideView(bool isEnemy, Action<int>? onSlot) : Widget
    {
        // Four slots, two by two, as wide as a side allows: each figure stands beside its numbers, tall enough to be seen, with room
        // for its weapon on either hand.
        private const float SlotWidth = 364, SlotHeight = 300;

        private Image bonusIcon = null!;
        private Label bonusText = null!, damage = null!, defense = null!, bonus = null!;

        /// <summary>
        /// The position in this list is the slot number used everywhere: in side.slots, in an
        /// adventurer's pvpSlot and in the striker and target of a turn.
        /// </summary>
        public List<ArmorySlot> slots { get; } = [];

        /// <summary>
        /// Redraws all four slots against the other side's abilities, which decide the shared
        /// badges and take part in choosing the traits shown. The side needs an entry for every
        /// slot, though an entry may be null. The earned bonus is blanked until ShowBonus is called
        /// again; totals and bonus type stay as they were.
        /// </summary>
        public void Show(ArmoryFight.Side side, List<Ability> otherAbilities)
        {
            var party = side.fighters.Select(fighter => fighter.adventurer).ToList();
            foreach (var (i, slot) in slots.Index())
            {
                slot.Show(side.slots[i], otherAbilities, party);
            }

            bonus.Text = "";
        }

        public void ShowTotals(ArmoryFight.Side side)
        {
            damage.Text = $"{side.totalDamage:F0}";
            defense.Text = $"{side.totalDefense:F0}";
        }

        /// <summary>
        /// Type 1 gets the shield and every other value the sword, while the text key is built from
        /// the number itself, so a new type also needs its own PVP_SKILLBONUS text.
        /// </summary>
        public void ShowBonusType(int type)
        {
            bonusIcon.Sprite = Sprite.Named(type == 1 ? "arena/shield-bonus" : "arena/sword-bonus");
            bonusText.SetKey($"PVP_SKILLBONUS{type}");
        }

        /// <summary>A side that earns nothing is told so plainly, not as a bonus of nothing.</summary>
        public void ShowBonus(float value)
        {
            // The test is made on the rounded text, so that what is shown and its colour agree:
            // 0.3 becomes "0" and reads "+0" in plain ink, while 12.6 reads " +(13)" in the good
            // colour.
            var shown = $"{value:F0}";
            var earned = shown != "0";
            (bonus.Text, bonus.Color) = (earned ? $" +({shown})" : "+0", earned ? Theme.GoodInk : Theme.Ink);
        }

        protected override Node Build()
        {
            // The slots are made before the grid that takes their roots. Each lambda captures its
            // own i, so a tap on the third slot reports 2. A side without a handler passes null on
            // instead of a lambda that would call nothing.
            slots.AddRange(Enumerable.Range(0, 4).Select(i => new ArmorySlot(onSlot is null ? null : () => onSlot(i))));
            return Kit.Column(
                    Kit.Row(
                            Kit.Icon(null, 56).Ref(out bonusIcon),
                            Kit.Label("", TextStyle.Caption).Grow().Ref(out bonusText),
                            Kit.Label("", TextStyle.Strong.In(Theme.GoodInk)).Named("Bonus").OneLine().Unmirrored().Ref(out bonus))
                        .Spaced(6).Tall(60),
                    Kit.Row(
                            Kit.Icon("arena/physical", 44), Kit.Label("", TextStyle.Heading.In(Theme.Damage)).OneLine().Unmirrored().Ref(out damage),
                            Kit.Spacer(),
                            Kit.Icon("arena/block", 44), Kit.Label("", TextStyle.Heading.In(Theme.Survival)).OneLine().Unmirrored().Ref(out defense))
                        .Spaced(6).Tall(56),
                    Kit.Grid(SlotWidth, SlotHeight, 2, slots.Select(slot => slot.Root)).Grow())
                .Spaced(6).OnInset().Named(isEnemy ? "Opponent" : "Player");
        }
    }

    /// <summary>One adventurer of a side: figure, name, ratings, grade, class, the traits that count and the abilities, with those shared.</summary>
    private sealed class ArmorySlot(Action? onTap) : Widget
    {
        // A fallen fighter lies back past the figure's own width, so the figure keeps a little room behind it.
        private const float FigureWidth = 145, Behind = 30;

        private readonly GradeSeal grade = new(48);
        /// <summary>
        /// One entry per ability position: the cell that is scaled and hidden, the image on it, and
        /// the badge that marks an ability the other side has too.
        /// </summary>
        private readonly List<(Node Cell, Image Icon, Node Shared)> cells = [];
        private readonly Rows<PassiveIcon> passives = new(() => new PassiveIcon(34), Kit.Row().Spaced(2));
        private Figure figure = null!;
        private Node info = null!, plus = null!, abilities = null!;
        private Image role = null!;
        private Label adventurerName = null!, damage = null!, survival = null!;

        /// <summary>
        /// The strike animation moves and turns this node directly, and puts it back when it ends.
        /// </summary>
        public Node FigureNode => figure.Node;

        /// <summary>The traits shown are those that count in this fight: against these abilities, beside this party.</summary>
        public void Show(ArmoryFight.Fighter? fighter, List<Ability> otherAbilities, List<Adventurer> party)
        {
            (info.Active, plus.Active) = (fighter is not null, fighter is null);
            // An empty slot shows only the plus sign; the details are hidden as a whole, so they
            // need no clearing.
            if (fighter is null)
            {
                return;
            }

            var adv = fighter.adventurer;
            (adventurerName.Text, adventurerName.Color) = (adv.adventurerName, AdventurerCard.NameColor(adv.quality));
            (damage.Text, survival.Text) = ($"{fighter.damage:F0}", $"{fighter.survival:F0}");
            role.Sprite = IconsWeaponTypes.GetRoleIcon(adv.role.type);
            grade.Show(adv);
            Pose(fighter, FigureState.InLoadout);
            // The filter looks at the party and the opposing abilities, so the same adventurer can
            // show different traits after either line-up changes.
            var counting = adv.role.passives.Where(passive => Data.Passives.IsUsed(passive, party, null, [.. otherAbilities], adv, false));
            passives.Show(counting, (icon, passive) => icon.Show(passive, adv));
            // There are four cells: a fighter with two abilities hides the last two, and abilities
            // past the fourth are not drawn. Active and scale are set again each time because
            // ShrinkIcons hides cells and, if cut short, can leave one half scaled.
            foreach (var (i, (cell, icon, shared)) in cells.Index())
            {
                cell.Active = i < fighter.abilities.Length;
                cell.Scale = Vector2.One;
                if (cell.Active)
                {
                    icon.Sprite = IconsAbilities.GetIcon(fighter.abilities[i]);
                    shared.Active = otherAbilities.Contains(fighter.abilities[i]);
                }
            }
        }

        /// <summary>Draws the fighter in a pose of the fight, its adventurer's own state untouched.</summary>
        public void Pose(ArmoryFight.Fighter fighter, int state) => figure.Show(fighter.adventurer, fighter.alive ? state : FigureState.Dead);

        /// <summary>
        /// Gives the cells from last to first. The badge of a hidden cell may be left over from an
        /// earlier fighter, so the cell itself has to be active as well.
        /// </summary>
        public IEnumerable<Node> SharedCells() =>
            cells.Where(cell => cell.Cell.Active && cell.Shared.Active).Select(cell => cell.Cell).Reverse();

        protected override Node Build()
        {
            // The cells are made ahead of the layout below, which places them in one row. The
            // badge sits inside its cell, so it grows, shrinks and disappears with it.
            for (var i = 0; i < 4; i++)
            {
                var shared = Kit.Icon("kit/badge", 22).At(new Vector2(1, 1), -4, 4).Named("Shared");
                var cell = Kit.Icon(null, 40).Holding(shared).Named($"Ability{i}");
                cells.Add((cell, cell.Require<Image>(), shared));
            }

            // The details and the plus sign both fill the card, and Show keeps one of them active.
            // The tap handler is on the card itself, so filled and empty slots answer to the same
            // tap.
            return new Node("Slot",
                    Kit.Column(
                            Kit.Row(Kit.Icon(null, 36).Ref(out role), Kit.Label("", TextStyle.Outlined with { Size = 26, Align = TextAlign.Start }).CutShort()
                                    .Grow().Ref(out adventurerName), grade)
                                .Spaced(2).Tall(48),
                            Kit.Row(
                                    Figure.Armed().Sized(FigureWidth, 0).Ref(out figure),
                                    Kit.Column(
                                            Kit.Row(Kit.Label("", TextStyle.Strong.In(Theme.Damage).Sized(26)).OneLine().Grow().Unmirrored().Ref(out damage),
                                                    Kit.Label("", TextStyle.Strong.In(Theme.Survival).Sized(26)).OneLine().Grow().Unmirrored().Ref(out survival))
                                                .Tall(34),
                                            Kit.Row(cells.Select(cell => cell.Cell)).Spaced(2).Tall(44).Ref(out abilities),
                                            passives.Root.Tall(36))
                                        .Spaced(10).Aligned(Align.Center).Grow())
                                .Spaced(6).Padded(new Insets(Behind, 0, 0, 0)).Grow())
                        .Spaced(2).Fill().Ref(out info),
                    Kit.Column(Kit.RoundSign("arena/plus", ButtonLook.Green, 72)).Aligned(Align.Center).Fill().Ref(out plus))
                .OnCard().Padded(new Insets(8, 8)).Tappable(onTap);
        }
    }
}
