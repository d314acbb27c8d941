using Velmoria.UI;
using static Velmoria.Data.General;

namespace Velmoria.Minigame;

/// <summary>
/// A spot on a chunk that may show a powerup. Each time its chunk is laid it rolls whether it shows one, by the odds of its colour
/// class, and which one, by the weights of that class. The runner takes it by touch; the icon then swells and fades.
/// </summary>
public sealed class Powerup : Component
{
    /// <summary>The collider's reach in the mine's units, whatever the icon's scale.</summary>
    public const float Reach = 1;

    private const float RestingScale = 3;

    public MinigameManager? manager;
    public Type type = Type.All;
    public bool pickedUp;
    public Type m_type = Type.All;
    public Shape? m_collider;
    public Image? m_spriteRenderer;
    public bool m_initialized;
    private Color color = Color.White;

    public enum Type
    {
        Health = 0,
        Gold = 1,
        Score = 2,
        Immunity = 3,
        Xp = 4,
        QuestTime = 5,
        ExtraCard = 6,
        FullHp = 7,
        All = 50,
        AllGreen = 51,
        AllBlue = 52,
        AllPurple = 53,
        AllGreenAndBlue = 54,
    }

    private static bool InGuildQuest => UIQuestLoadout.quest is { isGuild: true };

    /// <summary>The types a spot of this kind may show, with their weights.</summary>
    public static List<WeightedEntry<Type>> Choices(Type kind, MinigameData.Powerup tuning, bool guildQuest)
    {
        var (green, blue, purple) = (kind is Type.All or Type.AllGreen or Type.AllGreenAndBlue, kind is Type.All or Type.AllBlue or Type.AllGreenAndBlue, kind is Type.All or Type.AllPurple);
        var choices = new List<WeightedEntry<Type>>();
        Offer(green, Type.Health, tuning.hpWeight);
        Offer(green, Type.Gold, tuning.goldWeight);
        Offer(green && !guildQuest, Type.Score, tuning.scoreWeight);
        Offer(blue, Type.Immunity, tuning.immunityWeight);
        Offer(blue && !guildQuest, Type.Xp, tuning.xpWeight);
        Offer(blue, Type.QuestTime, guildQuest ? 3 : tuning.questTimeWeight);
        Offer(purple, Type.ExtraCard, tuning.extraCardWeight);
        Offer(purple, Type.FullHp, tuning.fullHPWeight);
        return choices;

        void Offer(bool offered, Type choice, float weight)
        {
            if (offered)
            {
                choices.Add(new(choice, weight));
            }
        }
    }

    /// <summary>Rolls the spot: it shows a powerup, or hides until its chunk is laid again.</summary>
    public void DoTheThing()
    {
        if (pickedUp)
        {
            return;
        }

        SetIconScale(RestingScale);
        if (manager is null)
        {
            manager = MinigameManager.instance;
            m_collider = Node.Add(new Shape(MineLayers.Powerup, Polygon.Diamond(new Vector2(Reach / RestingScale))));
            m_spriteRenderer = Node.Get<Image>() ?? Node.Add(new Image());
        }

        var tuning = manager?.data.powerups ?? new MinigameData.Powerup();
        var odds = type switch
        {
            Type.AllBlue => tuning.blueOdds,
            Type.AllPurple => tuning.purpleOdds,
            _ => tuning.spawnOdds,
        };
        if (Tools.DiceRoll(odds))
        {
            SetType();
            m_spriteRenderer!.Sprite = manager?.powerupIcons.ElementAtOrDefault((int)m_type);
        }
        else
        {
            Node.Active = false;
        }
    }

    public void SetType() =>
        m_type = (int)type < (int)Type.All ? type : Choices(type, manager?.data.powerups ?? new(), InGuildQuest).GetWeightedRandom(Type.Health);

    protected override void OnStarted()
    {
        DoTheThing();
        m_initialized = true;
    }

    protected override void OnShown()
    {
        color = color with { A = 1 };
        pickedUp = false;
        m_spriteRenderer?.Color = color;
        SetIconScale(1);
        if (m_initialized)
        {
            DoTheThing();
        }
    }

    protected override void OnFrame()
    {
        if (!pickedUp || manager is null)
        {
            return;
        }

        var rate = manager.data.powerups.pickupScaleRate;
        SetIconScale(Node.Scale.X * (1 + Time.Delta * rate));
        color = color with { A = MathF.Max(0, color.A - Time.Delta * rate) };
        m_spriteRenderer?.Color = color;
        if (color.A <= 0)
        {
            Node.Active = false;
        }
    }

    protected override void OnHidden() => pickedUp = false;

    private void SetIconScale(float scale) => Node.Scale = new Vector2(scale);
}
