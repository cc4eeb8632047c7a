using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// Reads the first game pad once a frame (MonoGame has no events for pads) and hands its presses and releases to the
/// interface by name: the cross and the left stick as "Up", "Down", "Left", "Right" (a stick held over repeats, as a
/// key does), the other buttons as the key table names them. A pad pulled out lets go of everything it held.
/// </summary>
public sealed class GamePadInput
{
    const float StickDeadZone = 0.6f, FirstRepeat = 0.4f, Repeat = 0.15f;

    static readonly (Buttons button, string name)[] Named =
    {
        (Buttons.A, GameKeys.PadA), (Buttons.B, GameKeys.PadB), (Buttons.X, GameKeys.PadX), (Buttons.Y, GameKeys.PadY),
        (Buttons.LeftShoulder, GameKeys.PadLb), (Buttons.RightShoulder, GameKeys.PadRb),
        (Buttons.LeftTrigger, GameKeys.PadLt), (Buttons.RightTrigger, GameKeys.PadRt),
        (Buttons.Start, GameKeys.PadStart), (Buttons.Back, GameKeys.PadBack),
        (Buttons.LeftStick, GameKeys.PadLeftStick), (Buttons.RightStick, GameKeys.PadRightStick),
    };

    readonly UiHost ui;
    readonly HashSet<string> down = new();
    string steering;
    float steeringFor, nextStep;

    public GamePadInput(UiHost ui) => this.ui = ui;

    public void Read(float seconds)
    {
        var state = GamePad.GetState(PlayerIndex.One);
        if (!state.IsConnected)
        {
            foreach (var name in down) ui.PadUp(name);
            down.Clear();
            steering = null;
            return;
        }
        foreach (var (button, name) in Named) Follow(name, state.IsButtonDown(button));
        Steer(Direction(state), seconds);
    }

    void Follow(string name, bool isDown)
    {
        if (isDown && down.Add(name)) ui.PadDown(name);
        else if (!isDown && down.Remove(name)) ui.PadUp(name);
    }

    static string Direction(GamePadState state)
    {
        var pad = state.DPad;
        if (pad.Up == ButtonState.Pressed) return "Up";
        if (pad.Down == ButtonState.Pressed) return "Down";
        if (pad.Left == ButtonState.Pressed) return "Left";
        if (pad.Right == ButtonState.Pressed) return "Right";
        var stick = state.ThumbSticks.Left;
        if (stick.Length() < StickDeadZone) return null;
        // MonoGame's stick points up for a positive Y.
        return Math.Abs(stick.X) > Math.Abs(stick.Y) ? stick.X > 0 ? "Right" : "Left" : stick.Y > 0 ? "Up" : "Down";
    }

    void Steer(string direction, float seconds)
    {
        if (direction != steering)
        {
            steering = direction;
            steeringFor = 0;
            nextStep = FirstRepeat;
            if (direction != null) ui.PadDown(direction);
            return;
        }
        if (direction == null) return;
        steeringFor += seconds;
        if (steeringFor < nextStep) return;
        nextStep += Repeat;
        ui.PadDown(direction);
    }
}
