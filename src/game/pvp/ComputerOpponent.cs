/*
 * Builds a computer-run arena opponent modelled on one of the player's adventurers. Generate
 * drives the work: it makes an Acolyte of the fighter's quality, generates gear, lets Mirror
 * replace that gear with clones made from the items that carry the fighter's guid, evolves the
 * role if the fighter's is evolved, and has Adjust fit each item to the resulting stats. The
 * opponent and its items end up in the local player's enemy lists, which are cleared first. Rng
 * draws enter at several steps, so two calls for the same fighter can differ.
 */
using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.PVP;

/// <summary>
/// The opponent that the arena offers when no player is found in time: a fighter made on the spot to mirror the player's own, of its
/// quality and nearly its level, with copies of its items and an evolved role when the player's fighter has one.
/// </summary>
public static class ComputerOpponent
{
    public const string DisplayName = "VelmoriaBOT";

    /// <summary>
    /// Weapons are absent because their number and kind depend on the fighter. The order here
    /// becomes the slot index: head 0, chest 1, legs 2, trinket 3, then weapons from 4.
    /// </summary>
    private static readonly GearType[] pieces = [GearType.Head, GearType.Chest, GearType.Legs, GearType.Trinket];

    private static Players.Player World => Players.localPlayer.data;

    /// <summary>A rating within 70 of the player's, never below 0.</summary>
    public static int RatingNear(int rating) => Math.Max((int)(rating + Rng.Range(-70f, 70f)), 0);

    /// <summary>Makes the opponent and its items, and puts them in the player's lists of enemies in place of any earlier ones.</summary>
    public static Adventurer Generate(Adventurer fighter)
    {
        World.enemyAdventurers.Clear();
        World.enemyGear.Clear();
        var own = World.gear.Where(item => item.adventurerGUID == fighter.guid).ToList();
        var bot = GetCoolAdventurer(fighter.quality, Roles.RoleType.Acolyte);
        // A fighter at the maximum level gets an opponent of exactly that level, without a draw;
        // the clamp keeps a level 1 fighter's opponent from dropping to 0.
        var level = fighter.level >= Tools.MAX_LEVEL ? Tools.MAX_LEVEL : Math.Clamp(fighter.level + Rng.Range(-1, 2), 1, Tools.MAX_LEVEL);
        bot.level = level;
        bot.ChangeMainStat(MainStatPoints(level));
        World.enemyAdventurers.Add(bot);

        var items = pieces.Select(piece => DataShop.GenerateItem(piece, bot.role.armorType, WeaponType.Arcanopedia, bot.quality, level)).ToList();
        items.AddRange(Weapons(bot, own.Count(item => item.type == GearType.Weapon), level));
        var legendaryPairs = Mirror(items, own);
        if (legendaryPairs >= 2)
        {
            bot.ChangeMainStat(Rng.Range(0, level >= Tools.MAX_LEVEL ? 60 : 25));
        }

        if (Roles.IsEvolved(fighter.role.type))
        {
            Evolve(bot);
        }

        // Runs after Evolve, because Adjust reads the role type and the stat factors that evolving
        // replaces.
        foreach (var (k, item) in items.Index())
        {
            Adjust(item, bot);
            item.adventurerGUID = bot.guid;
            item.slotIndex = k;
        }

        // Stored only now, since Mirror replaces entries of the list.
        World.enemyGear.AddRange(items);
        return bot;
    }

    /// <summary>
    /// Arms are tried from the top, so level 17 gives 4; from level 20 the result is drawn anew on
    /// each call.
    /// </summary>
    public static int MainStatPoints(int level) => level switch
    {
        >= 20 => Rng.Range(0, 2 * level),
        >= 16 => 4,
        >= 12 => 3,
        >= 8 => 2,
        >= 5 => 1,
        _ => 0,
    };

    private static IEnumerable<Gear> Weapons(Adventurer bot, int count, int level)
    {
        var usable = GetPossibleWeaponType(bot);
        bool TwoHand(WeaponType type) => WeaponSlotUsed(type) == TwoHanded;
        var chosen = count == 2 ? usable.Find(type => !TwoHand(type)) : usable.Find(TwoHand);
        // Find returns the enum's default value when nothing matches, which could pass for a real
        // weapon type, so the match is checked separately.
        var found = usable.Exists(type => count == 2 ? !TwoHand(type) : TwoHand(type));
        if (!found || chosen == WeaponType.Count)
        {
            chosen = Rng.Pick(usable);
            // The fallback type may need another number of hands, so the count follows it: one
            // two-handed weapon or two others.
            count = TwoHand(chosen) ? 1 : 2;
        }

        return Enumerable.Range(0, count).Select(_ => DataShop.GenerateItem(GearType.Weapon, bot.role.armorType, chosen, bot.quality, level)).ToList();
    }

