using Velmoria.Achievements;
using Velmoria.UIFX;

namespace Velmoria.Minigame;

/// <summary>The shape layers of the mine.</summary>
public static class MineLayers
{
    public const string Runner = "Mine Runner";
    public const string Hazard = "Mine Hazard";
    public const string Pit = "Mine Pit";
    public const string Powerup = "Mine Powerup";
}

/// <summary>A rock or a stalactite: it hurts the runner, or breaks on a pickaxe.</summary>
public sealed class Obstacle : Component
{
    /// <summary>Below this height a broken obstacle scatters upwards; above it, it showers down.</summary>
    private const float LowHeight = 4;

    /// <summary>How high above the ground line the obstacle stands, for the choice of its effect.</summary>
    public float height;

    public void Blast()
    {
        var (type, offset) = height < LowHeight ? (FXDB.Type.RockBreak, new Vector2(0, 1)) : (FXDB.Type.RockBreakLarge, new Vector2(0, -4));
        if (FXDB.GetFX(type) is { } effect)
        {
            // The pieces fly where the obstacle stood, and scroll away with its chunk.
            effect.SetParent(Node.Parent, keepWorldPlacement: false);
            effect.Position = Node.Position + offset;
        }

        if (MinigameManager.instance is { } manager)
        {
            manager.rocksBusted += 1;
        }

        AchievementDB.AddProgress("ACHIEVEMENT_ROCKBUSTER", 1);
        Node.Active = false;
    }
}

/// <summary>Marks a rock; it carries an <see cref="Obstacle"/>.</summary>
public sealed class Rock : Component
{
    protected override void OnCreated()
    {
        if (Node.Get<Obstacle>() is null)
        {
            Node.Add(new Obstacle());
        }
    }
}

/// <summary>Marks a stalactite; it carries an <see cref="Obstacle"/>.</summary>
public sealed class Stalactite : Component
{
    protected override void OnCreated()
    {
        if (Node.Get<Obstacle>() is null)
        {
            Node.Add(new Obstacle { height = 5 });
        }
    }
}

/// <summary>A gap in the ground that swallows the runner.</summary>
public sealed class Pit : Component
{
    public Size size;
    private Size shown;

    /// <summary>The sizes of a pit, numbered as the rules number them (<see cref="ChunkLibrary.PitSize"/>).</summary>
    public enum Size
    {
        Small = ChunkLibrary.PitSize.Small,
        Medium = ChunkLibrary.PitSize.Medium,
        Large = ChunkLibrary.PitSize.Large,
    }

    /// <summary>Shows the pictures named after the size, and hides those named after the other two.</summary>
    public void UpdatePitVisibility()
    {
        shown = size;
        var others = Enum.GetValues<Size>().Where(other => other != shown).Select(other => other.ToString()).ToArray();
        foreach (var picture in Node.AllInChildren<Image>(includeHidden: true))
        {
            var name = picture.Node.Name;
            if (others.Any(name.Contains))
            {
                picture.Node.Active = false;
            }
            else if (name.Contains(shown.ToString()))
            {
                picture.Node.Active = true;
            }
        }
    }
}

/// <summary>Holds what a chunk is made of. Nothing reads it while the mine runs; it names the parts for whoever looks.</summary>
public sealed class Chunk : Component
{
    public Node? focusPoint;
    public Node? obstacleParent;
    public List<Node> groundTiles = [];
    public List<Pit> pits = [];
}
