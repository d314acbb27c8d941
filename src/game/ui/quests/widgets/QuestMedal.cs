using Velmoria.Data;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>A quest's level on a shield of its quality's colour.</summary>
public sealed class QuestMedal(float size) : Widget
{
    private Label level = null!;

    public void Show(GeneratedQuest quest)
    {
        Root.Require<Image>().Color = General.GetQualityColor(quest.quality);
        level.Text = $"{quest.level}";
    }

    // Tinted from the start, so that a control on it leaves the colour alone.
    protected override Node Build() =>
        Kit.Icon("quests/shield", size).Named("Quest Level").Do<Image>(shield => shield.Color = Color.Grey)
            .Holding(Kit.Label("", TextStyle.Outlined.Sized(size * 0.42f)).OneLine().Fill(new Insets(4, 0, 4, size * 0.12f)).Ref(out level));
}
