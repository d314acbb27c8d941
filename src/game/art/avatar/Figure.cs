using Velmoria.Animations;
using Velmoria.Data;
using Velmoria.Optimization;

namespace Velmoria.Art;

/// <summary>
/// An adventurer shown as large as fits a node's rectangle: <c>Figure.Full().Sized(300, 400).Ref(out figure)</c>, then
/// <c>figure.Show(adventurer)</c>. It is empty until then, and shows each new look only once all its parts are drawn
/// (<see cref="DrawnWhole"/>).
/// </summary>
public sealed class Figure : Component
{
    /// <summary>The height of a tall figure, hair included, in the rig's own units.</summary>
    public const float Height = 215;

    private static readonly Rect fullFrame = new(new Vector2(-92, -14), new Vector2(184, 262));
    // A weapon is held out before the figure, which faces right: a crossbow or a spear reaches about 135 units past its middle.
    private static readonly Rect armedFrame = new(new Vector2(-100, -14), new Vector2(236, 262));
    private static readonly Rect headFrame = new(new Vector2(-86, -76), new Vector2(166, 166));

    private readonly Node stand;
    private readonly Rect? frame;
    private readonly bool headOnly;
    private float stature = 1;
    private Action? postponed;

    private Figure(Node stand, Rect? frame, bool headOnly) => (this.stand, this.frame, this.headOnly) = (stand, frame, headOnly);

    /// <summary>Plays the figure's states; a head has none.</summary>
    public AnimateAvatar? Animation => stand.GetInChildren<AnimateAvatar>(includeHidden: true);

    /// <summary>The soft patch under the feet; a head has none.</summary>
    public Node? Shadow => stand.Find("Shadow");

    public bool FacesLeft { get; set; }

    /// <summary>The whole figure, standing near the rectangle's lower edge. Seven wide by ten high suits it; long weapons reach outside.</summary>
    public static Node Full() => Build(fullFrame, headOnly: false, NewShadow(), Rig.Full());

    /// <summary>The whole figure with room before it for the longest weapon, for a card that nothing may reach out of.</summary>
    public static Node Armed() => Build(armedFrame, headOnly: false, NewShadow(), Rig.Full());

    /// <summary>The bare head, for a square. It is still, and so costs nothing between frames.</summary>
    public static Node Head() => Build(headFrame, headOnly: true, Rig.HeadOnly());

    /// <summary>
    /// A figure <paramref name="height"/> units tall with its feet on the node's origin. The node's own scale is left to the caller, for
    /// the race's stature and the way it faces.
    /// </summary>
    public static Node InWorld(float height) =>
        Build(null, headOnly: false, NewShadow(), Rig.Full()).Do(node => node.Children[0].Scaled(height / Height));

    /// <summary>Draws an adventurer in the gear it wears, or nobody. While the staged loader runs, the drawing waits for it.</summary>
    public void Show(Adventurers.Adventurer? adventurer, int state = FigureState.FromRecord, IEnumerable<Gear>? wearing = null)
    {
        postponed = Initializer.isLoading ? () => Show(adventurer, state, wearing) : null;
        stand.Active = adventurer is not null && postponed is null;
        if (adventurer is null || postponed is not null)
        {
            return;
        }

        if (headOnly)
        {
            DataAvatar.VisualizeAvatarHead(stand, adventurer);
        }
        else if (wearing is null)
        {
            DataAvatar.ActualVisualizeAvatar(stand, adventurer, state);
        }
        else
        {
            DataAvatar.Dress(stand, adventurer, wearing, state);
        }

        Shown(adventurer);
    }

    /// <summary>
    /// Draws an adventurer whole in the gear it wears, as <see cref="Show"/> does, a part of the figure at each step, for a figure that
    /// stays hidden meanwhile: one dressed for the first time makes the nodes of all its pictures, which holds up a frame.
    /// </summary>
    public IEnumerable<bool> Showing(Adventurers.Adventurer adventurer, int state)
    {
        if (headOnly || Initializer.isLoading)
        {
            Show(adventurer, state);
            yield break;
        }

        (postponed, stand.Active) = (null, true);
        foreach (var step in DataAvatar.ActualVisualizingAvatar(stand, adventurer, state))
        {
            yield return step;
        }

        Shown(adventurer);
    }

    private void Shown(Adventurers.Adventurer adventurer)
    {
        stature = headOnly ? 1 : adventurer.raceScale.Y;
        FitToFrame();

        // A new look waits for its parts, so that no figure appears bald or blurred while they are made.
        Node.Require<DrawnWhole>().WaitForPictures();
    }

    protected override void OnAfterFrames()
    {
        if (!Initializer.isLoading)
        {
            postponed?.Invoke();
        }

        if (frame is not null)
        {
            Stage.UpdateLayout();
            FitToFrame();
        }
    }

    private static Node Build(Rect? frame, bool headOnly, params Node[] content)
    {
        var stand = new Node("Stand", content).Hidden();
        return new Node("Figure", stand).Unmirrored().With(new Figure(stand, frame, headOnly), new DrawnWhole());
    }

    private static Node NewShadow() => new Node("Shadow").With(new Image("figures/body/Shadow")).Sized(112, 30).At(2, 1);

    private void FitToFrame()
    {
        if (frame is not { } box)
        {
            return;
        }

        var room = Node.ActualSize / box.Size;
        var scale = Math.Min(room.X, room.Y);
        var center = FacesLeft ? box.Center with { X = -box.Center.X } : box.Center;
        stand.Position = -center * scale;
        stand.Scale = new Vector2(FacesLeft ? -1 : 1, 1) * scale * stature;
    }
}