    // Each of the bot's items takes the power of the player's items of its kind; its second weapon only from a second weapon.
    private static int Mirror(List<Gear> items, List<Gear> own)
    {
        var legendary = 0;
        var weaponStep = 0;
        for (var i = 0; i < items.Count; i++)
        {
            foreach (var mine in own.Where(item => item.type == items[i].type))
            {
                // Counts pairs rather than items: one legendary weapon set against two bot weapons
                // adds 2.
                legendary += mine.quality == Quality.Red ? 1 : 0;
                if (items[i].type != GearType.Weapon)
                {
                    items[i] = mine.Clone(items[i]);
                    continue;
                }

                // With own weapons A and B, the first bot weapon takes A and skips B at step 1;
                // the second takes A, then B over it. With A alone, the second meets step 1 and
                // stays as generated.
                if (weaponStep != 1)
                {
                    items[i] = mine.Clone(items[i]);
                }

                weaponStep = weaponStep == 0 ? 1 : 2;
            }
        }

        return legendary;
    }

    private static void Evolve(Adventurer bot)
    {
        var (abilities, passives) = (bot.role.abilities, bot.role.passives);
        if (Roles.GetEvolvedRoles(bot.role) is not { Count: > 0 } options)
        {
            return;
        }

        // The cap lets a single option be picked whatever the draw; cloning keeps the changes
        // below off the listed option.
        var evolved = options[Math.Min(Rng.Range(0, 2), options.Count - 1)].Clone();
        // Earlier passives come first and shared ones appear once: a, b with b, c gives a, b, c.
        evolved.passives = [.. passives, .. evolved.passives.Where(passive => !passives.Contains(passive))];
        evolved.abilities = abilities;
        bot.role = evolved;
        SetAttributesFactors(bot.stats.factors, evolved.type);
    }

    // The items suit the bot's own attribute and leaning; legendary ones come down to purple.
    private static void Adjust(Gear item, Adventurer bot)
    {
        var factors = bot.stats.factors;
        item.statType = (StatType)factors.mainStat;
        if (item.bonus.type != GearBonus.None)
        {
            var damageMinded = factors.damageFactor > 7;
            var bonus = item.bonus;
            bonus.type = (damageMinded, factors.survivalFactor > 7, bonus.type) switch
            {
                (true, _, GearBonus.ArmorRating or GearBonus.SurvivalRating) => GearBonus.DamageRating,
                (true, _, GearBonus.SurvivalPercentToDamageRating) => GearBonus.DamagePercentToSurvivalRating,
                (false, true, GearBonus.DamageRating) => GearBonus.SurvivalRating,
                (false, true, GearBonus.DamagePercentToSurvivalRating) => GearBonus.SurvivalPercentToDamageRating,
                (false, true, GearBonus.DamageRatingIncreaseAtCostOfSurvival or GearBonus.DamageRatingIncreaseAtCostOfSurvival_30_20) =>
                    Percent(bonus, GearBonus.SurvivalRating, 0.3f),
                _ => bonus.type,
            };

            // The alternatives form one pattern, so the limit of 350 applies to all three bonus
            // types.
            if (SkillPower(bot.role.type, bot.level) < 350
                && bonus.type is GearBonus.SkillEffectiveness or GearBonus.SpecialSkillEffectiveness or GearBonus.AmplifyClassPassive)
            {
                bonus.type = damageMinded ? Percent(bonus, GearBonus.DamageRating, 0.3f)
                    : factors.survivalFactor > 7 ? Percent(bonus, GearBonus.SurvivalRating, 0.3f)
                    : Percent(bonus, GearBonus.DamageAndSurvivalRating, 0.2f);
            }
        }

        if (item.quality == Quality.Red)
        {
            item.quality = Quality.Purple;
        }
    }

    /// <summary>
    /// Changes the bonus's value and percentage flag, then hands the type back, so that a switch
    /// arm or conditional can do both in one expression.
    /// </summary>
    private static GearBonus Percent(BonusData bonus, GearBonus type, float value)
    {
        (bonus.value, bonus.isPercentage) = (value, true);
        return type;
    }
}
