using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.Optimization;
using Velmoria.Quests;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>The world map with the quests of the board.</summary>
public sealed partial class UIQuestGenerator : Screen<UIQuestGenerator>
{
    private const int LegendaryWarRoomLevel = 5;

    /// <summary>Shows the guild's quests in place of the player's. Set it before opening the map; closing the map clears it.</summary>
    public static bool isGuild;

    private readonly List<QuestPin> entries = [];
    private readonly PinSpacing spacing = new();
    private int pinsShown;
    private float arrangedAt;
    private Rect arrangedIn;

    private static List<GeneratedQuest> Board => Players.localPlayer.data.availableQuests;

    public void ShowQuests() => RestartRoutine(ShowQuestsIE());

    /// <summary>Opens a quest, unless a renewal has taken it off the board since its pin was drawn.</summary>
    public void ShowLoadout(GeneratedQuest quest)
    {
        if (!IsOffered(quest))
        {
            ShowQuests();
            return;
        }

        UIQuestLoadout.quest = quest;
        Panels.Open(PanelId.QuestLoadout);
        SFX.PlaySFX("SelectQuest");
    }

    protected override void OnShown()
    {
        refreshControl.Active = !isGuild;
        ShowQuests();
        SFX.PlaySFX("MapOpen");
        QuestGenerator.BoardChanged += ShowQuests;
    }

    protected override void OnHidden()
    {
        QuestGenerator.BoardChanged -= ShowQuests;
        SFX.PlaySFX("MapClose");
        isGuild = false;
        Initializer.initializingComponent = false;

        // The next opening shows the whole map: its land's and its pins' pictures are made meanwhile, after any that a frame lacks.
        panning.ShowWhole();
        DisplayList.Prepare(Node, ahead: true);
    }

    protected override void OnFrame() => ShowTimeToRenewal();

    /// <summary>A zoom, a new shape of the window or a ribbon that has found its width gives the pins new room.</summary>
    protected override void OnAfterFrames()
    {
        if (arrangedAt != UIMap.scale || (arrangedAt <= UIMap.MinZoom && RoomInView().Open != arrangedIn))
        {
            ArrangePins();
        }
    }

    private static bool IsLegendary(GeneratedQuest quest) =>
        quest.isGuild ? quest.level == Tools.MAX_LEVEL : quest.quality == General.Quality.Red;

    private static bool IsOffered(GeneratedQuest? quest) =>
        quest is not null
        && Board.Contains(quest)
        && quest.guildCode != GeneratedQuest.SelectedByGuild
        && quest.isGuild == isGuild
        && (quest.isGuild || !IsLegendary(quest) || Quests.QuestGenerator.MaxQuality() >= LegendaryWarRoomLevel);

    private IEnumerator<Wait> ShowQuestsIE()
    {
        Initializer.initializingComponent = true;
        emptyNote.Active = false;

        // Markers whose quests remain are left standing, so that a redraw does not flicker.
        legendary.Root.Active &= IsOffered(legendary.Quest);
        entries.FindAll(pin => !IsOffered(pin.Quest)).ForEach(pin => pin.Hide());
        pinsShown = 0;

        // The board may change between two frames, so it is read afresh at each step.
        for (var i = 0; i < Board.Count; i++)
        {
            if (IsOffered(Board[i]) && Atlas.Places.TryGetValue(Board[i].pointOfInterest, out var place))
            {
                Place(Board[i], place);
                yield return Wait.Frame;
            }
        }

        entries[pinsShown..].ForEach(pin => pin.Hide());
        emptyNote.Active = pinsShown == 0 && !legendary.Root.Active;
        Initializer.initializingComponent = false;
    }

    private void Place(GeneratedQuest quest, Vector2 place)
    {
        if (IsLegendary(quest))
        {
            legendary.Show(quest, place);
        }
        else
        {
            if (pinsShown == entries.Count)
            {
                entries.Add(new QuestPin($"Quest {pinsShown}", ShowLoadout));
                pins.Add(entries[^1].Root);
                world.Marks.Add(entries[^1].Tether);
            }

            var pin = entries[pinsShown++];
            pin.Root.Position = place;
            pin.Show(quest);
        }

        ArrangePins();
    }

    /// <summary>Keeps the pins at their size on the screen, and off each other and the cities' names.</summary>
    private void ArrangePins()
    {
        arrangedAt = UIMap.scale;
        world.FollowZoom(arrangedAt);
        if (arrangedAt <= UIMap.MinZoom)
        {
            (arrangedIn, var covered) = RoomInView();
            spacing.Begin(Atlas.Size, arrangedIn, covered);
        }
        else
        {
            spacing.Begin(Atlas.Size * arrangedAt);
        }

        world.AddRoomOfNames(spacing.Taken, arrangedAt);
        if (legendary.Root.Active)
        {
            spacing.Reserve(legendary.origin * arrangedAt, new Vector2(AnimatedLegendaryQuest.Size * arrangedAt));
        }

        for (var i = 0; i < pinsShown; i++)
        {
            var pin = entries[i];
            pin.Stand(1 / arrangedAt, spacing.Claim(pin.Root.Position * arrangedAt, QuestPin.Room));
        }
    }
}
