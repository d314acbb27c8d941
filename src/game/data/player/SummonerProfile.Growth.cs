using Velmoria.Art;
using Velmoria.Localization;

namespace Velmoria.Data;

public sealed partial class SummonerProfile
{
    private const int MostLevelUpsAtOnce = 20;
    private const int ReviewPromptLevel = 4;

    private static readonly int[] xpToNextLevel =
    [
        500, 1000, 1500, 2500, 5000, 12500, 25000, 37500, 50000, 62500,
        75000, 100000, 100000, 125000, 150000, 150000, 200000, 200000, 250000,
    ];

    /// <summary>Set while the mine is loaded, whose gold comes too thick for a toast at each boost. The mine says so itself.</summary>
    public static bool inTheMine;

    /// <summary>Raised when the ostrel reaches the level at which the village asks for a review.</summary>
    public static event Action? ReviewDue;

    /// <summary>Raised when a new level unlocks an armour colour, of which the village then tells.</summary>
    public static event Action? ColourUnlocked;

    /// <summary>The ostrel's level.</summary>
    public int level
    {
        get => _level;
        set
        {
            _level = value;
            Backend.Functions.UpdateOstrelRewards(Backend.Variables.lastOstrelReward);
        }
    }

    public double requiredXP => level >= 1 && level <= xpToNextLevel.Length ? xpToNextLevel[level - 1] : level * 50000.0;

    /// <summary>Experience towards the next level. Writing more than is required levels the ostrel up.</summary>
    public double xp
    {
        get => _xp;
        set
        {
            _xp = value;
            for (var gained = 0; gained < MostLevelUpsAtOnce && _xp > requiredXP; gained++)
            {
                _xp -= requiredXP;
                level++;
                AnnounceLevel();
            }
        }
    }

    /// <summary>While the gold boost runs, any gain written here counts twice.</summary>
    public long gold
    {
        get => _gold;
        set
        {
            var gain = Math.Max(0, value - _gold);
            var boost = goldBoostRemaining > 0 ? gain : 0;
            _gold = value + boost;
            goldLifetime += gain + boost;
            if (boost > 0)
            {
                AnnounceGoldBoost(boost);
            }
        }
    }

    private static void AnnounceGoldBoost(long boost)
    {
        if (!inTheMine)
        {
            var message = LocalizationManager.GetText("NOTIFICATION_GOLDBOOST_RESULT").Replace("[VAL]", boost.ToString());
            Tell.Toast(message, new Color(1, 0.67f, 0));
        }
    }

    private void AnnounceLevel()
    {
        if (level == ReviewPromptLevel)
        {
            ReviewDue?.Invoke();
        }

        if (ArtColors.instance.armor.Exists(color => !color.owned && color.ownage == ArtData.ColorOwnage.UnlocksAtLevel && color.level == level))
        {
            ColourUnlocked?.Invoke();
        }

        Stats.SendEvent.LevelUp();
        Achievements.AchievementDB.SetCurrent("ACHIEVEMENT_OSTRELLEVEL", level);
    }
}
