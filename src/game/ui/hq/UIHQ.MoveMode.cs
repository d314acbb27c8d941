using Velmoria.HQ;

namespace Velmoria.UI;

// In move mode taps pick buildings and decorations up, and the menu makes way.
public sealed partial class UIHQ
{
    private static readonly Color moveTint = new(0.8588f, 0.7647f, 0.64314f);

    public enum State
    {
        None,
        Move,
    }

    public State state
    {
        get;
        set
        {
            var moving = value == State.Move;
            RaycastBlocker.StaticBlock();
            ClickHandler.PutDown();
            Tools.ToggleList(hideOnMove, !moving);
            moveHint.Active = moving;
            moveImage.Sprite = Sprite.Named(moving ? "icons/menu/Place" : "icons/menu/Move");
            moveImage.Color = moving ? new Color(0, 1, 1) : moveTint;
            moveLabel.SetKey(moving ? "HUD_DONE" : "HUD_MOVE");

            // While it reads "Done" it is the way out, and Escape takes it as it takes a window's close button.
            moveButton.Shortcut = moving ? Key.Escape : null;
            field = value;
        }
    }

    public static void CancelMoveMode() => Enter(State.None);

    public static void ForceMoveMode() => Enter(State.Move);

    public static void OnPropSelected()
    {
        instance?.deleteProp.Active = true;
        instance?.changePropShape.Active = HQProp.selected is { HasShapes: true };
    }

    public static void OnPropDeselected()
    {
        instance?.deleteProp.Active = false;
        instance?.changePropShape.Active = false;
    }

    public void ToggleMove() => state = state == State.Move ? State.None : State.Move;

    private static void Enter(State wanted)
    {
        if (instance is { } hud && hud.state != wanted)
        {
            hud.state = wanted;
        }
    }
}
