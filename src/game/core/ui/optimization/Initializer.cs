using Velmoria.Achievements;
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.UI;

namespace Velmoria.Optimization;

/// <summary>The staged loader: opens each large panel once behind a progress bar, so that its first real opening is quick.</summary>
public sealed class Initializer : Screen<Initializer>
{
    private const float LongestBuild = 3;

    /// <summary>While set, sounds, confirmations, avatars and pooled spawns are dropped.</summary>
    public static bool isLoading
    {
        get => Loading.underway;
        set => Loading.underway = value;
    }

    /// <summary>A panel sets this while it is still filling itself, to hold the loader.</summary>
    public static bool initializingComponent;

    // Counts that came with the player's state and go to the achievements once loading has ended.
    public static int achievementLentMercenaries
    {
        get => Loading.lentMercenaries;
        set => Loading.lentMercenaries = value;
    }

    public static int guildQuestsCompleted
    {
        get => Loading.guildQuestsCompleted;
        set => Loading.guildQuestsCompleted = value;
    }

    private Label title = null!;

    /// <summary>The loading screen is covering the game.</summary>
    public static bool isShowing => instance is { Node.ActiveInScene: true };

    public List<Entry> entries { get; } = [];

    /// <summary>Shows a tip instead of the name of each panel.</summary>
    public bool showTooltipsInstead { get; init; } = true;

    public Slider slider { get; private set; } = null!;

    protected override Node Build()
    {
        var progress = Kit.Column(
            Kit.Label("", TextStyle.Body.Sized(31).Centered).Named("Tip").Tall(90).Ref(out title),
            Kit.Bar(Theme.Go, 36).Ref(out Slider bar));
        slider = bar;
        return TitleScene.Cover(progress.Spaced(8).Framed("kit/window").Padded(new Insets(56, 36, 56, 46))
            .Wide(1240).Hug(Fit.Height).At(Anchor.Bottom, 0, 44)).Named("Loader");
    }

    protected override void OnShown() => StartRoutine(Load());

    protected override void OnDestroyed() => isLoading = false;

    private static void GrantWaitingAchievements()
    {
        if (achievementLentMercenaries > 0)
        {
            AchievementDB.AddProgress("ACHIEVEMENT_CONTRACTOR", achievementLentMercenaries);
        }

        if (guildQuestsCompleted > 0)
        {
            AchievementDB.SetCurrent("ACHIEVEMENT_COMPLETEGUILDQUESTS", guildQuestsCompleted);
        }

        achievementLentMercenaries = guildQuestsCompleted = 0;
    }

    private static IEnumerator<Wait> Prebuild(Entry entry)
    {
        yield return Wait.Frame;
        entry.target.Active = true;
        Tools.ToggleList(entry.subObjects, true);
        for (var frame = 0; frame < 3; frame++)
        {
            yield return Wait.Frame;
        }

        for (var since = Time.Now; initializingComponent && Time.Now - since < LongestBuild;)
        {
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(0.1f);
        GOToggler.SetVisible(entry.target, false);
        Tools.ToggleList(entry.subObjects, false);
    }

    private IEnumerator<Wait> Load()
    {
        isLoading = true;
        title.SetKey("TIP_BASETIP");
        yield return Wait.Frame;
        DataAvatar.FindLibraries();
        while (UILoading.instance is { Node.ActiveInScene: true })
        {
            yield return Wait.Frame;
        }

        foreach (var (i, entry) in entries.Index())
        {
            slider.Value = (i + 1f) / entries.Count;
            if (!showTooltipsInstead)
            {
                title.SetKey(entry.nameKey);
            }

            yield return Wait.For(StartRoutine(Prebuild(entry)));
        }

        isLoading = false;
        Node.Destroy();
        Music.SetState(Music.State.HeadQuarters);
        GrantWaitingAchievements();
    }

    /// <param name="subObjects">Further nodes that are switched on and off with the panel.</param>
    public sealed record Entry(string nameKey, Node target, params Node[] subObjects);
}
