using Velmoria.UI;

namespace Velmoria.Minigame;

/// <summary>
/// A spot on a chunk that may show a powerup. Each time its chunk is laid it rolls, by the <see cref="PowerupRules"/>, whether it
/// shows one and which. The runner takes it by touch; the icon then swells and fades.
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

    /// <summary>The powerups and the spots' colour classes, numbered as the rules number them (<see cref="PowerupRules.Kind"/>).</summary>
    public enum Type
    {
        Health = PowerupRules.Kind.Health,
        Gold = PowerupRules.Kind.Gold,
        Score = PowerupRules.Kind.Score,
        Immunity = PowerupRules.Kind.Immunity,
        Xp = PowerupRules.Kind.Xp,
        QuestTime = PowerupRules.Kind.QuestTime,
        ExtraCard = PowerupRules.Kind.ExtraCard,
        FullHp = PowerupRules.Kind.FullHp,
        All = PowerupRules.Kind.All,
        AllGreen = PowerupRules.Kind.AllGreen,
        AllBlue = PowerupRules.Kind.AllBlue,
        AllPurple = PowerupRules.Kind.AllPurple,
        AllGreenAndBlue = PowerupRules.Kind.AllGreenAndBlue,
    }

    private static bool InGuildQuest => UIQuestLoadout.quest is { isGuild: true };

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
        if (Tools.DiceRoll(PowerupRules.Odds((PowerupRules.Kind)type, tuning)))
        {
            SetType();
            m_spriteRenderer!.Sprite = manager?.powerupIcons.ElementAtOrDefault((int)m_type);
        }
        else
        {
            Node.Active = false;
        }
    }

    public void SetType() => m_type = (Type)PowerupRules.Roll((PowerupRules.Kind)type, manager?.data.powerups ?? new(), InGuildQuest);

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
