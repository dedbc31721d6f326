using System.Numerics;
using Hollek.Engine.Input;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. Its elements are laid out in canvas units over a canvas
/// the size of <see cref="referenceResolution"/>, scaled to the screen: by width, by height, or a
/// blend of the two (<see cref="matchWidthOrHeight"/> 0 to 1, blended geometrically so that a
/// screen twice as wide and half as high keeps the scale at 1 for 0.5). Canvas space and screen
/// space both start at the bottom-left corner with y up. Canvases with a higher
/// <see cref="sortingOrder"/> draw over lower ones and take the pointer first; between equal orders
/// the one enabled later is on top. A canvas under another canvas is just part of that one's tree.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 referenceResolution = new(1920f, 1080f);
    public float matchWidthOrHeight = 0.5f;
    public int sortingOrder;

    protected internal override void OnEnable() => Runtime.GetSystem<EventSystem>().Register(this);

    protected internal override void OnDisable() => Runtime.GetSystem<EventSystem>().Unregister(this);

    /// <summary>True unless another canvas sits above this one.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(includeInactive: true) is null;

    /// <summary>The canvas whose tree this one belongs to: itself for a root canvas.</summary>
    public Canvas RootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas ?? this;

    /// <summary>The screen in pixels; the reference resolution while no device has reported one.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var screen = Runtime.GetSystem<InputSystem>().ScreenSize;
            return screen.X > 0f && screen.Y > 0f ? screen : referenceResolution;
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (!ReferenceEquals(root, this)) return root.ScaleFactor;
            var screen = ScreenSize;
            if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f) return 1f;
            var byWidth = MathF.Log2(screen.X / referenceResolution.X);
            var byHeight = MathF.Log2(screen.Y / referenceResolution.Y);
            return MathF.Pow(2f, Mathf.Lerp(byWidth, byHeight, matchWidthOrHeight));
        }
    }

    /// <summary>The canvas's size in canvas units: the screen divided by the scale.</summary>
    public Vector2 Size => RootCanvas.ScreenSize / ScaleFactor;

    /// <summary>The whole canvas in canvas units, the rectangle the top-level elements are laid out in.</summary>
    public Rect CanvasRect => new(0f, 0f, Size.X, Size.Y);

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    /// <summary>Appends the graphics to draw, back to front: parents before children, children in sibling order.</summary>
    public void CollectGraphics(List<Graphic> drawOrder) => Collect(GameObject, drawOrder);

    private static void Collect(GameObject go, List<Graphic> into)
    {
        if (!go.ActiveInHierarchy) return;
        // Indexed loops: this runs over every element each drawn frame, and the lists are behind interfaces.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) into.Add(g);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }
}
