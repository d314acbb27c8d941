/*
 * Plays a chest's opening by letting the animation set two flags and acting on them afterwards.
 * The idle clip holds the chest shut; DoTheThing starts the open clip and, a little later, the
 * creak. After each frame OnAfterFrames turns the flags into the right sprite, the light behind
 * the chest and the reveal of its contents.
 */
using Velmoria.Audio;

namespace Velmoria.UIFX;

/// <summary>A chest that rattles, springs open and reveals what it holds. Its animation drives <see cref="closed"/> and <see cref="toggle"/>.</summary>
public sealed class LootChest : Component
{
    private static readonly AnimationState idle = new("idle", new AnimationClip(2, loop: true)
        .Scale("", (0, 1, 1), (1.5f, 1, 1), (1.65f, 1.05f, 0.94f), (1.82f, 0.97f, 1.05f), (2, 1, 1))
        .Drive<LootChest>("", (chest, _) => (chest.closed, chest.toggle) = (true, false), (0, true)));

    /// <summary>
    /// The driven value runs from 0 to 0.8 over 0.8 seconds, so it equals the time elapsed. The lid
    /// changes at 0.3, just after the squash at 0.26, and the contents appear once 0.5 has passed.
    /// </summary>
    private static readonly AnimationState open = new("open", new AnimationClip(0.8f)
        .Rotate("", (0, 0), (0.05f, -7), (0.11f, 7), (0.17f, -5), (0.23f, 4), (0.28f, 0))
        .Scale("", (0, 1, 1), (0.26f, 1.14f, 0.82f), (0.38f, 0.94f, 1.16f), (0.52f, 1.03f, 0.97f), (0.62f, 1, 1))
        .Drive<LootChest>("", (chest, time) => (chest.closed, chest.toggle) = (time < 0.3f, time > 0.5f), (0, 0), (0.8f, 0.8f)));

    private static readonly AnimationState shine = new("shine", new AnimationClip(24, loop: true).Rotate("", (0, 0), (24, -360)));

    private bool opened;

    public Node[] toToggleOnOpen { get; set; } = [];

    public float soundDelay { get; init; } = 0.15f;

    public Sprite? closedSprite { get; set; } = Sprite.Named("chest/closed");

    public Sprite? openedSprite { get; set; } = Sprite.Named("chest/open");

    public Node? onOpenVFX { get; init; }

    public bool closed { get; set; } = true;

    /// <summary>Turning true shows <see cref="toToggleOnOpen"/>.</summary>
    public bool toggle { get; set; }

    /// <summary>A closed chest that has light behind it when open. It closes again each time it is shown.</summary>
    public static Node Create(float size, params Node[] revealed)
    {
        var rays = new Node("Rays").With(new Image("chest/rays"), new Animator(shine)).Sized(size * 1.5f).Hidden();
        var chest = new LootChest { toToggleOnOpen = revealed, onOpenVFX = rays };
        var body = new Node("Chest").With(new Image(chest.closedSprite), new Animator(idle, open), chest).Sized(size).At(Anchor.Bottom);
        return new Node("Loot Chest", rays, body).Sized(size);
    }

    public void DoTheThing()
    {
        Node.Get<Animator>()?.Play("open");
        RestartRoutine(Creak());
    }

    public void ToggleObjects(bool on) => Tools.ToggleList(toToggleOnOpen, on);

    protected override void OnAfterFrames()
    {
        Node.Get<Image>()?.Sprite = closed ? closedSprite : openedSprite;
        onOpenVFX?.Active = !closed;
        // The field opened holds the flag as it was a frame ago, so the contents are switched on
        // only in the frame where toggle turns true. Its turning false again, as the idle clip
        // makes it, hides nothing here but readies the next reveal.
        if (toggle && !opened)
        {
            ToggleObjects(true);
        }

        opened = toggle;
    }

    private IEnumerator<Wait> Creak()
    {
        yield return Wait.Seconds(soundDelay);
        SFX.PlaySFX("ChestOpen");
    }
}
