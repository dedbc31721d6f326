using System.Numerics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Mathematics;

namespace Hollek.Engine.UI;

/// <summary>
/// An immediate-mode overlay for a few development buttons and labels, in screen pixels with the
/// mouse. A component asks for its controls every frame (usually in OnFrame):
/// <c>if (gui.Button(new Rect(10, 10, 160, 30), "Skip")) ...</c> is true in the frame the mouse
/// button comes up over the button after going down over it. What was asked for this frame is in
/// <see cref="Items"/> for the host to draw; the list starts empty each frame.
/// </summary>
public sealed class DebugGui : IEngineSystem
{
    private readonly InputSystem input;
    private readonly List<DebugGuiItem> items = new();
    private Vector2? pressedAt;

    public DebugGui(Runtime runtime)
    {
        input = runtime.GetSystem<InputSystem>();
        runtime.Stages.Add(FramePhase.Input, new Stage(this));
    }

    /// <summary>While off, controls are neither listed nor clicked.</summary>
    public bool Enabled { get; set; } = true;

    public IReadOnlyList<DebugGuiItem> Items => items;

    public void Label(Rect screenRect, string text)
    {
        if (Enabled) items.Add(new DebugGuiItem(DebugGuiItemKind.Label, screenRect, text, Hovered: false, Pressed: false));
    }

    /// <summary>Lists a button and tells whether it was clicked this frame.</summary>
    public bool Button(Rect screenRect, string label)
    {
        if (!Enabled) return false;
        var hovered = input.MousePresent && screenRect.Contains(input.MousePosition);
        var pressedHere = pressedAt is { } at && screenRect.Contains(at);
        items.Add(new DebugGuiItem(DebugGuiItemKind.Button, screenRect, label, hovered, hovered && pressedHere && input.GetMouseButton(MouseButton.Left)));
        return hovered && pressedHere && input.GetMouseButtonUp(MouseButton.Left);
    }

    private void BeginFrame()
    {
        items.Clear();
        if (input.GetMouseButtonDown(MouseButton.Left)) pressedAt = input.MousePosition;
        else if (!input.GetMouseButton(MouseButton.Left) && !input.GetMouseButtonUp(MouseButton.Left)) pressedAt = null;
    }

    private sealed class Stage(DebugGui gui) : IFrameStage
    {
        public void Run() => gui.BeginFrame();
    }
}
