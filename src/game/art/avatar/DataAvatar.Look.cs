/*
 * Rolls new looks and reads stored ones back into numbers. GenerateAvatar walks the feature types
 * with one LookRoll, which carries the chosen hair and the growing colour list from feature to
 * feature. The parsers turn the strings back into arrays by position, so the order of tokens and
 * colours matters.
 */
using System.Globalization;
using Velmoria.Art;
using static Velmoria.Art.ArtData;
using static Velmoria.Data.Races;

namespace Velmoria.Data;

// A look is two strings. The avatar string has a token "group_entry_placement," for each head feature, with "_0" before the comma
// when the feature is hidden. The colour string has a group and a shade each for skin, hair and eyes.
public static partial class DataAvatar
{
    /// <summary>
    /// Keeps a token in place for a feature the race has no art for, so that later features do not
    /// move up.
    /// </summary>
    private const string NoFeature = "000_0_0,";

    public static List<ArtGroup> groups { get => field ??= FeatureLibrary.Groups(); set; }

    /// <summary>Rolls a look for the adventurer's race: returns the avatar string and sets the adventurer's colours.</summary>
    public static string GenerateAvatar(Adventurers.Adventurer adventurer)
    {
        var roll = new LookRoll(adventurer.race);
        var avatar = "";
        // Hair has to come first, because later features may choose their placement by the hair
        // rolled here.
        for (var type = GroupType.Hair; type <= GroupType.FacialHair; type++)
        {
            avatar += roll.GenerateFeature(type);
        }

        // Read only after the loop, since the hair and eye rolls add to the colours.
        adventurer.colors = string.Join(',', roll.Colors);
        return avatar;
    }

    public static float BaldnessOdds(Race race) => race switch
    {
        Race.Human => 0.075f,
        Race.Orc => 0.15f,
        Race.Elf or Race.WoodElf or Race.Dryad => 0,
        Race.Dwarf => 0.02f,
        _ => 0.05f,
    };

    public static float FacialBaldnessOdds(Race race) => race switch
    {
        Race.Human => 0.45f,
        Race.Orc or Race.WoodElf => 0.4f,
        Race.Elf => 0.8f,
        Race.Halfling => 0.55f,
        Race.Dwarf => 0.15f,
        Race.Gnome => 0.6f,
        Race.Dryad => 0,
        _ => 0.05f,
    };

    /// <summary>
    /// The comma that ends each token leaves an empty last piece, which becomes an extra [0]:
    /// "7_2_1_0," gives [7, 2, 1, 0] and [0].
    /// </summary>
    public static int[][] ParseAvatar(string avatar) => [.. avatar.Split(',').Select(token => Numbers(token, '_'))];

    public static int[] ParseColors(string colors) => Numbers(colors, ',');

    public static int[] ParseGearColors(string? colors) => ParseColors(string.IsNullOrEmpty(colors) ? "0,1,2,3,4" : colors);

    /// <summary>The groups of one feature that a race may wear.</summary>
    internal static List<ArtGroup> GroupsFor(Race race, GroupType type) => groups.FindAll(group => group.type == type && group.races.Contains(race));

    /// <summary>
    /// Text that is empty, malformed or too large for an int counts as 0 instead of throwing.
    /// </summary>
    private static int[] Numbers(string text, char separator) =>
        Array.ConvertAll(text.Split(separator), part => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0);

    /// <summary>One look being rolled, feature by feature.</summary>
    private sealed class LookRoll(Race race)
    {
        /// <summary>
        /// Stays empty when no hair was rolled or its entry has no sprite.
        /// </summary>
        private string hairName = "";

        /// <summary>
        /// Starts with the skin colours in a list of its own, so adding hair and eye colours leaves
        /// the source untouched.
        /// </summary>
        public List<int> Colors { get; } = [.. ArtColors.instance.GetSkinColor(race)];

        public string GenerateFeature(GroupType type)
        {
            var potential = GroupsFor(race, type);
            if (potential.Count == 0)
            {
                return NoFeature;
            }

            var group = Rng.Pick(potential);
            var index = Rng.Range(0, group.entries.Count);
            var entry = group.entries[index];
            if (type == GroupType.Hair)
            {
                hairName = entry.sprite?.Name ?? "";
                Colors.AddRange(ArtColors.instance.GetHairColor(race));
            }
            else if (type == GroupType.Eyes)
            {
                Colors.AddRange(ArtColors.instance.GetEyeColor(race));
            }

            // A null placement is written as nothing, as in "7_2_,", and reads back as 0. A hidden
            // feature still records its group and entry, so a bald head's hair remains known.
            return $"{group.id}_{index}_{PickPlacement(entry.placements)}{(RollsHidden(type) ? "_0" : "")},";
        }

        private int? PickPlacement(List<Placement> placements)
        {
            // An empty useWith on the first placement marks the whole list as free to choose from.
            // Otherwise the placement must name the rolled hair, and null means that none does.
            if (placements is [{ useWith: "" }, ..])
            {
                return Rng.Range(0, placements.Count);
            }

            return placements.FindIndex(placement => placement.useWith == hairName) is >= 0 and var match ? match : null;
        }

        private bool RollsHidden(GroupType type) => type switch
        {
            GroupType.Hair => Tools.DiceRoll(BaldnessOdds(race)),
            GroupType.FacialHair => Tools.DiceRoll(FacialBaldnessOdds(race)),
            _ => false,
        };
    }
}
