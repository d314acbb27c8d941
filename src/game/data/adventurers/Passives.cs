using Velmoria.Localization;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Passives.Passive;

namespace Velmoria.Data;

/// <summary>The traits that adventurers are born with or gain by evolving, and what each is worth.</summary>
public static partial class Passives
{
    public enum Passive
    {
        // One for each attribute, in attribute order.
        Strong, Dexterous, Hearty, Intelligent, Wise, Charismatic,

        Fortunate, QuickLearner, Efficient, Appraiser, Skillful, Relentless, Survivor, Diplomat, Barbaric, Overcautious,

        // One for each base role that may be in the party, in role order.
        Covert, Keen, Combative, Observant, Disciplined, Resourceful, Archaic, Knightly,

        // One slayer for each enemy category, in category order.
        HumanoidHunter, ElementalEliminator, BeastButcher, CentaurCrusher, Exterminator, DragonDemolisher, DemonDestroyer, Ghostbuster,
        GiantGrinder, TanvocTerminator, HarpyHalter, PestPuncher, SeaSlaughterer, ForestFinisher, ReptileRevoker, ZombieZapper,
        TenaciousTurner, SerpentSlayer,

        // One for each evolved role.
        Lockpicking, SuperiorMobility, RainOfFire, Knowledgeable, CommandingMark, WeaponBond, AnimalCompanion, Perception, Resurrect,
        ZenInsight, BuildContraption, PotionOfHaste, UndeadMinions, WildMagic, TurnUndead, BlockMaster,

        /// <summary>What a Monk's <see cref="ZenInsight"/> becomes at level 20.</summary>
        ZenKnowledge,
    }

    /// <summary>The passives that an adventurer can be born with, numbered as in <see cref="Passive"/>.</summary>
    public enum CharacterPassive
    {
        Strong, Dexterous, Hearty, Intelligent, Wise, Charismatic,
        Fortunate, QuickLearner, Efficient, Appraiser, Skillful, Relentless, Survivor, Diplomat, Barbaric, Overcautious,
        Covert, Keen, Combative, Observant, Disciplined, Resourceful, Archaic, Knightly,
        HumanoidHunter, ElementalEliminator, BeastButcher, CentaurCrusher, Exterminator, DragonDemolisher, DemonDestroyer, Ghostbuster,
        GiantGrinder, TanvocTerminator, HarpyHalter, PestPuncher, SeaSlaughterer, ForestFinisher, ReptileRevoker, ZombieZapper,
        TenaciousTurner, SerpentSlayer, Count,
    }

    public static bool IsClassPassive(Passive passive) => passive is >= Lockpicking and <= BlockMaster;

    /// <summary>The passive's strength as a fraction: by the adventurer's quality, or for a class passive by its amplifying gear.</summary>
    public static float GetBonus(Passive passive, Adventurer? adv)
    {
        var amplifier = adv != null && IsClassPassive(passive) ? adv.rolePassiveEffectiveness : 1;
        return amplifier * BaseBonus(passive, adv?.quality ?? General.Quality.White);
    }

    public static string GetBonusText(Passive passive, Adventurer? adv) => $"{GetBonus(passive, adv) * 100:0}%";

    /// <summary>What the passive does for that adventurer, in words.</summary>
    public static string GetDescription(Passive passive, Adventurer? adv) =>
        Entities.EntitiesData.ReplaceEnemiesWithEnemyNames(passive.ToKey(), LocalizationManager.GetText($"PASSIVE_{passive.ToKey()}_DESC"))
            .Replace("[VAL]", GetBonusText(passive, adv));

    public static void ShowPassiveTooltip(Passive passive, Adventurer? adv) => Core.Tell.IconTitleAndText(
        Icons.IconsPassives.GetIcon(passive), LocalizationManager.GetText("PASSIVE_" + passive.ToKey()), GetDescription(passive, adv));

    private static float BaseBonus(Passive passive, General.Quality quality)
    {
        return passive switch
        {
            (>= Strong and <= Charismatic) or (>= Covert and <= Knightly) or Barbaric or Overcautious => ByQuality(0.08f, 0.1f, 0.12f, 0.16f),
            Fortunate or (>= HumanoidHunter and <= SerpentSlayer) => ByQuality(0.1f, 0.12f, 0.14f, 0.2f),
            QuickLearner or Appraiser or Skillful => ByQuality(0.05f, 0.06f, 0.07f, 0.1f),
            Efficient => ByQuality(0.06f, 0.08f, 0.1f, 0.15f),
            Relentless or Survivor => ByQuality(0.04f, 0.05f, 0.06f, 0.08f),
            Diplomat => ByQuality(0.1f, 0.2f, 0.3f, 0.5f),
            Lockpicking or SuperiorMobility or PotionOfHaste => 0.15f,
            RainOfFire or Perception => 0.05f,
            Knowledgeable => 1,
            CommandingMark or BuildContraption or WildMagic or BlockMaster => 0.07f,
            WeaponBond or ZenInsight or ZenKnowledge => 0.25f,
            AnimalCompanion or UndeadMinions => 0.04f,
            Resurrect => 0.35f,
            TurnUndead => 0.08f,
            _ => 0,
        };

        float ByQuality(params ReadOnlySpan<float> values) => (uint)quality < values.Length ? values[(int)quality] : 0;
    }
}
