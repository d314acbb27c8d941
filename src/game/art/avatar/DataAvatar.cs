using Velmoria.Animations;
using Velmoria.Art;
using Velmoria.Characters;
using Velmoria.Optimization;
using static Velmoria.Data.Adventurers;

namespace Velmoria.Data;

/// <summary>Gives adventurers their looks and draws them on a <see cref="Rig"/>. Screens usually go through <see cref="Figure"/>.</summary>
public static partial class DataAvatar
{
    public static List<ArtArmorSet> armorSets { get => field ??= GearLibrary.ArmorSets(); set; }

    public static List<ArtWeaponSet> weaponSets { get => field ??= GearLibrary.WeaponSets(); set; }

    /// <summary>Set by the colour picker while it is open: every figure then stands idle with its weapons, so that all its colours show.</summary>
    public static bool isPickingColors { get; set; }

    /// <summary>Loads the art tables now, so that the first figure does not have to.</summary>
    public static void FindLibraries() => _ = (groups, armorSets, weaponSets);

    public static ArtArmorSet? FindArmorSet(Gear item)
    {
        var name = $"{(item.quality == General.Quality.Red ? "Legendary" : item.armorWeight)} Set {item.iconOrder}";
        return armorSets.Find(set => set.name == name);
    }

    public static ArtData.WeaponEntry? FindWeaponArt(Gear item)
    {
        var name = item.quality == General.Quality.Red ? GearLibrary.LegendaryWeapons : item.weaponType.ToString();
        return weaponSets.Find(set => set.name.Equals(name, StringComparison.OrdinalIgnoreCase))?.entries.ElementAtOrDefault(item.iconOrder);
    }

    /// <summary>Like <see cref="ActualVisualizeAvatar"/>, for screens that draw many figures at once.</summary>
    public static void VisualizeAvatar(Node target, Adventurer adventurer, int forcedState = FigureState.FromRecord, bool skipLeaderGear = false) =>
        Core.Scheduler.AddToVisualizeAvatarQueue(target, adventurer, forcedState, skipLeaderGear);

    /// <summary>Draws the adventurer, with the gear it wears, on the rig at or below the target.</summary>
    public static void ActualVisualizeAvatar(
        Node target, Adventurer adventurer, int forcedState = FigureState.FromRecord, bool skipLeaderGear = false) =>
        Dress(target, adventurer, GearListOf(adventurer, skipLeaderGear).Where(item => item.IsWornBy(adventurer.guid)), forcedState);

    /// <summary>Draws the adventurer in the given items, whoever owns them.</summary>
    public static void Dress(Node target, Adventurer adventurer, IEnumerable<Gear> items, int forcedState = FigureState.FromRecord)
    {
        foreach (var _ in Dressing(target, adventurer, items, forcedState))
        {
        }
    }

    /// <summary>Like <see cref="ActualVisualizeAvatar"/>, a part of the figure at each step.</summary>
    public static IEnumerable<bool> ActualVisualizingAvatar(Node target, Adventurer adventurer, int forcedState = FigureState.FromRecord) =>
        Dressing(target, adventurer, GearListOf(adventurer, skipLeaderGear: false).Where(item => item.IsWornBy(adventurer.guid)), forcedState);

    private static IEnumerable<bool> Dressing(Node target, Adventurer adventurer, IEnumerable<Gear> items, int forcedState)
    {
        if (Initializer.isLoading || RigIn(Spawned(target)) is not { } rig)
        {
            yield break;
        }

        var state = StateOf(adventurer, forcedState);
        var armed = state is FigureState.Idle or FigureState.InLoadout or FigureState.Victory or FigureState.Failure;
        foreach (var step in new FigureComposer(rig, adventurer, [.. items]).Composing(armed))
        {
            yield return step;
        }

        rig.Node.Require<AnimateAvatar>().SetState(state);
        if (rig.Node.Get<EyeBlink>() is { } eyes)
        {
            eyes.Enabled = false;
            eyes.adv = adventurer;
            eyes.Enabled = true;
        }
    }

    /// <summary>Draws the bare head, always with its hair, on the head rig at or below the target.</summary>
    public static void VisualizeAvatarHead(Node target, Adventurer adventurer)
    {
        if (!Initializer.isLoading && Spawned(target).FindBelow(Rig.HeadName) is { } face)
        {
            new HeadComposer(adventurer).Compose(face, headwear: null);
        }
    }

    public static void ToggleWeapons(Node target, bool on)
    {
        foreach (var holder in (Initializer.isLoading ? null : RigIn(target))?.WeaponHolders ?? [])
        {
            holder.Active = on;
        }
    }

    /// <summary>A pool's placeholder stands for the node that it takes from the pool.</summary>
    private static Node Spawned(Node target) => target.Get<Pooling.UIPoolPlaceholder>()?.Spawn() ?? target;

    private static SortingManager? RigIn(Node target) => target.GetInChildren<SortingManager>(includeHidden: true);

    private static int StateOf(Adventurer adventurer, int forcedState) =>
        isPickingColors ? FigureState.Idle
        : forcedState >= 0 ? forcedState
        : adventurer.state == State.Dead ? FigureState.Dead
        : string.IsNullOrEmpty(adventurer.questData.guid) ? FigureState.Idle
        : FigureState.OnQuest;

    private static List<Gear> GearListOf(Adventurer adventurer, bool skipLeaderGear) =>
        !skipLeaderGear && adventurer.guid.Contains("leader") ? DataLeaders.leaderGear : adventurer.gear;
}
