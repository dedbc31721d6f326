using System.Numerics;
using Hollek.Engine.Input;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.UI;

/// <summary>
/// One pointer as the UI handlers see it: the mouse (<see cref="EventSystem.MousePointerId"/>) or a
/// finger (its touch id). Positions are screen pixels from the bottom-left corner. The event system
/// keeps one per pointer and updates it in place, so a handler must not hold on to it.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    public bool IsTouch => PointerId != EventSystem.MousePointerId;

    /// <summary>Fingers count as the left button.</summary>
    public MouseButton Button { get; internal set; } = MouseButton.Left;

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down; meaningful while it is down.</summary>
    public Vector2 PressPosition { get; internal set; }

    public bool IsDown { get; internal set; }

    /// <summary>The topmost element under the pointer, if any.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The object that took the press: the down handler, else the click handler, under the pointer when it went down.</summary>
    public GameObject? PressTarget { get; internal set; }
}
