namespace Velmoria.Engine;

/// <summary>The sides on which a node outside a layout takes the size of its content.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

public enum Direction
{
    Inherit,
    LeftToRight,
    RightToLeft,
}

// Settings that reach the whole subtree, and the node's wishes towards its parent's layout.
public sealed partial class Node
{
    /// <summary>Multiplies down the tree.</summary>
    public float Opacity { get; set => Restyle(ref field, value); } = 1;

    /// <summary>Draws the subtree without colour.</summary>
    public bool Greyed { get; set => Restyle(ref field, value); }

    /// <summary>Nothing below this node is drawn or pressed outside its rectangle.</summary>
    public bool ClipsChildren { get; set => Restyle(ref field, value); }

    /// <summary>
    /// Marks scenery in motion, with everything below it (smoke, walkers, a figure's idle sway), by the pictures a second that show its
    /// motion smoothly; zero for anything else. A window whose only changes are scenery shows them at that pace, particles and
    /// flattened figures in it are renewed at that pace, and <see cref="Stage.HoldsScenery"/> holds it still.
    /// </summary>
    public float SceneryPace { get; set; }

    /// <summary>The pace of the scenery that this node belongs to, its own or the nearest above it; zero outside scenery.</summary>
    public float PaceOfScenery => SceneryPace > 0 ? SceneryPace : Parent?.PaceOfScenery ?? 0;

    /// <summary>When false, presses pass through the whole subtree.</summary>
    public bool TakesInput { get; set => Settle(ref field, value); } = true;

    /// <summary>This node's share of the space that its row or column has left over.</summary>
    public float Flex { get; set => Reshape(ref field, value); }

    /// <summary>Placed by its anchors even though the parent has a layout.</summary>
    public bool IgnoresLayout { get; set => Reshape(ref field, value); }

    /// <summary>
    /// Keeps its slot in its row or column while it is hidden, so that a neighbour that grows does not move into the place where it
    /// stood and take the presses meant for it.
    /// </summary>
    public bool KeepsPlace { get; set => Reshape(ref field, value); }

    public Fit Fit { get; set => Reshape(ref field, value); }

    /// <summary>Right to left mirrors the places of all nodes below, but not their pictures. Figures and maps opt out with left to right.</summary>
    public Direction Direction
    {
        get;
        set
        {
            Reshape(ref field, value);
            InheritDirection();
        }
    }

    public bool IsRightToLeft { get; private set; }

    internal Measurement Measured { get; set; }

    /// <summary>
    /// Counts the changes to this node's own picture, so that a picture made of it can tell when it is out of date. A change of place
    /// is not counted: the picture tells it by where the node stands, and a figure that comes back to a pose looks as it did.
    /// </summary>
    internal int LookVersion { get; private set; }

    internal void LookChanged()
    {
        Touch();
        LookVersion++;
        if (ActiveInScene)
        {
            Stage.PictureChanged();
        }
    }

    internal void LayoutChanged()
    {
        Touch();
        if (ActiveInScene)
        {
            Stage.InvalidateLayout();
        }
    }

    private void InheritDirection()
    {
        var rightToLeft = Direction == Direction.Inherit ? Parent?.IsRightToLeft ?? false : Direction == Direction.RightToLeft;
        if (rightToLeft != IsRightToLeft)
        {
            // Texts and arrows turn with the direction where they stand.
            IsRightToLeft = rightToLeft;
            LookChanged();
            children.ForEach(child => child.InheritDirection());
        }
    }

    private void Move<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Touch();
            if (ActiveInScene)
            {
                Stage.PictureChanged();
            }
        }
    }

    /// <summary>Stores what the layout settled on, or what the display list reads without a look of its own.</summary>
    private void Settle<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Touch();
        }
    }

    private void Restyle<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            LookChanged();
        }
    }

    private void Reshape<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            LayoutChanged();
        }
    }
}
