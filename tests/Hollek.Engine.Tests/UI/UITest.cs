/*
 * Gives UI tests an input map and helpers that build canvases, images and buttons in code. The
 * constructor hands the base class a callback that writes the axes to input.yaml. MakeButton
 * builds on MakeImage, which builds on Element, so they all share one placement rule.
 */
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;
using Hollek.Engine.UI;

namespace Hollek.Engine.Tests.UI;

/// <summary>UI built in code on a 1920×1080 screen at the canvas's reference resolution, so canvas units are pixels.</summary>
public abstract class UITest : EngineTest
{
    /// <summary>
    /// Keys and pad controls feed the same axes, so a test can steer with either. A stick value
    /// must exceed the 0.2 dead zone to count.
    /// </summary>
    public const string Axes = """
        axes:
          Horizontal: { positive: [Right], negative: [Left], gamepadAxis: LeftStickX, deadZone: 0.2 }
          Vertical: { positive: [Up], negative: [Down], gamepadAxis: LeftStickY, deadZone: 0.2 }
          Submit: { positive: [Enter, Pad.FaceDown], sensitivity: 1000, gravity: 1000 }
          Cancel: { positive: [Escape], sensitivity: 1000, gravity: 1000 }
        """;

    protected UITest()
        : base(content => content.Write("input.yaml", Axes))
    {
    }

    protected EventSystem Events => Runtime.GetSystem<EventSystem>();

    protected Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(Runtime, name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element with its lower-left corner at (x, y) of its parent's rectangle.</summary>
    protected static RectTransform Element(Component parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(parent.Runtime, name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        // With anchors and pivot all at the lower-left corner, anchoredPosition is the offset from
        // the parent's corner and sizeDelta is the full size.
        rect.anchorMin = rect.anchorMax = rect.pivot = System.Numerics.Vector2.Zero;
        rect.anchoredPosition = new(x, y);
        rect.sizeDelta = new(width, height);
        return rect;
    }

    protected static Image MakeImage(Component parent, string name, float x, float y, float width, float height) =>
        Element(parent, name, x, y, width, height).GameObject.AddComponent<Image>();

    protected static Button MakeButton(Component parent, string name, float x, float y, float width = 100, float height = 40)
    {
        // Image and button share one object, so a hit on the image is a hit on the button.
        var image = MakeImage(parent, name, x, y, width, height);
        return image.GameObject.AddComponent<Button>();
    }
}
