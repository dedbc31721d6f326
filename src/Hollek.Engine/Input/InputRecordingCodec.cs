/*
 * Turns the difference between two input snapshots into one line of text, and applies such a line
 * to a snapshot again. Encode compares the two snapshots field by field and appends a token per
 * difference; Decode splits the line, reads the frame time and hands each further token to Apply,
 * which changes the given snapshot in place. The class keeps no state between calls, so a line
 * means something only on top of the frame before it, and lines must be decoded in order.
 * PlaceTouch and IndexOf also serve the live input code, which looks up fingers by id.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Hollek.Engine.Input;

/// <summary>
/// One line per frame: the frame time, then only what changed since the frame before, as tokens
/// separated by spaces:
/// <c>+Space</c> / <c>-Space</c> (keys, "Pad." gamepad buttons, "Mouse." mouse buttons),
/// <c>Pad.LeftStickX=0.5</c>, <c>pad=1</c> (gamepad connected), <c>mouse=x,y</c> / <c>-mouse</c>,
/// <c>touch3=x,y</c> / <c>-touch3</c>, <c>screen=1280x720</c>. Numbers are written so that they read
/// back to the same float, which is what makes a replay exact.
/// </summary>
internal static class InputRecordingCodec
{
    /// <summary>
    /// The largest width or height a screen token may carry; Apply refuses more before it touches
    /// the snapshot.
    /// </summary>
    public const int MaxScreenSide = 16384;

    private const string Screen = "screen=";
    private const string Pad = "pad=";
    private const string Mouse = "mouse=";
    private const string NoMouse = "-mouse";
    private const string TouchPrefix = "touch";

    /// <summary>
    /// Listed once, because Enum.GetValues builds a new array on each call. None is left out, as it
    /// is no key that could change.
    /// </summary>
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.None).ToArray();
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadAxis[] Axes = Enum.GetValues<GamepadAxis>();

    /// <summary>
    /// Reads both snapshots and changes neither. ReplayInputDevice starts from an empty snapshot,
    /// so the first line of a recording has to be encoded against an empty one.
    /// </summary>
    public static void Encode(StringBuilder line, float deltaTime, InputSnapshot previous, InputSnapshot current)
    {
        line.Append(Number(deltaTime));
        if (previous.ScreenWidth != current.ScreenWidth || previous.ScreenHeight != current.ScreenHeight)
            line.Append(' ').Append(Screen).Append(current.ScreenWidth).Append('x').Append(current.ScreenHeight);
        foreach (var key in Keys)
            Toggle(line, previous.IsKeyDown(key), current.IsKeyDown(key), key);
        if (previous.GamepadConnected != current.GamepadConnected)
            line.Append(' ').Append(Pad).Append(current.GamepadConnected ? '1' : '0');
        foreach (var button in Buttons)
            Toggle(line, previous.IsGamepadButtonDown(button), current.IsGamepadButtonDown(button), button);
        // Axes carry a value, so they get an assignment in place of the plus or minus of a button.
        // An unchanged axis writes nothing and keeps its value in Decode.
        foreach (var axis in Axes)
        {
            var value = current.GetGamepadAxis(axis);
            if (value != previous.GetGamepadAxis(axis))
                line.Append(' ').Append(InputControl.GamepadPrefix).Append(axis).Append('=').Append(Number(value));
        }
        // A mouse that comes back writes its position even if that is unchanged, since this token
        // is also what sets MousePresent again.
        if (previous.MousePresent && !current.MousePresent) line.Append(' ').Append(NoMouse);
        else if (current.MousePresent && (!previous.MousePresent || previous.MousePosition != current.MousePosition))
            line.Append(' ').Append(Mouse).Append(Point(current.MousePosition));
        foreach (var button in MouseButtons)
            Toggle(line, previous.IsMouseButtonDown(button), current.IsMouseButtonDown(button), button);
        // A lifted finger is one whose id is missing from the current frame; its last position is
        // not written.
        foreach (var gone in previous.Touches)
            if (IndexOf(current.Touches, gone.Id) < 0) line.Append(" -").Append(TouchPrefix).Append(gone.Id);
        foreach (var touch in current.Touches)
        {
            var before = IndexOf(previous.Touches, touch.Id);
            if (before < 0 || previous.Touches[before].Position != touch.Position)
                line.Append(' ').Append(TouchPrefix).Append(touch.Id).Append('=').Append(Point(touch.Position));
        }
    }

    /// <summary>Applies one line to <paramref name="state"/> (the frame before) and returns the frame time.</summary>
    public static float Decode(string line, InputSnapshot state)
    {
        // Dropping empty entries lets repeated spaces pass and guarantees Apply a token of at
        // least one character.
        var tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0) throw new FormatException("an empty line (each frame starts with its frame time)");
        var deltaTime = ParseNumber(tokens[0]);
        // Tokens take effect one by one, so those before a bad token are already in the snapshot
        // when it throws.
        for (var i = 1; i < tokens.Length; i++) Apply(tokens[i], state);
        return deltaTime;
    }

    private static void Apply(string token, InputSnapshot state)
    {
        // The order of these tests matters: "-mouse" and "-touch3" also start with a minus, so
        // they must be caught before the general button branch. Ordinal comparison keeps "pad="
        // apart from the "Pad." prefix.
        if (token.StartsWith(Screen, StringComparison.Ordinal))
        {
            // "screen=1280x720" gives "1280" and "720"; a missing or a second "x" gives another
            // count and is refused.
            var size = token[Screen.Length..].Split('x');
            if (size.Length != 2) throw Bad(token);
            var width = ParseInt(size[0], token);
            var height = ParseInt(size[1], token);
            // A replay opens its window at this size: none larger than a picture can be drawn.
            if (width is < 0 or > MaxScreenSide || height is < 0 or > MaxScreenSide)
                throw new FormatException($"\"{token}\" is no screen (each side 0 to {MaxScreenSide} pixels)");
            state.ScreenWidth = width;
            state.ScreenHeight = height;
        }
        else if (token.StartsWith(Pad, StringComparison.Ordinal))
        {
            state.GamepadConnected = token[Pad.Length..] switch { "1" => true, "0" => false, _ => throw Bad(token) };
        }
        else if (token == NoMouse)
        {
            state.MousePresent = false;
        }
        else if (token.StartsWith(Mouse, StringComparison.Ordinal))
        {
            state.MousePresent = true;
            state.MousePosition = ParsePoint(token[Mouse.Length..], token);
        }
        else if (token.StartsWith("-" + TouchPrefix, StringComparison.Ordinal))
        {
            // The added 1 skips the minus sign: "-touch3" is cut at 6, leaving "3".
            var index = IndexOf(state.Touches, ParseInt(token[(TouchPrefix.Length + 1)..], token));
            if (index < 0) throw new FormatException($"\"{token}\" lifts a finger that is not down");
            state.Touches.RemoveAt(index);
        }
        else if (token.StartsWith(TouchPrefix, StringComparison.Ordinal))
        {
            var equals = token.IndexOf('=');
            if (equals < 0) throw Bad(token);
            // A new finger and a moved one share this form; PlaceTouch inserts or replaces by id.
            // "touch3=10,20" gives id 3 at (10, 20).
            PlaceTouch(state.Touches, new TouchPoint(ParseInt(token[TouchPrefix.Length..equals], token), ParsePoint(token[(equals + 1)..], token)));
        }
        else if (token[0] is '+' or '-')
        {
            // Gamepad buttons come through here too, as their sign stands before the "Pad."
            // prefix; a "Pad." token without a sign is an axis.
            if (!InputControl.TryParse(token[1..], out var control)) throw Bad(token);
            var down = token[0] == '+';
            switch (control.Kind)
            {
                case InputControlKind.Key: state.SetKey((Key)control.Code, down); break;
                case InputControlKind.GamepadButton: state.SetGamepadButton((GamepadButton)control.Code, down); break;
                default: state.SetMouseButton((MouseButton)control.Code, down); break;
            }
        }
        else if (token.StartsWith(InputControl.GamepadPrefix, StringComparison.Ordinal))
        {
            var equals = token.IndexOf('=');
            if (equals < 0 || !InputControl.TryName<GamepadAxis>(token[InputControl.GamepadPrefix.Length..equals], out var axis)) throw Bad(token);
            state.SetGamepadAxis(axis, ParseNumber(token[(equals + 1)..]));
        }
        else
        {
            throw Bad(token);
        }
    }

    /// <summary>Puts a finger in the list, keeping the list in id order.</summary>
    public static void PlaceTouch(List<TouchPoint> touches, TouchPoint touch)
    {
        // Stops at the first id not below the new one, which is right only if the list is already
        // in order. With ids 1 and 4 down, id 3 goes in at index 1, while id 4 replaces the entry
        // there.
        var at = 0;
        while (at < touches.Count && touches[at].Id < touch.Id) at++;
        if (at < touches.Count && touches[at].Id == touch.Id) touches[at] = touch;
        else touches.Insert(at, touch);
    }

    /// <summary>
    /// Searches by id from the front and needs no order; -1 means the finger is not in the list.
    /// </summary>
    public static int IndexOf(List<TouchPoint> touches, int id)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Id == id) return i;
        return -1;
    }

    /// <summary>
    /// Writes nothing for an unchanged control. The enum values convert to InputControl, whose text
    /// InputControl.TryParse must read back in Apply.
    /// </summary>
    private static void Toggle(StringBuilder line, bool before, bool now, InputControl control)
    {
        if (before == now) return;
        line.Append(' ').Append(now ? '+' : '-').Append(control.ToString());
    }

    /// <summary>
    /// The invariant culture keeps the decimal sign a point; a decimal comma would clash with the
    /// comma between x and y in Point.
    /// </summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Point(Vector2 p) => Number(p.X) + "," + Number(p.Y);

    private static float ParseNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : throw new FormatException($"\"{text}\" is not a number");

    /// <summary>
    /// Text that is no integer, or one beyond the int range, is reported with the whole token, not
    /// just the part that failed.
    /// </summary>
    private static int ParseInt(string text, string token) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : throw Bad(token);

    private static Vector2 ParsePoint(string text, string token)
    {
        // Splits at the first comma. A further one stays in the second part, where ParseNumber
        // refuses it because NumberStyles.Float allows no group separators.
        var comma = text.IndexOf(',');
        if (comma < 0) throw Bad(token);
        return new Vector2(ParseNumber(text[..comma]), ParseNumber(text[(comma + 1)..]));
    }

    private static FormatException Bad(string token) => new($"\"{token}\" is not an input change");
}
