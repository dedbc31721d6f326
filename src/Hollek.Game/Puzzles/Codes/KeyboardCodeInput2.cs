using System.Numerics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Player;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Puzzles.Codes;

/// <summary>
/// Listens for a sequence of tokens ("right", "left", "up", "down" for directions from the keys,
/// the gamepad or the touch stick; "x" for the force field; "spirit" for the spirit control) and
/// sends <see cref="message"/> once, the first time it is complete. Each token is one press: a
/// direction or button counts when it goes down. A wrong press starts over; so does taking longer
/// than 1.5 × <see cref="timeForCode"/> from the first token, or leaving the zone unless <see cref="ignoreCollider"/>.
/// </summary>
public sealed class KeyboardCodeInput2 : DoubleEndedTriggerBehaviour
{
    private static readonly string[] Tokens = { "right", "left", "up", "down", "x", "spirit" };

    public List<string> cheatCode = new();
    public List<GameObject> receivers = new();
    public float timeForCode = 5f;
    public string message = "";
    public bool ignoreCollider;

    private int index;
    private float elapsed;
    private bool completed;
    private JoystickCurrentAxis keyDirection = JoystickCurrentAxis.None;
    private JoystickCurrentAxis directionDown = JoystickCurrentAxis.None;
    private PressEdge field = PressEdge.Armed();
    private PressEdge spirit = PressEdge.Armed();
    private bool fieldDown;
    private bool spiritDown;

    public bool Completed => completed;

    protected override void OnStart()
    {
        var unknown = cheatCode.Where(t => !Tokens.Contains(t)).Distinct().ToList();
        if (cheatCode.Count > 0 && unknown.Count == 0) return;
        var problem = cheatCode.Count == 0
            ? "is empty"
            : $"holds {string.Join(", ", unknown.Select(t => $"\"{t}\""))}, which is no token (right, left, up, down, x, spirit)";
        LevelDataFault.Report(this, nameof(cheatCode), problem + "; the code is off");
        completed = true;
    }

    protected override void OnFrame()
    {
        if (completed) return;
        ReadPresses();
        elapsed += Time.DeltaTime;
        var listening = entered || ignoreCollider;
        if (listening && (fieldDown || spiritDown || directionDown != JoystickCurrentAxis.None))
        {
            if (CurrentKeyPressed(index))
            {
                // The time for the code runs from its first token, not from whenever the listener last started over.
                if (index == 0) elapsed = 0f;
                index++;
            }
            else
            {
                index = 0;
            }
        }
        if (index == cheatCode.Count)
        {
            SendCompleteMessage();
            return;
        }
        if (elapsed >= timeForCode * 1.5f || !listening) ResetCode();
    }

    /// <summary>Whether this frame's press is the token at <paramref name="i"/>.</summary>
    public bool CurrentKeyPressed(int i) => cheatCode[i] switch
    {
        "right" => directionDown == JoystickCurrentAxis.PositiveX,
        "left" => directionDown == JoystickCurrentAxis.NegativeX,
        "up" => directionDown == JoystickCurrentAxis.PositiveY,
        "down" => directionDown == JoystickCurrentAxis.NegativeY,
        "x" => fieldDown,
        "spirit" => spiritDown,
        _ => false,
    };

    public void SendCompleteMessage()
    {
        foreach (var receiver in receivers) receiver.SendMessage(message);
        completed = true;
        index = 0;
        elapsed = 0f;
    }

    public void ResetCode()
    {
        index = 0;
        elapsed = 0f;
    }

    /// <summary>This frame's presses: the buttons that went down, and a direction the keys, pad or stick newly point in.</summary>
    private void ReadPresses()
    {
        fieldDown = field.Pressed(InputManager.ForceFieldPressed());
        spiritDown = spirit.Pressed(InputManager.SpiritPressed());
        var keys = DirectionOf(InputManager.KeyAxesRaw());
        directionDown = keys != keyDirection ? keys : JoystickCurrentAxis.None;
        keyDirection = keys;
        if (directionDown == JoystickCurrentAxis.None) directionDown = MobileJoystick.AxisDown;
    }

    /// <summary>The direction the keys or pad push in; a diagonal is read as its horizontal part.</summary>
    private static JoystickCurrentAxis DirectionOf(Vector2 axes) =>
        axes.X > 0f ? JoystickCurrentAxis.PositiveX
        : axes.X < 0f ? JoystickCurrentAxis.NegativeX
        : axes.Y > 0f ? JoystickCurrentAxis.PositiveY
        : axes.Y < 0f ? JoystickCurrentAxis.NegativeY
        : JoystickCurrentAxis.None;
}
