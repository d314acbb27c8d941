using Velmoria.Data;
using Velmoria.Entities;
using static Velmoria.Art.ArtData;
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.Social;

/// <summary>What unlocks an armour colour without paying for it: the ostrel's level, or its standing with the colour's faction.</summary>
public static class ColourUnlocks
{
    /// <summary>The faction whose standing unlocks the colour; none for the colours that are bought or come with a level.</summary>
    public static FactionType GetFaction(ColorOwnage ownage) => ownage switch
    {
        ColorOwnage.Centaur => FactionType.TheCentaurs,
        ColorOwnage.Tanvoc => FactionType.TanvocsLegion,
        ColorOwnage.BloodprideRed => FactionType.Bloodpride,
        ColorOwnage.BuccaneerBlack => FactionType.TheBuccaneers,
        ColorOwnage.FrozenBlue => FactionType.FrozenFist,
        ColorOwnage.HjaldharDiamondWhite => FactionType.HjaldahrMountains,
        ColorOwnage.LancorinLumber => FactionType.Lancorin,
        ColorOwnage.MerchantsGold => FactionType.MerchantsGuild,
        ColorOwnage.NatureGreen => FactionType.NaturesGrasp,
        ColorOwnage.CrownPurple => FactionType.ThaisenKingdom,
        _ => FactionType.None,
    };

    /// <summary>The colours of the two factions that give theirs to those they loathe rather than to those they honour.</summary>
    public static bool IsWonByEnmity(ArmorColor color) => color.ownage is ColorOwnage.Centaur or ColorOwnage.Tanvoc;

    /// <summary>Whether the ostrel's level or reputation has unlocked the colour.</summary>
    public static bool IsEarned(ArmorColor color) => color.ownage switch
    {
        ColorOwnage.AlwaysOwned => true,
        ColorOwnage.Gold => false,
        ColorOwnage.UnlocksAtLevel => Players.localPlayer.level >= color.level,
        _ => EntitiesData.GetFaction(GetFaction(color.ownage))?.tier == (IsWonByEnmity(color) ? RepTier.Loathed : RepTier.Honored),
    };
}
