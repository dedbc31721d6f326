using Hollek.Engine.Mathematics;

namespace Hollek.Engine.UI;

/// <summary>One thing the debug overlay asked to draw this frame, in screen pixels, with the pointer's state over it.</summary>
public readonly record struct DebugGuiItem(DebugGuiItemKind Kind, Rect ScreenRect, string Text, bool Hovered, bool Pressed);
