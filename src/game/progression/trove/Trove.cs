using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Data.GearData;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.Micro;

/// <summary>The treasure trove's rules. Its four chests have 2, 4, 6 and 8 holes, numbered on from one chest to the next.</summary>
public static class Trove
{
    public const int ChestCount = 4;

    private const int LastChest = ChestCount - 1;
    private const float BoostChance = 0.3f;
    private const float BookChance = 0.25f;

    private static readonly Contents[] contents =
    [
        new(General.Quality.White, Draws: 1, GoldPerLevel: 10, BoostMinutes: 15),
        new(General.Quality.Green, Draws: 1, GoldPerLevel: 20, BoostMinutes: 30),
        new(General.Quality.Blue, Draws: 2, GoldPerLevel: 30, BoostMinutes: 45),
        new(General.Quality.Purple, Draws: 3, GoldPerLevel: 50, BoostMinutes: 60),
    ];

    /// <summary>
    /// Asked before a reset that is not forced: the trove's screen answers true while it is open, and deals the trove itself once it
    /// closes, so that the chests do not change under the player's eyes.
    /// </summary>
    public static Func<bool>? postponesReset;

    /// <summary>The trove has been dealt anew by <see cref="Reset"/>.</summary>
    public static event Action? Dealt;

    public static bool AllOpened => Chests.All(IsOpened);

    public static IEnumerable<int> Chests => Enumerable.Range(0, ChestCount);

    private static SummonerProfile Profile => Players.localPlayer;

    public static IEnumerable<int> HolesOf(int chest) => Enumerable.Range(FirstHole(chest), HoleCount(chest));

    public static int ChestOf(int hole) => Chests.Last(chest => FirstHole(chest) <= hole);

    public static int RightHole(int chest) => FirstHole(chest) + Math.Clamp(Profile.keyPattern[chest], 0, HoleCount(chest) - 1);

    public static bool IsFilled(int hole) => Profile.keyPlacements[hole] == 1;

    public static bool IsOpened(int chest) => IsFilled(RightHole(chest));

    /// <summary>Deals the trove anew; unless forced, not while its screen is open.</summary>
    public static void Reset(bool forced)
    {
        if (!forced && postponesReset?.Invoke() == true)
        {
            return;
        }

        Deal();
        Dealt?.Invoke();
    }

    /// <summary>Starts a new key day with new right holes, empty holes and no keys.</summary>
    public static void Deal()
    {
        Profile.keyTimeStamp = Backend.Variables.timeOnServer.ToUTCDate().StartOfDay().UnixMilliseconds() / 1000;
        Profile.keyPattern = [.. Chests.Select(chest => Rng.Range(0, HoleCount(chest)))];
        Profile.keyPlacements = new int[Tools.KEY_LIMIT];
        Profile.keys = 0;
    }

    /// <summary>Any closed chest is as likely as another, then any of its empty holes. The first key ever is lucky. Null when all are open.</summary>
    public static int? ChooseHole()
    {
        var closed = Chests.Where(chest => !IsOpened(chest)).ToList();
        if (closed.Contains(0) && Prefs.GetInt(Tools.PREFS.FIRSTKEY_LUCK, -1) < 0)
        {
            Remember(Tools.PREFS.FIRSTKEY_LUCK, 1);
            return RightHole(0);
        }

        return closed.Count == 0 ? null : Rng.Pick(HolesOf(Rng.Pick(closed)).Where(hole => !IsFilled(hole)).ToList());
    }

    /// <summary>Grants what the chest holds and saves it.</summary>
    public static List<Prize> Pay(int chest)
    {
        var holds = contents[chest];
        List<Func<Prize>> options =
        [
            () => Spoils.GiveGold(holds.GoldPerLevel * Math.Min(Profile.level, Tools.MAX_LEVEL)),
            () => GiveItem(holds.Quality),
            () => GiveSpecial(chest),
        ];
        options.Shuffle();
        var prizes = options.Take(holds.Draws).Select(give => give()).ToList();

        // The boosts come last, so that a chest's gold boost does not double its own gold.
        if (Rng.Value < BoostChance)
        {
            Fullfillment.GoldBoost(holds.BoostMinutes * 60, showPurchaseComplete: false);
            prizes.Add(Boost("gold.boost", "FAIRY_PACKAGE_GOLDBOOST", "NOTIFICATION_GOLDBOOST_DESC", holds.BoostMinutes));
        }

        if (Rng.Value < BoostChance)
        {
            Fullfillment.XPBoost(holds.BoostMinutes * 60, showPurchaseComplete: false);
            prizes.Add(Boost("xp.boost", "FAIRY_PACKAGE_XPBOOST", "NOTIFICATION_XPBOOST_DESC", holds.BoostMinutes));
        }

        Wrapper.UpdateModifiedData(force: true);
        return prizes;
    }

    private static int FirstHole(int chest) => chest * (chest + 1);

    private static int HoleCount(int chest) => 2 * (chest + 1);

    private static Prize GiveItem(General.Quality quality)
    {
        var item = Spoils.ItemForTheBest(quality);
        Spoils.Stow([item]);
        return Prize.Of(item);
    }

    private static Prize GiveSpecial(int chest) =>
        chest == LastChest && DrawBook() is { } book ? Spoils.GiveBooks(book, 1)
        : Rng.Range(0, 2) == 0 ? Spoils.GiveRune()
        : Spoils.GiveShards(1);

    /// <summary>A player's first two epic chests hold one book of each kind; later ones only sometimes.</summary>
    private static ResourceType? DrawBook()
    {
        var luck = Prefs.GetInt(Tools.PREFS.FIRSTEPICCHEST, -1);
        if (luck < 1)
        {
            Remember(Tools.PREFS.FIRSTEPICCHEST, luck + 1);
            return luck < 0 ? ResourceType.PassiveBook : ResourceType.SkillBook;
        }

        return Rng.Value < BookChance ? Rng.Pick([ResourceType.SkillBook, ResourceType.PassiveBook]) : null;
    }

    private static Prize Boost(string offer, string titleKey, string textKey, int minutes)
    {
        var (icon, title) = (IconsGeneric.GetOfferIcon(offer), GetText(titleKey));
        return new Prize(icon, title, ExtendedFunctions.DurationText(minutes), () => Tell.IconTitleAndText(icon, title, WithMinutes(textKey)));

        string WithMinutes(string key) => GetText(key).Replace("[VAL]", $"{minutes}");
    }

    private static void Remember(string preference, int value)
    {
        Prefs.SetInt(preference, value);
        Prefs.Save();
    }

    /// <param name="Draws">How many of gold, an item and something special the chest gives.</param>
    private sealed record Contents(General.Quality Quality, int Draws, int GoldPerLevel, int BoostMinutes);
}
