using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using XnaPoint = Microsoft.Xna.Framework.Point;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// The mouse and the keyboard as the interface sees them, built from the input events in the order they
/// happened. Myra reads input as a state once a frame, so a press and its release that come between two frames
/// would cancel out and the click would be lost (a touchpad tap, a quick key). Here each frame takes the waiting
/// events up to and including the next press or release, at most one: a tap becomes a press in one frame and a
/// release in the next, and nothing is lost or reordered. Moves, wheel turns and typed characters come along as
/// they are reached. The window and the scripted input of tests and screenshots feed the same queue.
/// </summary>
public sealed class InputQueue
{
    const int ButtonCount = 3;

    enum Kind { Move, Press, Release, KeyDown, KeyUp, Wheel, Character }

    readonly record struct InputEvent(Kind Kind, XnaPoint Position, int Code);

    readonly Queue<InputEvent> waiting = new();
    readonly bool[] downKeys = new bool[byte.MaxValue];
    readonly bool[] downButtons = new bool[ButtonCount];
    // The state once every waiting event is taken: a press of what is already down (a key's repeat) is dropped.
    readonly HashSet<Keys> queuedKeys = new();
    readonly bool[] queuedButtons = new bool[ButtonCount];
    XnaPoint queuedPosition = new(-1, -1);
    MouseInfo mouse = new() { Position = new XnaPoint(-1, -1) };

    /// <summary>The mouse as of the events taken so far.</summary>
    public MouseInfo Mouse => mouse;

    /// <summary>Events not yet handed to the interface.</summary>
    public int Waiting => waiting.Count;

    /// <summary>Where the pointer will be once every waiting event is taken.</summary>
    public XnaPoint LatestPosition => queuedPosition;

    public void MoveMouse(XnaPoint position)
    {
        queuedPosition = position;
        waiting.Enqueue(new InputEvent(Kind.Move, position, 0));
    }

    /// <summary>A mouse button pressed or released at a point.</summary>
    public void MouseButton(MouseButtons button, bool down, XnaPoint position)
    {
        int index = (int)button;
        if (index is < 0 or >= ButtonCount || queuedButtons[index] == down) return;
        queuedButtons[index] = down;
        queuedPosition = position;
        waiting.Enqueue(new InputEvent(down ? Kind.Press : Kind.Release, position, index));
    }

    public void Key(Keys key, bool down)
    {
        if ((int)key is <= 0 or >= byte.MaxValue) return;
        if (down ? !queuedKeys.Add(key) : !queuedKeys.Remove(key)) return;
        waiting.Enqueue(new InputEvent(down ? Kind.KeyDown : Kind.KeyUp, default, (int)key));
    }

    /// <summary>Turns the wheel by <paramref name="delta"/> (120 a notch, away from the player positive).</summary>
    public void Wheel(int delta) => waiting.Enqueue(new InputEvent(Kind.Wheel, default, delta));

    /// <summary>A character typed, in whatever layout the keyboard has.</summary>
    public void Character(char character) => waiting.Enqueue(new InputEvent(Kind.Character, default, character));

    /// <summary>Lets go of every held button and key (the window lost the focus and will not hear the releases).</summary>
    public void ReleaseAll()
    {
        foreach (var button in Enum.GetValues<MouseButtons>()) MouseButton(button, false, queuedPosition);
        foreach (var key in queuedKeys.ToList()) Key(key, false);
    }

    /// <summary>
    /// Takes one frame's events: everything up to and including the next press or release. Typed characters are
    /// handed to <paramref name="typed"/> as they are reached, so they keep their place among the keys.
    /// </summary>
    public void TakeFrame(Action<char> typed)
    {
        while (waiting.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case Kind.Move:
                    mouse.Position = e.Position;
                    continue;
                case Kind.Wheel:
                    mouse.Wheel += e.Code;
                    continue;
                case Kind.Character:
                    typed((char)e.Code);
                    continue;
                case Kind.Press or Kind.Release:
                    mouse.Position = e.Position;
                    downButtons[e.Code] = e.Kind == Kind.Press;
                    mouse.IsLeftButtonDown = downButtons[(int)MouseButtons.Left];
                    mouse.IsMiddleButtonDown = downButtons[(int)MouseButtons.Middle];
                    mouse.IsRightButtonDown = downButtons[(int)MouseButtons.Right];
                    return;
                default:
                    downKeys[e.Code] = e.Kind == Kind.KeyDown;
                    return;
            }
        }
    }

    /// <summary>Whether the key is held, as of the events taken so far.</summary>
    public bool IsDown(Keys key) => downKeys[(int)key];

    /// <summary>Fills Myra's table of held keys.</summary>
    public void FillDownKeys(bool[] down)
    {
        int count = Math.Min(down.Length, downKeys.Length);
        Array.Copy(downKeys, down, count);
        Array.Clear(down, count, down.Length - count);
    }
}
